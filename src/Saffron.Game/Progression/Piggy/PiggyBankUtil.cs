using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Analytics;
using Saffron.Game.Home;
using Saffron.Game.Home.Buttons;
using Saffron.Game.Home.Coins;

namespace Saffron.Game.Progression.Piggy;

/// <summary>
/// Saves coins from every win, up to <see cref="CoinMax"/>, which the player can take out by buying the bank from
/// <see cref="LimitedCoinCanGet"/> on. It opens after level <see cref="MIN_AVAILABLE_LEVEL"/>.
/// </summary>
public sealed class PiggyBankUtil : Component
{
    public const string KEY = "piggy_bank", KEY_UNLOCK = "unlock_piggy_bank";
    public const string KEY_HINT_3000 = "piggy_bank_hint_1", KEY_HINT_5000 = "piggy_bank_hint_2";
    public const int CoinMax = 5000, LimitedCoinCanGet = 3000, MIN_AVAILABLE_LEVEL = 13;
    public const string CollectionType = "A";
    public const string PopupName = "PiggyBank";

    private const string EventId = "piggy-bank";
    private const float AfterPopup = 0.1f, BeforeEmptyBank = 0.5f;

    /// <summary>The bank is about to be made.</summary>
    public static readonly Signal onPiggyBankStarted = new();

    /// <summary>The bank was emptied or introduced: its views show it again.</summary>
    public static readonly Signal onPiggyBankEarned = new();

    [NotCopied] private PiggyBankSavedData? _savedData;

    /// <summary>Coins that the collection scene will drop in.</summary>
    public int willCollectingCount;

    public static PiggyBankUtil? Main { get => field.OrNull(); private set; }

    /// <summary>None while no bank exists.</summary>
    public PiggyBankSavedData? Current => _savedData;

    /// <summary>The coins in the bank, or 0 without one.</summary>
    public static int SavedCoins => Main?.Current?.coin ?? 0;

    public static bool CanSession() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() >= MIN_AVAILABLE_LEVEL;

    public static bool IsSessionPlaying() => Main?.Current is not null;

    public static bool IsLevelToUnlockThisFunction() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() == MIN_AVAILABLE_LEVEL;

    public static bool IsLockThisFunction() => !SavedValue.Has(KEY_UNLOCK);

    public static string GetCollectionSceneName() => "PiggyBankCollection_" + CollectionType;

    public bool IsFull() => CanSession() && IsSessionPlaying() && _savedData!.coin >= CoinMax;

    public void CollectCoinsInPiggyBank(int count)
    {
        if (_savedData is null)
            return;
        _savedData.coin = Math.Min(_savedData.coin + count, CoinMax);
        SaveToLocal();
        Report(AnalyticsEventName.live_event_up, _savedData.coin);
    }

    public void StartNewSession()
    {
        ClearHint();
        _savedData = new();
        SaveToLocal();
        Report(AnalyticsEventName.live_event_start, 0);
    }

    public static void ClearHint()
    {
        SavedValue.Delete(KEY_HINT_3000);
        SavedValue.Delete(KEY_HINT_5000);
    }

    public static bool IsAvailableHintFor3000() => !SavedValue.Has(KEY_HINT_3000);

    public static bool IsAvailableHintFor5000() => !SavedValue.Has(KEY_HINT_5000);

    public void SaveToLocal()
    {
        if (_savedData is not null)
            SavedRecord.Save(KEY, _savedData);
    }

    /// <summary>A damaged record is set aside, and the next win makes a new bank.</summary>
    public void LoadSavedData() => _savedData = CanSession() ? SavedRecord.Find<PiggyBankSavedData>(KEY) : null;

    /// <summary>Reminds the player once when the bank can be bought, and once when it is full.</summary>
    public IEnumerator ShowPiggyBankIfEnough()
    {
        if (!CanSession() || _savedData is not { } bank)
            yield break;
        if (bank.coin is >= LimitedCoinCanGet and < CoinMax && IsAvailableHintFor3000())
            yield return Hint(KEY_HINT_3000);
        else if (bank.coin >= CoinMax && IsAvailableHintFor5000())
            yield return Hint(KEY_HINT_5000);
    }

    /// <summary>Makes the bank at the first win at or above its level, and introduces it.</summary>
    public IEnumerator ShowingNewSessionFlowIfAvailable()
    {
        if (!CanSession() || IsSessionPlaying())
            yield break;
        onPiggyBankStarted.Invoke();
        StartNewSession();
        if (IsLevelToUnlockThisFunction() && IsLockThisFunction())
            yield return Wait.Seconds(PiggyBankButton.UnlockTime);
        yield return ShowPopup();
        yield return Wait.Seconds(AfterPopup);
        onPiggyBankEarned.Invoke();
    }

    /// <summary>
    /// Pays out a bought bank. The coins are credited in the same step that empties it, so that the two are saved together;
    /// the flight that follows only shows them arrive.
    /// </summary>
    public void GetPiggyBank()
    {
        if (_savedData is not { } bank)
            return;
        var coins = bank.coin;
        bank.coin = 0;
        SaveToLocal();
        CoinBox.EarnCoin(coins);
        onPiggyBankEarned.Invoke();
        Report(AnalyticsEventName.live_event_end, coins);
        StartRoutine(ShowBroken());
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnDestroy()
    {
        if (Main == this)
            Main = null;
    }

    private static void Report(string name, int value) =>
        AnalyticsExtensions.Send(name, ("event_id", EventId), ("value", value.ToString(CultureInfo.InvariantCulture)));

    private IEnumerator StartUp()
    {
        yield return Wait.Until(() => AppManager.IsInitialized && Player.IsInitialized);
        yield return null;
        Main = this;
        LoadSavedData();
    }

    private IEnumerator Hint(string key)
    {
        SavedValue.SetInt(key, 1);
        yield return ShowPopup();
    }

    private static IEnumerator ShowPopup() => BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(PopupName));

    private IEnumerator ShowBroken()
    {
        // The coins are the player's already: this flight credits none.
        yield return CollectionCoins.Collect(0, withX2Ad: false);
        yield return Wait.Seconds(BeforeEmptyBank);
        yield return ShowPopup();
        yield return Wait.Seconds(AfterPopup);
        Report(AnalyticsEventName.live_event_start, 0);
    }

    /// <summary>The bank's share of the game scene.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new PiggyBankUtil());
    }
}
