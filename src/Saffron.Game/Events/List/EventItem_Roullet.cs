using Saffron.Game.Progression.Wheel;

namespace Saffron.Game.Events.List;

/// <summary>The lucky wheel. Once it has been shown on a day the item stays, locked, for the rest of that day.</summary>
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

    public override void Initialize() => ShowLock(!IsAvailable());

    public override void Logic() => PopupManager.Instance?.ShowPopup("DailyWheelReward");
}
