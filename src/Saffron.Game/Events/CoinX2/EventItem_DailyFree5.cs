using Saffron.Game.Events.List;
using Saffron.Game.Home;

namespace Saffron.Game.Events.CoinX2;

/// <summary>Five rewarded ads a local day; the fifth pays 300 coins. The list stays open between ads.</summary>
public sealed class EventItem_DailyFree5 : BaseEventItem
{
    public const int MAX_COUNT = 5, Coins = 300;

    public EventItem_DailyFree5() => eventName = "daily-free";

    public override int Order => 100;

    protected override Accent Accent => Accent.Green;

    protected override Sprite Emblem => Art.CoinPile(3);

    public override void Initialize() => ShowLock(IsCompleted(), OpensAgain);

    public override bool IsAvailable() => !IsCompleted();

    public bool IsCompleted() => EventDailyFree5SavedData.Data.IsCompleted;

    // The day's count starts again at local midnight.
    private static string OpensAgain => Phrases.Get("events/tomorrow");

    public override void OnClicked()
    {
        if (isLock)
            Refuse();
        else
            Logic();
    }

    public override void Logic() => Events.Instance?.SetPopupVisible(EventDailyFree5Popup.PopupName, true);

    public void HandleAdShown()
    {
        var record = EventDailyFree5SavedData.Data;
        record.Add();
        if (record.count < MAX_COUNT)
        {
            Logic();
            return;
        }

        ShowLock(true, OpensAgain);
        // The list unloads at once: the coins fly on the home page.
        MainScene.Instance?.StartRoutine(MainScene.Instance.CollectCoins(Coins, withX2Ad: false));
        onClicked.Invoke(this);
    }

    protected override void OnEnable() => EventDailyFree5Popup.onAdShown.Add(HandleAdShown);

    protected override void OnDisable()
    {
        EventDailyFree5Popup.onAdShown.Remove(HandleAdShown);
        EventDailyFree5SavedData.Data.Save();
    }
}
