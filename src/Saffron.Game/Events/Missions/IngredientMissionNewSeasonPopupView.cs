namespace Saffron.Game.Events.Missions;

/// <summary>Announces a week. Closing it, by either button, makes the week's record: it is the one place that does.</summary>
[PopupTemplate(PopupName)]
public sealed class IngredientMissionNewSeasonPopupView : Popup
{
    public const string PopupName = "IngredientMissionNewSeasonPopup";

    private BS_LimitedTimerText _timerText = null!;

    public static bool Playing { get; private set; }

    protected override string? SubView => "IngredientMissionStartView";

    public void OnStartClicked() => Dismiss();

    public void OnExpired() => _timerText.SetText("END");

    protected override SceneObject Layout() =>
        Dialog(Phrase("daily_mission/title"), Dismiss, Accent.Mission,
            Hero(Box(560, 300,
                Glow(420).At(0, 0),
                Picture(DailyMissionUtil.Emblem, 260).At(0, 0).Bobbing(),
                Picture("chips/tomato", 110).At(-220, -70).Tilted(-10),
                Picture("items/rainbow", 100).At(220, 80).Swaying())),
            Heading(Phrase("daily_mission/new-week")),
            Body(Phrase("daily_mission/new-week-text")),
            Countdown(width: 360).As(out _timerText),
            PrimaryButton(Phrase("daily_mission/start"), OnStartClicked).Named("Start").Pulsing());

    protected override void OnShow()
    {
        Playing = true;
        _timerText.onExpire = OnExpired;
        _timerText.Setup(DailyMissionUtil.CalculateExpiredTimestamp());
    }

    // Making the week's record tells the widget, which leaves the week that ended for it.
    protected override void OnHide() => DailyMissionUtil.main?.CreateNewMissionSavedData();

    protected override void OnRelease() => Playing = false;
}
