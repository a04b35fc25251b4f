/*
 * Plots simulated win rates as a PNG. Write groups the play results by level name, keeps those
 * whose name is a positive number, and gives each a column in level order. Band picks the range a
 * level should fall in together with an index into Kinds, which supplies the column's shade and
 * the legend. Introduces reads the level's text to help that choice. Columns are drawn first, then
 * the grid, title and legend over the same surface, which is finally saved.
 */
using Saffron.Tools.Gallery;
using SkiaSharp;

namespace Saffron.Tools.Playtest;

/// <summary>Wins in a hundred for each level of the campaign, over the band that a level of its kind should fall in.</summary>
public static class WinRatePlot
{
    const int Left = 56, Right = 24, Top = 56, Bottom = 64, PlotHeight = 360, WidestSlot = 24, NarrowestSlot = 5;
    /// <summary>A level's number is written under every tenth, and under the first after a gap.</summary>
    const int PlotWidth = 1800, LabelEvery = 10;

    static readonly SKColor Grid = new(0xff, 0xff, 0xff, 0x30), InBand = new(0x7c, 0xd9, 0x5a), OutOfBand = new(0xff, 0x5a, 0x4a);

    /// <summary>
    /// Band returns positions in this array, so the order must match its Kind numbers. The
    /// percentages in the texts repeat Band's ranges and have to be changed along with them.
    /// </summary>
    static readonly (string Kind, SKColor Shade)[] Kinds =
    [
        ("levels 1-10 90-100 %", new(0x4a, 0x9c, 0xff, 0x60)), ("introduction 75-100 %", new(0xb4, 0x7c, 0xff, 0x60)),
        ("normal 50-90 %", new(0xff, 0xff, 0xff, 0x38)), ("hard 30-50 %", new(0xff, 0xa8, 0x30, 0x60)),
        ("super hard 15-35 %", new(0xff, 0x4a, 0x8a, 0x60)),
    ];

    /// <summary>The wins in a hundred that a level should have, and which of <see cref="Kinds"/> it is.</summary>
    public static (int Least, int Most, int Kind) Band(int number, bool introduces) =>
        (number, introduces, Player.GetLevelDifficulty(number)) switch
        {
            ( <= 10, _, _) => (90, 100, 0),
            (_, true, _) => (75, 100, 1),
            (_, _, LevelDifficulty.Hard) => (30, 50, 3),
            (_, _, LevelDifficulty.SuperHard) => (15, 35, 4),
            _ => (50, 90, 2),
        };

    /// <summary>An introduction is the level where the chef explains something.</summary>
    public static bool Introduces(string sketch) => sketch.Split('\n').Any(line => line.TrimStart().StartsWith("say ", StringComparison.Ordinal));

    /// <summary>Draws the numbered levels among <paramref name="results"/> into a PNG file; mini-games have no band and are left out.</summary>
    internal static void Write(string path, IReadOnlyList<PlayResult> results, IEnumerable<PlaytestLevel> levels, int seed)
    {
        // The lookup below runs before mini-games are filtered out, so every level in the results
        // needs an entry here, and two levels of one name would throw.
        var texts = levels.ToDictionary(level => level.Name, level => level.Text);
        // A name that is no number becomes 0 and is dropped by the filter. With 20 plays and 13
        // wins, Percent is 65.
        var rows = results.GroupBy(result => result.Level)
            .Select(plays => (Number: int.TryParse(plays.Key, out var number) ? number : 0, Plays: plays.Count(),
                Percent: 100f * plays.Count(play => play.End == PlayEnd.Won) / plays.Count(), Introduces: Introduces(texts[plays.Key])))
            .Where(row => row.Number > 0).OrderBy(row => row.Number).ToList();

        // Whole pixels per level: 100 levels get 18 each. Up to 75 levels get the widest slot and
        // a narrower picture; beyond 360 the slot stays at 5 and the picture outgrows PlotWidth.
        var slot = Math.Clamp(PlotWidth / Math.Max(1, rows.Count), NarrowestSlot, WidestSlot);
        using var surface = SKSurface.Create(new SKImageInfo(Left + rows.Count * slot + Right, Top + PlotHeight + Bottom));
        var canvas = surface.Canvas;
        canvas.Clear(ContactSheet.Paper);
        // Canvas y grows downwards, so the percentage is inverted: 100 lands at 56, 50 at 236 and
        // 0 at 416.
        float Y(float percent) => Top + PlotHeight * (1 - percent / 100);

        using var paint = new SKPaint { IsAntialias = true };
        foreach (var (index, row) in rows.Index())
        {
            var (least, most, kind) = Band(row.Number, row.Introduces);
            var x = Left + index * slot;
            paint.Color = Kinds[kind].Shade;
            canvas.DrawRect(SKRect.Create(x, Y(most), slot, Y(least) - Y(most)), paint);
            // Both ends of the band count as inside, so exactly 90 % on level 5 is in band.
            paint.Color = row.Percent >= least && row.Percent <= most ? InBand : OutOfBand;
            canvas.DrawRect(SKRect.Create(x + slot * .2f, Y(row.Percent) - 1.5f, slot * .6f, 3), paint);
            // The index test must precede the look at the previous row. Levels 1, 2, 3, 7 get
            // labels at 1 and 7.
            if (row.Number % LabelEvery == 0 || index == 0 || rows[index - 1].Number != row.Number - 1)
                ContactSheet.Print(canvas, $"{row.Number}", 13, SKRect.Create(x + slot / 2f - 20, Top + PlotHeight + 4, 40, 18));
        }

        paint.Color = Grid;
        foreach (var percent in new[] { 0, 25, 50, 75, 100 })
        {
            canvas.DrawRect(SKRect.Create(Left, Y(percent), rows.Count * slot, 1), paint);
            ContactSheet.Print(canvas, $"{percent} %", 13, SKRect.Create(4, Y(percent) - 9, Left - 10, 18));
        }

        // DefaultIfEmpty yields 0 when no numbered level was played, where Max alone would throw.
        var plays = rows.Select(row => row.Plays).DefaultIfEmpty().Max();
        ContactSheet.Print(canvas, $"Wins by level: {plays} plays each from seed {seed}, without boosters", 20,
            SKRect.Create(Left, 8, rows.Count * slot, 36));
        var key = (rows.Count * slot) / (float)Kinds.Length;
        foreach (var (index, (kind, shade)) in Kinds.Index())
        {
            var at = SKRect.Create(Left + index * key, Top + PlotHeight + 30, key, 24);
            paint.Color = shade;
            canvas.DrawRect(SKRect.Create(at.Left + 4, at.Top + 6, 14, 14), paint);
            ContactSheet.Print(canvas, kind, 13, SKRect.Create(at.Left + 22, at.Top, at.Width - 26, at.Height));
        }

        using var picture = surface.Snapshot();
        picture.SavePng(path);
        Console.WriteLine($"plot  {path}");
    }
}
