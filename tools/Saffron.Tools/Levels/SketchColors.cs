namespace Saffron.Tools.Levels;

/// <summary>The letters that stand for colours in a sketch.</summary>
public static class SketchColors
{
    /// <summary>In the order of <see cref="ItemColor"/>.</summary>
    public const string Letters = "RGBYPO";

    public static ItemColor? Parse(string word) =>
        word.Length == 1 && Letters.Contains(word[0]) ? (ItemColor)Letters.IndexOf(word[0])
        : Enum.GetNames<ItemColor>().Contains(word) ? Enum.Parse<ItemColor>(word)
        : null;

    public static char Letter(ItemColor color) => color.IsPhysicalColor() ? Letters[(int)color] : '?';
}
