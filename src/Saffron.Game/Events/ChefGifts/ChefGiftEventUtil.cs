namespace Saffron.Game.Events.ChefGifts;

[NotRunning]
public class ChefGiftEventUtil
{
    public static ChefGiftEventUtil? instance => null;

    public bool CheckSavedDataValidate() => false;

    public void CollectPizza(int level) { }
}
