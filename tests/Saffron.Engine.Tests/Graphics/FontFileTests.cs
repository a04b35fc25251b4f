/*
 * Checks how font files are accepted or refused. Face writes the game's own typeface, whole or
 * damaged in a named way, into a temporary folder, and the tests compare the fault reported for
 * it. Read only has to open a typeface, while FaultOf looks into the file's tables and letters.
 * The folder belongs to one test case and is deleted with all it holds.
 */
using System.Buffers.Binary;
using Saffron.Engine.Graphics.Text;

namespace Saffron.Engine.Tests.Graphics;

public sealed class FontFileTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("saffron-font-");

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData("whole", null)]
    [InlineData("cut to 10,000 bytes", "it cannot be read as a typeface")]
    [InlineData("text", "it cannot be read as a typeface")]
    [InlineData("missing", "the file is missing")]
    public void Only_a_typeface_that_draws_and_shapes_is_taken(string kind, string? fault)
    {
        using var typeface = FontFile.Read(Face(kind), out var found);

        Assert.Equal(fault, found);
        Assert.Equal(fault is null, typeface is not null);
    }

    /// <summary>What the game draws in its own face, and one letter that no face of the game's has.</summary>
    static readonly int[] Latin = [.. "Saffron Street 3,108 coins! ×".EnumerateRunes().Select(rune => rune.Value)];

    /// <summary>
    /// Changing one byte of an outline leaves all lengths right, so only a look at the table's
    /// contents can reveal it. The link exists but cannot be opened, which must read differently
    /// from a missing file.
    /// </summary>
    [Theory]
    [InlineData("whole", null)]
    [InlineData("cut to a third", "it is cut short")]
    [InlineData("short of the last byte of its last table", "it is cut short")]
    [InlineData("one byte of an outline changed", "it is damaged, in its table \"glyf\"")]
    [InlineData("text", "it cannot be read as a typeface")]
    [InlineData("missing", "the file is missing")]
    [InlineData("asked for a letter it lacks", "it has no letter for \u5b57")]
    [InlineData("a link to itself", "it cannot be read (")]
    public void A_face_is_read_whole_before_it_is_drawn_with(string kind, string? fault)
    {
        // The extra letter is asked for in one case only, and there the file itself is whole.
        var found = FontFile.FaultOf(Face(kind), kind == "asked for a letter it lacks" ? [.. Latin, '\u5b57'] : Latin);

        // Only the start is compared, because the last case's message goes on with a detail in
        // brackets.
        if (fault is null)
            Assert.Null(found);
        else
            Assert.StartsWith(fault, found);
    }

    /// <summary>The game's face written to a file of the test's own as the case names it: whole, damaged, a text, a link, or no file.</summary>
    string Face(string kind)
    {
        // Damage is placed by the font's own table directory: a count at byte 4, then records of
        // 16 bytes from byte 12, so the third begins at 44. Cutting one byte before the furthest
        // table end, not the file's end, makes sure that table data is lost and not mere padding.
        var shipped = File.ReadAllBytes(FontFile.PathOf(FontWeight.ExtraBold));
        var path = Path.Combine(folder.FullName, "face.ttf");
        if (kind == "a link to itself")
            File.CreateSymbolicLink(path, path);
        else if (kind != "missing")
            File.WriteAllBytes(path, kind switch
            {
                "cut to 10,000 bytes" => shipped[..10_000],
                "cut to a third" => shipped[..(shipped.Length / 3)],
                "short of the last byte of its last table" => shipped[..(Tables(shipped).Max(table => table.Start + table.Length) - 1)],
                "one byte of an outline changed" => Changed(shipped, Tables(shipped).Single(table => table.Tag == "glyf").Start + 100),
                "text" => "not a font"u8.ToArray(),
                _ => shipped,
            });
        return path;
    }

    /// <summary>
    /// Works on a copy of the same length. XOR with a value other than zero changes the byte
    /// whatever it held.
    /// </summary>
    static byte[] Changed(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>What the file's table directory says of each table.</summary>
    static IEnumerable<(string Tag, int Start, int Length)> Tables(byte[] font) =>
        Enumerable.Range(0, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4))).Select(index => 12 + index * 16).Select(at => (
            System.Text.Encoding.ASCII.GetString(font, at, 4),
            (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8)),
            (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 12))));
}
