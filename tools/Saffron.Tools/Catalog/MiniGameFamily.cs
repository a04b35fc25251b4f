/*
 * Builds an entry for each mini-game chip from one level pattern that differs only in chip and
 * goal.
 */
namespace Saffron.Tools.Catalog;

/// <summary>What the mini-games collect.</summary>
public sealed class MiniGameFamily : IElementFamily
{
    public IEnumerable<ElementEntry> Elements =>
        [Entry("FireExtinguisherChip", "FireExtinguisher"), Entry("ElectricLeverChip", "ElectricLeverChip"), Entry("HammerChip", "HammerChip")];

    /// <summary>
    /// The goal is passed separately because FireExtinguisherChip counts towards FireExtinguisher.
    /// The map holds four chips for a goal of 6, so the generator must supply the others.
    /// </summary>
    static ElementEntry Entry(string chip, string goal) => new(chip, [chip], $"""
        goal {goal} 6
        generators Generator probability_{chip}=0.1
        a = {chip}
        map ......./......./..a.a../......./.a...a./.......
        """);
}
