/*
 * Turns the screen's proportions into a uniform scale when the object starts. OnStart calls the
 * virtual Initialize, which sorts the ratio into a class and applies that class's factor;
 * ScaleUIWithKeepRect extends the same step to resize its rectangle.
 */
namespace Saffron.Game.Core.UI.Responsive;

/// <summary>Shrinks its object on screens longer than 16:9.</summary>
public class ScaleUI : Component
{
    private const float ExtraShrinkWhenFolding = 0.9f;

    public float scale4iPhoneX = 0.85f;

    public static DisplayAspectRatio GetDisplayAspectRatio() => ScreenShape.Ratio switch
    {
        > ScreenShape.LongPhone => DisplayAspectRatio.GalaxyFlip,
        > ScreenShape.Phone => DisplayAspectRatio.IPhoneX,
        > ScreenShape.Tablet => DisplayAspectRatio.Phone,
        _ => DisplayAspectRatio.IPad,
    };

    public static bool IsIPad() => ScreenShape.Class == ResloutionRatio.iPad;

    /// <summary>
    /// Also true on GalaxyFlip screens, since this coarser classing ends at longer than 16:9.
    /// </summary>
    public static bool IsIphoneX() => ScreenShape.Class == ResloutionRatio.iPhoneX;

    /// <summary>
    /// With 0.85 given, IPhoneX yields 0.85, GalaxyFlip 0.85 × 0.9 = 0.765, and the rest 1.
    /// </summary>
    public static float GetScaleFactor(DisplayAspectRatio aspectRatio, float scaleFactorOnIPhoneX) => aspectRatio switch
    {
        DisplayAspectRatio.IPhoneX => scaleFactorOnIPhoneX,
        DisplayAspectRatio.GalaxyFlip => scaleFactorOnIPhoneX * ExtraShrinkWhenFolding,
        _ => 1,
    };

    public virtual void Initialize() => Object.LocalScale = new(GetScaleFactor(GetDisplayAspectRatio(), scale4iPhoneX));

    protected override void OnStart() => Initialize();
}

/// <summary>Shrinks like <see cref="ScaleUI"/>, and enlarges its rectangle to make up for it.</summary>
public sealed class ScaleUIWithKeepRect : ScaleUI
{
    /// <summary>The rectangle to match; the object's parent unless set.</summary>
    public UIRect? parent;

    public bool keepWidth = true, keepHeight = true;

    public override void Initialize()
    {
        // Sets the scale that the size below is worked out from, so it must come first.
        base.Initialize();
        var sides = new Vector2(keepWidth ? ScreenShape.ShortSide : 0, keepHeight ? ScreenShape.LongSide : 0);
        // At scale 0.85 and a short side of 1000, the width is the parent's plus 150.
        Object.Rect.SizeDelta = (parent ?? Object.Parent!.Rect).Size + (1 - Object.LocalScale.X) * sides;
    }
}
