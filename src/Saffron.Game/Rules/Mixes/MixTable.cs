using Saffron.Game.Rules.Match;
using static Saffron.Game.Elements.Bombs.BombTemplates;

namespace Saffron.Game.Rules.Mixes;

/// <summary>Which chips mix, and into what. The first entry that fits wins.</summary>
public static class MixTable
{
    public static List<BombMix> ForSwapping()
    {
        string[] lines = [Horizontal, Vertical, Cross], bombs = [.. lines, Area, Jam, Cake];
        return
        [
            .. Pairs([Cake], [.. bombs, BoardTemplates.PlainChip], MixTemplates.Mixable),
            .. Pairs([Jam], [.. lines, Area, Jam], MixTemplates.Mixable),
            .. Blasts(Area, lines),
            .. Discovery.Create<IMixSource>().SelectMany(source => source.Mixes()),
        ];
    }

    public static List<BombMix> ForTapping()
    {
        string[] lines = [GrayHorizontal, GrayVertical];
        return [.. Pairs([GrayCake], [GrayCake, GrayArea, .. lines], MixTemplates.Mixable), .. Blasts(GrayArea, lines)];
    }

    /// <summary>Each template of one list with each of another, by name.</summary>
    public static IEnumerable<BombMix> Pairs(string[] firsts, string[] seconds, string mix) =>
        from first in firsts
        from second in seconds
        select new BombMix(ContentCatalog.Get<IChip>(first), ContentCatalog.Get<IChip>(second), ContentCatalog.Get<IChipMix>(mix));

    private static IEnumerable<BombMix> Blasts(string area, string[] lines) =>
        [.. Pairs([area], [area], MixTemplates.BigBlast), .. Pairs([area], lines, MixTemplates.WideCross), .. Pairs(lines, lines, MixTemplates.ThinCross)];
}

/// <summary>An element's own entries in the swap rule's table. Found by <see cref="Discovery"/>.</summary>
public interface IMixSource
{
    IEnumerable<BombMix> Mixes();
}
