using Saffron.Game.Home.Coins;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Home;

// Where rewards fly to. Points are in the main camera's viewport unless they say otherwise.
public sealed partial class MainScene
{
    public const int CoinGiftIndex = 6;

    public SceneObject eventIcon = null!, levelIcon = null!, coinIcon = null!, starIcon = null!;

    /// <summary>The box of the ingredient mission's widget, which sets it.</summary>
    public SceneObject? missionRewardBox;

    /// <summary>Points the presenters that other screens borrow at this page again.</summary>
    public void ListenChestBoxReward() =>
        BoosterGiftBoxInMain.onItemEndLocationRequested = FirstPurchaseGiftReward.onItemEndLocationRequested = OnChestBoxItemEndPositionRequest;

    /// <summary>Flies coins to the counter and grants them, first offering to double them for an ad if asked to.</summary>
    public IEnumerator CollectCoins(int coins, bool withX2Ad, Action? onGranted = null) => CollectionCoins.Collect(coins, withX2Ad, onGranted);

    public Vector2 OnCoinBoxPositionRequest() => ViewportPoint(coinIcon);

    public Vector2 OnPlayButtonPositionRequest() => ViewportPoint(levelIcon);

    public Vector2 OnStarIconPositionRequest() => ViewportPoint(starIcon);

    public Vector2 OnChestBoxItemEndPositionRequest(int index) => ViewportPoint(index == CoinGiftIndex ? coinIcon : levelIcon);

    public SceneObject OnCoinBoxRequest() => coinIcon;

    /// <summary>A point of the world.</summary>
    public Vector3 OnLimitedX2TargetPositionRequest(string arg) => (arg == "coin_x2" ? levelIcon : missionRewardBox ?? levelIcon).Position;

    private static Vector2 ViewportPoint(SceneObject icon) => Camera.Main!.WorldToViewport(icon.Position);
}
