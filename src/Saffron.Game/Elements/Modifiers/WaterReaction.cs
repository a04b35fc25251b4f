/*
 * Shrinks the chips that lie on active water over .6 s of game time, removes them, and ends by
 * asking for gravity, so that the board can fall into the emptied cells.
 */
namespace Saffron.Game.Elements.Modifiers;

/// <summary>Sinks the chips on water, first of all that happens after a move.</summary>
public sealed class WaterReaction : Reaction
{
    private const float SinkSeconds = .6f;

    public override int GetPriority() => -50;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current!.design.Placed<Water>().Any();

    public override IEnumerator React()
    {
        // A block on the water is not an IChip, so its cell is left out.
        var waters = ILiveContent.GetAll<Water>(water => water is { isActiveContent: true } && water.slot!.GetCurrentContent() is IChip);
        if (waters.Count == 0)
            yield break;
        IEffect? firstWave = null;
        foreach (var water in waters)
        {
            water.sound?.Play("Drop");
            if (water.waveEffect is not null)
            {
                var wave = Content.Emit(water.waveEffect);
                wave.Object.Position = water.Object.Position;
                wave.Play();
                firstWave ??= wave;
            }
        }
        // Listed once, before the frames pass, so later steps check again that each chip still
        // exists.
        var chips = waters.Select(water => water.slot!.chip).OfType<IChip>().ToList();
        for (var t = 1f; t > 0; t -= Time.Delta / SinkSeconds)
        {
            chips.Where(chip => chip.Exists()).ForEach(chip => chip.Object.LocalScale = Vector3.One * t);
            yield return null;
        }
        foreach (var chip in chips.Where(chip => chip.Exists()))
        {
            // Frees the cell before the chip is killed.
            chip.slot?.DetachContent(chip);
            chip.Kill();
        }
        // Waits for the first wave alone, as all start together.
        while (firstWave.Exists())
            yield return null;
        yield return ReactionResult.Gravity;
    }
}
