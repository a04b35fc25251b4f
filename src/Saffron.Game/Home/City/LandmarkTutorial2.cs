namespace Saffron.Game.Home.City;

/// <summary>The chef with a word about the city, which any tap dismisses.</summary>
[PopupTemplate(nameof(LandmarkTutorial2))]
public sealed class LandmarkTutorial2 : Popup
{
    /// <summary>The chef and a speech card, at the foot of the screen.</summary>
    public static SceneObject Guide(string words) => Box(1000, 420,
        Card(Accent.Orange, Body(words)).Width(640).At(170, 0).PoppingIn(),
        Picture(Art.Chef, 400).At(-330, 0).Swaying()).Named("Guide").At(Anchor.Bottom, 0, 330);

    protected override SceneObject Layout() => PopupRoot(null, Dim(), Guide(Phrase("landmark/tutorial-more")), TapAnywhere(BtnCloseClicked));
}
