using System.Runtime.InteropServices;

namespace Saffron.Engine.Graphics;

/// <summary>Draws a band along the way that its object has just come, starting at the object. Widths are in local units.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Newest first, in the world.
    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];
    private int version;

    public TrailRenderer() => (StartWidth, EndWidth, EndColor) = (0.3f, 0, Color.White.WithAlpha(0));

    /// <summary>How long a point of the way stays, in scaled seconds.</summary>
    public float Seconds { get; set; } = 0.25f;

    /// <summary>While false, what is there fades away and nothing is added.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => points.Count;

    /// <summary>Forgets the way so far. Call it after a jump.</summary>
    public void Clear() => KeepNewest(0);

    public override void Draw(DrawContext context)
    {
        var scale = Math.Abs(Object.WorldScale.X);
        if (points.Count < 2 || !context.Place(Matrix3x2.CreateScale(scale)))
            return;

        Span<Vector2> scaled = stackalloc Vector2[points.Count];
        for (var i = 0; i < scaled.Length; i++)
            scaled[i] = points[i] / scale;
        DrawBand(context, scaled, HashCode.Combine(version, scale));
    }

    protected override void OnEnable() => Clear();

    protected override void OnLateUpdate()
    {
        const int MaxPoints = 255;
        var expired = CollectionsMarshal.AsSpan(times).IndexOfAnyInRange(float.MinValue, Time.Now - Seconds);
        KeepNewest(expired < 0 ? MaxPoints : expired);

        var head = Object.Position.XY();
        if (!Emitting || (points.Count > 0 && points[0] == head))
            return;
        points.Insert(0, head);
        times.Insert(0, Time.Now);
        version++;
    }

    private void KeepNewest(int count)
    {
        if (count >= points.Count)
            return;
        CollectionsMarshal.SetCount(points, count);
        CollectionsMarshal.SetCount(times, count);
        version++;
    }
}
