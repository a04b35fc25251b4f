using SkiaSharp;

namespace Saffron.Engine.Graphics;

public static class PngFiles
{
    /// <summary>Writes the picture, making the file's folder if need be.</summary>
    public static void SavePng(this SKImage picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var encoded = picture.Encode();
        File.WriteAllBytes(path, encoded.AsSpan());
    }
}
