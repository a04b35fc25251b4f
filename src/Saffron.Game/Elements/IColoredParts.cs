namespace Saffron.Game.Elements;

/// <summary>A big object whose parts have colours of their own, which the level's colour mask does not reach.</summary>
public interface IColoredParts
{
    /// <summary>Asked of the template: the colours that a design gives it. Unknown stands for one drawn at random.</summary>
    IEnumerable<ItemColor> ColorsIn(SlotContent placed);
}
