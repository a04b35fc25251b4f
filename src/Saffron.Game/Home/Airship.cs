using Saffron.Game.Home.Coins;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home;

/// <summary>Wanders over the city, often out of sight, and pays coins for an ad. Distances are in world units.</summary>
public sealed class Airship : Component
{
    public const int Coins = 150;

    private const float Speed = 0.8f, NearEnough = 5, Unit = Sprite.ArtUnitsPerWorldUnit;

    private static readonly Rect Sky = Rect.Between(new(-16, -9), new(16, 8));

    private Vector2 target = new(Sky.X, 4);
    private SceneObject hull = null!;

    /// <summary>The point the ship flies to, in world units.</summary>
    public Vector2 Target => target;

    /// <summary>Nearer the target than 5 world units along both axes, so that a ship 4 across and 4 up of it has arrived.</summary>
    public bool IsMovedOnTarget => Way is var way && Math.Abs(way.X) < NearEnough && Math.Abs(way.Y) < NearEnough;

    private Vector2 Way => target - Object.Rect.AnchoredPosition / Unit;

    public static SceneObject View(MainScene page) => Templates.Build<Airship>(ship =>
        Tappable(Box(260, 260, Picture("city/airship", 260).At(0, 0).As(out ship.hull)), page.WhenFree(ship.OnClicked)))
        .Named(nameof(Airship)).At(Sky.Right * Unit, 4 * Unit);

    public void OnClicked()
    {
        if (!CollectionCoins.Playing)
            Advertisement.OfferRewarded(GetReward, "air_ship");
    }

    public void GetReward() => StartRoutine(CollectionCoins.Collect(Coins, withX2Ad: true));

    protected override void OnUpdate()
    {
        if (IsMovedOnTarget)
        {
            target = Sky.PointAt(new(Dice.Looks.Value, Dice.Looks.Value));
            return;
        }

        var way = Way;
        hull.LocalScale = new(way.X > 0 ? -1 : 1, 1, 1);
        Object.Rect.AnchoredPosition += Vector2.Normalize(way) * Speed * Unit * Time.Delta;
    }
}
