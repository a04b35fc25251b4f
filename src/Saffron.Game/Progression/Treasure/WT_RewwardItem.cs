/*
 * Builds the picture cards of the treasure's rewards and writes their amounts. A static factory
 * returns a box whose labels start empty, with this component attached; Init then fills them
 * according to the reward's type. The two steps meet only through the labels and object names in
 * the box, so a layout and the code that fills it must change together.
 */
using static Saffron.Game.Progression.Treasure.WeeklyTreasure;

namespace Saffron.Game.Progression.Treasure;

/// <summary>What a card shows of its reward.</summary>
public sealed class WT_RewwardItem : Component
{
    public static SceneObject Single(ItemID item) =>
        Box(300, 220, Picture(item.Icon(), 170).At(0, 20), Outlined("", TextSize.Small).Named("count").At(70, -70)).Named(item.ToString()).With(new WT_RewwardItem());

    public static SceneObject Coins() =>
        Box(300, 220, Picture(Art.CoinPile(3), 190).At(0, 24), Outlined("", TextSize.Small).Named("count").At(0, -76)).Named("Coins").With(new WT_RewwardItem());

    /// <summary>
    /// Has no label, which is why Init writes nothing for a chest.
    /// </summary>
    public static SceneObject Chest() =>
        Box(300, 220, Picture(Art.Chest(ChestColor.Purple), 210).At(0, 0).Wiggling()).Named("Chest").With(new WT_RewwardItem());

    public static SceneObject Boosters() =>
        Box(300, 220,
            Picture(ItemID.linebomb.Icon(), 120).At(-90, 10).Tilted(10),
            Picture(ItemID.rainbow.Icon(), 120).At(90, 10).Tilted(-10),
            Picture(ItemID.simplebomb.Icon(), 130).At(0, 30),
            Outlined("", TextSize.Small).Named("count").At(0, -76))
        .Named("Boosters").With(new WT_RewwardItem());

    /// <summary>
    /// SetIAP finds the amounts by these row names and by "count" beneath them; renaming one leaves
    /// its amount blank without an error. The "hammer" row draws the glove's icon.
    /// </summary>
    public static SceneObject Store() =>
        Box(340, 230,
            Row(Picture(Art.Coin, 80), Outlined("", TextSize.Medium).Named("count")).Named("coin").Gap(6).At(0, 64),
            Row(Picture(ItemID.simplebomb.Icon(), 84), Outlined("", TextSize.Medium).Named("count")).Named("simplebomb").Gap(4).At(-76, -34),
            Row(Picture(ItemID.glove.Icon(), 84), Outlined("", TextSize.Medium).Named("count")).Named("hammer").Gap(4).At(84, -34))
        .Named("Store").With(new WT_RewwardItem());

    public void Init(RewardItem item)
    {
        switch (item.Type)
        {
            case RewardType.Hammer or RewardType.Booster or RewardType.CrossBomb or RewardType.Lamp:
                // Single and Boosters each hold one label, so a booster trio shows one count for
                // its three pictures.
                foreach (var label in Object.GetAllInChildren<Label>())
                    SetBombCount(label, item.count);
                break;
            case RewardType.Coin:
                SetCoin(Object.GetInChildren<Label>(), item.count);
                break;
            case RewardType.Chestbox:
                break;
            default:
                // A type not listed above is taken for a store card, so a new ordinary reward
                // needs its own case.
                SetIAP(item.Type);
                break;
        }
    }

    /// <summary>The card's amounts, their digits larger than their sign, which takes the label's own size: the labels are smaller.</summary>
    public static readonly AmountFormat Amounts = new("x<size=50>{0}</size>", "+<size=50>{0}</size>", TimeExtension.TimeToString);

    /// <summary>
    /// A card without the label is passed over.
    /// </summary>
    public static void SetCoin(Label? text, int count) => text?.Text = Amounts.Text(ItemID.coin, count);

    public static void SetBombCount(Label? text, int count) => text?.Text = Amounts.Things.FormatText(count);

    /// <summary>A store card shows the pack it sells, whatever count the list gives it.</summary>
    public void SetIAP(RewardType type)
    {
        var (coins, bombs) = WeeklyTreasureGrants.StorePack(type);
        SetCoin(Object.FindBelow("coin")?.FindBelow("count")?.Get<Label>(), coins);
        SetBombCount(Object.FindBelow("simplebomb")?.FindBelow("count")?.Get<Label>(), bombs);
        // StorePack sums only coins and simple bombs, so this row repeats the bomb count and
        // relies on the product holding as many gloves.
        SetBombCount(Object.FindBelow("hammer")?.FindBelow("count")?.Get<Label>(), bombs);
    }
}
