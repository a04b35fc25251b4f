using Saffron.Game.Home.City;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home.Truck;

/// <summary>
/// The truck's three steps: a spotlight on its button, which is off while the home page has its popups, so the spotlight
/// takes the tap itself; a word over the truck's popup; and applause after the first stage.
/// </summary>
[PopupTemplate(PopupName)]
public sealed class FoodtruckTutorial : Popup
{
    public const string PopupName = "FoodtruckTutorial";

    private const float HoleSide = 320, ShadeSide = 8000, HideSeconds = 1, ClapSeconds = 1;

    private static int _tutorialStep;

    private SceneObject _step1 = null!, _step2 = null!, _step3 = null!, _helper = null!;
    [NotCopied] private bool _isClickedClose;

    public static int Step => _tutorialStep;

    public static void ResetStep() => _tutorialStep = 0;

    public override void BtnCloseClicked()
    {
        if (_isClickedClose)
            return;
        _isClickedClose = true;
        StartRoutine(HideStep());
    }

    // Over the truck's popup the word lets the back key close that popup, as it would without the word.
    public override void OnBackKeySingleClicked()
    {
        if (_tutorialStep == 2 && PopupManager.Instance?.GetPopup<FoodTruckPopup>(out var truck) == true)
            truck.OnBackKeySingleClicked();
    }

    protected override SceneObject Layout() => PopupRoot(null,
        Overlay("Step1",
            TouchBlocker(),
            Box(HoleSide, HoleSide,
                Overlay("Mask", Box(ShadeSide, ShadeSide).With(new Image { Color = Palette.Dim }).At(0, 0))
                    .With(new RectMask { Inverted = true, CornerRadius = HoleSide / 2 }),
                Tappable(Box(HoleSide, HoleSide), BtnCloseClicked).Named("Spotlight").At(0, 0),
                Picture(Icons.Hand, 170).At(90, -130).Bobbing().As(out _helper)).Named("Hole").At(0, 0),
            LandmarkTutorial2.Guide(Phrase("food_truck/tutorial_1")).At(Anchor.Center, 0, 200)).As(out _step1),
        // Below the truck's card, over the dimmed bottom bar: it hides neither the coin bar nor the buttons that it speaks of.
        Overlay("Step2", Card(Accent.Orange, Body(Phrase("food_truck/tutorial_2"))).Width(720).At(Anchor.Bottom, 0, 210).PoppingIn()).As(out _step2),
        Overlay("Step3", Dim(), LandmarkTutorial2.Guide(Phrase("food_truck/tutorial_3")), Confetti()).As(out _step3));

    protected override void OnShow()
    {
        _isClickedClose = false;
        AdaptiveBannerLayout.Refresh();
        _tutorialStep++;
        _step1.SetActive(_tutorialStep == 1);
        _step2.SetActive(_tutorialStep == 2);
        _step3.SetActive(_tutorialStep == 3);
        if (_tutorialStep == 3)
        {
            Sounds.Play("HandClap");
            After(ClapSeconds, BtnCloseClicked);
        }
    }

    // The spotlight follows the button, which slides in with the bars.
    protected override void OnLateUpdate()
    {
        if (_tutorialStep == 1 && FoodTruckButton.main is { } button)
            _step1.Find("Hole")!.Position = button.GetIconPosition();
    }

    private IEnumerator HideStep()
    {
        if (_tutorialStep is 1 or 3)
        {
            (_tutorialStep == 1 ? _step1 : _step3).SetActive(false);
            _helper.ScaleTo(0, HideSeconds / 3);
            yield return Wait.Seconds(HideSeconds);
        }

        Dismiss();
    }
}
