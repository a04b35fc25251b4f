namespace Saffron.Engine.Animation;

/// <summary>The motions that an object can make. Those that go to a value slow down towards it unless eased otherwise.</summary>
public static class Motions
{
    private const float ShakesPerSecond = 24;

    /// <summary>To a position in the world.</summary>
    public static Motion MoveTo(this SceneObject target, Vector3 position, float seconds) =>
        To(target, seconds, () => target.Position, position, Vector3.Lerp, value => target.Position = value);

    public static Motion MoveLocalTo(this SceneObject target, Vector3 position, float seconds) =>
        To(target, seconds, () => target.LocalPosition, position, Vector3.Lerp, value => target.LocalPosition = value);

    /// <summary>To an anchored position.</summary>
    public static Motion SlideTo(this SceneObject target, Vector2 position, float seconds) =>
        To(target, seconds, () => target.Rect.AnchoredPosition, position, Vector2.Lerp, value => target.Rect.AnchoredPosition = value);

    public static Motion ResizeTo(this SceneObject target, Vector2 size, float seconds) =>
        To(target, seconds, () => target.Rect.Size, size, Vector2.Lerp, value => target.Rect.Size = value);

    public static Motion ScaleTo(this SceneObject target, Vector3 scale, float seconds) =>
        To(target, seconds, () => target.LocalScale, scale, Vector3.Lerp, value => target.LocalScale = value);

    public static Motion ScaleTo(this SceneObject target, float scale, float seconds) => target.ScaleTo(new Vector3(scale), seconds);

    /// <summary>To a local angle, the shorter way round.</summary>
    public static Motion RotateTo(this SceneObject target, float angle, float seconds) =>
        To(target, seconds, () => target.LocalAngle, angle, (from, to, t) => from + Maths.DeltaAngle(from, to) * t, a => target.LocalAngle = a);

    /// <summary>By any number of degrees, whole turns included.</summary>
    public static Motion RotateBy(this SceneObject target, float degrees, float seconds) =>
        To(target, seconds, () => target.LocalAngle, degrees, (from, by, t) => from + by * t, angle => target.LocalAngle = angle);

    /// <summary>The opacity of the object and all below it.</summary>
    public static Motion FadeTo(this SceneObject target, float opacity, float seconds) => To(target, seconds, Property.Opacity, opacity);

    /// <summary>The colour of the object's own picture or text.</summary>
    public static Motion TintTo(this SceneObject target, Color color, float seconds)
    {
        var tinted = target.Require<Renderer>();
        return To(target, seconds, () => tinted.Color, color, Color.Lerp, value => tinted.Color = value);
    }

    /// <summary>Reports a number on its way, at a steady rate, for as long as the object lives.</summary>
    public static Motion Count(this SceneObject owner, float from, float to, float seconds, Action<float> report) =>
        To(owner, seconds, () => from, to, float.Lerp, report).Eased(Ease.Linear);

    /// <summary>To a position in the world, in hops of a height.</summary>
    public static Motion JumpTo(this SceneObject target, Vector3 position, float height, float seconds, int hops = 1) =>
        To(target, seconds, () => target.Position, position, (from, to, t) =>
        {
            float hop = t * hops % 1;
            return Vector3.Lerp(from, to, t) + Vector3.UnitY * (4 * height * hop * (1 - hop));
        }, value => target.Position = value).Eased(Ease.Linear);

    /// <summary>Along a smooth line from where it is through positions in the world.</summary>
    public static Motion MoveThrough(this SceneObject target, IEnumerable<Vector3> path, float seconds) => new(target, seconds, () =>
    {
        Vector3[] points = [target.Position, .. path];
        return t => target.Position = Splines.Through(points, t);
    });

    /// <summary>Swells by a share of its size and springs back.</summary>
    public static Motion Punch(this SceneObject target, float amount, float seconds) => new(target, seconds, () =>
    {
        // Added and taken off again step by step, so that punches may overlap without the size drifting.
        var (spring, applied) = (new Curve(Keys.Wobble(amount, 1, swings: 3, around: 1)), 1f);
        return t =>
        {
            float factor = Math.Max(0.01f, spring.Evaluate(t));
            target.LocalScale *= factor / applied;
            applied = factor;
        };
    });

    /// <summary>Trembles by up to a local distance, ever less, and ends where it would have been anyway.</summary>
    public static Motion Shake(this SceneObject target, float distance, float seconds) => new(target, seconds, () =>
    {
        int shakes = Math.Max(1, (int)(seconds * ShakesPerSecond));
        var stops = Enumerable.Range(0, shakes).Select(i => (Dice.Looks.OnUnitCircle * distance * (shakes - i) / shakes).WithZ());
        Vector3[] offsets = [Vector3.Zero, .. stops, Vector3.Zero];
        var applied = Vector3.Zero;
        return t =>
        {
            var offset = Splines.Through(offsets, t);
            target.LocalPosition += offset - applied;
            applied = offset;
        };
    });

    /// <summary>Ends all the object's motions, and the sequences they are in: where they are, or by completing them.</summary>
    public static void StopMotions(this SceneObject target, bool complete = false)
    {
        foreach (var motion in AnimationSystem.Running.Where(running => running.IsRunning).OfType<Motion>().ToList())
        {
            if (!motion.Moves(target)) continue;
            if (complete) motion.Complete();
            else motion.Kill();
        }
    }

    private static Motion To(SceneObject target, float seconds, Property property, float end)
    {
        var holder = property.FindOwner(target) ?? throw new InvalidOperationException($"{target} has no {property.Name}.");
        return To(target, seconds, () => property.Read!(holder), end, float.Lerp, value => property.Write(holder, value));
    }

    private static Motion To<T>(SceneObject owner, float seconds, Func<T> read, T end, Func<T, T, float, T> blend, Action<T> write) =>
        new Motion(owner, seconds, () =>
        {
            var start = read();
            return t => write(blend(start, end, t));
        }).Eased(Ease.OutQuad);
}
