using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Saffron.Engine.Graphics;

/// <summary>Reads SVG text. A broken drawing is reported like a missing one, and draws nothing.</summary>
internal static class SvgArt
{
    /// <summary>Reads the root element alone.</summary>
    public static SpriteLayout Measure(string name, string svg)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(svg));
            reader.MoveToContent();
            if (SliceBorders.ParseNumbers(reader.GetAttribute("viewBox") ?? "") is not [_, _, > 0 and var width, > 0 and var height])
                throw new FormatException("It has no viewBox.");

            return new(new(width, height), reader.GetAttribute("data-slice") is { } slice ? SliceBorders.Parse(slice) : default);
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            ReportBroken(name, fault);
            return SpriteLayout.OneCell;
        }
    }

    public static SKPicture? Record(string name, string svg)
    {
        try
        {
            // Recorded again, since the parser's own picture dies with the parser and its document tree.
            using var parser = new SKSvg();
            var parsed = parser.FromSvg(svg) ?? throw new FormatException("It is empty.");
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (Exception fault)
        {
            ReportBroken(name, fault);
            return null;
        }
    }

    private static void ReportBroken(string name, Exception fault) => Assets.MissingAssets.Report("picture", $"{name} ({fault.Message})");
}
