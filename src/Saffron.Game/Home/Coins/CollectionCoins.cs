namespace Saffron.Game.Home.Coins;

/// <summary>A scene over the home page that offers to double some coins for an ad, then flies them to the counter.</summary>
public sealed class CollectionCoins : Component
{
    private const string SceneName = "CollectionCoins";
    private const int CoinCount = 10;
    private const float IntervalEmitCoin = 0.01f, CoinAwakeDuration = 0.5f, FlightSeconds = 0.6f, LingerSeconds = 2;

    public ClearCoinReward coinReward = null!;

    private SceneObject coinObject = null!, coinReachEffect = null!;
    private int _coinObjCount;

    public static CollectionCoins? main { get; private set; }

    public static bool WithX2Ad { get; private set; } = true;

    public static bool Playing { get; private set; }

    public static Action? onDoubleRward { get; set; }

    /// <summary>Called shortly before the first coin lands: the time to grant them.</summary>
    public static Action? onReach { get; set; }

    public static Action? onComplete { get; set; }

    public static void Show(bool withX2Ad)
    {
        (main, WithX2Ad, Playing) = (null, withX2Ad, true);
        World.Load(SceneName, additive: true);
    }

    public static void Hide()
    {
        Playing = false;
        World.Unload(SceneName);
    }

    /// <summary>
    /// The whole collection, up to the grant. The coins are granted even if the caller stops waiting, and <paramref name="onGranted"/>
    /// books what they pay for in the same frame.
    /// </summary>
    public static IEnumerator Collect(int coins, bool withX2Ad, Action? onGranted = null)
    {
        yield return Routine.StartDetached(Grant(coins, withX2Ad, onGranted));
    }

    protected override void OnStart()
    {
        main = this;
        StartRoutine(Run());
    }

    protected override void OnDestroy()
    {
        if (main == this)
            (main, Playing) = (null, false);
    }

    private static IEnumerator Grant(int coins, bool withX2Ad, Action? onGranted)
    {
        var (amount, hasReached) = (coins, false);
        Show(withX2Ad);
        yield return Wait.Until(() => main is not null);
        var scene = main!;
        if (withX2Ad)
            scene.coinReward.SetupWithDefault().SetReward(coins, isDouble: false);
        (onDoubleRward, onReach) = (() => amount = 2 * coins, () => hasReached = true);
        yield return Wait.Until(() => hasReached || main != scene);
        CoinBox.EarnCoin(amount);
        onGranted?.Invoke();
        CoinBox.StartSync(withAnimation: true);
        CoinBox.CoinReached();
    }

    private IEnumerator Run()
    {
        if (WithX2Ad)
        {
            coinReward.onDoubleReward = () => onDoubleRward?.Invoke();
            coinReward.Object.SetActive(true);
            yield return Wait.While(() => coinReward.Object.IsActive);
        }

        Sounds.Play("UI/Coins");
        for (var i = 0; i < CoinCount; i++)
            StartRoutine(Fly(IntervalEmitCoin * i));
        yield return Wait.Seconds(FlightSeconds);
        if (main == this)
            onReach?.Invoke();
        yield return Wait.Until(() => _coinObjCount <= 0);
        onComplete?.Invoke();
        yield return Wait.Seconds(LingerSeconds);

        // A later collection may have begun meanwhile; the older scene is the one that goes.
        if (main == this)
            Hide();
        else
            World.Unload(SceneName);
    }

    private IEnumerator Fly(float delay)
    {
        _coinObjCount++;
        yield return Wait.Seconds(delay);
        var coin = coinObject.Copy(Object);
        coin.Rect.AnchoredPosition = new Vector2(Dice.Looks.Range(-1.5f, 1.5f), Dice.Looks.Range(0f, 2f)) * Sprite.ArtUnitsPerWorldUnit;
        coin.SetActive(true);
        yield return Wait.Seconds(CoinAwakeDuration);

        var flight = coin.Require<CurveMoveTween>();
        (flight.StartPosition, flight.EndPosition) = (coin.Position, MainScene.Instance?.coinIcon.Position ?? coin.Position);
        yield return flight.Play();
        _coinObjCount--;
        Sounds.Play("UI/Coin");
        coinReachEffect.Copy(Object).SetActive(true).Position = flight.EndPosition;
        coin.Destroy();
    }

    public sealed class Layout : ISceneContent
    {
        // Low enough for the notice that there is no ad to show over it.
        private const int UnderPopups = 500;

        public string Scene => SceneName;

        public void AddTo(SceneDraft scene)
        {
            var collection = new CollectionCoins();
            var flight = new CurveMoveTween { duration = FlightSeconds, isRelative = true, control = new(-1.5f, -1, 0), animationCurve = Ease.InQuad };
            scene.Add(GameFrame.ScreenCanvas(SceneName, ConstVariable.LAYER_ID_POPUP, UnderPopups).With(collection).With(
                ClearCoinReward.View().Hidden().As(out collection.coinReward),
                Box(0, 0, Picture(Art.Coin, 110).PoppingIn()).Named("Coin").With(flight).Hidden().As(out collection.coinObject),
                CoinEffect.Glint().Hidden().As(out collection.coinReachEffect)));
        }
    }
}
