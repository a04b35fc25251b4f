/*
 * Turns encoded bytes into a size or a replayable Skia picture, both through one opener whose
 * null, for empty or undecodable bytes, reaches the caller as null.
 */
using SkiaSharp;

namespace Saffron.Engine.Graphics;

/// <summary>Reads encoded bitmaps, which may come from other players.</summary>
internal static class BitmapArt
{
    private const int MaxSide = 4096;

    /// <summary>The size in pixels, read from the header alone.</summary>
    public static Vector2? Measure(byte[] encoded)
    {
        using var image = Open(encoded);
        // A null image fails the pattern too, so unreadable bytes and a side of 4097 both give
        // null, while 4096 passes.
        return image is { Width: <= MaxSide, Height: <= MaxSide } ? new Vector2(image.Width, image.Height) : null;
    }

    public static SKPicture? Record(byte[] encoded)
    {
        using var image = Open(encoded);
        if (image == null)
            return null;

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(image.Width, image.Height))
            .DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return recorder.EndRecording();
    }

    private static SKImage? Open(byte[] encoded) => encoded.Length == 0 ? null : SKImage.FromEncodedData(encoded);
}
