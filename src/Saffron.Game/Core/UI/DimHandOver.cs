namespace Saffron.Game.Core.UI;

/// <summary>
/// Bridges two dimmed screens that follow each other. A screen on its way out leaves its shade here, under every popup; the
/// shade makes up for whatever the leaving and the coming dims leave of the page, so that the darkness stays even until the
/// next popup's dim is fully up. With no dimmed screen on its way it lifts straight after the old one has gone.
/// </summary>
public sealed class DimHandOver(Image shade) : Component
{
    /// <summary>The name of a screen's dim layer, as <see cref="Widgets.Dim"/> makes it.</summary>
    public const string DimName = "Dim";

    // A popup may wait a little before it fades in, but the shade does not outstay this.
    private const float Patience = 1, Grace = 0.05f, LiftSeconds = 0.15f;

    [NotCopied] private float held, waited, quiet, lifted;
    [NotCopied] private SceneObject? leaving;

    /// <summary>Keeps the shade of a screen that is about to go, until the next dimmed screen is up.</summary>
    public void Hold(SceneObject screen)
    {
        var alpha = Combined(Dims(screen));
        if (alpha <= 0)
            return;
        (held, waited, quiet, lifted, leaving) = (Math.Max(alpha, Shown), 0, 0, 0, screen);
        shade.Object.SetActive(true);
        Pose();
    }

    // After the routines and clips of the frame, so that it answers the dims as they will be drawn.
    protected override void OnLateUpdate()
    {
        if (held <= 0)
            return;
        var dims = PopupDims().ToList();
        var coming = dims.Where(dim => !IsLeaving(dim)).ToList();
        waited += Time.UnscaledDelta;
        quiet = dims.Count > 0 ? 0 : quiet + Time.UnscaledDelta;
        if (waited > Patience || quiet > Grace || coming.Any(dim => AlphaGroup.AlphaOf(dim.Object) >= 1))
            lifted += Time.UnscaledDelta;
        Pose();
        if (lifted >= LiftSeconds)
        {
            (held, leaving) = (0, null);
            shade.Object.SetActive(false);
        }
    }

    private float Shown => shade.Object.IsActive ? shade.Color.A : 0;

    // Over the dims that are up, the shade darkens the page as much as the held one did.
    private void Pose()
    {
        var below = Combined(PopupDims());
        var rest = below >= 1 ? 0 : Math.Max(0, (held - below) / (1 - below));
        shade.Color = shade.Color.WithAlpha(rest * (1 - Maths.Clamp01(lifted / LiftSeconds)));
    }

    // The dims of the popups, and those of the screen that is going, until it has gone: a scene unloads after the frame.
    private IEnumerable<Image> PopupDims() =>
        (Object.Parent is { } popups ? Dims(popups).Where(image => image != shade) : [])
        .Union(leaving is { IsActiveInScene: true } ? Dims(leaving) : []);

    private bool IsLeaving(Image dim) =>
        dim.Object.GetInParents<Popup>() is { IsClosing: true } || (leaving is { } screen && dim.Object.IsBelow(screen));

    private static IEnumerable<Image> Dims(SceneObject screen) =>
        screen.GetAllInChildren<Image>().Where(image => image.Object.Name == DimName && image.Object.IsActiveInScene);

    private static float Combined(IEnumerable<Image> dims) =>
        1 - dims.Aggregate(1f, (left, dim) => left * (1 - Maths.Clamp01(dim.Color.A * AlphaGroup.AlphaOf(dim.Object))));
}
