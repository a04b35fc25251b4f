namespace Saffron.Engine.UI;

/// <summary>Fades, locks or lets touches through everything on and below its object. Groups inside one another combine.</summary>
public sealed class UIGroup : AlphaGroup
{
    /// <summary>When false, the controls in it stop touches but do not answer them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, touches go through to what lies behind.</summary>
    public bool BlocksTouches { get; set; } = true;

    public static bool AllowsInteraction(SceneObject? node) =>
        node is null || (On(node)?.Interactable != false && AllowsInteraction(node.Parent));

    internal static bool AllowsTouches(SceneObject? node) =>
        node is null || (On(node)?.BlocksTouches != false && AllowsTouches(node.Parent));

    private static UIGroup? On(SceneObject node) => node.Get<UIGroup>() is { Enabled: true } group ? group : null;
}
