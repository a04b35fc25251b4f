/*
 * Links a level's booster buttons with what flies to and from them. Layout must come first, as it
 * makes the buttons, the launcher and the free ads that the other methods use; Initialize then
 * readies the buttons and tells chests where their rewards fly. Unlocked boosters and claimed
 * gifts both pass through Give, which credits the player on arrival and then runs the caller's own
 * step.
 */
using Saffron.Game.Home;
using Saffron.Game.Level.Hud;
using Saffron.Game.Level.Lose;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping.Offers;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Level;

/// <summary>The booster bar of a level's screen, with the gifts that fly to it and the bombs that fly from it.</summary>
public sealed class BoosterDock : Component
{
    private GK_BoosterButton[] boosters = [];
    private BoosterBombLauncher launcher = null!;
    private FreePlayAds freePlayAds = null!;
    private SceneObject settingBtn = null!;

    public SceneObject Layout(SceneObject pauseButton)
    {
        (settingBtn, launcher, freePlayAds) = (pauseButton, new(), new());
        return BoosterBar.Layout(pauseButton, out boosters, (freePlayAds.Layout().With(freePlayAds), FreePlayAds.FirstLevel)).With(this, launcher);
    }

    /// <summary>
    /// The gift is booked and the button unlocked only on arrival, after the amount has been added.
    /// </summary>
    public void UnlcokSpecialBooster(UnlockSpecialBooster.Booster booster) =>
        Give(booster.itemID, booster.sprite, booster.count, () =>
        {
            UnlockSpecialBooster.BookGiven(booster);
            GK_BoosterButton.Unlock(booster.itemID);
        });

    /// <summary>Where a chest's reward flies to, as a point of the viewport.</summary>
    public Vector2 OnChestBoxItemEndPositionRequest(int index) => SessionInfo.current?.rule.GetMode() == PlayingMode.YouLose
        && PopupManager.Instance!.GetPopup<LevelFailPopup>(out var lose)
        ? Camera.Main!.WorldToViewport(lose.GetCoinButtonPosition())
        : GameCamera.camera.WorldToViewport(ButtonOf(index switch { 0 => ItemID.glove, 1 => ItemID.crossbomb, _ => ItemID.firework })!.Position);

    public void Initialize()
    {
        foreach (var button in boosters)
            button.Initialize();
        // Assigned, not added, so the dock initialized last is the one that answers.
        FirstPurchaseGiftReward.onItemEndLocationRequested = BoosterGiftBoxInMain.onItemEndLocationRequested = OnChestBoxItemEndPositionRequest;
    }

    /// <summary>
    /// Must be matched by UnSubscription: the static signals and the event bus would otherwise keep
    /// calling this dock.
    /// </summary>
    public void Subscription()
    {
        Project.onBoosterCreated.Add(launcher.EmitBoosterBomb);
        freePlayAds.onReward.Add(launcher.EmitBoosterBomb);
        BoosterInfoPopup.OnConsumeItem.Add(OnItemConsumed);
        EventBus.Subscription<SpecialBoosterClaimEvent>(HandleSpecialBoosterClaimed);
    }

    public void UnSubscription()
    {
        Project.onBoosterCreated.Remove(launcher.EmitBoosterBomb);
        freePlayAds.onReward.Remove(launcher.EmitBoosterBomb);
        BoosterInfoPopup.OnConsumeItem.Remove(OnItemConsumed);
        EventBus.Unsubscription<SpecialBoosterClaimEvent>(HandleSpecialBoosterClaimed);
    }

    /// <summary>
    /// Coins have no booster button, so they fly to the pause button. An item without a button
    /// gives null, which Give handles.
    /// </summary>
    private SceneObject? ButtonOf(ItemID item) => item == ItemID.coin ? settingBtn : Array.Find(boosters, button => button.itemID == item)?.Object;

    private void OnItemConsumed(ItemID item)
    {
        // The booster has been paid for already; this only reports it.
        if (item is ItemID.glove or ItemID.firework or ItemID.crossbomb)
            Player.Instance.AddAmount(item, 0);
        GameController.Instance.ProgressSession.usedBoosterCount++;
    }

    private void HandleSpecialBoosterClaimed(SpecialBoosterClaimEvent gift)
    {
        // Read before the flight, so the gift is saved for the level where it was claimed even if
        // the session changes meanwhile.
        var level = SessionInfo.current!.level;
        Give(gift.itemID, gift.sprite, gift.count, () => Player.Instance.SaveSpecialGiftReached(level));
    }

    private void Give(ItemID item, Sprite? sprite, int count, Action then)
    {
        if (ButtonOf(item) is not { } target)
        {
            Log.Error($"SpecialGiftEffect has error: {item}");
            // With nowhere to fly, the gift is still handed over, at once.
            Arrive();
            return;
        }

        var flight = Content.GetItem<SpecialGiftReachEffect>(nameof(SpecialGiftReachEffect), Object.Parent!.Position)!;
        flight.Setup(item, sprite, target);
        flight.onReach = Arrive;
        flight.Play();

        void Arrive()
        {
            // Only these four items are credited here; for others the coin sync, the caller's step
            // and the sound still run.
            if (item is ItemID.coin or ItemID.glove or ItemID.firework or ItemID.crossbomb)
                Player.Instance.AddAmount(item, count);
            CoinBox.StartSync(true);
            then();
            Sounds.Play("BoosterCollection");
        }
    }
}
