/*
 * Builds two popups that read the lucky race from GameActivityContainer as they show. Layout has
 * to run first, because it fills the timer, bar and label fields that OnShow writes to. The
 * announcement only counts down to the race's end. The ranking popup fills a row for each phase,
 * then starts Claims, which opens the chest of a phase that is completed, unclaimed and current,
 * and dismisses the popup afterwards.
 */
using System.Globalization;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>Announces a day of the lucky race. The race is switched off, so no flow opens it.</summary>
[PopupTemplate("LuckyRace/LuckyRaceNewSeasonPopup")]
public sealed class LuckyRaceNewSeasonPopupView : Popup
{
    private BS_LimitedTimerText timerText = null!;

    protected override SceneObject Layout() =>
        Dialog(Phrase("lucky-race/title"), onClose: null, Accent.Green,
            Hero(Art.Chest(ChestColor.Green)).Bobbing(),
            Body(Phrase("lucky-race/pitch")),
            Countdown(width: 420).As(out timerText),
            PrimaryButton(Phrase("race/join"), Dismiss).Pulsing());

    /// <summary>
    /// With no race or no saved data the countdown gets an end of 0.
    /// </summary>
    protected override void OnShow() =>
        timerText.CountDownTo(GameActivityContainer.GetActivity<LuckyRaceGameActivity>()?.SavedData?.expiredTimestamp ?? 0, Phrases.Get("race/end"));

    protected override void OnRelease() => timerText.onExpire = null;
}

/// <summary>The day's three goals with their chests. A goal reached and not yet claimed opens its chest as the popup shows.</summary>
[PopupTemplate("LuckyRace/LuckyRaceRankingPopup")]
public sealed class LuckyRaceRankingPopupView : Popup
{
    private const float BeforeClaims = .33f;

    /// <summary>
    /// Indexed, like ChestLooks, by phase number less one, so both need an entry for each of the
    /// race's Phases.
    /// </summary>
    private static readonly ChestBox.Type[] Chests = [ChestBox.Type.GreenChestBox, ChestBox.Type.BlueChestBox, ChestBox.Type.YellowChestBox];
    private static readonly ChestColor[] ChestLooks = [ChestColor.Green, ChestColor.Blue, ChestColor.Purple];

    /// <summary>
    /// PhaseRow fills this array and the three below it while Layout runs; index 0 belongs to phase
    /// 1.
    /// </summary>
    private readonly ProgressBar[] bars = new ProgressBar[LuckyRaceGameActivity.Phases];
    private readonly Label[] counts = new Label[LuckyRaceGameActivity.Phases];
    private readonly Label[] goals = new Label[LuckyRaceGameActivity.Phases];
    private readonly SceneObject[] checks = new SceneObject[LuckyRaceGameActivity.Phases];
    private BS_LimitedTimerText timerText = null!;

    protected override SceneObject Layout() =>
        Dialog(Phrase("lucky-race/title"), BtnCloseClicked, Accent.Green,
            Hero(Art.Chest(ChestColor.Green, open: true), 220, Countdown(width: 340).As(out timerText)),
            Body(Phrase("lucky-race/rows"), TextSize.Small),
            Column([.. Enumerable.Range(0, LuckyRaceGameActivity.Phases).Select(PhaseRow)]).Gap(16),
            PrimaryButton(Phrase("common/ok"), Dismiss));

    protected override void OnShow()
    {
        // Without a race the rows and timer keep what they had, and no claim is started.
        if (GameActivityContainer.GetActivity<LuckyRaceGameActivity>() is not { } race)
            return;
        for (var index = 0; index < bars.Length; index++)
        {
            var phase = race.GetPhase(index + 1);
            // The cast precedes the division, since whole numbers would give 0 for anything short
            // of the goal: 5 of 20 fills 0.25, 30 of 20 is capped at 1, and a goal of 0 gives an
            // empty bar.
            bars[index].SetValue(phase.goalScore > 0 ? Math.Min(1, (float)phase.score / phase.goalScore) : 0);
            counts[index].Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(phase.score, phase.goalScore)}/{phase.goalScore}");
            goals[index].Text = Phrase("lucky-race/goal", index + 1, phase.goalScore);
            // Set before Claims starts, which leaves the ticks alone, so a chest opened during
            // this showing gets its tick at a later OnShow.
            checks[index].SetActive(phase is { IsCompleted: true, hasClaimed: true });
        }
        timerText.CountDownTo(race.SavedData?.expiredTimestamp ?? 0, Phrases.Get("race/end"));
        StartRoutine(Claims(race));
    }

    protected override void OnRelease() => timerText.onExpire = null;

    private IEnumerator Claims(LuckyRaceGameActivity race)
    {
        yield return Wait.Seconds(BeforeClaims);
        for (var index = 1; index <= LuckyRaceGameActivity.Phases; index++)
        {
            // Phase and phaseIndex are read again on each pass, so whatever a claim has changed by
            // then counts for the phases after it.
            if (race.GetPhase(index) is not { IsCompleted: true, hasClaimed: false } || race.SavedData?.phaseIndex != index)
                continue;
            BoosterGiftBoxInMain.ShowAsChestBox(Chests[index - 1], false, [.. LuckyRaceGameActivity.GetRewardWithPhaseIndex(index)], race.ClaimReward);
            // Holds the popup open until the chest has finished playing.
            yield return Wait.While(() => BoosterGiftBoxInMain.Playing);
            Dismiss();
        }
    }

    // Each goal says what it asks above its bar, the count inside the bar; a chest taken wears the tick that the happy hour's
    // stages wear, on its own corner, so that the bar keeps one length in every row.
    private SceneObject PhaseRow(int index) =>
        ListRow(
            Box(120, 110,
                Picture(Art.Chest(ChestLooks[index]), 110),
                Picture(Icons.Tick, 60).Named("Taken").At(Anchor.BottomRight, -6, 8).As(out checks[index])),
            Column(
                    Caption("", TextSize.Small).Left().Stretch().As(out goals[index]),
                    Bar(Accent.Green, 0, "", height: 56).As(out bars[index]).As("BarText", out counts[index]))
                .Gap(6).Stretch());
}
