using Saffron.Game.Events.HappyHours;
using Saffron.Game.Home;

namespace Saffron.Game.Events.List;

/// <summary>Opens the stage row while a session is recorded, and shows its time left.</summary>
public sealed class EventItem_HappyHour : EventItem_CookRace
{
    public EventItem_HappyHour() => eventName = "happy-hour";

    public override int Order => 0;

    protected override Accent Accent => Accent.Pink;

    protected override Sprite Emblem => HappyHourArt.Emblem;

    protected override long EndTime => HappyHourUtil.Main?.savedData?.expireTime ?? 0;

    public override bool IsAvailable() => BaseGameEventUtil.IsLevelToUnlockThisFunction<HappyHourUtil>() && HappyHourUtil.IsSessionPlaying(out _);

    // The row lives on the home page: nothing of the list is left to wait for it.
    protected override Task Wind(MainFlow flow)
    {
        PopupManager.Instance?.ShowPopup(HappyHourPanel.PopupName);
        return Task.CompletedTask;
    }
}
