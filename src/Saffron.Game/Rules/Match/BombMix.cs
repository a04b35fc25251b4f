using Saffron.Game.Rules.Mixes;

namespace Saffron.Game.Rules.Match;

/// <summary>Two chip templates that mix, in either order, and the template of what they make.</summary>
[Shared]
public sealed record BombMix(IChip firstBomb, IChip secondBomb, IChipMix mix)
{
    public Pair pair => new(firstBomb.Name, secondBomb.Name);

    public Pair<IChip> refPair => new(firstBomb, secondBomb);

    /// <summary>The first entry of a table that joins two chips.</summary>
    public static BombMix? Find(List<BombMix> table, IChip? a, IChip? b)
    {
        foreach (var entry in table)
        {
            if (entry.Joins(a, b))
                return entry;
        }
        return null;
    }

    public bool Joins(IChip? a, IChip? b) =>
        (firstBomb.EqualContent(a) && secondBomb.EqualContent(b)) || (firstBomb.EqualContent(b) && secondBomb.EqualContent(a));

    /// <summary>Creates the mix and lets it look at its chips. It has still to be activated.</summary>
    public IChipMix Prepare(IChip first, IChip second, Vector3 position)
    {
        var made = Content.Emit(mix);
        made.Object.Position = position;
        made.Prepare(first, second);
        return made;
    }
}
