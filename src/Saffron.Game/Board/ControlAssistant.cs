namespace Saffron.Game.Board;

/// <summary>Hands the player's pointer to the level rule, or, for a booster that wants a target, reports the tapped cell.</summary>
public sealed class ControlAssistant : Component
{
    public enum ControlMode { Regular, Click, Autopilot }

    private const float IdlePollSeconds = 0.2f;

    /// <summary>Taps in <see cref="ControlMode.Click"/> mode.</summary>
    public readonly Signal<Slot> onClick = new();

    /// <summary>The camera that shows the board; the main one when unset.</summary>
    public Camera? controlCamera;

    public ControlMode currentMode;

    public static ControlAssistant main { get; private set; } = null!;

    public static bool IsOverUI() => HitTest.IsPointerOverUI;

    public static bool IsControl() => Time.Scale != 0 && SessionInfo.current is { isPlaying: true };

    public void ChangeMode(ControlMode mode) => currentMode = mode;

    public ControlMode GetMode() => currentMode;

    public IEnumerator ControlRoutine(LevelRule rule)
    {
        var poll = Wait.Seconds(IdlePollSeconds);
        while (SessionInfo.current is not null)
        {
            yield return poll;
            while (IsControl())
            {
                if (currentMode == ControlMode.Regular)
                    RegularControl(rule);
                else if (currentMode == ControlMode.Click)
                    ClickControl();
                yield return null;
            }
        }
    }

    public void ClickControl()
    {
        if (Pointer.WentDown && !IsOverUI() && Slot.At(GetPoint()) is { } slot)
            onClick.Invoke(slot);
    }

    protected override void OnConstruct() => main = this;

    // Hit testing walks the whole screen, so it is left alone while the pointer is up.
    private void RegularControl(LevelRule rule) =>
        rule.Control(Pointer.WentDown, Pointer.IsHeld, (Pointer.IsHeld || Pointer.WentUp) && IsOverUI(), Pointer.IsHeld ? GetPoint() : default);

    private Vector2 GetPoint() => (controlCamera.OrNull() ?? Camera.Main)?.ScreenToWorld(Pointer.Position).XY() ?? default;
}
