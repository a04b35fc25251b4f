using Saffron.Game.Shopping;
using static Saffron.Game.Progression.Treasure.WeeklyTreasure;

namespace Saffron.Game.Progression.Treasure;

/// <summary>
/// Lays the chain out as a winding path, two cards a row, left to right and then back, and moves it on after each claim so
/// that the current card always stands first.
/// </summary>
public sealed class WT_RewardView : Component
{
    public const float WIDTH = 400, HEIGHT = 322, PADDING_LEFT = 84, HORIZONTAL_SPACE = 20, VERTICAL_SPACE = 18;
    public const int SlotCount = 40;

    private const float RowStep = HEIGHT + VERTICAL_SPACE, RightColumn = WIDTH + PADDING_LEFT + HORIZONTAL_SPACE;
    private const float BeforeMove = 0.75f;

    // At least three whole rows of the path are in view and the top strip of the next, its frames and padlocks, so that the path
    // plainly goes on; the popup stretches the view to the page's foot, so no empty band lies under a row cut at its edge. The content
    // starts half the left padding in, so the two columns are centred.
    private const float ViewWidth = PADDING_LEFT + 2 * WIDTH + HORIZONTAL_SPACE, ViewHeight = 3 * RowStep + NextRowPeek + Margin, Margin = 44;
    private const float NextRowPeek = 96;

    public SceneObject hammer = null!, coin = null!, chestBox = null!, store = null!, booster = null!, crossBomb = null!, lamp = null!;
    public SceneObject card = null!;
    public UIRect content = null!;
    public List<WT_RewardCard> cards = [];
    [NotCopied] public WeeklyTreasure weeklyTreasure = null!;

    [field: NotCopied]
    public static WT_RewardView? Instance { get => field.OrNull(); private set; }

    public int Current => weeklyTreasure.Current;

    /// <summary>The home slot of a place along the path, from the content's top left.</summary>
    public static Vector2 SlotPosition(int index)
    {
        var (pair, i) = Math.DivRem(index, 4);
        return i switch
        {
            0 => new(PADDING_LEFT, -2 * pair * RowStep),
            1 => new(RightColumn, -2 * pair * RowStep),
            2 => new(RightColumn, -(2 * pair + 1) * RowStep),
            _ => new(PADDING_LEFT, -(2 * pair + 1) * RowStep),
        };
    }

    public static SceneObject View()
    {
        var view = new WT_RewardView();
        return Box(ViewWidth, ViewHeight,
            Box(0, 0).Named("Content").Dock(Anchor.TopLeft, -PADDING_LEFT / 2, -Margin).As(out view.content),
            Box(0, 0).Named("Templates").Hidden().With(
                WT_RewardCard.Template().As(out view.card),
                WT_RewwardItem.Single(ItemID.glove).As(out view.hammer),
                WT_RewwardItem.Coins().As(out view.coin),
                WT_RewwardItem.Chest().As(out view.chestBox),
                WT_RewwardItem.Store().As(out view.store),
                WT_RewwardItem.Boosters().As(out view.booster),
                WT_RewwardItem.Single(ItemID.crossbomb).As(out view.crossBomb),
                WT_RewwardItem.Single(ItemID.firework).As(out view.lamp)))
            .Named("Chain").With(new RectMask(), view);
    }

    public void CreateCards()
    {
        foreach (var old in cards)
            old.Object.Destroy();
        cards.Clear();
        for (var index = 0; index < SlotCount; index++)
        {
            var slot = card.Copy(content.Object).Named($"c_{index}").Dock(Anchor.TopLeft, SlotPosition(index).X, SlotPosition(index).Y);
            var one = slot.Require<WT_RewardCard>();
            (one.id, one.originalPosition) = (index, SlotPosition(index));
            slot.SetActive(false);
            cards.Add(one);
        }
    }

    public void InitCardsWithData()
    {
        var list = weeklyTreasure.Data.list;
        for (var i = 0; i < list.Count && i < cards.Count; i++)
        {
            cards[i].Object.SetActive(true);
            cards[i].Init(this, TemplateOf(list[i].Type), list[i]);
        }
    }

    public SceneObject TemplateOf(RewardType type) => type switch
    {
        RewardType.Hammer => hammer,
        RewardType.Coin => coin,
        RewardType.Chestbox => chestBox,
        RewardType.Booster => booster,
        RewardType.CrossBomb => crossBomb,
        RewardType.Lamp => lamp,
        _ => store,
    };

    /// <summary>Puts every card at once where it stands for the current index; the opened ones go.</summary>
    public void Show()
    {
        foreach (var one in cards.Where(one => one.Object.IsActive))
        {
            var place = one.id - Current;
            one.Object.Rect.AnchoredPosition = SlotPosition(Math.Max(place, 0));
            if (place < 0)
                one.Object.SetActive(false);
        }

        if (Current < cards.Count)
            cards[Current].Show(isCurrent: true);
    }

    /// <summary>Opens the current card and moves the chain on. The first step runs at once.</summary>
    public void Reward() => StartRoutine(Claim());

    public void Purchase(ProductID productID)
    {
        WeeklyTreasureUtil.PurchasingCard = Current;
        IAPManager.Instance?.SetPosition(PurchasePosition.WeeklyTreasure);
        IAPManager.Instance?.OnPurchaseClicked(productID);
    }

    protected override void OnConstruct() => Instance = this;

    protected override void OnEnable() => ShopItem.OnItemPurchaseBeganEvent.Add(Purchase);

    protected override void OnDisable() => ShopItem.OnItemPurchaseBeganEvent.Remove(Purchase);

    private IEnumerator Claim()
    {
        var opened = Current;
        if (opened < cards.Count)
            cards[opened].Get();
        weeklyTreasure.Current = opened + 1;
        if (Current < cards.Count && cards[Current].Object.IsActive)
            cards[Current].Unlock();
        yield return Wait.Seconds(BeforeMove);

        Sounds.Play("Weeklytreasure/Move");
        var moving = cards.Skip(Current).Where(one => one.Object.IsActive).ToList();
        var from = moving.Select(one => one.Object.Rect.AnchoredPosition).ToList();
        for (var t = 0f; ; t += Time.Delta)
        {
            var k = Math.Min(t, 1);
            for (var i = 0; i < moving.Count; i++)
                moving[i].Object.Rect.AnchoredPosition = Vector2.Lerp(from[i], SlotPosition(moving[i].id - Current), Ease.InOutCubic.Evaluate(k));
            if (k >= 1)
                break;
            yield return null;
        }

        if (opened < cards.Count)
            cards[opened].Object.SetActive(false);
    }
}
