namespace Saffron.Game.Home;

/// <summary>Shrinks a column of buttons when more features run at once than its length holds.</summary>
public sealed class HomeRail(SceneObject column) : Component
{
    protected override void OnEnable() => Fit();

    protected override void OnChildResized() => Fit();

    private void Fit() => column.Scaled(Math.Min(1, Object.Rect.Height / Math.Max(1, column.Rect.Height)));
}
