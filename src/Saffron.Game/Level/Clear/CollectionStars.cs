/*
 * Flies one star from a fixed start to the star counter, over whatever scene is open, and adds it
 * to the player's total on landing. Show loads the scene additively, SceneContent builds its
 * objects and wires them into the component, and OnStart runs Logic, which times the flight and
 * ends in OnReached. Playing is static, so it can be asked without the scene at hand; it turns
 * true before the load and false on Hide or when the component is destroyed.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Home;

namespace Saffron.Game.Level.Clear;

/// <summary>A scene over the home page that flies one star to the star counter and grants it.</summary>
public sealed class CollectionStars : Component
{
    private const string SceneName = nameof(CollectionStars);
    private const float AppearSeconds = 0.3f, WindUpSeconds = 0.16f, RestSeconds = 0.5f;

    private static readonly Vector3 Start = new(0, -3.5f, 0);

    public bool killOnCompleted = true;

    private SceneObject moveEnd = null!, starObject = null!;
    private ParticleEmitter awakeEffect = null!, starReachEffect = null!;

    /// <summary>Gives the star counter's place in the viewport. The home page sets it.</summary>
    public static Func<Vector2>? onMoveEndLocaitionRequested { get; set; }

    public static Action? onReached { get; set; }

    public static bool Playing { get; private set; }

    public static void Show()
    {
        Playing = true;
        World.Load(SceneName, additive: true);
    }

    public static void Hide()
    {
        Playing = false;
        World.Unload(SceneName);
    }

    /// <summary>The top of the screen, until the home page has said otherwise.</summary>
    public static Vector2 GetMoveEndLocation() => onMoveEndLocaitionRequested?.Invoke() ?? Anchor.Top;

    protected override void OnStart() => StartRoutine(Logic());

    /// <summary>
    /// Covers a scene that goes without Hide, which would otherwise leave Playing true.
    /// </summary>
    protected override void OnDestroy() => Playing = false;

    private IEnumerator Logic()
    {
        starObject.Position = awakeEffect.Object.Position = Start;
        // The counter's viewport place becomes a world position once, before the flight, because
        // the tween takes moveEnd as its end.
        moveEnd.Position = Camera.Main!.ViewportToWorld(GetMoveEndLocation());
        starObject.SetActive(true);
        yield return Wait.Seconds(AppearSeconds);
        awakeEffect.Play();
        Sounds.Play("Clear/Fly");
        yield return Wait.Seconds(WindUpSeconds);
        // The star lands about 1.16 s after the start: 0.3 + 0.16 + the tween's 0.7.
        yield return starObject.Require<CurveMoveTween>().Play();
        OnReached();
        yield return Wait.Seconds(RestSeconds);
        if (killOnCompleted)
            Hide();
    }

    private void OnReached()
    {
        // Handlers run before the star is added, so they still see the old total; the refresh
        // event comes after it, so the counter reads the new one.
        onReached?.Invoke();
        starObject.LocalScale = Vector3.Zero;
        Player.Instance.AddStar(1);
        StarBox.onRefreshEvent.Invoke();
        starReachEffect.Play();
        Sounds.Play("Clear/StarLanded");
    }

    public sealed class SceneContent : ISceneContent
    {
        public string Scene => SceneName;

        public void AddTo(SceneDraft scene)
        {
            // Arguments are evaluated in order: moveEnd must be assigned by its box before the
            // star's tween reads it, or the tween would get null.
            var flight = new CollectionStars();
            scene.Add(GameFrame.ScreenCanvas(SceneName, ConstVariable.LAYER_ID_VFX).With(flight).With(
                StarBurst(1.3f).As(out flight.awakeEffect),
                Box(0, 0, StarBurst().As(out flight.starReachEffect)).As(out flight.moveEnd),
                Box(0, 0, Picture(Art.Star, 170).PoppingIn()).Named("Star").Hidden().As(out flight.starObject).With(new CurveMoveTween
                {
                    StartPosition = Start,
                    endLocation = flight.moveEnd,
                    control = new(3, -2, 0),
                    duration = 0.7f,
                    animationCurve = Ease.InQuad,
                })));
        }
    }
}
