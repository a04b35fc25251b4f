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
        var shipped = File.ReadAllBytes(FontFile.PathOf(FontWeight.ExtraBold));
        var path = Path.Combine(folder.FullName, "face.ttf");
        if (kind != "missing")
            File.WriteAllBytes(path, kind switch { "whole" => shipped, "text" => "not a font"u8.ToArray(), _ => shipped[..10_000] });

        using var typeface = FontFile.Read(path, out var found);

        Assert.Equal(fault, found);
        Assert.Equal(fault is null, typeface is not null);
    }
}
