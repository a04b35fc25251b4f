namespace Saffron.Game.Core.UI.Responsive;

/// <summary>Gives its object the scale for the class of screen. A class without an entry hides it.</summary>
public sealed class ResponsiveScale : Component
{
    public Dictionary<ResloutionRatio, Vector3> parameters = [];

    protected override void OnStart() => Object.LocalScale = parameters.GetValueOrDefault(ScreenShape.Class);
}
