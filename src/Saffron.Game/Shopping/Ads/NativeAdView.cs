/*
 * Lays out an ad-shaped card and fills it with the house creative whenever it is enabled. View
 * creates the component, hands the card's parts to its fields and attaches it; ShowDefault then
 * copies the default texts and pictures into those parts and wires the button. Disabling takes the
 * wiring off again, so the handler lives as long as the card is enabled.
 */
using Saffron.Services;

namespace Saffron.Game.Shopping.Ads;

/// <summary>
/// A frame for a native ad. The ad service is never asked for one, so it shows the house creative, whose button leads
/// to the store page of the studio's games.
/// </summary>
public sealed class NativeAdView : Component
{
    /// <summary>
    /// Filled by View while it builds the card; ShowDefault relies on the images, the texts and the
    /// button being there.
    /// </summary>
    public Image iconRawImage = null!, imageRawImage = null!;
    public Label headlineText = null!, bodyText = null!, actionText = null!;
    public SceneObject adChoicesIcon = null!;
    public Sprite defaultIcon = Art.Chef, defaultImage = "offers/house-ad";
    public string defaultTitle = "", defaultBody = "", defaultAction = "";

    private Button action = null!;

    public bool Registered { get; set; }

    public static SceneObject View()
    {
        var view = new NativeAdView
        {
            defaultTitle = Phrase("native-ad/title"),
            defaultBody = Phrase("native-ad/body"),
            defaultAction = Phrase("native-ad/action"),
        };
        // Headline and body start empty and the button has no handler, since ShowDefault supplies
        // them. The action label is set here and ShowDefault leaves it alone.
        return Card(Accent.Cream,
                Row(
                    Box(110, 110).Named("Icon").With(view.iconRawImage = new Image()),
                    Column(
                        Caption("").Left().As(out view.headlineText),
                        Note("").As(out view.bodyText)).Gap(4).Grow()).Gap(18).Stretch(),
                Box(620, 310).Named("Image").With(view.imageRawImage = new Image()),
                PrimaryButton(Phrase("native-ad/action"), null).Small(360).Named("Action").As(out view.actionText).As(out view.action))
            .With(Picture(Icons.Info, 48).Named("AdChoices").At(Anchor.TopRight, -20, -20).As(out view.adChoicesIcon))
            .Width(700).Named(nameof(NativeAdView)).With(view);
    }

    /// <summary>Fills the frame with the house creative.</summary>
    public void ShowDefault()
    {
        headlineText.Text = defaultTitle;
        bodyText.Text = defaultBody;
        iconRawImage.Sprite = defaultIcon;
        imageRawImage.Sprite = defaultImage;
        // Clearing first keeps a repeated call from stacking handlers, which would open the store
        // page more than once per press.
        action.Clicked.Clear();
        action.Clicked.Add(OpenStorePage);
        action.Enabled = true;
    }

    /// <summary>Whether the frame's parts take touches.</summary>
    public void SetColliderEnable(bool enable)
    {
        // Inactive buttons are included, so one that is hidden now has the right setting when it
        // appears.
        foreach (var button in Object.GetAllInChildren<Button>(includeInactive: true))
            button.Interactable = enable;
    }

    protected override void OnEnable() => ShowDefault();

    protected override void OnDisable()
    {
        action.Clicked.Clear();
        action.Enabled = false;
    }

    private static void OpenStorePage() => Outside.Device.OpenUrl(ConstString.HouseAdURL.GetEnumStringValue());
}
