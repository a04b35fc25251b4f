using System.Buffers.Binary;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Saffron.Engine.Graphics.Text;

/// <summary>The game's own typefaces, shipped in a folder beside the program.</summary>
public static class FontFile
{
    /// <summary>Characters named in a fault at most.</summary>
    const int CharactersNamed = 8;

    /// <summary>As a player would name it: the folder and the file.</summary>
    public static string NameOf(FontWeight weight) => $"fonts/OpenSans-{weight}.ttf";

    public static string PathOf(FontWeight weight) => Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{weight}.ttf");

    /// <summary>The typeface in a file that can draw and shape the game's text, or null and why it cannot.</summary>
    public static SKTypeface? Read(string path, out string? fault)
    {
        fault = null;
        if (!File.Exists(path))
        {
            fault = "the file is missing";
            return null;
        }
        var typeface = SKTypeface.FromFile(path);
        if (typeface is null || typeface.GlyphCount == 0 || !Shapes(typeface))
        {
            fault = "it cannot be read as a typeface";
            typeface?.Dispose();
            return null;
        }
        return typeface;
    }

    /// <summary>
    /// Why the file cannot draw these characters, or null. It is read whole: every table where the file says it is and as it
    /// was written, and each character's outline as drawing reads it. A file cut short opens and shapes, and then draws
    /// nothing, so <see cref="Read"/> alone would pass it. It only reads the file, on any thread.
    /// </summary>
    public static string? FaultOf(string path, IEnumerable<int> drawn)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return "the file is missing";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be read ({error.Message})";
        }
        if (TableFault(bytes) is { } fault)
            return fault;
        using var typeface = Read(path, out fault);
        if (typeface is null)
            return fault;
        using var font = new SKFont(typeface);
        List<int> lacked = [], blank = [];
        foreach (var codePoint in drawn.Distinct().Where(codePoint => !Rune.IsWhiteSpace(new Rune(codePoint))))
        {
            var glyph = font.GetGlyph(codePoint);
            if (glyph == 0)
                lacked.Add(codePoint);
            else if (font.GetGlyphPath(glyph) is var outline && outline.IsEmpty)
                blank.Add(codePoint);
        }
        return blank.Count > 0 ? $"it draws nothing for {Listed(blank)}"
            : lacked.Count > 0 ? $"it has no letter for {Listed(lacked)}"
            : null;
    }

    static string Listed(List<int> codePoints) =>
        string.Join(" ", codePoints.Take(CharactersNamed).Select(char.ConvertFromUtf32))
        + (codePoints.Count > CharactersNamed ? $" and {codePoints.Count - CharactersNamed} more" : "");

    /// <summary>
    /// What the file's table directory finds wrong: a table that ends beyond the file, or whose check sum is not what was written
    /// (the header's own sum leaves out its field for the whole file's).
    /// </summary>
    static string? TableFault(ReadOnlySpan<byte> file)
    {
        const int DirectoryStart = 12, RecordLength = 16, HeadSumField = 8;
        const uint TrueTypeOutlines = 0x00010000, CompactOutlines = 0x4F54544F, AppleOutlines = 0x74727565;
        if (file.Length < DirectoryStart || BinaryPrimitives.ReadUInt32BigEndian(file) is not (TrueTypeOutlines or CompactOutlines or AppleOutlines))
            return "it cannot be read as a typeface";
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (file.Length < DirectoryStart + tables * RecordLength)
            return "it is cut short";
        for (var index = 0; index < tables; index++)
        {
            var record = file.Slice(DirectoryStart + index * RecordLength, RecordLength);
            var tag = Encoding.ASCII.GetString(record[..4]).TrimEnd();
            var (sum, start, length) = (BinaryPrimitives.ReadUInt32BigEndian(record[4..]), BinaryPrimitives.ReadUInt32BigEndian(record[8..]),
                BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            if ((long)start + length > file.Length)
                return "it is cut short";
            var table = file.Slice((int)start, (int)length);
            var found = SumOf(table);
            if (tag == "head" && table.Length >= HeadSumField + 4)
                found -= BinaryPrimitives.ReadUInt32BigEndian(table[HeadSumField..]);
            if (found != sum)
                return $"it is damaged, in its table \"{tag}\"";
        }
        return null;
    }

    /// <summary>The table's words added up, the last one padded with zeros.</summary>
    static uint SumOf(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        var whole = table.Length & ~3;
        for (var at = 0; at < whole; at += 4)
            sum += BinaryPrimitives.ReadUInt32BigEndian(table[at..]);
        for (var at = whole; at < table.Length; at++)
            sum += (uint)table[at] << (24 - 8 * (at - whole));
        return sum;
    }

    // Shaping reads the file's own tables, which a cut file may lack where drawing would not notice.
    static bool Shapes(SKTypeface typeface)
    {
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        using var font = new HarfBuzzSharp.Font(face);
        return face.GlyphCount > 0 && font.TryGetNominalGlyph('A', out _);
    }

    /// <summary>
    /// Draws no more with this weight: another of the game's weights stands in for it, or failing that the system's face, so
    /// that a screen can still say what is wrong with it. For the rest of the game.
    /// </summary>
    public static void SetAside(FontWeight weight) => Fonts.SetAside(weight);
}
