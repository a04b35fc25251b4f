using Saffron.Game.Events.Races.Phases;

namespace Saffron.Game.Events.List;

public sealed class EventItem_LuckyRace : BaseEventItem
{
    public EventItem_LuckyRace() => eventName = "lucky-race";

    public override int Order => 60;

    protected override Accent Accent => Accent.Green;

    protected override Sprite Emblem => Art.Medal(1);

    public override bool IsAvailable() => GameActivityContainer.GetActivity<LuckyRaceGameActivity>()?.IsAvailable() == true;

    public override void Initialize()
    {
        isLock = !IsAvailable();
        Object.SetActive(!isLock);
    }

    public override void Logic() => PopupManager.Instance?.ShowPopup("LuckyRace/LuckyRaceRankingPopup");
}
