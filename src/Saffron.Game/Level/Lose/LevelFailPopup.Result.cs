using Saffron.Game.Home;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Level.Lose;

// The one outcome that all the popups of the lose flow decide, and the ways of paying for a continue.
public sealed partial class LevelFailPopup
{
    public const int UsualMoves = 5, PromotedMoves = 15;

    private static ResultCode _resultCode;
    private static int _extraMovesCount = UsualMoves;

    /// <summary>Analytics send the names of the continues.</summary>
    public enum ResultCode { Wait, Exit, ExtraMoveByCoin, ExtraMoveByRewardedAd, ExtraMoveByIAP, TryAgain }

    public static bool HasContinue => _resultCode is ResultCode.ExtraMoveByCoin or ResultCode.ExtraMoveByRewardedAd or ResultCode.ExtraMoveByIAP;

    /// <summary>The result as the level's rule wants it.</summary>
    public static LoseChoice Choice => HasContinue ? LoseChoice.Continue : _resultCode == ResultCode.TryAgain ? LoseChoice.Retry : LoseChoice.GiveUp;

    private static LevelProgressSession Progress => GameController.Instance.ProgressSession;

    public static ResultCode GetResult() => _resultCode;

    public static bool Wait() => _resultCode == ResultCode.Wait;

    public static void ResetResult() => _resultCode = ResultCode.Wait;

    /// <summary>False, with nothing changed, once a continue has been paid for.</summary>
    public static bool SetResult(ResultCode result)
    {
        if (HasContinue)
            return false;
        _resultCode = result;
        return true;
    }

    public static int GetExtraMovesCount() => _extraMovesCount;

    public static int GetContinuePrice() => Progress.noMovesCount switch { 1 => 500, 2 => 900, 3 => 1400, _ => 2000 };

    /// <summary>False when a continue is already set, or the player is short of coins.</summary>
    public static bool ContinueByCoin(int price) => !HasContinue && Spend(price) && SetResult(ResultCode.ExtraMoveByCoin);

    /// <summary>Plays a rewarded ad, unless a continue is already set.</summary>
    public static void OfferAd(string placement, Action onRewarded)
    {
        if (!HasContinue)
            Advertisement.OfferRewarded(onRewarded, placement);
    }

    /// <summary>Sends a player who is short of coins to the shop instead.</summary>
    internal static bool Spend(int price)
    {
        if (Player.Instance.Coin < price)
        {
            EventBus.Raise(new InventoryNotEnoughEvent(ItemID.coin));
            return false;
        }
        CoinBox.EarnCoin(-price);
        CoinBox.StartSync(withAnimation: true);
        return true;
    }
}
