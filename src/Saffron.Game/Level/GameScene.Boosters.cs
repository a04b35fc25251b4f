/*
 * Moves boosters and coins between gifts, the booster buttons and the player's stock. A gift
 * reaches Give from the unlock call or from a claimed gift event, each passing a callback for its
 * own follow-up step. Give flies the sprite to the matching button and credits the amount only on
 * landing. Chest rewards ask this screen only for an end point and do not pass through Give.
 */
using Saffron.Game.Home;
using Saffron.Game.Level.Hud;
using Saffron.Game.Level.Lose;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Level;

// The booster bar, and the gifts that fly to it.
public sealed partial class GameScene
{
    private GK_BoosterButton[] boosters = [];
    private BoosterBombLauncher launcher = null!;
    private FreePlayAds freePlayAds = null!;
    private SceneObject settingBtn = null!;

    public void UnlcokSpecialBooster(UnlockSpecialBooster.Booster booster) =>
        Give(booster.itemID, booster.sprite, booster.count, () => GK_BoosterButton.Unlock(booster.itemID));

    /// <summary>Where a chest's reward flies to, as a point of the viewport.</summary>
    public Vector2 OnChestBoxItemEndPositionRequest(int index) => SessionInfo.current?.rule.GetMode() == PlayingMode.YouLose
        && PopupManager.Instance!.GetPopup<LevelFailPopup>(out var lose)
        ? Camera.Main!.WorldToViewport(lose.GetCoinButtonPosition())
        : GameCamera.camera.WorldToViewport(ButtonOf(index switch { 0 => ItemID.glove, 1 => ItemID.crossbomb, _ => ItemID.firework })!.Position);

    /// <summary>
    /// Coins have no booster button, so they fly to the settings button. Null means no button
    /// carries the item, and Give then skips the flight.
    /// </summary>
    private SceneObject? ButtonOf(ItemID item) => item == ItemID.coin ? settingBtn : Array.Find(boosters, button => button.itemID == item)?.Object;

    private void InitializeBoosters()
    {
        foreach (var button in boosters)
            button.Initialize();
        FirstPurchaseGiftReward.onItemEndLocationRequested = BoosterGiftBoxInMain.onItemEndLocationRequested = OnChestBoxItemEndPositionRequest;
    }

    private void OnItemConsumed(ItemID item)
    {
        // The booster has been paid for already; this only reports it.
        if (item is ItemID.glove or ItemID.firework or ItemID.crossbomb)
            Player.Instance.AddAmount(item, 0);
        Controller.ProgressSession.usedBoosterCount++;
        Customer?.Combo();
    }

    private void HandleSpecialBoosterClaimed(SpecialBoosterClaimEvent gift)
    {
        // Read now, because the callback runs only when the flight lands, and the current session
        // may have changed by then.
        var level = Session.level;
        Give(gift.itemID, gift.sprite, gift.count, () => Player.Instance.SaveSpecialGiftReached(level));
    }

    private void Give(ItemID item, Sprite? sprite, int count, Action then)
    {
        if (ButtonOf(item) is not { } target)
        {
            // Without a target only the animation is lost: Arrive still runs, at once, so the gift
            // is credited.
            Log.Error($"SpecialGiftEffect has error: {item}");
            Arrive();
            return;
        }

        var flight = Content.GetItem<SpecialGiftReachEffect>(nameof(SpecialGiftReachEffect), Object.Position)!;
        flight.Setup(item, sprite, target);
        flight.onReach = Arrive;
        flight.Play();

        void Arrive()
        {
            // Only these four kinds are added to the stock here. For another item the sync, the
            // callback and the sound still run.
            if (item is ItemID.coin or ItemID.glove or ItemID.firework or ItemID.crossbomb)
                Player.Instance.AddAmount(item, count);
            CoinBox.StartSync(true);
            then();
            Sounds.Play("BoosterCollection");
        }
    }
}
