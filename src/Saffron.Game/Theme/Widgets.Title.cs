namespace Saffron.Game.Theme;

public static partial class Widgets
{
    /// <summary>The street at dusk, with the logo in its sky and one widget on its pavement.</summary>
    public static SceneObject TitleScreen(SceneObject logo, SceneObject foot) =>
        Overlay("Title", Backdrop("title/street"), logo.At(0, 470), foot.At(Anchor.Bottom, 0, 190));

    /// <summary>The game's name on its shop sign.</summary>
    public static SceneObject GameLogo()
    {
        var words = SaffronGame.Title.Split(' ');
        return Box(940, 700,
            Picture("title/sign", 940, 700),
            Picture("title/crocus", 250).At(0, 236),
            OneLine(words[0], TextStyles.Cheer(TextSize.Giant) with { Size = 176 }).At(0, 16),
            OneLine(words[1], TextStyles.Outlined(TextSize.Giant, Accent.Teal.Edge)).At(0, -178)).Named("Logo");
    }
}
