namespace Saffron.Game.Elements.Dishes;

/// <summary>A drop of juice on its way to a cup. The level is not lost while one is in the air, since it may fill the last cup.</summary>
public sealed class JuiceCupDamageEffect : IEffect, IWaitingBomb
{
    public IEffect? reachEffect;
    public SpriteRenderer renderer = null!;

    /// <summary>Scene units a second, scaled by their curves over the first second of the flight.</summary>
    public float gravity, speed;

    public Ease gravityEase = Ease.Linear, speedEase = Ease.Linear;

    /// <summary>How near it must come, in scene units.</summary>
    public float threshold = .05f;

    private JuiceCup? _target;
    private Vector3 _endPosition;
    private float _time;
    private bool _isCompleted;

    public bool Playing => isStarted && !_isCompleted;

    public void Initialize(JuiceCup target, Vector3 endPosition, Sprite? sprite)
    {
        (_target, _endPosition) = (target, endPosition);
        renderer.Sprite = sprite;
    }

    public override bool IsComplete() => _isCompleted;

    public override void Launch() => StartRoutine(Logic());

    private IEnumerator Logic()
    {
        while (Vector3.Distance(Object.Position, _endPosition) > threshold)
        {
            Move();
            yield return null;
        }
        renderer.Object.SetActive(false);
        yield return null;
        if (reachEffect is not null && Content.Emit(reachEffect) is { } splash)
        {
            splash.Object.Position = _endPosition;
            splash.Play();
        }
        if (_target.Exists())
            _target.OnDamaged();
        _isCompleted = true;
    }

    // A step never carries it past the cup, so that it cannot circle it for ever.
    private void Move()
    {
        var delta = Time.Delta;
        _time = Math.Min(_time + delta, 1);
        var toEnd = _endPosition - Object.Position;
        var left = toEnd.Length();
        var step = delta * speed * speedEase.Evaluate(_time);
        if (step >= left)
        {
            Object.Position = _endPosition;
            return;
        }
        var direction = left > 1e-5f ? toEnd / left : Vector3.Zero;
        Object.Position += direction * step + (delta * gravity * gravityEase.Evaluate(_time) * -Vector3.UnitY);
    }
}
