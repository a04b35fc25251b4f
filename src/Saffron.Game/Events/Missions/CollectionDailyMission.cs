/*
 * Plays the collected pieces' flight to the home page's mission widget and then starts the count.
 * Init fills in the picture and number that Layout created, and starts Collect, which runs the
 * whole sequence and closes the popup itself.
 */
namespace Saffron.Game.Events.Missions;

/// <summary>After a win: the pieces collected fly to the widget's target icon, and count into the goal there.</summary>
[PopupTemplate(PopupName)]
public sealed class CollectionDailyMission : Popup
{
    public const string PopupName = "CollectionDailyMission";

    private const float BeforeFlight = 0.5f, FlightSeconds = 0.6f, AfterLanding = 0.5f;

    private SceneObject flying = null!;
    private Image iconImage = null!;
    private Label counterText = null!;

    protected override bool TakesBackKey => false;

    public void Init(Sprite icon, int count, SceneObject? target)
    {
        iconImage.Sprite = icon;
        counterText.Text = $"{count}";
        StartRoutine(Collect(target));
    }

    protected override SceneObject Layout() =>
        Showcase(Box(300, 300,
            Glow(300).At(0, 0),
            Overlay("Flying",
                Picture(DailyMissionUtil.Emblem, 200).At(0, 20).As(out iconImage),
                Outlined("", TextSize.Huge).At(0, -110).As(out counterText)).As(out flying)));

    private IEnumerator Collect(SceneObject? target)
    {
        flying.LocalScale = new Vector3(0.3f);
        yield return flying.ScaleTo(1, BeforeFlight).Eased(Ease.OutBack);
        // A missing or hidden target skips only the flight; the count below still starts.
        if (target is { IsActiveInScene: true })
        {
            // Not yielded, so the shrinking runs alongside the jump, which alone is waited for.
            flying.ScaleTo(0.35f, FlightSeconds);
            yield return flying.JumpTo(target.Position, height: 1.2f, FlightSeconds);
        }
        flying.SetActive(false);
        ReachEffect(target);
        // Runs on the mission, not on this popup, which dismisses itself half a second later
        // without waiting for the count to end.
        DailyMissionUtil.main?.StartRoutine(DailyMissionUtil.main.ProgressCurrentCount());
        yield return Wait.Seconds(AfterLanding);
        Dismiss();
    }

    private static void ReachEffect(SceneObject? target)
    {
        Sounds.Play("Goal/CounterChanged");
        target?.ScaleTo(1.25f, 0.12f).OnComplete(() => target.ScaleTo(1, 0.12f));
    }
}
