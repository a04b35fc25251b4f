namespace Saffron.Game.Rules.Boosters;

/// <summary>A button of the booster bar. It shows a lock, the count, or a plus that leads to the shop.</summary>
public sealed class GK_BoosterButton : Component
{
    private static readonly Signal<ItemID> onUnlocked = new();

    private static readonly Clip Beckon = new Clip("BoosterBtn_HitMe").On("Icon")
        .Scale((0, 1), (.15, 1.3, Ease.OutQuad), (.6, 1)).Rotate(Keys.Wobble(16, .6));

    public ItemID itemID;
    public BoosterPanel.Type type = BoosterPanel.Type.MultipleUse;

    private Image icon = null!;
    private SceneObject counter = null!, shop = null!, lockIcon = null!;

    public bool locked { get; private set; }

    /// <summary>Named after its item.</summary>
    public static SceneObject Build(ItemID item) => Templates.Build<GK_BoosterButton>(button => button.Layout(item));

    /// <summary>Unlocks the buttons of an item in the middle of a level.</summary>
    public static void Unlock(ItemID itemID) => onUnlocked.Invoke(itemID);

    /// <summary>Readies it for the level that has just been created.</summary>
    public void Initialize()
    {
        StopAllRoutines();
        Require<ClipPlayer>().Rewind();
        // A mini-game has no place in the campaign, so it goes by how far the player has come.
        var level = SessionInfo.current!.design.IsMiniGame ? Player.Instance.GetLatestLevelNumber() : SessionInfo.current.level;
        var unlockLevel = UnlockSpecialBooster.LevelOf(itemID);
        Unlock(level > unlockLevel || (level == unlockLevel && !UnlockSpecialBooster.CanUnlockOnLevel(level)));
    }

    public void Unlock(bool unlock)
    {
        locked = !unlock;
        lockIcon.SetActive(locked);
        (icon.Grey, icon.Alpha) = locked ? (1, .45f) : (0, 1f);
        OnBoosterAmountChanged(itemID);
    }

    public int GetInventory() => Player.IsInitialized ? (int)Player.Instance.GetItemAmount(itemID) : 0;

    /// <summary>Wiggles for attention.</summary>
    public void HitMe()
    {
        if (BoosterAssistant.main.boosterMode is null && !locked && Require<ClipPlayer>() is { IsPlaying: false } animator)
            animator.Play(Beckon);
    }

    protected override void OnWake()
    {
        Player.OnBoosterChangedEvent.Add(OnBoosterAmountChanged);
        onUnlocked.Add(HandleUnlocked);
    }

    protected override void OnDestroy()
    {
        Player.OnBoosterChangedEvent.Remove(OnBoosterAmountChanged);
        onUnlocked.Remove(HandleUnlocked);
    }

    private void HandleUnlocked(ItemID item)
    {
        if (item == itemID)
            Unlock(true);
    }

    private void OnBoosterAmountChanged(ItemID item)
    {
        if (item != itemID)
            return;
        // By scale: the counter must stay awake to notice the first item.
        counter.Scaled(!locked && GetInventory() > 0 ? 1 : 0);
        shop.SetActive(!locked && GetInventory() <= 0);
    }

    private IEnumerator DoClick()
    {
        if (BoosterInfoPopup.Showing)
        {
            var wasThisOne = SessionInfo.current?.mBooster?.itemID == itemID;
            BoosterUI.main?.Cancel();
            // The rule forgets what is armed as the running booster ends.
            yield return Wait.While(() => BoosterInfoPopup.Showing);
            yield return null;
            if (wasThisOne)
                yield break;
        }
        if (GetInventory() <= 0)
            EventBus.Raise(new InventoryNotEnoughEvent(itemID));
        else
            BoosterAssistant.Arm(BoosterPanel.TemplatesOf(type).Find(template => template.itemID == itemID));
    }

    private void BtnClicked() => StartRoutine(DoClick());

    private SceneObject Layout(ItemID item)
    {
        itemID = item;
        return Tappable(
            Box(180, 196,
                Picture(item.Icon(), 136).Named("Icon").At(0, Slabs.FaceRise).As(out icon),
                Box(0, 0, GameItemCounter.Build(item).At(0, 0)).At(Anchor.BottomRight, -14, 26).As(out counter),
                PlusBadge().At(Anchor.BottomRight, -14, 26).As(out shop).Hidden(),
                Overlay("Lock",
                    Picture(Icons.Lock, 96).At(0, 24),
                    Outlined(Phrase("booster/unlock-level", UnlockSpecialBooster.LevelOf(item)), TextSize.Small).At(0, -46)).As(out lockIcon).Hidden())
            .On(Slabs.Matte(Accent.Cream)), BtnClicked).Named($"{item}").With(new ClipPlayer());
    }
}
