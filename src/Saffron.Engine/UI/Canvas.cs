using System.Runtime.InteropServices;

namespace Saffron.Engine.UI;

/// <summary>
/// Draws the UI below it in hierarchy order, taking one place in the world's drawing order. The outermost canvas stands in
/// front of its camera and covers the view with at least 1080 x 1920 units.
/// </summary>
public sealed class Canvas : Renderer
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;

    private static readonly List<Canvas> active = [];

    /// <summary>Null stands for the camera that draws last, or for the main one if the canvas is <see cref="InWorld"/>.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Leaves an outermost canvas where it was put, like any object of the world.</summary>
    public bool InWorld { get; set; }

    /// <summary>Makes a nested canvas sort by its own layer and order, free of the masks above it.</summary>
    public bool OverridesSorting { get; set; }

    /// <summary>The camera through which it is seen and touched.</summary>
    public Camera? ViewCamera =>
        Outer is { } outer ? outer.ViewCamera : Camera.OrNull() ?? (InWorld ? Camera.Main : Camera.All is [.., var last] ? last : null);

    internal static ReadOnlySpan<Canvas> Active => CollectionsMarshal.AsSpan(active);

    protected internal override bool EmbedsRenderers => true;

    protected internal override bool SortsItself => OverridesSorting || Outer is null;

    protected internal override Camera? OwnCamera => CoversView ? ViewCamera : null;

    private Canvas? Outer => Object.Parent?.GetInParents<Canvas>();

    private bool CoversView => !InWorld && Outer is null;

    public override void Draw(DrawContext context)
    {
        var alpha = context.Alpha;
        context.Alpha = AlphaGroup.AlphaOf(Object.Parent);
        CanvasPainter.Draw(Object, context);
        context.Alpha = alpha;
    }

    /// <summary>Follows the camera and the screen's shape.</summary>
    internal void Fit()
    {
        if (!CoversView)
            return;
        var pixelsPerUnit = Math.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight);
        Object.Rect.Size = Screen.Size / pixelsPerUnit;
        if (ViewCamera is not { } camera)
            return;

        var scale = new Vector3(pixelsPerUnit / camera.PixelsPerUnit) / (Object.Parent?.WorldScale ?? Vector3.One);
        if (scale != Object.LocalScale && Object.Parent?.IsCollapsed != true)
            Object.LocalScale = scale;
        var centre = camera.Object.Position with { Z = Object.Position.Z };
        if (centre != Object.Position)
            Object.Position = centre;
    }

    // Before anything wakes, so that what is on the canvas finds its true size.
    protected override void OnConstruct() => Fit();

    protected override void OnEnable()
    {
        active.Add(this);
        Fit();
    }

    protected override void OnStart() => Fit();

    protected override void OnDisable() => active.Remove(this);
}

/// <summary>Fits the canvases once cameras have moved, ahead of the layout inside them.</summary>
internal sealed class CanvasFitting : IFrameSystem
{
    public FramePhase Phase => FramePhase.Layout;

    public int Order => int.MinValue;

    public void Run()
    {
        for (var i = 0; i < Canvas.Active.Length; i++)
            Canvas.Active[i].Fit();
    }
}
