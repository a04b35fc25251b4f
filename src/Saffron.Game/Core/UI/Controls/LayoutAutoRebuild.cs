namespace Saffron.Game.Core.UI.Controls;

/// <summary>Rebuilds its parent's layout at once, and not only before the next drawing, whenever its own size changes.</summary>
public sealed class LayoutAutoRebuild : Component
{
    protected override void OnResized()
    {
        if (!Layouts.IsRebuilding) Object.Parent?.Get<LayoutGroup>()?.ForceRebuildLayoutGroup();
    }
}
