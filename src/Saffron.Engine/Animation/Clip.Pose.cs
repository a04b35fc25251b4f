namespace Saffron.Engine.Animation;

// Keys of position, scale and angle work from the rest pose, so that one clip suits an object wherever and however large it is.
public sealed partial record Clip
{
    /// <summary>Offsets from the rest position, in the parent's units: <c>(time, x, y)</c>.</summary>
    public Clip Move(params PairKeyframe[] keys) => Animate(Property.X, Property.Y, keys);

    public Clip MoveX(params Keyframe[] keys) => Animate(Property.X, keys);

    public Clip MoveY(params Keyframe[] keys) => Animate(Property.Y, keys);

    /// <summary>Factors of the rest scale: <c>(time, both)</c> or <c>(time, x, y)</c>.</summary>
    public Clip Scale(params PairKeyframe[] keys) => Animate(Property.ScaleX, Property.ScaleY, keys);

    /// <summary>Takes a run from <see cref="Keys"/> for both axes.</summary>
    public Clip Scale(Keyframe[] keys) => ScaleX(keys).ScaleY(keys);

    public Clip ScaleX(params Keyframe[] keys) => Animate(Property.ScaleX, keys);

    public Clip ScaleY(params Keyframe[] keys) => Animate(Property.ScaleY, keys);

    /// <summary>Degrees from the rest angle, anticlockwise.</summary>
    public Clip Rotate(params Keyframe[] keys) => Animate(Property.Angle, keys);

    /// <summary>The rectangle's width in canvas units.</summary>
    public Clip Width(params Keyframe[] keys) => Animate(Property.Width, keys);

    public Clip Height(params Keyframe[] keys) => Animate(Property.Height, keys);

    /// <summary>Switches the object on and off. The first key also holds before its time.</summary>
    public Clip Active(params (double Time, bool IsActive)[] keys) =>
        Animate(Property.Active, keys.Select(key => (Keyframe)(key.Time, key.IsActive ? 1 : 0, Ease.Step)));

    /// <summary>The object is on between two times, and off before and after.</summary>
    public Clip Show(double from, double until) => Active((0, false), (from, true), (until, false));

    /// <summary>The object is off until a time, and on from then.</summary>
    public Clip Show(double from) => Active((0, false), (from, true));

    /// <summary>Drives anything else: <c>.Set&lt;Lamp&gt;((lamp, glow) => lamp.Glow = glow, (0, 0), (1, 1))</c>.</summary>
    public Clip Set<T>(Action<T, float> setter, params Keyframe[] keys) where T : class =>
        Animate(Property.Of(typeof(T).Name, target => target.Get<T>(), null, setter), keys);

    private Clip Animate(Property x, Property y, PairKeyframe[] keys) =>
        Animate(x, keys.Select(key => key.X)).Animate(y, keys.Select(key => key.Y));
}
