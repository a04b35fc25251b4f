/*
 * Init shows the item's icon and amount and grants the reward without waiting for the animation,
 * so a second call would grant it again. Launch plays the clip, and a timer rather than the clip's
 * end marks the effect complete.
 */
using Saffron.Game.Home;

namespace Saffron.Game.Board.Effects;

/// <summary>Grants a reward, and shows it floating up from where it was claimed.</summary>
public sealed class CollectionUIGhostEffect : IEffect
{
    public const float Seconds = 1;

    public Image _targetImage = null!;
    public Label _counter = null!;

    private bool _isComplete;

    public void Init(ItemID itemID, int count)
    {
        _targetImage.Sprite = itemID.Icon();
        _counter.Text = (itemID == ItemID.coin ? "+{0}" : "<size=35>x</size>{0}").FormatText(count);
        if (itemID != ItemID.coin)
        {
            // Only coins go on to CoinBox below; with no Player instance nothing is added.
            Player.Instance?.AddAmount(itemID, count);
            return;
        }
        CoinBox.EarnCoin(count);
        CoinBox.StartSync(true);
        CoinBox.CoinReached();
    }

    public override bool IsComplete() => _isComplete;

    public override void Launch()
    {
        Require<ClipPlayer>().Play();
        After(Seconds, () => _isComplete = true);
    }
}
