namespace Saffron.Game.Core.UI.Effects;

/// <summary>A flat band along points of its own space, tinted by its colour.</summary>
public sealed class Line : RibbonRenderer
{
    private readonly List<Vector2> points = [];
    private readonly Mesh links = new();
    private Vector2[] path = [];
    private (int Edits, ConnectionType, int, float, bool, float) builtFor = (-1, default, 0, 0, false, 0);
    private int edits, builds;

    public ConnectionType type;

    /// <summary>How many times every corner is cut off.</summary>
    public int smooth;

    /// <summary>The share of each segment that a cut takes.</summary>
    public float smoothPower = 0.33f;

    public bool loop;

    public enum ConnectionType
    {
        /// <summary>One continuous strip.</summary>
        Thread,

        /// <summary>A quad for each segment, with the texture stretched over it.</summary>
        Chain,

        /// <summary>A quad for each segment, with the texture repeated along it.</summary>
        Brick,
    }

    public float Thickness { get => Width; set => Width = value; }

    public IReadOnlyList<Vector2> Points => points;

    public void AddPoint(Vector2 point)
    {
        points.Add(point);
        edits++;
    }

    public void ChangePoint(int index, Vector2 point)
    {
        points[index] = point;
        edits++;
    }

    public void Clear()
    {
        points.Clear();
        edits++;
    }

    public override void Draw(DrawContext context)
    {
        var wanted = (edits, type, smooth, smoothPower, loop, Thickness);
        if (wanted != builtFor) Build();
        builtFor = wanted;

        if (!context.Place(Object)) return;
        if (type == ConnectionType.Thread) DrawBand(context, path, builds);
        else links.Draw(context, Texture, new(Thickness), Shading);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        links.Clear();
    }

    private void Build()
    {
        builds++;
        path = loop && points.Count > 2 ? [.. points, points[0]] : [.. points];
        for (int pass = 0; pass < smooth && path.Length > 2; pass++) path = CutCorners(path);

        links.Clear();
        foreach (var (from, to) in type == ConnectionType.Thread ? [] : path.Zip(path.Skip(1)))
        {
            var side = (to - from).Normalized().Rotated(90) * Thickness / 2;
            float copies = type == ConnectionType.Brick ? Vector2.Distance(from, to) / Thickness : 1;
            links.AddQuad(new(from - side, new(0, 0)), new(to - side, new(copies, 0)), new(to + side, new(copies, 1)), new(from + side, new(0, 1)));
        }
    }

    private Vector2[] CutCorners(Vector2[] corners)
    {
        Vector2[] cut = [.. corners.Zip(corners.Skip(1)).SelectMany(segment =>
            new[] { Vector2.Lerp(segment.First, segment.Second, smoothPower), Vector2.Lerp(segment.Second, segment.First, smoothPower) })];
        return loop ? [.. cut, cut[0]] : [corners[0], .. cut[1..^1], corners[^1]];
    }
}
