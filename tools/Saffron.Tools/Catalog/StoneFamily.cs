/*
 * Gives the two stone chips their states and levels: StoneChip is cleared entirely, from pieces at
 * layers 2 and 4, while StoneChip2 has a count of 8, four on the map and the rest generated.
 */
namespace Saffron.Tools.Catalog;

/// <summary>The stones.</summary>
public sealed class StoneFamily : IElementFamily
{
    public IEnumerable<ElementEntry> Elements =>
    [
        new("StoneChip", ElementState.Layers("StoneChip", 4), """
            goal AllStoneChip
            a = StoneChip 2
            b = StoneChip 4
            map ......./......./......./......./......./..aba..
            """),
        new("StoneChip2", ["StoneChip2"], """
            goal StoneChip2 8
            generators Generator probability_StoneChip2=0.1
            a = StoneChip2
            map ......./......./..a.a../......./.a...a./.......
            """),
    ];
}
