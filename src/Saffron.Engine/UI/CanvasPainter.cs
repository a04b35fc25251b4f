/*
 * Paints a canvas's tree depth first: Draw gathers a node's alpha, mask and flat picture,
 * DrawParts draws its renderers, and DrawChildren comes back to Draw for the children. Alpha
 * travels down in the shared context, so Draw puts back what it found. HitTest and FlatPicture
 * also ask Includes, so changing it alters touches and picture bounds too.
 */
namespace Saffron.Engine.UI;

/// <summary>Draws a canvas's tree: an object's renderers, then its children inside its mask.</summary>
internal static class CanvasPainter
{
    public static void Draw(SceneObject node, DrawContext context)
    {
        var outerAlpha = context.Alpha;
        Mask? mask = null;
        FlatPicture? flat = null;
        // A pass of its own, since a group or mask may stand after the renderers it governs.
        // Alphas multiply: 0.5 inside 0.5 draws at 0.25.
        foreach (var component in node.Components)
        {
            if (component is AlphaGroup { Enabled: true } group)
                context.Alpha *= Maths.Clamp01(group.Alpha);
            else if (component is Mask { Enabled: true } found)
                mask = found;
            else if (component is FlatPicture { Enabled: true } still)
                flat = still;
        }

        if (context.Alpha > 0)
        {
            if (flat is not null)
                DrawFlat(flat, node, mask, context);
            else
                DrawParts(node, mask, context);
        }
        context.Alpha = outerAlpha;
    }

    /// <summary>Whether a child is drawn, and touched, as a part of the canvas that its parent is on.</summary>
    public static bool Includes(SceneObject child) =>
        child.IsActive
        && child.LocalScale is not ({ X: 0 } or { Y: 0 } or { Z: 0 })
        && child.Get<Canvas>() is not ({ Enabled: false } or { OverridesSorting: true });

    // Apart, so that drawing without one allocates no closure.
    private static void DrawFlat(FlatPicture flat, SceneObject node, Mask? mask, DrawContext context) =>
        flat.Draw(context, () => DrawParts(node, mask, context));

    private static void DrawParts(SceneObject node, Mask? mask, DrawContext context)
    {
        foreach (var component in node.Components)
        {
            if (component is Renderer { Enabled: true, IsEmbedded: true } renderer && mask?.Hides(renderer) != true)
                renderer.Draw(context);
        }
        DrawChildren(node, mask, context);
    }

    private static void DrawChildren(SceneObject node, Mask? mask, DrawContext context)
    {
        var unmasked = mask is null ? 0 : context.Canvas.SaveCount;
        // Without a mask this is null, hence true; a Push that returns false skips the children.
        if (mask?.Push(context) ?? true)
        {
            foreach (var child in node.Children)
                if (Includes(child)) Draw(child, context);
        }
        // Runs even when Push returned false, so that no clip reaches the siblings drawn next.
        if (mask is not null)
            context.RestoreTo(unmasked);
    }
}
