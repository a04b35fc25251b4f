using Saffron.Game.Progression.Wheel;

namespace Saffron.Game.Events.List;

/// <summary>The lucky wheel. Once it has been shown on a day the item stays, locked, for the rest of that day, and says so.</summary>
public sealed class EventItem_Roullet : BaseEventItem
{
    public EventItem_Roullet() => eventName = "lucky-wheel";

    public override int Order => 70;

    protected override Accent Accent => Accent.Gold;

    protected override Sprite Emblem => DailyWheelReward.Emblem;

    public override bool IsAvailable()
    {
        if (!LuckyWheelUtil.CanShowingOnToday() || !DailyWheelReward.IsDailyWheelAvailable(out var record))
            return false;
        DailyWheelReward.SavedData = record;
        return true;
    }

    // Locked, it says when it opens: at its level, or, once today's wheel has been shown, tomorrow.
    public override void Initialize() =>
        ShowLock(!IsAvailable(), LuckyWheelUtil.CanSession() ? Phrases.Get("events/tomorrow") : Phrases.Format("home/unlocks-at", LuckyWheelUtil.MinLevel + 1));

    public override void Logic() => PopupManager.Instance?.ShowPopup("DailyWheelReward");
}
