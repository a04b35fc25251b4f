/*
 * Sends the star and the coins to their counters once the player continues, then leads home.
 * Collect launches copies of the hidden templates into flights, and the landing callbacks release
 * the amounts that the counters hold back. Those amounts, CoinBox.Arriving and StarBox.Arriving,
 * are static and were raised by ClearReward; landing zeroes them, so landing again does nothing.
 */
using Saffron.Game.Home;

namespace Saffron.Game.Level.Clear;

// The rewards were paid with the win: the counters show each as it lands, and what has not landed when the popup goes then.
public sealed partial class LevelClearPopupB
{
    private const int FlyingCoins = 10;
    private const float CoinInterval = 0.01f, CoinsSettleSeconds = 1;

    /// <summary>
    /// True until the first coin lands, which releases the whole sum; the other nine only spark.
    /// </summary>
    [NotCopied] private bool areCoinsArriving;

    protected override void OnRelease() => LandAll();

    protected override void OnDisable()
    {
        base.OnDisable();
        // A destroyed flyer can't report its landing, so LandAll does it in its place. The
        // templates lie outside flights and survive.
        foreach (var flyer in flights.Children)
            flyer.Destroy();
        LandAll();
    }

    private IEnumerator Collect()
    {
        // A quick player still sees the bonus that the win paid.
        ApplyBonus();
        (collecting, areCoinsArriving) = (true, true);
        // Together with the collecting flag, which makes OnCoinX2Rewarded return, this keeps the
        // coins from being doubled in mid-flight.
        coinX2AdBtn.Interactable = false;
        EmitStar();
        yield return EmitCoins();
        GameController.Instance.BackToMain();
        Dismiss();
    }

    private void EmitStar()
    {
        Sounds.Play("Clear/Fly");
        Launch(starEmit, bend: 0, () =>
        {
            Sounds.Play("Clear/StarLanded");
            reachedStarEffect.Play();
            LandStar();
        });
    }

    private IEnumerator EmitCoins()
    {
        for (var coin = 0; coin < FlyingCoins; coin++)
        {
            Launch(coinEmit, bend: Dice.Looks.Range(-1.6f, 1.6f), ReachedCoin);
            yield return Wait.Seconds(CoinInterval);
        }
        // Launching takes 10 × 0.01 = 0.1 s, so about 1.1 s pass before home opens, enough for the
        // coins' 0.7 s and the star's 0.85 s.
        yield return Wait.Seconds(CoinsSettleSeconds);
        CoinBox.StartSync(withAnimation: true);
    }

    private void ReachedCoin()
    {
        reachedCoinEffect.Emit(3);
        if (!areCoinsArriving)
            return;
        areCoinsArriving = false;
        LandCoins();
        CoinBox.CoinReached();
        Sounds.Play("UI/Coins");
    }

    private void Launch(CurveMoveTween template, float bend, Action onLanded)
    {
        var flight = template.Object.Copy(flights).SetActive(true).Require<CurveMoveTween>();
        // Changes the copy only. A bend of 1.6 turns the coin's control of (-2, -1.5) into (-0.4,
        // -0.7), so the coins fan out.
        flight.control += new Vector3(bend, bend / 2, 0);
        flight.onComplete.Add(_ =>
        {
            flight.Kill();
            onLanded();
        });
        flight.Play();
    }

    private static void LandAll()
    {
        LandCoins();
        LandStar();
    }

    private static void LandCoins()
    {
        if (CoinBox.Arriving == 0)
            return;
        // Zeroed before the sync, so that the counter no longer holds the coins back when it
        // refreshes.
        CoinBox.Arriving = 0;
        CoinBox.StartSync(withAnimation: true);
    }

    private static void LandStar()
    {
        if (StarBox.Arriving == 0)
            return;
        StarBox.Arriving = 0;
        StarBox.onRefreshEvent.Invoke();
    }
}
