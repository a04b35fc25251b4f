/*
 * Pictures the chef pass, the daily reward and the smaller gift popups. Nearly everything is
 * opened through `PopupShots.Of`: its `before` step writes the saved state while the home page is
 * up, the popup then opens on that state, and its `fill` step acts on the open popup. For the pass
 * that state is a whole season built by `Season`; for the daily reward it is one stored count.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Progression.Pass;
using Saffron.Game.Progression.Wheel;
using Saffron.Game.Shopping.Storefront;

namespace Saffron.Tools.Gallery;

public sealed class ProgressionGallery : IGallerySource
{
    /// <summary>
    /// `pass-bonus` and `pass-left-over` use the same popup and season as the shot before each;
    /// pressing continue is what takes them on to the next view.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
    [
        Pass("pass-first-opening", crowns: 3, bought: false, stages: 1, run: 1.2f),
        Pass("pass-mid-season", crowns: 0, bought: false, stages: 6),
        Pass("pass-bought", crowns: 5, bought: true, stages: 6, run: 4),
        Pass("pass-last-stage", crowns: 0, bought: true, stages: 30, scrollToEnd: true),
        Pass("pass-claimed", crowns: 0, bought: true, stages: 6, scrollToStart: true),
        PopupShots.Of<ChefPassPurchasePopup>("progression/pass-paywall", "ChefPassPurchasePopup", before: game => Season(game, 0, false, 3)),
        PopupShots.Of<ChefPassPurchaseCompletePopup>("progression/pass-bought-popup", "ChefPassPurchaseCompletePopup", before: game => Season(game, 0, true, 3)),
        PopupShots.Of<ChefPassPurchaseCompletePopup>("progression/pass-bonus", "ChefPassPurchaseCompletePopup", popup => popup.OnContinueClicked(),
            before: game => Season(game, 0, true, 3)),
        PopupShots.Of<ChefPassNewSeasonPopup>("progression/pass-new-season", "ChefPassNewSeason", before: game => Season(game, 0, false, 1)),
        PopupShots.Of<ChefPassSeasonCompletePopup>("progression/pass-season-over", "ChefPassSeasonCompletePopup", before: game => Season(game, 0, true, 8)),
        PopupShots.Of<ChefPassSeasonCompletePopup>("progression/pass-left-over", "ChefPassSeasonCompletePopup", popup => popup.OnContinueClicked(),
            before: game => Season(game, 0, true, 8)),
        Daily("daily-first", taken: 0),
        Daily("daily-fourth", taken: 3),
        Daily("daily-seventh", taken: 6),
        // Claim pressed: today's gifts fly off.
        new("progression/daily-claimed", game =>
        {
            // Staged by hand because `PopupShots` runs its settling time after its last step, and
            // here the click must come after the popup has settled, with only 0.3 seconds to the
            // picture.
            game.EnterHome().SettleHome();
            // Three rewards taken, so the fourth is the one claimed. It must be set before the
            // popup opens.
            SavedValue.SetInt(DailyRewardPopup.KEY_COUNT, 3);
            PopupManager.Instance!.ShowPopup("DailyReward");
            game.Run(1.2f);
            game.Click("DailyReward/Claim");
            game.Run(0.3f);
        })
        { Options = new() { Scene = Saffron.Game.SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 1).Save } },
        PopupShots.Of<WelcomeBack>("progression/welcome-back", "WelcomeBack"),
        PopupShots.Of<GiftRewardPopup>("progression/gift-box", "GiftReward"),
        PopupShots.Of<FreeCoin>("progression/free-coin", "FreeCoin"),
        PopupShots.Of<SpinWheel>("progression/kit-wheel", "SpinWheel"),
        PopupShots.Of<SpinWheel>("progression/kit-wheel-spinning", "SpinWheel", wheel => wheel.Spin(), before: _ => CurrentUser.main[ItemID.spin] = 2),
    ];

    // `run`: how long the opening goes on before the shot, as crowns move into the stages.
    private static GalleryEntry Pass(string shot, int crowns, bool bought, int stages, float run = 0, bool scrollToEnd = false, bool scrollToStart = false) =>
        PopupShots.Of<ChefPass>($"progression/{shot}", "ChefPass", popup =>
        {
            // The end is asked for as an offset of a million instead of being measured, and the
            // start as 0. A popup without a "Scroll" object is left as it opened.
            if (scrollToEnd || scrollToStart)
                popup.Object.FindBelow("Scroll")?.Require<Saffron.Engine.UI.Scrolling.ScrollView>().ScrollTo(scrollToEnd ? 1e6f : 0);
        }, game => Season(game, crowns, bought, stages), run);

    /// <summary>
    /// `taken` counts the rewards already had, so the day on offer is one later: 3 shows the
    /// fourth.
    /// </summary>
    private static GalleryEntry Daily(string shot, int taken) =>
        PopupShots.Of<DailyRewardPopup>($"progression/{shot}", "DailyReward", before: _ => SavedValue.SetInt(DailyRewardPopup.KEY_COUNT, taken));

    // A season whose stages before the last are full; the first two are claimed.
    private static void Season(HeadlessGame game, int crowns, bool bought, int stages)
    {
        // The pass must exist by now; only its saved record is replaced below.
        var pass = ChefPassUtil.Main!;
        var table = pass.seasonData;
        // The season ends in nine days and five hours. `crowns` are those still waiting to move
        // into the stages, which is why a shot with some may need a longer `run`.
        var record = new ChefPassSavedData(0, TimeExtension.UTCNowUnixTimeSecond + 9 * 86400 + 5 * 3600) { remainCount = crowns, chefPass = bought };
        for (var i = 0; i < stages; i++)
        {
            // `stages` may not exceed the length of the reward table, which is read by index here.
            var target = table.rewards[i].targetCount;
            // The last stage reached is half full, unless it is also the last of the table: with 6
            // stages of a longer table, 0 to 4 are full and 5 is not.
            var full = i < stages - 1 || stages == table.Count;
            // A season of one or two stages has nothing claimed yet.
            var claimed = i < 2 && stages > 2;
            // The paid row follows the free one only if the pass is bought, and is otherwise
            // locked throughout. In a bought season of 6 in a longer table, stages 0 and 1 are
            // claimed in both rows, 2 to 4 can be claimed and 5 is locked.
            record.savedStages.Add(new ChefPassSavedStage(i, target)
            {
                totalCount = full ? target : target / 2,
                status4Free = claimed ? ChefPassSavedStage.Claimed : full && stages > 1 ? ChefPassSavedStage.Claimable : ChefPassSavedStage.Locked,
                status4ChefPass = bought && full ? claimed ? ChefPassSavedStage.Claimed : ChefPassSavedStage.Claimable : ChefPassSavedStage.Locked,
            });
        }

        // Handed over only when complete, and followed by a short run before the popup opens.
        pass.savedData = record;
        game.Run(0.1f);
    }
}
