/*
 * Runs as one routine started by Launch: the emblem pops up in place, moves a fixed step towards
 * the target each frame, then signals its arrival. The target must be set beforehand, as the
 * routine flies to whatever point _targetPosition holds. At the end onReach comes first, then a
 * copy of the reach effect, then onComplete.
 */
namespace Saffron.Game.Board.Effects;

/// <summary>A race's emblem, which pops up and flies to the race's place on the screen.</summary>
public sealed class RaceArlamEffect : IEffect
{
    public const string AwakeClip = "RaceArlamEffect_Awake";
    public const float AwakeSeconds = 0.6f;

    public SpriteRenderer _spriteRenderer = null!;

    /// <summary>In scene units a frame.</summary>
    public float _moveSpeed = 0.25f;

    public IEffect _reachEffect = null!;
    public Action? onReach;

    private Vector3 _targetPosition;
    private bool _isAwakePlayed, _isCompleted;

    public void SetIcon(Sprite? sprite, float scale) => (_spriteRenderer.Sprite, _spriteRenderer.Object.LocalScale) = (sprite, new(scale));

    /// <summary>Aims at where the object is now.</summary>
    public void SetTarget(SceneObject target) => _targetPosition = target.Position;

    public void SetTargetPosition(Vector3 point) => _targetPosition = point;

    public override bool IsComplete() => _isCompleted;

    public override void Launch() => StartRoutine(Logic());

    private IEnumerator Logic()
    {
        if (!_isAwakePlayed)
        {
            Require<ClipPlayer>().Play(AwakeClip);
            yield return Yielder.GetSeconds(AwakeSeconds);
            _isAwakePlayed = true;
        }
        // The target is compared anew each frame, so setting another in mid-flight bends the path.
        // At 0.25 a frame, a distance of 5 takes 20 frames.
        for (var position = Object.Position; position != _targetPosition;)
        {
            Object.Position = position = Maths.MoveTowards(position, _targetPosition, _moveSpeed);
            yield return null;
        }
        onReach?.Invoke();
        _reachEffect.Copy(_spriteRenderer.Object.Position).Play();
        // Set before onComplete, so a listener that asks IsComplete() gets true.
        _isCompleted = true;
        onComplete?.Invoke();
    }
}
