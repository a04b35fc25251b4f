using Saffron.Engine.UI;

namespace Saffron.Engine.Hosting;

public sealed partial class HeadlessGame
{
    /// <summary>The controls that a finger could operate now.</summary>
    public IReadOnlyList<SceneObject> Clickable =>
        [.. Objects.Where(node => node.IsActiveInScene && Reach.IsControl(node) && Reach.Of(node).Point != null)];

    /// <summary>The labels with text that are drawn on the screen, those behind a popup included.</summary>
    public IReadOnlyList<Label> VisibleLabels => World.FindAll<Label>().FindAll(label =>
        label is { Enabled: true, Alpha: > 0, Text.Length: > 0, Object.IsCollapsed: false }
        && UIGroup.AlphaOf(label.Object) > 0 && Reach.PointsOn(label.Object).Any());

    /// <summary>
    /// The height of a label's em as it is drawn, in units of the 1080 x 1920 canvas: its style's size after shrinking to fit,
    /// times every scale above it, through its camera.
    /// </summary>
    public static float DrawnTextSize(Label label)
    {
        if (HitTest.CameraOf(label.Object) is not { } camera)
            return 0;
        var node = label.Object;
        var (foot, head) = (camera.WorldToScreen(node.ToWorld(Vector3.Zero)), camera.WorldToScreen(node.ToWorld(Vector3.UnitY)));
        var pixelsPerCanvasUnit = Math.Min(Screen.Width / Canvas.ReferenceWidth, Screen.Height / Canvas.ReferenceHeight);
        return label.FittedSize * Vector2.Distance(foot, head) / pixelsPerCanvasUnit;
    }

    /// <summary>What <see cref="VisibleLabels"/> say.</summary>
    public IReadOnlyList<string> Texts => [.. VisibleLabels.Select(label => label.Text)];

    static IEnumerable<SceneObject> Objects => World.Scenes.SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants());

    /// <summary>
    /// The first active object at a path. A path is an object's name, after the names of any of its ancestors:
    /// "PausePopup/Close" finds a "Close" at any depth in the pause popup.
    /// </summary>
    public SceneObject? Find(string path) => At(path).FirstOrDefault(node => node.IsActiveInScene);

    public bool CanClick(string path) => At(path).Any(node => Reach.Of(node).Point != null);

    static IEnumerable<SceneObject> At(string path)
    {
        var names = path.Split('/');
        return Objects.Where(node => node.Name == path || (node.Name == names[^1] && Descends(node.Parent, names.AsSpan(..^1))));
    }

    static bool Descends(SceneObject? node, ReadOnlySpan<string> ancestors) =>
        ancestors.IsEmpty || (node != null && Descends(node.Parent, node.Name == ancestors[^1] ? ancestors[..^1] : ancestors));
}
