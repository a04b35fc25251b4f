namespace Saffron.Game.Rules.Boosters;

/// <summary>The wooden counter at the foot of a level.</summary>
public static class BoosterBar
{
    public const float Height = 340;

    /// <summary>Where the flights of boosters start.</summary>
    public const string EmitterTag = "BottomDeep";

    /// <summary>The counter's front carried on below its foot, down to the screen's edge when the bar stands lifted.</summary>
    public const string Plinth = "Plinth";

    private const float ButtonsY = -34;

    /// <summary>
    /// The boosters and any further buttons stand in the order of the levels that they open at, so that their padlocks read
    /// upwards from left to right.
    /// </summary>
    /// <param name="corner">What stands at its right end: the pause button.</param>
    /// <param name="others">Further buttons, each with the level that it opens at.</param>
    public static SceneObject Layout(SceneObject corner, out GK_BoosterButton[] boosters, params (SceneObject Button, int Opens)[] others)
    {
        (SceneObject Button, int Opens)[] buttons = [.. UnlockSpecialBooster.boosters.Select(booster => (GK_BoosterButton.Build(booster.itemID), booster.level))];
        boosters = [.. buttons.Select(button => button.Button.Require<GK_BoosterButton>())];
        return Box(0, Height,
                Row([.. buttons.Concat(others).OrderBy(button => button.Opens).Select(button => button.Button)]).Gap(30).At(-96, ButtonsY),
                corner.At(430, ButtonsY),
                Box(0, 0).Named(EmitterTag).With(new ObjectTag { tag = EmitterTag }),
                Under(Picture("boosters/counter-front", 0, 0).Set<Image>(image => image.Mode = ImageMode.Simple).Named(Plinth)).Hidden())
            .Named(nameof(BoosterBar)).On("boosters/counter").Across(Anchor.Bottom);
    }

    /// <summary>Spans the bar's width and hangs from its foot, growing downwards.</summary>
    private static SceneObject Under(SceneObject widget)
    {
        widget.Across(Anchor.Bottom).Rect.Pivot = Anchor.Top;
        return widget;
    }
}
