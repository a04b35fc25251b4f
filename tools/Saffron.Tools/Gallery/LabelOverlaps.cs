using Saffron.Engine.Hosting;
using Saffron.Engine.UI;

namespace Saffron.Tools.Gallery;

/// <summary>
/// Finds labels whose letters run into another label's on the screen. Only labels of one popup (or of the screen under every
/// popup) are weighed against each other, since a popup stands in front of what it covers; letters hidden by a mask, or by a
/// fade on their way in or out, do not count.
/// </summary>
static class LabelOverlaps
{
    /// <summary>How far two boxes of letters may meet, in screen pixels, before the eye reads them as one.</summary>
    const float Touch = 2;

    public static IEnumerable<(Label One, Label Other)> In(IReadOnlyList<Label> labels)
    {
        var inks = labels.Where(label => UIGroup.AlphaOf(label.Object) >= 1 && label.Alpha >= 1)
            .Select(label => (Label: label, Layer: LayerOf(label.Object), Box: OnScreen(label)))
            .Where(ink => ink.Box is { Width: > Touch, Height: > Touch })
            .ToList();
        for (int i = 0; i < inks.Count; i++)
            for (int j = i + 1; j < inks.Count; j++)
                if (inks[i].Layer == inks[j].Layer && Overlap(inks[i].Box, inks[j].Box) && !Nested(inks[i].Label, inks[j].Label) && !Twins(inks[i], inks[j]))
                    yield return (inks[i].Label, inks[j].Label);
    }

    static bool Overlap(Rect one, Rect other) =>
        Math.Min(one.Right, other.Right) - Math.Max(one.X, other.X) > Touch && Math.Min(one.Top, other.Top) - Math.Max(one.Y, other.Y) > Touch;

    // A face drawn over another that says the same in the same place, as a chosen tab over its plain one, reads as one.
    static bool Twins((Label Label, SceneObject, Rect Box) one, (Label Label, SceneObject, Rect Box) other) =>
        one.Label.Text == other.Label.Text && Vector2.Distance(one.Box.Min, other.Box.Min) <= Touch && Vector2.Distance(one.Box.Max, other.Box.Max) <= Touch;

    static bool Nested(Label one, Label other) =>
        one.Object.SelfAndDescendants().Contains(other.Object) || other.Object.SelfAndDescendants().Contains(one.Object);

    static SceneObject LayerOf(SceneObject node)
    {
        var layer = node;
        for (var at = node; at != null; at = at.Parent)
        {
            layer = at;
            if (at.Get<BasePopup>() != null || at.Get<PopupMotion>() != null)
                break;
        }
        return layer;
    }

    /// <summary>The label's letters on the screen, cut to the masks above them; empty when none show.</summary>
    static Rect OnScreen(Label label)
    {
        if (HitTest.CameraOf(label.Object) is not { } camera)
            return default;
        var box = ToScreen(camera, label.Object, label.Ink);
        for (var at = label.Object.Parent; at != null; at = at.Parent)
            if (at.Get<Mask>() is { Inverted: false } mask)
                box = Clip(box, ToScreen(camera, mask.Shape ?? at, (mask.Shape ?? at).Rect.Local));
        return box;
    }

    static Rect ToScreen(Camera camera, SceneObject node, Rect local)
    {
        var (a, b) = (camera.WorldToScreen(node.ToWorld(local.Min.WithZ())), camera.WorldToScreen(node.ToWorld(local.Max.WithZ())));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    static Rect Clip(Rect box, Rect window)
    {
        var (min, max) = (Vector2.Max(box.Min, window.Min), Vector2.Min(box.Max, window.Max));
        return min.X < max.X && min.Y < max.Y ? Rect.Between(min, max) : default;
    }
}
