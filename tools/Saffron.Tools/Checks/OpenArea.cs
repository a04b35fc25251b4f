using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Saffron.Tools.Checks;

/// <summary>
/// Whether a shape left without a fill would show one. SVG fills it black; a straight stroke has nothing inside to fill, but a bent
/// line, a curve or an arc does, between itself and the chord that closes it.
/// </summary>
static class OpenArea
{
    /// <summary>In square art units: less than this is a hair, invisible at any size the board draws.</summary>
    const double Least = 1;

    static readonly Regex Token = new(@"[MmLlHhVvCcSsQqTtAaZz]|[-+]?(?:\d+\.?\d*|\.\d+)(?:[eE][-+]?\d+)?");

    public static bool Encloses(XElement shape) => shape.Name.LocalName switch
    {
        "line" => false,
        "path" => Subpaths(shape.Attribute("d")?.Value ?? "").Any(points => Area(points) >= Least),
        "polyline" or "polygon" => Area(Pairs(Numbers(shape.Attribute("points")?.Value ?? ""))) >= Least,
        _ => true,
    };

    /// <summary>Each subpath's end points and control points, which bound its curves closely enough to tell a lens from a line.</summary>
    static IEnumerable<List<(double X, double Y)>> Subpaths(string data)
    {
        var points = new List<(double X, double Y)>();
        var (at, start, command) = ((X: 0.0, Y: 0.0), (X: 0.0, Y: 0.0), 'M');
        var tokens = Token.Matches(data).Select(match => match.Value).ToList();
        for (var i = 0; i < tokens.Count;)
        {
            if (char.IsLetter(tokens[i][0]))
                command = tokens[i++][0];
            if (command is 'Z' or 'z')
            {
                points.Add(start);
                at = start;
                command = 'M';
                continue;
            }
            var count = char.ToUpperInvariant(command) switch { 'H' or 'V' => 1, 'C' => 6, 'S' or 'Q' => 4, 'A' => 7, _ => 2 };
            if (i + count > tokens.Count)
                break;
            var values = tokens.GetRange(i, count).Select(token => double.Parse(token, CultureInfo.InvariantCulture)).ToArray();
            i += count;
            var relative = char.IsLower(command);
            (double X, double Y) Point(int index) => relative ? (at.X + values[index], at.Y + values[index + 1]) : (values[index], values[index + 1]);
            switch (char.ToUpperInvariant(command))
            {
                case 'M':
                    if (points.Count > 0)
                        yield return points;
                    points = [at = start = Point(0)];
                    command = relative ? 'l' : 'L';
                    continue;
                case 'H':
                    at = (relative ? at.X + values[0] : values[0], at.Y);
                    break;
                case 'V':
                    at = (at.X, relative ? at.Y + values[0] : values[0]);
                    break;
                case 'A':
                    // An arc bulges from its chord by up to its radius.
                    var end = relative ? (X: at.X + values[5], Y: at.Y + values[6]) : (X: values[5], Y: values[6]);
                    var (dx, dy, radius) = (end.X - at.X, end.Y - at.Y, Math.Max(values[0], values[1]));
                    var length = Math.Max(Math.Sqrt(dx * dx + dy * dy), 1e-9);
                    points.Add(((at.X + end.X) / 2 - dy / length * radius, (at.Y + end.Y) / 2 + dx / length * radius));
                    at = end;
                    break;
                default:
                    for (var p = 0; p < count - 2; p += 2)
                        points.Add(Point(p));
                    at = Point(count - 2);
                    break;
            }
            points.Add(at);
        }
        if (points.Count > 0)
            yield return points;
    }

    static IEnumerable<double> Numbers(string text) =>
        Token.Matches(text).Select(match => double.Parse(match.Value, CultureInfo.InvariantCulture));

    static List<(double X, double Y)> Pairs(IEnumerable<double> numbers) => [.. numbers.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]))];

    /// <summary>
    /// The triangles fanned from the first point, each counted as positive, so that the two lenses of an S-curve do not cancel as
    /// they would in the polygon's signed area.
    /// </summary>
    static double Area(List<(double X, double Y)> points) =>
        points.Count < 3 ? 0 : points.Skip(1).Zip(points.Skip(2), (a, b) =>
            Math.Abs((a.X - points[0].X) * (b.Y - points[0].Y) - (b.X - points[0].X) * (a.Y - points[0].Y)) / 2).Sum();
}
