using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Events.Races.Ranking.Popups;

namespace Saffron.Tools.Gallery;

/// <summary>The races' popups: a season offered, under way, ended and paid.</summary>
public sealed class RaceGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries =>
    [
        PopupShots.Of<MagicRace>("races/cook-new-season", nameof(MagicRace), before: Ready),
        PopupShots.Of<SundaeRaceNewSeasonPopup>("races/sundae-new-season", nameof(SundaeRaceNewSeasonPopup), before: Ready),
        PopupShots.Of<RainbowRaceNewSeasonPopup>("races/rainbow-new-season", nameof(RainbowRaceNewSeasonPopup), before: Ready),
        PopupShots.Of<MagicRaceRanking>("races/cook-ranking", nameof(MagicRaceRanking), before: game => Season(game, MagicRaceCore.main, 12, ended: false)),
        PopupShots.Of<SundaeRaceRankingPopup>("races/sundae-ranking-ended", nameof(SundaeRaceRankingPopup),
            before: game => Season(game, SundaeRaceUtil.instance, 33, ended: true)),
        PopupShots.Of<RainbowRaceRankingPopup>("races/rainbow-ranking", nameof(RainbowRaceRankingPopup),
            before: game => Season(game, RainbowRaceUtil.instance, 4, ended: false)),
        PopupShots.Of<MagicRaceReward>("races/cook-reward-podium", nameof(MagicRaceReward), before: game => Season(game, MagicRaceCore.main, 45, ended: true)),
        PopupShots.Of<SundaeRaceRewardPopup>("races/sundae-reward-gloves", "SundaeRaceReward",
            before: game => Season(game, SundaeRaceUtil.instance, 19, ended: true)),
        PopupShots.Of<RainbowRaceRewardPopup>("races/rainbow-reward-taking-part", "RainbowRaceReward",
            before: game => Season(game, RainbowRaceUtil.instance, 0, ended: true)),
    ];

    private static void Ready(HeadlessGame game) =>
        game.Until(() => MagicRaceCore.IsInitialized && SundaeRaceUtil.IsInitialized && RainbowRaceUtil.IsInitialized);

    private static void Season(HeadlessGame game, RankingRace race, int points, bool ended)
    {
        Ready(game);
        race.NewSeason(joined: true);
        race.savedData.Record(12, points);
        if (ended)
            race.savedData.expireTime = TimeExtension.UTCNowUnixTimeSecond - 1;
    }
}
