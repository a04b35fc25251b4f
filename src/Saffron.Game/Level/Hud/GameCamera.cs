/*
 * Fits the camera to the board by turning the sizes FieldArea reads from the canvas into a camera
 * size and a target position, both worked out in Aim. A resize jumps straight to that target,
 * ShowFieldRoutine glides to it, and the shake swings around it and ends on it. The show and hide
 * routines share the animate flag as a lock: each waits until it is clear, raises it, and clears
 * it when done.
 */
namespace Saffron.Game.Level.Hud;

/// <summary>Fits the board's active cells into the <see cref="FieldArea"/>, and shakes.</summary>
public sealed class GameCamera : Component
{
    private const float shakeDuration = 0.3f, shakeAmplitude = 2, SlideDistance = 5;

    /// <summary>A move is under way.</summary>
    public bool animate;

    /// <summary>
    /// Written by Aim and read by the resize, show and shake code, so it has to be worked out
    /// before any of them moves the camera.
    /// </summary>
    private Vector3 targetPosition;
    /// <summary>
    /// Zero while no shake runs, which is how Shake knows it may start one.
    /// </summary>
    private float shakeTime;

    public static GameCamera main { get; private set; } = null!;

    public static Camera camera { get; private set; } = null!;

    /// <summary>The canvas that this camera draws.</summary>
    public SceneObject Screens => GameController.Instance.uiContainer.Parent!;

    private static area Cells => SessionInfo.current!.activeArea;

    private static float Spacing => Project.main.slot_offset;

    private static float Aspect => (float)Screen.Width / Screen.Height;

    public static float GetTargetSize()
    {
        // Half the world span the whole screen must cover for the cells to fill the area. With 9
        // columns, a spacing of 1, a canvas 1080 wide and an area 900 wide, that is 9 * 1.2 / 2 =
        // 5.4.
        var covered = new Vector2(Cells.size.x, Cells.size.y) * Spacing * FieldArea.screen_size / FieldArea.size / 2;
        // The camera's size is half its height, so the half width is divided by the aspect first.
        // The larger value wins, so that the board fits both ways.
        return Math.Max(covered.X / Aspect, covered.Y);
    }

    /// <summary>
    /// The world's rectangle behind the <see cref="FieldArea"/>, from one side of the screen to the other, grown by
    /// <paramref name="above"/> and <paramref name="below"/> canvas units; null on a screen that lays out no field area.
    /// </summary>
    public static Rect? FieldView(float above, float below)
    {
        if (FieldArea.main is null || main.OrNull() is null)
            return null;
        // World units per canvas unit: the camera shows twice its size from top to bottom.
        var unit = 2 * camera.Size / FieldArea.screen_size.Y;
        var centre = main.Object.Position.XY() + FieldArea.position * unit;
        var (width, height) = (FieldArea.screen_size.X * unit, FieldArea.size.Y * unit);
        return Rect.Between(new(centre.X - width / 2, centre.Y - height / 2 - below * unit), new(centre.X + width / 2, centre.Y + height / 2 + above * unit));
    }

    /// <summary>Moves to the board at a speed in cells a second.</summary>
    public void ShowField(float speed) => StartRoutine(ShowFieldRoutine(speed));

    public void OnScreenResize()
    {
        if (SessionInfo.current is not null && FieldArea.main is { } area && Aim(area))
            Object.Position = targetPosition;
    }

    public void SetPosition(float y, float size) => (Object.Position, camera.Size) = (new(Cells.size.x / 2, y, Object.Position.Z), size);

    public void Shake()
    {
        if (shakeTime <= 0)
            StartRoutine(ShakeRoutine());
    }

    public IEnumerator HideFieldRoutine()
    {
        yield return Wait.While(() => animate);
        animate = true;
        var start = Object.Position;
        for (var t = 0f; t < 1;)
        {
            // The pace eases in and out: the factor is 0.05 at either end and 0.55 halfway.
            // Without the extra 0.05 it would be zero at the start and the slide would never
            // begin.
            t += (0.55f - Math.Abs(0.5f - t)) * Time.UnscaledDelta * 6;
            Object.Position = start - Vector3.UnitX * SlideDistance * Maths.Clamp01(t);
            yield return null;
        }

        animate = false;
    }

    /// <summary>
    /// FieldArea calls main as soon as it is enabled, so both statics are set at construction.
    /// </summary>
    protected override void OnConstruct() => (main, camera) = (this, Require<Camera>());

    protected override void OnStart()
    {
        ControlAssistant.main.controlCamera = camera;
        UIAssistant.onScreenResize.Add(OnScreenResize);
    }

    /// <summary>Takes the fitting size and works out the fitting position. False while the area has no size yet.</summary>
    private bool Aim(FieldArea area)
    {
        area.UpdateParameters();
        var size = GetTargetSize();
        // An area with a zero side makes the division infinite or NaN, and a board without cells
        // gives zero. The camera is then left as it was.
        if (!float.IsFinite(size) || size <= 0)
            return false;
        var middle = new Vector2(Cells.position.x + Cells.size.x / 2f, Cells.position.y + Cells.size.y / 2f) * Spacing;
        // The camera moves opposite to the area's offset. With the area 100 above the middle of a
        // 1000 high canvas and a size of 5, it drops by 1, so the board appears that much higher.
        var shift = -2 * FieldArea.position / FieldArea.screen_size * new Vector2(size * Aspect, size);
        (camera.Size, targetPosition) = (size, new(middle + shift, Object.Position.Z));
        return true;
    }

    private IEnumerator ShowFieldRoutine(float speed)
    {
        while (animate)
            yield return null;
        animate = true;
        // The area may come up later than this routine starts; the wait also ends if the session
        // does.
        while (FieldArea.main is null && SessionInfo.current is not null)
            yield return null;
        if (SessionInfo.current is not null)
            Aim(FieldArea.main!);
        // Ends only on an exact match, so speed has to be above zero.
        while (Object.Position != targetPosition)
        {
            Object.Position = Maths.MoveTowards(Object.Position, targetPosition, Time.UnscaledDelta * speed * Spacing);
            yield return null;
        }

        animate = false;
    }

    private IEnumerator ShakeRoutine()
    {
        const float Reach = 0.05f;
        while (shakeTime <= shakeDuration)
        {
            shakeTime += Time.Delta;
            var u = Maths.Clamp01(shakeTime / shakeDuration);
            // The swing starts at up to 0.1 world units and fades to nothing as u reaches 1; the
            // clamp on u keeps a late last frame from swinging the other way.
            Object.Position = targetPosition + new Vector3(MathF.Sin(u * 25), MathF.Cos(u * 33), 0) * (1 - u) * Reach * shakeAmplitude;
            yield return null;
        }

        (Object.Position, shakeTime) = (targetPosition, 0);
    }
}
