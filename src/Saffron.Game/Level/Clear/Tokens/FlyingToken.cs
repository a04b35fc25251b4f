using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>The token of a timed feature: its emblem, its time left, and what the level earned flying into it.</summary>
/// <param name="reward">The picture of what is earned.</param>
public abstract class FlyingToken(Accent accent, Sprite emblem, Sprite reward) : CollectEventObject
{
    private const float FlightSeconds = 0.9f;

    // From half size and back to it, never smaller, so that its count stays readable all the way.
    private static readonly Curve Swell = new((0, .5), (.25, 1.1, Ease.OutBack), (.7, 1), (1, .5));

    private BS_LimitedTimerText timerText = null!;
    private SceneObject rewardObject = null!, target = null!;
    private ParticleEmitter reachEffect = null!;

    /// <summary>In Unix seconds.</summary>
    protected abstract long ExpireTime { get; }

    protected override SceneObject Layout()
    {
        var plaque = Plaque(accent, emblem, Countdown(width: 230).As(out timerText)).As("Emblem", out target);
        return plaque.With(
            StarBurst().At(0, 50).As(out reachEffect),
            Amount(reward).At(Anchor.Bottom, 0, -80).Hidden().As(out rewardObject).With(
                new Bezier { endLocation = target, duration = FlightSeconds, ease = Ease.InCubic, controlPosition1 = new(0.6f, -0.3f, 0), controlPosition2 = new(1, 1.4f, 0) },
                new ScaleAnimation { duration = FlightSeconds, easeCurve = Swell, isKillOnComplete = false }));
    }

    protected override void Initialize() => timerText.Setup(ExpireTime);

    protected override IEnumerator Logic()
    {
        var count = CollectEventsOnClear.Share(eventName);
        if (count <= 0)
            yield break;
        Sounds.Play(AwakeSound);
        rewardObject.SetActive(true).As(out Label amount);
        amount.Text = $"x{count}";
        rewardObject.Require<ScaleAnimation>().Play();
        var flight = rewardObject.Require<Bezier>();
        flight.InitParameters();
        flight.onComplete = Arrive;
        flight.Play();
    }

    private void Arrive()
    {
        Sounds.Play(ReachSound);
        reachEffect.Play();
        target.Punch(0.25f, 0.35f);
    }
}
