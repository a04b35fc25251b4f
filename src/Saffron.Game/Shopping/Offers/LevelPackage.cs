namespace Saffron.Game.Shopping.Offers;

[NotRunning]
public class LevelPackage : Component
{
    public static bool HasAnyPackageAvailable() => false;

    public ProductID productID;

    public int level;

    public static SceneObject Layout(ProductID product) => Box(0, 0).With(new LevelPackage { productID = product });

    public void Initialize() { }
}
