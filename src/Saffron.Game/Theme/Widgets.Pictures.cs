using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Theme;

public static partial class Widgets
{
    // How far below a picture's box the middle of the countdown hung under it lies.
    private const float CountdownDrop = 10;

    private static readonly ParticleSettings ConfettiFall = new()
    {
        Sprites = ["fx/confetti"],
        Colors = Palette.Confetti,
        Rate = 26,
        Duration = 3,
        Burst = 24,
        Box = new(1080, 40),
        Direction = (250, 290),
        Speed = (260, 760),
        Gravity = 220,
        Drag = 0.7f,
        Lifetime = (2.4, 3.6),
        Size = (26, 40),
        Angle = (0, 360),
        Spin = (-240, 240),
        Flutter = (0.4, 1.4),
    };

    /// <summary>A picture that keeps its proportions inside a square.</summary>
    public static SceneObject Picture(Sprite sprite, float size = 128) => Picture(sprite, size, size);

    public static SceneObject Picture(Sprite sprite, float width, float height) =>
        Box(width, height).Named("Picture").With(new Image { Sprite = sprite, Mode = ImageMode.KeepAspect });

    /// <summary>A picture that covers its parent, cut off where the proportions differ, and stops touches.</summary>
    public static SceneObject Backdrop(Sprite sprite) =>
        Overlay("Backdrop").With(new Image { Sprite = sprite, Mode = ImageMode.Cover, TakesTouches = true });

    /// <summary>Darkens all behind it and stops touches.</summary>
    /// <param name="deep">For content that stands on the screen without a card.</param>
    public static SceneObject Dim(bool deep = false) =>
        Overlay("Dim").With(new Image { Color = deep ? Palette.DeepDim : Palette.Dim, TakesTouches = true });

    /// <summary>A popup's own picture, swaying before turning rays.</summary>
    public static SceneObject Hero(Sprite sprite, float size = 300) => Hero(Picture(sprite, size));

    /// <summary>Any widget as a popup's picture: <c>Hero(Picture(sprite, 300).As(out image))</c>.</summary>
    public static SceneObject Hero(SceneObject picture)
    {
        var size = picture.Rect.Size;
        return Box(size.X, size.Y * 1.1f, Rays(size.Y * 1.55f).Tinted(Accent.Gold.Top), picture.Swaying()).Named("Hero");
    }

    /// <summary>
    /// A popup's picture with a countdown hung across its foot. The two take one place in a column, down to the countdown's
    /// lower edge, so that the line under them keeps the column's gap: <c>Hero(sprite, 220, Countdown().As(out timer))</c>.
    /// </summary>
    public static SceneObject Hero(Sprite sprite, float size, SceneObject countdown)
    {
        var hero = Hero(sprite, size);
        var (width, height) = (Math.Max(hero.Rect.Width, countdown.Rect.Width), hero.Rect.Height + countdown.Rect.Height / 2 + CountdownDrop);
        return Box(width, height, hero.Dock(Anchor.Top), countdown.Dock(Anchor.Bottom)).Named("TimedHero");
    }

    public static SceneObject Rays(float size = 900) => Picture("common/rays", size).Named("Rays").Turning(secondsPerTurn: 24);

    /// <summary>A picture at the left end of a strip, in a slot narrower than itself, that leans out over the strip's edge.</summary>
    public static SceneObject Leaning(Sprite sprite, float size, float slot) =>
        Box(slot, size * 0.9f, Picture(sprite, size).At((slot - size) / 2 + 16, 4).Tilted(-8).Swaying()).Named("Leaning");

    public static SceneObject Glow(float size = 400) => Picture("fx/glow", size).Named("Glow").Tinted(Palette.Sunshine);

    /// <summary>Falls for a few seconds from the top of its parent, whenever it is switched on.</summary>
    public static SceneObject Confetti() =>
        Box(0, 0).Named("Confetti").With(new ParticleEmitter(ConfettiFall) { UnscaledTime = true }).At(Anchor.Top, 0, 30);

    /// <summary>Carries a <see cref="LoadingObject"/>.</summary>
    public static SceneObject Spinner(float size = 120) =>
        Box(size, size, Picture(Icons.Spinner, size).As(out SceneObject mark)).Named("Spinner").With(new LoadingObject(mark));
}
