namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public class RemoveAdsPopup
{
    public static bool CheckCondition(string path) => false;
}
