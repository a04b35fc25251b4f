namespace Saffron.Engine.Graphics;

/// <summary>Fades the renderers on and below its object, whatever their own colours are.</summary>
public class AlphaGroup : Component
{
    /// <summary>At 0 the group still takes touches.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The product of the groups' alphas on and above an object.</summary>
    public static float AlphaOf(SceneObject? node) =>
        node is null ? 1 : (node.Get<AlphaGroup>() is { Enabled: true } group ? Maths.Clamp01(group.Alpha) : 1) * AlphaOf(node.Parent);
}
