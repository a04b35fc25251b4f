using System.Security.Cryptography;
using Saffron.Engine.Graphics;
using SkiaSharp;

namespace Saffron.Tools.Gallery;

/// <summary>Draws the chosen entries and art into a folder, and gathers what went wrong on the way.</summary>
/// <param name="size">The screen's size for the shots of the screen; a picture of a size of its own, such as a board at the pixels of
/// a phone's cells, keeps it.</param>
public sealed class GalleryRun(string folder, PixelSize? size)
{
    /// <summary>The width of a picture on a sheet four pictures wide; narrower on a wider sheet.</summary>
    const int SheetTileWidth = 405;

    /// <summary>The smallest text that the look allows, in canvas units.</summary>
    const float SmallestText = 30;

    /// <summary>What rounding leaves of a size that is meant to be exactly the smallest.</summary>
    const float SizeTolerance = 0.25f;

    static readonly SKSamplingOptions Smooth = new(SKCubicResampler.Mitchell);

    readonly List<string> faults = [];

    /// <summary>The first shot of each picture drawn so far, by its pixels: every entry is of a state of its own.</summary>
    readonly Dictionary<string, string> shotsByPixels = [];

    public IReadOnlyList<string> Faults => faults;

    string SheetFolder => Path.Combine(folder, "sheets");

    public void Shoot(IEnumerable<GalleryEntry> entries)
    {
        foreach (var group in entries.GroupBy(entry => GroupOf(entry.Name)))
        {
            var shots = new List<(string Name, SKImage Picture)>();
            foreach (var entry in group)
                Attempt(entry.Name, () => Shoot(entry, shots));
            if (shots is [_, ..] && group.First().Sheet.AtSize)
                AtSizeSheet.Write(SheetFolder, group.Key, [.. shots.Select(shot => (Path.GetFileName(shot.Name), shot.Picture))]);
            else if (shots is [var (_, first), ..])
            {
                var (columns, rows, _) = group.First().Sheet;
                var width = SheetTileWidth * 4 / columns;
                var sheet = new ContactSheet((width, width * first.Height / first.Width), columns, rows);
                sheet.Write(SheetFolder, group.Key, shots.Select(shot => Tile(shot.Name, shot.Picture)));
            }
            shots.ForEach(shot => shot.Picture.Dispose());
        }
    }

    public void DrawArt(IEnumerable<string> names)
    {
        foreach (var group in names.GroupBy(GroupOf))
        {
            Attempt(group.Key, () =>
            {
                using var game = new HeadlessGame();
                ArtSheets.Write(SheetFolder, group.Key, group);
            });
        }
    }

    static string Fingerprint(SKImage picture)
    {
        using var pixels = picture.PeekPixels();
        return $"{picture.Width}x{picture.Height}:{Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()))}";
    }

    PixelSize SizeOf(GalleryEntry entry) => size is { } screen && entry.Options.Size == PixelSize.Usual ? screen : entry.Options.Size;

    static string GroupOf(string name) => name.LastIndexOf('/') is > 0 and var slash ? name[..slash] : name;

    static (string, Action<SKCanvas, SKRect>) Tile(string name, SKImage picture) =>
        (Path.GetFileName(name), (canvas, area) => canvas.DrawImage(picture, area.AspectFit(picture.Info.Size), Smooth));

    void Shoot(GalleryEntry entry, List<(string, SKImage)> shots)
    {
        using var game = new HeadlessGame(entry.Options with { Size = SizeOf(entry) });
        entry.SetUp(game);
        game.Step();
        var picture = game.Snapshot();
        shots.Add((entry.Name, picture));
        if (ScreenCover.AnyShows && !entry.ShowsCover)
            faults.Add($"{entry.Name}: the loading cover shows, not the shot's subject");
        if (Fingerprint(picture) is var print && !shotsByPixels.TryAdd(print, entry.Name))
            faults.Add($"{entry.Name}: the same picture as {shotsByPixels[print]}, which is of another state");
        var path = Path.Combine(folder, entry.Name + ".png");
        picture.SavePng(path);
        Console.WriteLine($"shot  {path}");
        foreach (var label in game.VisibleLabels)
        {
            if (label.Overflows)
                faults.Add($"{entry.Name}: \"{label.Text}\" overflows {label.Object.Path}");
            else if (HeadlessGame.DrawnTextSize(label) is var drawn && drawn < SmallestText - SizeTolerance)
                faults.Add($"{entry.Name}: \"{label.Text}\" is drawn at {drawn:0.#} units, under {SmallestText}, at {label.Object.Path}");
        }
        foreach (var (one, other) in LabelOverlaps.In(game.VisibleLabels))
            faults.Add($"{entry.Name}: \"{one.Text}\" runs into \"{other.Text}\", at {one.Object.Path} and {other.Object.Path}");
    }

    void Attempt(string name, Action draw)
    {
        try
        {
            draw();
        }
        catch (Exception error) when (error is not (IOException or UnauthorizedAccessException))
        {
            faults.Add($"{name}: {(error is HeadlessFailure ? error.Message : error)}");
        }
    }
}
