using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Level.Lose.Steps;

/// <summary>Stamps a larger number of moves onto the first lose popup. Nothing can be clicked meanwhile.</summary>
[PopupTemplate(nameof(Continue1FailCount2Promotion))]
public sealed class Continue1FailCount2Promotion : Popup
{
    // At its largest the number and its rays stay inside the card, under the popup's title.
    private static readonly Curve Stamp = new((0, 0), (.25, 2.2, Ease.OutBack), (.75, 2), (1, 1.35, Ease.InQuad));

    private ScaleAnimation _scaleAnimation = null!;
    private ParticleEmitter _reachEffect = null!;

    protected override string? SubView => null;

    public void SetTextPosition(Vector3 position) => _scaleAnimation.Object.Position = position;

    protected override SceneObject Layout() =>
        Overlay("Popup", TouchBlocker(),
            Box(0, 0, Rays(200).Tinted(Palette.Sunshine), OneLine(LevelFailPopup.MovesText(LevelFailPopup.PromotedMoves), TextStyles.Cheer(TextSize.Large)))
                .With(_scaleAnimation = new() { duration = 1.3f, easeCurve = Stamp, isKillOnComplete = false }),
            StarBurst(1.8f).As(out _reachEffect));

    protected override IEnumerator Opening()
    {
        yield return _scaleAnimation.Play();
        _scaleAnimation.Object.LocalScale = Vector3.Zero;

        // The burst outlives this popup.
        var burst = _reachEffect.Object.Copy(Object.Parent);
        burst.Position = _scaleAnimation.Object.Position;
        burst.Require<ParticleEmitter>().Play();
        burst.Destroy(_reachEffect.Settings.TotalSeconds);
        Sounds.Play("UI/Reward");
        Dismiss();
    }
}
