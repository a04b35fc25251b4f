/*
 * Shows how much of the pastry is left, as a bar, a colour and one of four pictures. ShowValue
 * sets _progressValue, the goal's true share, while the width of _maskRT holds the share on view;
 * OnUpdate moves the second towards the first and Show draws it. A fall in the share also starts
 * HammerHit, and strike holds that routine so that blows do not overlap. Complete hides the bar
 * and runs Death, the last blow, after which the pastry is gone.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Level.Hud;
using static Saffron.Engine.Animation.Ease;
using static Saffron.Game.Level.MiniGames.MiniGameProps;

namespace Saffron.Game.Level.MiniGames.Schneeballen;

/// <summary>The pastry, which cracks by quarters under the hammers, over a bar of how much of it still holds.</summary>
public sealed class TargetCounterMiniGameSchneeballen : TargetCounter
{
    /// <summary>
    /// HammerCollectionEffect waits this long too before its flight ends, so a change here also
    /// moves the moment of the win.
    /// </summary>
    public const float StrikeSeconds = 0.667f;

    /// <summary>
    /// ImpactSeconds is both the clip's key where the mallet lands and the wait in HammerHit, which
    /// keeps sound and crumbs on the blow. The bar moves by one full width a second.
    /// </summary>
    private const float ImpactSeconds = 0.4f, _progressValueSpeed = 1, SnapDistance = 0.05f;

    private static readonly Vector2 ProgressBarSize = new(436, 62);
    /// <summary>
    /// The index is the number of quarters that still hold beyond the first: 3 is the whole pastry,
    /// 0 the last quarter.
    /// </summary>
    private static readonly Sprite[] _iconSprites = [.. Enumerable.Range(0, 4).Select(quarter => (Sprite)$"mini-games/pastry-{quarter}")];

    private static readonly Clip Broken = new Clip("Broken")
        .On("Mallet").Show(0, StrikeSeconds).Scale((0, 0), (.12, 1, OutBack), (.55, 1), (StrikeSeconds, 0))
        .Rotate((0, 0), (.28, -40, OutQuad), (ImpactSeconds, 48, InCubic), (.55, 24, OutQuad))
        .On("Pastry").Scale((0, 1), (ImpactSeconds, 1), (.46, 1.14, .84), (StrikeSeconds, 1, OutBack));

    private SceneObject _progressBar = null!;
    private Image _progressFillImage = null!;
    private UIRect _maskRT = null!;
    private ClipPlayer _hammerAnimator = null!;
    private ParticleEmitter _explosion1Effect = null!, _explosion2Effect = null!, _hammerHitPs = null!;
    private float _progressValue = 1;
    /// <summary>
    /// Divides in ShowValue, so SetGoal keeps it at 1 or more.
    /// </summary>
    private int _maxCount = 1;
    private Routine? strike;

    /// <summary>
    /// The hammers' flight target is the hit spray itself, so they land where the blow strikes. The
    /// player sits on the box that holds both Mallet and Pastry, the names its clip looks for.
    /// </summary>
    public override SceneObject Layout(string picture) =>
        Box(0, 0, Box(0, 0,
            Picture("mini-games/pastry-crumbs", 400).At(0, 20),
            Box(0, 0, Picture(_iconSprites[^1], 420).Named("Icon").At(0, 196).As(out icon)).Named("Pastry").At(0, -166),
            Box(0, 0, Picture(picture, 300).At(-40, 110).Tilted(-20)).Named("Mallet").At(330, 80).Hidden(),
            Spray(Fx.Smoke().Times(3)).At(40, 150).As(out _hammerHitPs).As(out nodeTarget),
            Spray(Fx.Crumbs(Materials.Dough).Times(2.4f)).At(30, 130).As(out _explosion1Effect),
            Spray(Fx.Shards([.. Materials.Dough, .. Materials.Chocolate]).Times(3) with { Burst = 18 }).At(0, 60).As(out _explosion2Effect),
            Gauge(ProgressBarSize, Accent.Cream, out _maskRT, out _progressFillImage).At(20, -268).As(out _progressBar).With(
                Picture(picture, 120).At(Anchor.Left, -10, 6),
                Outlined("", TextSize.Large).Size(200, 70).At(0, 2).Set<Label>(label => counter = label)))
            .At(0, 0).With(_hammerAnimator = new(Broken)));

    /// <summary>The share of the bar that is shown, which trails the goal's.</summary>
    public float GetCurrentValue() => _maskRT.Size.X / ProgressBarSize.X;

    public override void SetGoal(ILevelGoal goal)
    {
        base.SetGoal(goal);
        _maxCount = Math.Max(SessionInfo.current?.design.goals.FirstOrDefault()?[CollectionGoal.targetCount_parameter].Int ?? 1, 1);
        // Drawn at once, so that a new goal starts with a full bar and does not creep up to it.
        Show(_progressValue = 1);
    }

    public override void ShowValue(string value)
    {
        var before = _progressValue;
        // Text that is not a number leaves the share as it was, though it is still passed on to
        // the label.
        if (int.TryParse(value, out var left))
            _progressValue = (float)left / _maxCount;
        SetCounterText(value);
        // A hammer that lands during a blow lowers the share but starts no second blow.
        if (SessionInfo.current is { isPlaying: true } && _progressValue < before && strike is null)
            strike = StartRoutine(HammerHit());
    }

    public override void Complete()
    {
        if (complete)
            return;
        base.Complete();
        // OnUpdate still draws the share down to 0 behind the hidden bar, so the pastry goes on
        // cracking.
        _progressValue = 0;
        _progressBar.SetActive(false);
        StartRoutine(Death());
    }

    protected override void OnUpdate()
    {
        var shown = GetCurrentValue();
        // A fall from 1 to .5 glides for about .45 seconds, then jumps the last .05 to end exactly
        // on the goal's share.
        if (Math.Abs(shown - _progressValue) > SnapDistance)
            Show(Maths.MoveTowards(shown, _progressValue, _progressValueSpeed * Time.Delta));
        else if (shown != _progressValue)
            Show(_progressValue);
    }

    /// <summary>
    /// The limits belong to the lower band: a share of exactly .5 shows picture 1 and GaugeHalf,
    /// and .75 shows picture 2.
    /// </summary>
    private void Show(float share)
    {
        _maskRT.Size = ProgressBarSize * new Vector2(share, 1);
        _progressFillImage.Color = share switch { > .5f => Palette.GaugeHigh, > .25f => Palette.GaugeHalf, _ => Palette.GaugeLow };
        icon.Sprite = _iconSprites[share switch { > .75f => 3, > .5f => 2, > .25f => 1, _ => 0 }];
    }

    private IEnumerator HammerHit()
    {
        _hammerAnimator.Play(Broken);
        // The burst is chosen only at the impact, by the share on view at that moment: shards
        // below half, crumbs otherwise.
        yield return Wait.Seconds(ImpactSeconds);
        (GetCurrentValue() < .5f ? _explosion2Effect : _explosion1Effect).Play();
        _hammerHitPs.Play();
        Sounds.Play("MiniGames/Crack");
        yield return Wait.Seconds(StrikeSeconds - ImpactSeconds);
        // Frees the way for the next blow; until then ShowValue starts none.
        strike = null;
    }

    private IEnumerator Death()
    {
        // A blow under way is cut off and begun anew, so that the wait below ends just as the last
        // one lands.
        strike?.Stop();
        strike = StartRoutine(HammerHit());
        yield return Wait.Seconds(ImpactSeconds);
        // The clip goes on scaling Pastry back to 1 after the impact, so the picture inside it is
        // shrunk instead, which the clip does not touch.
        icon.Object.LocalScale = Vector3.Zero;
    }
}
