using Saffron.Game.Level;
using Saffron.Game.Level.Lose;
using Saffron.Game.Level.Lose.Steps;

namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public class IAPRecommendationManager
{
    public static BasePopup? ShowOfferPopupByType(IAPRecommendationType type) =>
        type == IAPRecommendationType.LevelFail && GameController.Instance.ProgressSession.noMovesCount >= 2
            && Player.Instance.Coin < LevelFailPopup.GetContinuePrice()
            ? PopupManager.Instance?.ShowPopup(nameof(Continue1FailCount2Promotion))
            : null;

    public static bool CheckConditionWithWeekendOfferOnMainScene(bool book) => false;
}
