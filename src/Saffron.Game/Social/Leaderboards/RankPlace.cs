using System.Globalization;

namespace Saffron.Game.Social.Leaderboards;

/// <summary>A row's place: a medal with the number for the first three, the number alone after them.</summary>
public sealed class RankPlace : Component
{
    private const int Medals = 3;
    private const float Size = 96;

    private Image orderImage = null!;
    private Label orderText = null!;

    public static SceneObject Build() => Templates.Build<RankPlace>(place =>
        Box(Size, Size, Picture(Art.Medal(1), Size).As(out place.orderImage), Outlined("", TextSize.Medium).As(out place.orderText)).Named("Place"));

    /// <param name="order">From 1; anything less shows that the player has no place.</param>
    public void Show(int order)
    {
        orderImage.Object.SetActive(order is >= 1 and <= Medals);
        if (order is >= 1 and <= Medals)
            orderImage.Sprite = Art.Medal(order);
        orderText.Text = order >= 1 ? order.ToString(CultureInfo.InvariantCulture) : "-";
    }
}

/// <summary>The parts that the rows of players and teams share.</summary>
public static class RankWidgets
{
    public const float AvatarSize = 104;

    /// <summary>A player's picture in a rounded window, which starts as the chef.</summary>
    public static SceneObject Avatar(out Image photo, float size = AvatarSize) =>
        Box(size, size, Overlay("Window", Picture(Art.Chef).Fill().As(out photo)).Fill(6, 6, 6, 6).With(new RectMask { CornerRadius = size / 5 }))
            .Named("Avatar").On(Slabs.Matte(Accent.Blue));

    /// <summary>A name in a row, which shrinks a little to fit and is then cut short, rather than shrink to the smallest size.</summary>
    public static SceneObject Name() => PlayerName().Restyled(style => style with { MinSize = (float)TextSize.Small });

    /// <summary>An icon and a number beside it, which shrinks rather than leave the figure's width.</summary>
    /// <param name="width">Room for the icon and four figures, as the highest level or "2.1B", at full size.</param>
    public static SceneObject Figure(Sprite icon, out Label number, float width = 170) =>
        Row(Picture(icon, 56), Caption("", TextSize.Medium).Left().Stretch().As(out number)).Gap(6).Width(width);

    /// <summary>A player's highest cleared level under the word "Level", so that it never reads as a count of stars.</summary>
    public static SceneObject Level(out Label number, float width = 170) =>
        Column(Caption(Phrase("leaderboard/level"), TextSize.Tiny).Inked(Palette.FaintInk), Caption("", TextSize.Medium).As(out number))
            .Gap(0).Width(width).Named("Level");

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Counts from this on are shortened, so that the largest a record may hold still fits a row's figure.</summary>
    public const int ShortenedFrom = 100_000;

    /// <summary>
    /// A score or a count of trophies as a row shows it: whole below 100,000, then in thousands, millions or billions, cut
    /// down and never rounded up, so that no one reads more than they have: 123456 is "123K", 4567890 "4.5M", 2147483647 "2.1B".
    /// </summary>
    public static string Count(int value)
    {
        if (value < ShortenedFrom)
            return Number(value);
        var (unit, key) = value switch
        {
            < 1_000_000 => (1_000d, "number/thousands"),
            < 1_000_000_000 => (1_000_000d, "number/millions"),
            _ => (1_000_000_000d, "number/billions"),
        };
        double units = value / unit;
        // One decimal only while the figure is short: 4.5M, but 45M.
        double shown = units < 10 ? Math.Floor(units * 10) / 10 : Math.Floor(units);
        return Phrases.Format(key, shown.ToString(units < 10 ? "0.#" : "0", CultureInfo.InvariantCulture));
    }
}
