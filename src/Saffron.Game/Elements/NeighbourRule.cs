using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements;

/// <summary>
/// When a chip that is destroyed beside an element hits it. By default: any matchable chip or colour bomb, in its cell or on one of
/// the four sides of any cell that it covers, unless a blast destroyed that chip.
/// </summary>
[Shared]
public sealed record NeighbourRule
{
    public static readonly NeighbourRule Standard = new();

    /// <summary>Only chips of the element's own colour.</summary>
    public static readonly NeighbourRule Colored = new() { SameColor = true, ColorBombs = false };

    /// <summary>Not the chip in its own cell.</summary>
    public static readonly NeighbourRule Beside = new() { OwnCell = false };

    /// <summary>Skips the context that the element took last.</summary>
    public static readonly NeighbourRule OncePerContext = new() { Once = Once.PerContext };

    /// <summary>The hit on the element carries no context.</summary>
    public static readonly NeighbourRule WithoutContext = new() { PassesContext = false };

    /// <summary>Coloured chips only, for an element that tests their colour itself; the hit carries no context.</summary>
    public static readonly NeighbourRule ChipsWithoutContext = WithoutContext with { ColorBombs = false };

    public bool SameColor { get; init; }

    public bool ColorBombs { get; init; } = true;

    public bool OwnCell { get; init; } = true;

    /// <summary>Whether a chip destroyed with no context is passed over.</summary>
    public bool NeedsContext { get; init; } = true;

    public bool PassesContext { get; init; } = true;

    public Once Once { get; init; }

    public bool Accepts(ISlotContent element, ISlotContent destroyed)
    {
        var distance = element.DistanceTo(destroyed);
        if (element.destroying || distance > 1 || (distance == 0 && !OwnCell))
            return false;
        var hit = destroyed.context;
        if (hit.IsBlast || (hit is null && NeedsContext) || hit.Repeats(element.context, Once))
            return false;
        return destroyed is IChip and IColored chip
            ? destroyed is not ICannotMatch && (!SameColor || chip.color == element.colored?.color)
            : ColorBombs && destroyed is NodeBomb;
    }

    /// <summary>Hits the element's cell rather than the element, so that whatever covers it takes the hit instead.</summary>
    public void Apply(ISlotContent element, ISlotContent destroyed)
    {
        if (Accepts(element, destroyed))
            element.slot!.HitAndScore(PassesContext ? destroyed.context : null);
    }
}
