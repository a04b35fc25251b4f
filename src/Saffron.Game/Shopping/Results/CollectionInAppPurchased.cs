using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Home;

namespace Saffron.Game.Shopping.Results;

/// <summary>
/// A scene on top of the game in which purchased items appear at random and fly to their places. Coins are counted in as
/// they land; the other items are only shown, since the purchase granted them already.
/// </summary>
public sealed class CollectionInAppPurchased : Component
{
    public const string SceneName = nameof(CollectionInAppPurchased);

    private const float Interval = .05f, FlightSeconds = 1, LingerSeconds = 2;

    public UIRect containerRT = null!;
    public SceneObject landingEffect = null!;
    /// <summary>Holds a template for each mapped name; the empty name's is "item".</summary>
    public SceneObject itemDatas = null!;

    /// <summary>What to show: a reward's name and its count.</summary>
    public static IReadOnlyList<(string Name, int Count)> Params { get; private set; } = [];

    /// <summary>Viewport points; the home page answers them.</summary>
    public static Func<Vector2>? onRequestCoinBoxPosition, onRequestPlayButtonPosition;

    public static Signal onCompleted { get; } = new();

    [field: NotCopied]
    private static bool IsEnded { get; set; }

    public static void Began(IReadOnlyList<(string Name, int Count)> list)
    {
        (Params, IsEnded) = (list, false);
        World.Load(SceneName, additive: true);
    }

    public static void End()
    {
        IsEnded = true;
        onCompleted.Invoke();
        World.Unload(SceneName);
    }

    /// <summary>Runs <paramref name="callback"/> once the scene has ended.</summary>
    public static IEnumerator WaitUntil(Action callback)
    {
        yield return Wait.Until(() => IsEnded);
        callback();
    }

    /// <summary>"Coin" is coins, "Daily_Coin" the daily coins; any other name has no picture.</summary>
    public static string MapName(string name) => name switch
    {
        "Coin" => "coin",
        "Daily_Coin" => "mp",
        _ => "",
    };

    public static SceneObject Layout(CollectionInAppPurchased scene) =>
        Overlay("Collection",
                Box(0, 0).Named("Area").Fill(160, 500, 160, 500).As(out scene.containerRT),
                StarBurst(1.4f).Named("Landing").Hidden().As(out scene.landingEffect),
                Box(0, 0).Named("Templates").Hidden().As(out scene.itemDatas).With(
                    Picture(Art.Coin, 120).Named("coin").With(Outlined("", TextSize.Small).At(0, -70).Named("count")),
                    Picture(Art.CoinPile(2), 140).Named("mp").With(Outlined("", TextSize.Small).At(0, -70).Named("count")),
                    Picture(Art.Gift(), 130).Named("item").With(Outlined("", TextSize.Small).At(0, -70).Named("count"))))
            .With(scene);

    protected override void OnStart() => StartRoutine(Play());

    protected override void OnDestroy() => Params = [];

    private IEnumerator Play()
    {
        foreach (var (name, count) in Params)
        {
            StartRoutine(Fly(MapName(name), count));
            yield return Wait.Seconds(Interval);
        }

        yield return Wait.Seconds(LingerSeconds);
        End();
    }

    private IEnumerator Fly(string name, int count)
    {
        if (itemDatas.FindBelow(name.Length > 0 ? name : "item") is not { } template)
            yield break;
        var area = containerRT.Size;
        var item = template.Copy(containerRT.Object).SetActive(true)
            .At(Dice.Looks.Range(-area.X / 2, area.X / 2), Dice.Looks.Range(-area.Y / 2, area.Y / 2)).Scaled(0);
        item.FindBelow("count")?.Require<Label>().Text = name == "coin" ? $"{count}" : $"x{count}";
        var end = (name == "coin" ? onRequestCoinBoxPosition : onRequestPlayButtonPosition)?.Invoke() ?? Anchor.Bottom;
        item.ScaleTo(1, FlightSeconds / 3);
        yield return item.MoveTo(Camera.Main!.ViewportToWorld(end), FlightSeconds).Eased(Ease.InBack);
        if (name == "coin")
        {
            CoinBox.EarnCoin(count);
            CoinBox.StartSync(withAnimation: true);
            CoinBox.CoinReached();
        }

        var landing = landingEffect.Copy(containerRT.Object).SetActive(true);
        landing.Position = item.Position;
        landing.Require<ParticleEmitter>().Play();
        item.Destroy();
        yield return Wait.Seconds(FlightSeconds);
        landing.Destroy();
    }

    /// <summary>The scene, on top of the game.</summary>
    public sealed class Content : ISceneContent
    {
        public string Scene => SceneName;

        public void AddTo(SceneDraft scene)
        {
            var root = new CollectionInAppPurchased();
            scene.Add(GameFrame.ScreenCanvas(Scene, ConstVariable.LAYER_ID_VFX).With(Layout(root)));
        }
    }
}
