namespace Saffron.Game.Core.UI.Responsive;

/// <summary>Sizes or scales a rectangle once, by a factor for the class of screen. A class without a factor gets 0.</summary>
public sealed class ResponsiveRectTransform : Component
{
    public enum ResponsicveType { Width, Height, WidthAndHeight, Scale }

    public Dictionary<ResloutionRatio, float> factors = [];
    public ResponsicveType type;
    public Vector2 initialSize;
    public Vector3 initialScale = Vector3.One;

    /// <summary>Set once it has been applied.</summary>
    public bool executeOnce;

    public void Execute()
    {
        var factor = factors.GetValueOrDefault(ScreenShape.Class);
        if (type == ResponsicveType.Scale)
            SetScale(Object.Rect, factor);
        else
            SetSize(Object.Rect, factor);
    }

    public void SetSize(UIRect rect, float factor) =>
        rect.SizeDelta = initialSize * new Vector2(type == ResponsicveType.Height ? 1 : factor, type == ResponsicveType.Width ? 1 : factor);

    public void SetScale(UIRect rect, float factor) => rect.Object.LocalScale = initialScale * factor;

    protected override void OnStart()
    {
        if (!executeOnce)
            Execute();
        executeOnce = true;
    }
}
