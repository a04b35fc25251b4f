/*
 * Loops through the pictures of the first non-empty sequence for the current colour. SetColor and
 * Refresh both choose it through TakeSequence, which shows its first picture at once; OnUpdate
 * then steps through the rest. Only Refresh also restarts the timer and frame index.
 */
namespace Saffron.Game.Board.Visuals;

/// <summary>Runs a loop of pictures, a different one for each play colour.</summary>
public sealed class SetSequenceSpriteColor : SetSpriteColor
{
    public bool pause;
    public float timePerFrame = Time.Step;

    [Shared] public IReadOnlyList<SequenceSpriteInfo> sequences = [];

    private SequenceSpriteInfo? info;
    private float time;
    private int current;

    public new ItemColor color { get; set; }

    /// <summary>A colour without a sequence holds the present picture.</summary>
    public override void SetColor(ItemColor itemColor, bool changeAlpha = false)
    {
        color = itemColor;
        if (Get<SpriteRenderer>() is null)
            Log.Warning($"SetColor has error. {Object.Parent?.Name}");
        else
            TakeSequence();
    }

    public void Refresh()
    {
        TakeSequence();
        (time, current) = (0, 0);
    }

    protected override void OnUpdate()
    {
        // While paused or without a sequence, the timer stands still, because the test stops
        // before adding to it.
        if (pause || info is null || (time += Time.Delta) < timePerFrame)
            return;
        (time, current) = (0, (current + 1) % info.sprites.Count);
        // The index outlives a colour change, but the remainder keeps it in range: from 3, a
        // two-picture sequence goes to (3 + 1) % 2 = 0.
        sprite = info.sprites[current];
    }

    private void TakeSequence()
    {
        info = sequences.FirstOrDefault(sequence => sequence.color == color && sequence.sprites.Count > 0);
        sprite = info?.sprites[0] ?? sprite;
    }

    [Shared]
    public sealed record SequenceSpriteInfo(ItemColor color, IReadOnlyList<Sprite> sprites);
}
