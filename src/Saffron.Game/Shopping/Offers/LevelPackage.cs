namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public class LevelPackage
{
    public static bool HasAnyPackageAvailable() => false;
}
