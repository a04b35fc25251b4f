namespace Saffron.Game.Events.Missions;

/// <summary>A counted piece's icon, rising from where the piece was and fading. It comes from a pool and goes back once complete.</summary>
/// <remarks>Its swell lasts <see cref="Seconds"/>.</remarks>
public sealed class CollectElementEffect : IEffect
{
    public const float Seconds = 0.5f;
    private const float Rise = 0.6f, Swell = 1.35f;

    public SpriteRenderer iconRenderer = null!;
    [NotCopied] private bool _isComplete;
    [NotCopied] private Routine? running;

    public override bool IsComplete() => _isComplete;

    public override void Launch()
    {
        _isComplete = false;
        running?.Stop();
        running = StartRoutine(Rising());
    }

    public void SetIcon(Sprite? sprite) => iconRenderer.Sprite = sprite;

    /// <summary>Shows <paramref name="icon"/> rising from a point of the board, when the pool has an effect to spare.</summary>
    public static void RiseFrom(Vector3 position, Sprite icon) =>
        PlayPooled<CollectElementEffect>(ObjectPoolType.DailyMissionTargetCollectEffect, effect =>
        {
            effect.Object.Position = position;
            effect.Object.LocalScale = Vector3.One;
            (effect.isStarted, effect.killAfterLifetime) = (false, false);
            effect.Reset();
            effect.SetIcon(icon);
            effect.Play();
        });

    public void Reset()
    {
        (isStarted, _isComplete) = (false, false);
        running?.Stop();
        running = null;
        iconRenderer.Object.LocalScale = Vector3.One;
        iconRenderer.Object.LocalPosition = Vector3.Zero;
    }

    private IEnumerator Rising()
    {
        var icon = iconRenderer.Object;
        icon.MoveTo(icon.Position + new Vector3(0, Rise, 0), Seconds);
        yield return icon.ScaleTo(Swell, Seconds * 0.4f);
        yield return icon.ScaleTo(0, Seconds * 0.6f);
        isStarted = false;
        _isComplete = true;
    }

    public sealed class Pool : IPoolTemplate
    {
        public ObjectPoolType Type => ObjectPoolType.DailyMissionTargetCollectEffect;

        public SceneObject Build()
        {
            var icon = Pieces.Part("Icon", null, 0.8f);
            return new SceneObject(nameof(CollectElementEffect)).With(icon)
                .With(new CollectElementEffect { iconRenderer = icon.Require<SpriteRenderer>() }).Sorted(Pieces.Air);
        }
    }
}
