/*
 * Runs the truck's one-time tutorial as a routine that waits on popups in turn. CheckTutorial is
 * the guarded way in; TutorialFlowAsync itself checks nothing and plays whenever it is called. The
 * saved key marks the tutorial as seen, and _isTutorialPlaying tells other code that it is under
 * way.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Level;
using Saffron.Game.Progression.Gifts;

namespace Saffron.Game.Home.Truck;

// Shows the truck once, after the fourth level: its button, its popup, and the applause for a first stage.
public sealed partial class FoodTruckCore
{
    public const string KeyFoodTruckTutorial = "FoodTruckTutorial";
    public const int TutorialLevel = 4;

    private const float ClapDelay = 3, AfterSeconds = 2;

    [NotCopied] private bool _isTutorialPlaying;

    public bool IsTutorialPlaying => _isTutorialPlaying;

    /// <summary>
    /// The loaded test comes first because savedData is only a default record, also at stage 0,
    /// until OnCityLoaded has run. The level must equal 4 exactly, so a player already at level 5
    /// is not offered the tutorial.
    /// </summary>
    public bool IsTutorialAvailable() =>
        loaded && savedData.currentStage == 0 && Player.Instance.GetLatestLevelNumber() == TutorialLevel && !SavedValue.Has(KeyFoodTruckTutorial);

    public IEnumerator CheckTutorial()
    {
        if (IsTutorialAvailable())
            yield return TutorialFlowAsync();
    }

    public IEnumerator TutorialFlowAsync()
    {
        _isTutorialPlaying = true;
        FoodtruckTutorial.ResetStep();
        try
        {
            yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(FoodtruckTutorial.PopupName));
            var popup = PopupManager.Instance?.ShowPopup(FoodTruckPopup.PopupName);
            // Shown again after the truck's popup is requested, so both are up together; the wait
            // that follows is on the truck's popup alone.
            PopupManager.Instance?.ShowPopup(FoodtruckTutorial.PopupName);
            yield return BasePopup.WaitUntil(popup);
            // The tutorial popup may still be open when the truck's popup has closed, so it is
            // closed here before the flow goes on.
            if (PopupManager.Instance?.GetPopup<FoodtruckTutorial>(out var word) == true)
                word.BtnCloseClicked();
            // Any result but 1 ends the flow without the applause, yet still saves the key, so the
            // tutorial is not offered again.
            if (GameController.Instance.FoodTruckUpgradeResult != 1)
            {
                SavedValue.SetInt(KeyFoodTruckTutorial, 1);
                yield break;
            }

            if (savedData.currentStage > 0)
                yield return Wait.Seconds(ClapDelay);
            yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(FoodtruckTutorial.PopupName));
            SavedValue.SetInt(KeyFoodTruckTutorial, 1);
            yield return Wait.Seconds(AfterSeconds);
            yield return Wait.While(() => BoosterGiftBoxInMain.Playing);
        }
        finally
        {
            // Runs on the early yield break and on an exception too. A flag left set would keep
            // FoodTruckButton.OnClicked from opening the popup.
            _isTutorialPlaying = false;
        }
    }
}
