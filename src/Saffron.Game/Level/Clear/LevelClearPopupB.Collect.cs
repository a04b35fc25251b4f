using Saffron.Game.Home;

namespace Saffron.Game.Level.Clear;

// The rewards are granted as they land. What has not landed when the popup goes is granted then.
public sealed partial class LevelClearPopupB
{
    private const int FlyingCoins = 10;
    private const float CoinInterval = 0.01f, CoinsSettleSeconds = 1;

    [NotCopied] private int coinsOwed;
    [NotCopied] private bool isStarOwed;

    protected override void OnRelease() => GrantAll();

    protected override void OnApplicationQuit() => GrantAll();

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var flyer in flights.Children)
            flyer.Destroy();
    }

    private IEnumerator Collect()
    {
        // A quick player does not lose the bonus that was still to be shown.
        ApplyBonus();
        (collecting, coinsOwed, isStarOwed) = (true, rewardCoins, true);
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
            GrantStar();
        });
    }

    private IEnumerator EmitCoins()
    {
        for (var coin = 0; coin < FlyingCoins; coin++)
        {
            Launch(coinEmit, bend: Dice.Looks.Range(-1.6f, 1.6f), ReachedCoin);
            yield return Wait.Seconds(CoinInterval);
        }
        yield return Wait.Seconds(CoinsSettleSeconds);
        CoinBox.StartSync(withAnimation: true);
    }

    private void ReachedCoin()
    {
        reachedCoinEffect.Emit(3);
        if (coinsOwed == 0)
            return;
        GrantCoins();
        CoinBox.CoinReached();
        Sounds.Play("UI/Coins");
    }

    private void Launch(CurveMoveTween template, float bend, Action onLanded)
    {
        var flight = template.Object.Copy(flights).SetActive(true).Require<CurveMoveTween>();
        flight.control += new Vector3(bend, bend / 2, 0);
        flight.onComplete.Add(_ =>
        {
            flight.Kill();
            onLanded();
        });
        flight.Play();
    }

    private void GrantAll()
    {
        GrantCoins();
        GrantStar();
    }

    private void GrantCoins()
    {
        if (coinsOwed == 0)
            return;
        CoinBox.EarnCoin(coinsOwed);
        coinsOwed = 0;
        CoinBox.StartSync(withAnimation: true);
    }

    private void GrantStar()
    {
        if (!isStarOwed)
            return;
        isStarOwed = false;
        Player.Instance.AddStar(1);
        StarBox.onRefreshEvent.Invoke();
    }
}
