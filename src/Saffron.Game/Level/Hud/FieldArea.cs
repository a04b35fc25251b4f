namespace Saffron.Game.Level.Hud;

/// <summary>Marks where on the screen the board goes. Its parent covers the canvas.</summary>
public sealed class FieldArea : Component
{
    public static FieldArea? main
    {
        get => field = field.OrNull() ?? GameCamera.main.OrNull()?.Screens.GetInChildren<FieldArea>();
        set;
    }

    /// <summary>Its middle, from the middle of the canvas.</summary>
    public static Vector2 position { get; private set; }

    public static Vector2 size { get; private set; }

    public static Vector2 screen_size { get; private set; }

    public void UpdateParameters() =>
        (position, size, screen_size) = (Object.Rect.AnchoredPosition, Object.Rect.Size, Object.Parent!.Rect.Size);

    protected override void OnEnable()
    {
        main = this;
        GameCamera.main.OnScreenResize();
    }

    // The canvas takes a new shape a step after the screen does.
    protected override void OnUpdate()
    {
        if (size != Object.Rect.Size || position != Object.Rect.AnchoredPosition)
            GameCamera.main.OnScreenResize();
    }
}
