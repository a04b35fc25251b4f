/*
 * Plays the coin drop for the bank: the waiting coins are credited first, then ten coin flights
 * and a counting label run side by side. Logic ends only when no flight is left and the counter
 * has finished, after which the base class unloads the scene. Layout builds that scene and
 * connects the number animation to the label.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Core.UI.Animators;

namespace Saffron.Game.Progression.Piggy;

/// <summary>Ten coins fly into the bank while its counter counts up to the new amount.</summary>
public sealed class PiggyBankCollection_B : PiggyBankBaseCollection
{
    private const int CoinCount = 10;
    private const float CoinInterval = 0.01f, Linger = 1, CountDelay = 0.3f, CountsPerSecond = 2, FlightSeconds = 0.7f;

    public Label coinCounter = null!;
    public SceneObject coinEmitter = null!, coinObj = null!;
    public ParticleEmitter reachPS = null!;
    /// <summary>
    /// Logic waits for this to turn false, which CoinTextAnimation does as its last step.
    /// </summary>
    [NotCopied] public bool waitingCoinTextAnim = true;

    /// <summary>
    /// Coins still in the air: Fly raises it at the start and lowers it after the landing.
    /// </summary>
    [NotCopied] private int flying;

    /// <summary>
    /// The animation passes fractions; the cast drops them, so 3120.8 shows as 3120.
    /// </summary>
    public void OnRewardCoinValueChanged(float value) => coinCounter.Text = $"{(int)value}";

    protected override IEnumerator Logic()
    {
        var bank = PiggyBankUtil.Main;
        // Read before the coins are credited, or the count would start from the new amount.
        var from = bank?.Current?.coin ?? 0;
        coinCounter.Text = $"{from}";
        var added = bank?.willCollectingCount ?? 0;
        // Credited and saved before anything flies, so the coins do not depend on the show being
        // played to its end.
        bank?.CollectCoinsInPiggyBank(added);
        bank?.willCollectingCount = 0;
        // Capped like the bank itself: 4900 coins and a drop of 500 count up to 5000, not 5400.
        StartRoutine(CoinTextAnimation(from, Math.Min(PiggyBankUtil.CoinMax, from + added)));

        for (var i = 0; i < CoinCount; i++)
        {
            StartRoutine(Fly());
            // The gaps widen from 0 to 0.09 seconds, so the coins leave in a burst that thins out,
            // about 0.45 seconds in all.
            yield return Wait.Seconds(i * CoinInterval);
        }

        yield return Wait.Seconds(Linger);
        yield return Wait.Until(() => !waitingCoinTextAnim && flying == 0);
    }

    private IEnumerator Fly()
    {
        flying++;
        var coin = coinObj.Copy(coinEmitter).SetActive(true);
        coin.Position = coinObj.Position;
        var flight = coin.Require<CurveMoveTween>();
        (flight.StartPosition, flight.EndPosition) = (coinObj.Position, reachPS.Object.Position);
        yield return flight.Play();
        Sounds.Play("PiggyBank/Reach");
        reachPS.Play();
        coin.Destroy();
        flying--;
    }

    private IEnumerator CoinTextAnimation(int from, int to)
    {
        waitingCoinTextAnim = true;
        yield return Wait.Seconds(CountDelay);
        // A label without a number animation skips the count, yet the flag below is still cleared,
        // so Logic does not wait forever.
        if (coinCounter.Get<NumberAnimation>() is { } counter)
        {
            counter.Setup(from, to, CountsPerSecond);
            yield return counter.Play();
        }

        waitingCoinTextAnim = false;
    }

    /// <summary>The collection scene: the bank in the middle of the screen, and the coins that fly into it.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => PiggyBankUtil.GetCollectionSceneName();

        public void AddTo(SceneDraft scene)
        {
            // Made first, because the scene parts below fill its fields as they are built.
            var collection = new PiggyBankCollection_B();
            var flight = new CurveMoveTween { duration = FlightSeconds, isRelative = true, control = new(1.5f, 2, 0), animationCurve = Ease.InQuad };
            scene.Add(GameFrame.ScreenCanvas(Scene, ConstVariable.LAYER_ID_POPUP, 500).With(collection).With(
                Dim(),
                Picture("piggy/piggy-bank", 420).At(0, 120).Bobbing(),
                Amount(Art.Coin, size: TextSize.Huge).At(0, -180).As(out collection.coinCounter),
                StarBurst().At(0, 120).As(out collection.reachPS),
                Overlay("Coins").As(out collection.coinEmitter),
                Box(0, 0, Picture(Art.Coin, 110)).Named("Coin").At(0, -700).With(flight).Hidden().As(out collection.coinObj)));
            collection.coinCounter.Object.Add(new NumberAnimation()).onValueChanged.Add(collection.OnRewardCoinValueChanged);
        }
    }
}
