using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>An outline in local units, y up. It is only a recipe until it is drawn.</summary>
[Shared]
public sealed class Shape
{
    private readonly Func<SKPath> build;

    private Shape(Func<SKPath> build) => this.build = build;

    public static Shape Rectangle(Rect area, float cornerRadius = 0) =>
        Of(path => path.AddRoundRect(area.ToSkia(), cornerRadius, cornerRadius));

    public static Shape Ellipse(Rect area) => Of(path => path.AddOval(area.ToSkia()));

    /// <summary>A slice of a disc about the origin; degrees run anticlockwise from +x.</summary>
    public static Shape Sector(float radius, float from, float sweep)
    {
        var disc = Rect.Around(Vector2.Zero, new(2 * radius));
        return Math.Abs(sweep) >= 360 ? Ellipse(disc) : Of(path =>
        {
            path.MoveTo(0, 0);
            path.ArcTo(disc.ToSkia(), -from, -sweep, forceMoveTo: false);
            path.Close();
        });
    }

    public static Shape Polygon(params IEnumerable<Vector2> corners) => Through(corners, close: true);

    /// <summary>An open run of straight lines, for layers with a stroke.</summary>
    public static Shape Polyline(params IEnumerable<Vector2> points) => Through(points, close: false);

    /// <summary>One outline round rectangles that may touch or overlap, holes included: the cells of a board.</summary>
    public static Shape Union(IEnumerable<Rect> areas)
    {
        // Edges that differ only by rounding must meet, or the outline runs into the crack between them.
        const float Grid = 1024;
        static Vector2 Snap(Vector2 point) => Vector2.Round(point * Grid) / Grid;

        var rects = areas.Select(area => Rect.Between(Snap(area.Min), Snap(area.Max)).ToSkia()).ToList();
        return Of(path => rects.ForEach(rect => path.AddRect(rect))).Then(path => path.Simplify());
    }

    /// <summary>Several plain shapes drawn as one, each keeping its own outline: the runs of a wall.</summary>
    public static Shape Group(params IEnumerable<Shape> shapes)
    {
        var parts = shapes.ToList();
        return Of(path =>
        {
            foreach (var part in parts)
            {
                using var built = part.Build();
                path.AddPath(built);
            }
        });
    }

    /// <summary>The same with its corners, inner and outer, rounded off.</summary>
    public Shape Rounded(float radius) => Then(path =>
    {
        using var corners = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = corners };
        var rounded = paint.GetFillPath(path);
        rounded?.FillType = path.FillType;
        return rounded;
    });

    /// <summary>A new path, which the caller disposes of.</summary>
    internal SKPath Build() => build();

    private static Shape Of(Action<SKPathBuilder> trace) => new(() =>
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return builder.Detach();
    });

    private static Shape Through(IEnumerable<Vector2> points, bool close)
    {
        var converted = points.Select(point => point.ToSkia()).ToArray();
        return Of(path => path.AddPoly(converted, close));
    }

    private Shape Then(Func<SKPath, SKPath?> change) => new(() =>
    {
        using var path = Build();
        return change(path) ?? new SKPath(path);
    });
}
