/*
 * Shades the screen around a hole that follows the target landmark. Tapping the spotlight only
 * closes this popup; the tutorial routine waiting on it then clicks the landmark itself.
 */
namespace Saffron.Game.Home.City;

/// <summary>Darkens all but the first landmark, and waits for a tap on it.</summary>
[PopupTemplate(nameof(LandmarkFirstTutorial))]
public sealed class LandmarkFirstTutorial : Popup
{
    private const float HoleSide = 340, ShadeSide = 8000;

    [NotCopied] public LandmarkObject? target;

    private SceneObject hole = null!;

    /// <summary>
    /// The shade is a child of the hole, so moving the hole moves everything; a radius of 170 on a
    /// 340 box makes it round.
    /// </summary>
    protected override SceneObject Layout() => PopupRoot(null,
        TouchBlocker(),
        Box(HoleSide, HoleSide,
            Overlay("Mask", Box(ShadeSide, ShadeSide).With(new Image { Color = Palette.Dim }).At(0, 0))
                .With(new RectMask { Inverted = true, CornerRadius = HoleSide / 2 }),
            Tappable(Box(HoleSide, HoleSide), BtnCloseClicked).Named("Spotlight").At(0, 0),
            Picture(Icons.Hand, 170).At(90, -130).Bobbing()).Named("Hole").At(0, 0).As(out hole),
        LandmarkTutorial2.Guide(Phrase("landmark/tutorial")));

    protected override void OnLateUpdate()
    {
        // The target is assigned after the popup is shown, so it may still be null here.
        if (target.Exists())
            hole.Position = target.Position;
    }
}
