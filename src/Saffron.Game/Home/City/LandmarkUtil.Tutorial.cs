using Saffron.Engine.Storage;

namespace Saffron.Game.Home.City;

// Teaches the player to spend the first star.
public sealed partial class LandmarkUtil
{
    public const string TutorialKey = "LandmarkTutorial";

    private const float TutorialRestSeconds = 1;

    /// <summary>While true, the city takes taps although the home page is still going through its popups.</summary>
    public bool IsTeaching { get; private set; }

    public bool IsTutorialAvailable() => savedData[CityTable.FirstCity]?.GetIdsByUnlocked() is [];

    /// <summary>Closing the landmark's popup ends the tutorial as well as opening the landmark does.</summary>
    public IEnumerator CheckTutorial()
    {
        if (Player.Instance.GetLatestLevelNumber() != 1 || Player.Instance.GiftStar != 1 || SavedValue.Has(TutorialKey)
            || !IsTutorialAvailable() || Current is not { landmarkObjects: [var first, ..] } city)
            yield break;
        city.Refresh();
        if (!first.Active)
            yield break;

        (IsTeaching, LandmarkOpenPopup.Result) = (true, LandmarkOpenPopup.Undecided);
        var hint = PopupManager.Instance?.ShowPopup<LandmarkFirstTutorial>(nameof(LandmarkFirstTutorial));
        hint?.target = first;
        yield return BasePopup.WaitUntil(hint);
        first.Click();
        yield return Wait.While(() => LandmarkOpenPopup.Result == LandmarkOpenPopup.Undecided);
        IsTeaching = false;
        if (LandmarkOpenPopup.Result == LandmarkOpenPopup.Opened)
        {
            yield return Wait.While(() => city.Upgrading);
            yield return Wait.Seconds(TutorialRestSeconds);
        }

        SavedValue.SetInt(TutorialKey, 1);
    }
}
