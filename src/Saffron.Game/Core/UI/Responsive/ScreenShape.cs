namespace Saffron.Game.Core.UI.Responsive;

/// <summary>The classes of screen for the responsive components: up to 4:3, up to 16:9, and longer.</summary>
public enum ResloutionRatio { iPad, iPhone6, iPhoneX }

/// <summary>The classes of screen for <see cref="ScaleUI"/>: up to 4:3, up to 16:9, up to 2.3, and longer.</summary>
public enum DisplayAspectRatio { IPad, Phone, IPhoneX, GalaxyFlip }

/// <summary>The proportions of the screen, whichever way it is turned.</summary>
public static class ScreenShape
{
    public const float Tablet = 4f / 3, Phone = 16f / 9, LongPhone = 2.3f;

    public static float ShortSide => Math.Min(Screen.Width, Screen.Height);

    public static float LongSide => Math.Max(Screen.Width, Screen.Height);

    public static float Ratio => LongSide / ShortSide;

    public static ResloutionRatio Class => Ratio switch
    {
        > Phone => ResloutionRatio.iPhoneX,
        > Tablet => ResloutionRatio.iPhone6,
        _ => ResloutionRatio.iPad,
    };
}
