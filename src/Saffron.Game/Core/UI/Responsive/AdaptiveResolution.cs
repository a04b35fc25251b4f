namespace Saffron.Game.Core.UI.Responsive;

/// <summary>Sets the resolution that the game is drawn at. The frame rate needs no setting: every host steps at 60.</summary>
public sealed class AdaptiveResolution : Component
{
    public int designWidth = 768, designHeight = 1024;

    public static bool IsInitialized { get; private set; }

    /// <summary>Scales the design size, for good, and takes its height with the proportions given.</summary>
    public void SetResolution(float factor, int width, int height)
    {
        designWidth = Maths.RoundToInt(designWidth * factor);
        designHeight = Maths.RoundToInt(designHeight * factor);
        Screen.Resize(Maths.RoundToInt((float)width / height * designHeight), designHeight);
    }

    protected override void OnStart() => IsInitialized = true;

    protected override void OnDestroy() => IsInitialized = false;
}
