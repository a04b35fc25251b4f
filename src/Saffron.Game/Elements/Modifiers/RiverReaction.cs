/*
 * Carries chips and boats one cell along the river after a move. React gets the rivers to turn
 * from Loops, lifts their chips with GetReady, slides them with Swim for swimTime seconds, and
 * then asks for gravity.
 */
namespace Saffron.Game.Elements.Modifiers;

/// <summary>Turns every closed river loop that is full of chips.</summary>
public sealed class RiverReaction : Reaction
{
    public const float swimTime = .3f;

    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current!.design.Placed<River>().Any();

    public override IEnumerator React()
    {
        var moving = Loops();
        if (moving.Count == 0)
            yield break;
        moving[0].sound?.Play("Splash");
        // All chips are lifted before any Swim, which writes its chip into the next river's cell.
        moving.ForEach(river => river.GetReady());
        for (var t = 0f; t < 1; t += Time.Delta / swimTime)
        {
            moving.ForEach(river => river.Swim(t));
            yield return null;
        }
        // The loop stops before t reaches 1; this last call hands over the boats and clears the
        // fields.
        moving.ForEach(river => river.Swim(1));
        yield return ReactionResult.Gravity;
    }

    /// <summary>The rivers of every closed loop of loaded cells, with any loaded stretch that leads into one.</summary>
    public static List<River> Loops()
    {
        var source = ILiveContent.GetAll<River>(river => river.isActiveContent && river.slot!.GetCurrentContent() is IChip);
        List<River> moving = [];
        while (source.Count > 0)
        {
            List<River> chain = [source[0]];
            source.RemoveAt(0);
            for (var next = chain[0].GetTarget(); next is not null; next = next.GetTarget())
            {
                if (source.Remove(next))
                {
                    chain.Add(next);
                    continue;
                }
                // With A to B to C to A, the walk returns to A, already in the chain, so all three
                // turn. A chain ending at an unloaded cell is dropped.
                if (chain.Contains(next))
                    moving.AddRange(chain);
                break;
            }
        }
        return moving;
    }
}
