namespace Saffron.Game.Core.UI.Responsive;

/// <summary>Shrinks its object in step with how much longer than 16:9 the screen is.</summary>
public sealed class DynamicScaleUI : Component
{
    public float defaultScale = 1;
    public bool useDynamicScale = true;

    protected override void OnEnable()
    {
        if (useDynamicScale && ScreenShape.Ratio >= ScreenShape.Phone)
            Object.LocalScale = new(ScreenShape.Phone / ScreenShape.Ratio * defaultScale);
    }
}
