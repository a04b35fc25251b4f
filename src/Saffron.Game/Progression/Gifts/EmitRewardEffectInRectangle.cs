/*
 * Copies a reward label onto this object for each gift, then lets a ghost effect carry it off and
 * remove it.
 */
using Saffron.Game.Core.UI.Animators;

namespace Saffron.Game.Progression.Gifts;

/// <summary>Lets likenesses of rewards drift up from all over its rectangle.</summary>
public sealed class EmitRewardEffectInRectangle : Component
{
    private const int Order = 2000;

    public static readonly AmountFormat Amounts = new("x{0}", "+{0}", TimeExtension.TimeToString);

    public void Emit(List<Gift> rewards)
    {
        foreach (var (index, gift) in rewards.Index())
        {
            // Indexes 7 and 8 show as the boosters behind them; 9, 10 and unknown gifts are left
            // out.
            if (!BoosterGiftBoxInMain.TryConvertIndexToItemID(gift.Index, out var item))
                continue;
            var label = Reward(item, format: Amounts).With(new Canvas { OverridesSorting = true, Layer = ConstVariable.LAYER_ID_POPUP, Order = Order }).Copy(Object);
            label.Require<RewardView>().Show(item.Icon(), Amounts.Text(item, gift.Count));
            // The first sits at the anchor, the others up to one full width and height to either
            // side.
            label.Rect.AnchoredPosition = index == 0 ? default : new Vector2(Dice.Looks.Range(-1f, 1), Dice.Looks.Range(-1f, 1)) * Object.Rect.Size;
            label.Add(new UIEffect_Ghost { offset = Vector3.UnitY, killOnComplete = true }).Play();
        }
    }
}
