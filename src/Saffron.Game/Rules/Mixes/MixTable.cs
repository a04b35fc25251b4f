using Saffron.Game.Rules.Match;

namespace Saffron.Game.Rules.Mixes;

[NotRunning]
public static class MixTable
{
    public static List<BombMix> ForSwapping() => [];

    public static List<BombMix> ForTapping() => [];
}
