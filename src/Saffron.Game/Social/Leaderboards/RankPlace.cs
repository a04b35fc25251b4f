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

    /// <summary>An icon and a number beside it.</summary>
    public static SceneObject Figure(Sprite icon, out Label number, float width = 150) =>
        Row(Picture(icon, 56), Caption("", TextSize.Medium).As(out number)).Gap(6).Width(width);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
