namespace Saffron.Game.Board.Effects;

/// <summary>The picture of something collected, which swerves aside and then speeds into its counter.</summary>
public class CollectionEffect : NodeEffect, IPoolAble
{
    /// <summary>The plain flight's template. A goal that names it uses the pooled flights.</summary>
    public const string TemplateName = "CollectionEffect";

    private static int flying;

    public SpriteRenderer? icon, shadow;
    public Vector3 initalScale = Vector3.One;
    public CurveAnimation? curveAnimation;
    public float duration;

    /// <summary>Seconds between the flights of one match.</summary>
    public float delayBySlot = 0.15f;

    public float delay;

    /// <summary>The swerve is a quarter of a sine wave, which advances this much a frame.</summary>
    public float radSpeed = 0.01f, radMax = 1.57f;

    public float xDelta = 1, yDelta = 1;

    protected float rad, step;

    /// <summary>Whether any flight, pooled or not, has yet to arrive.</summary>
    public static bool AnyFlying => flying > 0;

    /// <summary>Sends a plain flight to a counter. <paramref name="onReach"/> is always called: at once when there is no counter.</summary>
    /// <param name="dress">Gives the flight its picture.</param>
    public static void Fly(Vector3 from, SceneObject? counter, Action<CollectionEffect> dress, Action onReach)
    {
        if (!counter.Exists())
            onReach();
        else if (!PlayPooled<CollectionEffect>(ObjectPoolType.GoalCollectEffect, Send))
            Send(Content.Emit<CollectionEffect>(TemplateName));

        void Send(CollectionEffect flight)
        {
            (flight.Object.Position, flight.target) = (from, counter);
            dress(flight);
            flight.onReach += onReach;
            flight.Play();
        }
    }

    /// <summary>Takes the picture of the item's "Icon" child, in a colour if it has one for it.</summary>
    public virtual void SetItem(ISlotContent item, ItemColor color = ItemColor.Unknown)
    {
        if (item.Object.Find(Pieces.IconName) is not { } picture)
            return;
        if (picture.Get<SetSpriteColor>()?.GetSprite(color) is { } colored)
        {
            SetIcon(colored);
        }
        else if (picture.Get<SpriteRenderer>() is { } renderer)
        {
            SetIcon(renderer.Sprite);
            Object.LocalScale = initalScale;
        }
    }

    /// <summary>The picture is fitted into a cell, unless the template gives its renderers a size.</summary>
    public void SetIcon(Sprite? sprite)
    {
        icon?.Object.LocalScale = Vector3.One;
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[icon, shadow])
        {
            renderer?.Sprite = sprite;
            if (sprite is not null)
                renderer?.ArtUnitsPerUnit = MathF.Max(sprite.Size.X, sprite.Size.Y) / Project.CellSize;
        }
    }

    public void SetOrder(int delta) => icon?.Order += delta;

    /// <summary>Plays it so that the flights of one match leave one after another.</summary>
    public void Play(ISlotContent content)
    {
        delay = content.context is { reason: HitReason.Matching } hit ? delayBySlot * hit.index : 0;
        (startPosition, targetPosition) = (Object.Position, GetTargetPosition());
        duration = Vector3.Distance(startPosition, targetPosition) / speed.min;
        if (curveAnimation is { } curve)
            (curve.useTargetObject, curve.targetPosition, curve.duration) = (false, targetPosition, duration);
        Play();
    }

    public override IEnumerator Logic()
    {
        base.Initialize();
        (isStarted, step, time, rad) = (true, 0, 0, 0);
        onReach += OnReached;
        flying++;
        try
        {
            Object.LocalScale = Vector3.Zero;
            yield return Yielder.GetSeconds(delay);
            Object.LocalScale = Vector3.One;
            yield return base.Logic();
        }
        finally
        {
            flying--;
        }
    }

    public override Vector3 GetNewPosition(Vector3 target)
    {
        var position = Object.Position;
        // The steps are counted in frames, which go on behind the pause popup.
        if (Time.Delta == 0)
            return position;
        if (rad < radMax)
        {
            rad = MathF.Min(rad + radSpeed, radMax);
            position += new Vector3(xDelta, yDelta, 0) * MathF.Sin(rad);
        }
        step += speed.max * Time.Delta;
        return Maths.MoveTowards(position, target, step);
    }

    public override IEnumerator Death()
    {
        (onReach, isStarted, isComplete, delay) = (null, false, false, 0);
        yield break;
    }

    void IPoolAble.OnCreate() => killAfterLifetime = false;

    void IPoolAble.OnGet() => killAfterLifetime = false;

    void IPoolAble.OnRelease() { }

    void IPoolAble.OnDestroy() { }

    protected virtual void OnReached()
    {
        PlayPooled(ObjectPoolType.GoalReachEffect, sparkle =>
        {
            sparkle.Object.Position = targetPosition;
            sparkle.Play();
        });
        onReach -= OnReached;
    }
}
