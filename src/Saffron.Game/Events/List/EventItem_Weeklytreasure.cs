using Saffron.Game.Progression.Treasure;

namespace Saffron.Game.Events.List;

/// <summary>Asks only the weekly treasure's level gate, not whether it was shown today.</summary>
public sealed class EventItem_Weeklytreasure : BaseEventItem
{
    public EventItem_Weeklytreasure() => eventName = "weekly-treasure";

    public override int Order => 80;

    protected override Accent Accent => Accent.Wood;

    protected override Sprite Emblem => Art.Chest(ChestColor.Blue);

    public override bool IsAvailable() => WeeklyTreasureUtil.CanSession();

    public override void Initialize() => ShowWhileAvailable();

    public override void Logic() => PopupManager.Instance?.ShowPopup("WeeklyTreasure");
}
