namespace Saffron.Game.Core.UI.Responsive;

public enum RuntimePlatform { Windows, MacOS, Linux }

/// <summary>Gives its rectangle other offsets on some operating systems.</summary>
public sealed class ResponsiveComponent : Component
{
    /// <summary>Only a platform's first value counts, and only if it is of the offset kind.</summary>
    public Dictionary<RuntimePlatform, Value[]> values = [];

    public enum ValueType { Size, OffsetMinAndOffsetMax }

    public static RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS : RuntimePlatform.Linux;

    public static bool IsUltraWideScreen() => ScreenShape.Ratio > ScreenShape.Phone;

    protected override void OnEnable()
    {
        if (values.GetValueOrDefault(Platform) is [{ Type: ValueType.OffsetMinAndOffsetMax } first, ..])
            Object.Rect.SetOffsets(first.OffsetMin, first.OffsetMax);
    }

    public readonly record struct Value(ValueType Type, Vector2 OffsetMin, Vector2 OffsetMax);
}
