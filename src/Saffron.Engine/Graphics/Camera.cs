namespace Saffron.Engine.Graphics;

/// <summary>
/// An orthographic view of the world that fills the screen, centred on its object and looking along z.
/// Screen points are pixels from the lower left corner; viewport points run from 0 to 1 the same way.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> active = [];

    /// <summary>The enabled cameras, in the order in which they draw.</summary>
    public static IReadOnlyList<Camera> All => active;

    /// <summary>The first enabled camera marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => active.Find(camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>Half the height that it sees, in world units.</summary>
    public float Size { get; set; } = 5;

    /// <summary>A camera of greater depth draws over one of less.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            if (active.Remove(this))
                Enlist();
        }
    }

    /// <summary>The view layers that it sees, a bit each. See <see cref="ViewLayer"/>.</summary>
    public int LayerMask { get; set; } = ViewLayer.Default;

    /// <summary>When set, fills the screen before the camera draws.</summary>
    public Color? Background { get; set; }

    /// <summary>Screen pixels to a world unit.</summary>
    public float PixelsPerUnit => Screen.Height / (2 * Size);

    /// <summary>The part of the world that it sees.</summary>
    public Rect View => Rect.Around(Centre, Screen.Size / PixelsPerUnit);

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Centre) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private Vector2 Centre => Object.Position.XY();

    public Vector2 WorldToScreen(Vector3 world) => (world.XY() - Centre) * PixelsPerUnit + Screen.Size / 2;

    /// <summary>The point of the plane z = 0 under a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => new((screen - Screen.Size / 2) / PixelsPerUnit + Centre, 0);

    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / Screen.Size;

    public Vector3 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * Screen.Size);

    /// <summary>The point that this camera shows where another camera shows a point of its own.</summary>
    public Vector3 PointFrom(Camera other, Vector3 world) => ScreenToWorld(other.WorldToScreen(world));

    public bool Sees(Vector3 world) => WorldToViewport(world) is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    protected override void OnEnable() => Enlist();

    protected override void OnDisable() => active.Remove(this);

    private void Enlist() => active.Insert(active.FindLastIndex(camera => camera.Depth <= Depth) + 1, this);
}
