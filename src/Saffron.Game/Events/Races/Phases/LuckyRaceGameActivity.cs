/*
 * Runs a race through events it sends to itself: methods change SavedData and raise a named
 * LuckyRaceActivityEventData, and HandleActivityEventChanged answers with the next phase, a popup
 * or a restart. Install must come first, since it subscribes the handlers and loads the stored
 * race. SavedData is the only state; null means that no race is under way. Changes to it are
 * written through Save, and DeleteSavedData drops the copy in memory and the stored record
 * together.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Home;

namespace Saffron.Game.Events.Races.Phases;

/// <summary>
/// A weekday race of the player alone against three goals of 7 within a day. It is switched off: it is installed and hears the
/// level flow, but <see cref="IsAvailable"/> never holds, so it never starts.
/// </summary>
public sealed class LuckyRaceGameActivity : RaceActivity
{
    public const int Phases = 3, Goal = 7;

    public LuckyRaceSavedData? SavedData { get; set; }

    public override string Name => "LuckyRace";

    public override bool IsAvailable => false;

    public override bool IsOngoing => SavedData is not null;

    public override bool IsEventTime => WallClock.Now.DayOfWeek is >= DayOfWeek.Monday and <= DayOfWeek.Thursday;

    public override bool IsExpired => SavedData is { } race && TimeExtension.UTCNowUnixTimeSecond >= race.expiredTimestamp;

    /// <summary>
    /// Takes a 1-based index: 1 reads phaseList[0]. Index 0, one past the end or no race gives a
    /// blank, detached phase; its score and goal are both 0, so it counts as completed, and changes
    /// to it are not stored.
    /// </summary>
    public LuckyRacePhaseData GetPhase(int index) => SavedData?.phaseList.ElementAtOrDefault(index - 1) ?? new();

    public LuckyRacePhaseData GetCurrentPhase() => GetPhase(SavedData?.phaseIndex ?? 0);

    public static List<(ItemID, int)> GetRewardWithPhaseIndex(int phaseIndex) => phaseIndex switch
    {
        1 => [(ItemID.linebomb, 1), (ItemID.simplebomb, 1), (ItemID.coin, 50)],
        2 => [(ItemID.linebomb, 1), (ItemID.simplebomb, 1), (ItemID.rainbow, 1)],
        3 => [(ItemID.glove, 1), (ItemID.linebomb, 1), (ItemID.simplebomb, 1), (ItemID.rainbow, 1), (ItemID.coin, 250)],
        _ => [],
    };

    /// <summary>The last second of today, local time.</summary>
    public static long CalculateExpiredTimestamp() => new DateTimeOffset(WallClock.ToUtc(WallClock.Today.AddDays(1).AddSeconds(-1))).ToUnixTimeSeconds();

    protected override bool CheckPhaseStatus()
    {
        if (!GetCurrentPhase().IsCompleted)
            return false;
        Raise("OnPhaseEnded");
        return true;
    }

    public override void StartActivity()
    {
        Log.Info(Name + ": StartActivity");
        // All phases are made up front with phaseIndex still 0. Nothing is written here; the first
        // Save comes from StartPhase, once the started event is handled.
        SavedData = new()
        {
            expiredTimestamp = CalculateExpiredTimestamp(),
            phaseList = [.. Enumerable.Range(0, Phases).Select(_ => new LuckyRacePhaseData { goalScore = Goal })],
        };
        Raise("OnActivityStarted");
    }

    public override void EndActivity() => Raise("OnActivityEnded");

    public void StartPhase()
    {
        if (SavedData is not { } race)
            return;
        // Moves on before saving, so a reload resumes in the new phase.
        race.phaseIndex++;
        Save();
        Raise("OnPhaseStarted");
        Log.Info(Name + ": phase started.");
    }

    public void ClaimReward()
    {
        if (SavedData is not { } race)
            return;
        GetCurrentPhase().hasClaimed = true;
        Save();
        // Expiry is tested first, so a late claim removes the race instead of opening a phase. The
        // limit of 2 keeps phaseIndex within the list: a claim in phase 2 leads to 3, while one in
        // phase 3 leaves the race in place.
        if (IsExpired)
            DeleteSavedData();
        else if (IsEventTime && GetCurrentPhase().IsCompleted && race.phaseIndex <= 2)
            StartPhase();
    }

    /// <summary>Raised whatever the state; nothing yet makes it move a phase.</summary>
    public void UploadScore(int score, bool clearScore) => EventBus.Raise(new LuckyRaceScoreEventData(score, clearScore));

    /// <summary>Ends at once: the race has nothing to show after a level.</summary>
    public IEnumerator ShowPopupOnLevelClear()
    {
        yield break;
    }

    public void DeleteSavedData()
    {
        SavedData = null;
        SavedRecord.Delete(Name);
    }

    public override void Install()
    {
        EventBus.Subscription<LuckyRaceActivityEventData>(HandleActivityEventChanged);
        EventBus.Subscription<LuckyRaceScoreEventData>(HandleScoreChanged);
        SavedData = SavedRecord.Find<LuckyRaceSavedData>(Name);
    }

    public override void Uninstall()
    {
        EventBus.Unsubscription<LuckyRaceActivityEventData>(HandleActivityEventChanged);
        EventBus.Unsubscription<LuckyRaceScoreEventData>(HandleScoreChanged);
        base.Uninstall();
    }

    private void Save()
    {
        if (SavedData is { } race)
            SavedRecord.Save(Name, race);
    }

    private void Raise(string eventName) => EventBus.Raise(new LuckyRaceActivityEventData(eventName));

    private void HandleScoreChanged(LuckyRaceScoreEventData change) { }

    private void HandleActivityEventChanged(LuckyRaceActivityEventData news)
    {
        switch (news.eventName)
        {
            case "OnActivityStarted":
                StartPhase();
                ShowThenPlay("LuckyRace/LuckyRaceNewSeasonPopup", "LuckyRace/LuckyRaceRankingPopup");
                break;
            // Must stand before the general case below: a phase already claimed skips the ranking
            // popup and goes straight to the level start.
            case "OnPhaseEnded" when GetCurrentPhase().hasClaimed:
                MainScene.Instance?.BtnLevelStartClicked();
                break;
            case "OnPhaseEnded" or "OnScoreUploaded":
                ShowThenPlay("LuckyRace/LuckyRaceRankingPopup");
                break;
            // A won but unclaimed phase keeps the record, so its reward can still be claimed.
            // Without a race the test is false and the next case runs.
            case "OnActivityEnded" when SavedData?.phaseList.Exists(phase => phase.IsCompleted && !phase.hasClaimed) == true:
                ShowThenPlay("LuckyRace/LuckyRaceRankingPopup");
                break;
            case "OnActivityEnded":
                DeleteSavedData();
                // Tested after the delete, so a new race starts from an empty state, and only from
                // Monday to Thursday.
                if (IsEventTime)
                    StartActivity();
                break;
        }
    }

    /// <summary>
    /// The home page is looked up again once the popups are done; if it is gone by then, no level
    /// starts.
    /// </summary>
    private static void ShowThenPlay(params string[] popups) => MainScene.ShowInTurn(popups, () => MainScene.Instance?.BtnLevelStartClicked());
}
