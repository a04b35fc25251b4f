namespace Saffron.Engine.Graphics;

/// <summary>
/// Marks an opaque picture that fills the screen, such as the cover shown while a level is built. While it shows at full
/// strength, the cameras drawn before the one that sees it are not painted: they only ask for the rasters that they lack, which
/// are made in the spare time of the frames, so that the frame that uncovers them finds them ready.
/// </summary>
public sealed class ScreenCover : Component
{
    private static readonly List<ScreenCover> shown = [];

    /// <summary>How many cameras, counted in the order in which they are drawn, are hidden by a cover.</summary>
    internal static int CamerasHidden()
    {
        var hidden = 0;
        foreach (var cover in shown)
        {
            if (cover.IsWhole())
                hidden = Math.Max(hidden, cover.Viewer());
        }
        return hidden;
    }

    /// <summary>True while a cover shows at all, even faintly on its way in or out: what the screen shows then is a change of screen.</summary>
    public static bool AnyShows => shown.Exists(cover => cover.Strength() > 0);

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);

    private bool IsWhole() => Strength() >= 1;

    /// <summary>How opaque the cover is drawn, from 0 when it is faded or shrunk away to 1.</summary>
    private float Strength()
    {
        for (var node = Object; node is not null; node = node.Parent)
        {
            if (node.LocalScale is { X: 0 } or { Y: 0 })
                return 0;
        }
        return AlphaGroup.AlphaOf(Object);
    }

    // The last camera that sees the cover's layer draws it.
    private int Viewer()
    {
        var layer = ViewLayer.Default;
        for (var node = Object; node is not null; node = node.Parent)
        {
            if (node.Get<ViewLayer>() is { Enabled: true } found)
            {
                layer = found.Mask;
                break;
            }
        }
        var cameras = Camera.All;
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if ((cameras[i].LayerMask & layer) != 0)
                return i;
        }
        return 0;
    }
}
