namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public class IAPRecommendationManager
{
    public static BasePopup? ShowOfferPopupByType(IAPRecommendationType type) => null;
}
