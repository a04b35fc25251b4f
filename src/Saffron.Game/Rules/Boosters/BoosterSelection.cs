/*
 * Decides whether one bomb tile is free, unlimited, locked or paid from the inventory, and shows
 * it. Build lays the tile out, Init must then set the lock state, and UpdateInventory redraws it
 * at that point, on inventory changes while enabled, and when the unlimited timer expires. A
 * redraw ends in Select, which owns IsSelected and the tile's colour. The popup reads IsSelected
 * and calls Consume when the player goes on.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>One kind of bomb in the <see cref="BoosterSelector"/>. A free or unlimited one is always taken, and costs nothing.</summary>
public sealed class BoosterSelection : BoosterItem
{
    private Image face = null!;
    private SceneObject counter = null!, plus = null!, selected = null!, lockIcon = null!, free = null!, unlimited = null!;
    private BS_LimitedTimerText unlimitedTimerText = null!;
    private Label amountText = null!;
    private bool unlock;

    public ItemID itemID { get; private set; }

    public bool IsSelected { get; private set; }

    public bool IsFree => FreeBooster.GetResult() == (int)itemID;

    /// <summary>As last shown, so that nobody is charged for a bomb whose time ran out in the frame of the click.</summary>
    public bool IsUnlimited => unlimited.IsActive;

    private bool IsPaid => !IsFree && !IsUnlimited;

    private int Amount => CurrentUser.main[itemID];

    /// <summary>Named after its item.</summary>
    /// <param name="bombs">The templates of which one is drawn.</param>
    public static SceneObject Build(ItemID item, Sprite inFlight, params string[] bombs) => Templates.Build<BoosterSelection>(selection =>
    {
        // The item is set first because Layout takes the icon and the object's name from it.
        selection.itemID = item;
        selection.bombInfos = [.. bombs.Select(bomb => new BombInfo(item, ContentCatalog.Get<IChip>(bomb), inFlight))];
        return selection.Layout();
    });

    public void Init(bool unlock)
    {
        this.unlock = unlock;
        UpdateInventory();
    }

    /// <summary>Also drops a choice made by hand.</summary>
    public void UpdateInventory()
    {
        // Must come first: IsUnlimited reads this object's active state, and the ribbon and IsPaid
        // below depend on it. When a bomb is both free and unlimited, unlimited wins and the free
        // ribbon stays hidden.
        unlimited.SetActive(Player.Instance.IsUnlimitedBombAvailable(itemID));
        free.SetActive(IsFree && !IsUnlimited);
        lockIcon.SetActive(IsPaid && !unlock);
        if (IsUnlimited)
        {
            unlimitedTimerText.Setup(Player.Instance.GetUnlimitedBombExpireTime(itemID));
            unlimitedTimerText.onExpire = UpdateInventory;
        }
        amountText.SetNumber(Amount);
        Select(!IsPaid);
    }

    public void Consume()
    {
        if (IsPaid)
            Player.Instance.AddAmount(itemID, -1);
    }

    protected override void OnEnable() => Player.onInventoryChanged.Add(UpdateInventory);

    protected override void OnDisable() => Player.onInventoryChanged.Remove(UpdateInventory);

    private void Select(bool isOn)
    {
        IsSelected = isOn;
        face.Sprite = Slabs.Matte(isOn ? Accent.Green : Accent.Cream);
        selected.SetActive(isOn);
        // An unlocked paid tile shows exactly one of the two badges: with 3 in stock the counter,
        // with 0 the plus. Other tiles show neither.
        counter.SetActive(IsPaid && unlock && Amount > 0);
        plus.SetActive(IsPaid && unlock && Amount <= 0);
    }

    private void OnClicked()
    {
        // A free or unlimited bomb cannot be deselected by a tap, and a locked one does not react.
        // With none in stock the tap raises the shortage event instead of selecting.
        if (!IsPaid || !unlock)
            return;
        if (Amount > 0)
            Select(!IsSelected);
        else
            EventBus.Raise(new InventoryNotEnoughEvent(itemID));
    }

    private SceneObject Layout() => Tappable(
        Box(204, 222,
            Picture(itemID.Icon(), 152).At(0, Slabs.FaceRise),
            Badge().At(Anchor.BottomRight, -20, 28).As(out counter).As(out amountText),
            PlusBadge().At(Anchor.BottomRight, -20, 28).As(out plus),
            Picture(Icons.Tick, 84).At(Anchor.TopRight, -18, -16).PoppingIn().As(out selected),
            Picture(Icons.Lock, 104).As(out lockIcon),
            Ribbon(Phrase("common/free"), Accent.Purple, 180).At(Anchor.Bottom, 0, 14).As(out free),
            Countdown(width: 216).At(Anchor.Bottom, 10, 14).As(out unlimited).As(out unlimitedTimerText))
        .On(Slabs.Matte(Accent.Cream)).As(out face), OnClicked).Named($"{itemID}");
}
