using NVorbis;

namespace Saffron.Engine.Audio;

/// <summary>
/// Feeds one voice with interleaved samples between -1 and 1. It shares nothing that changes, so it may be read on the
/// device's thread.
/// </summary>
public sealed class SampleReader : IDisposable
{
    readonly byte[]? file;
    readonly float[] decoded = [];
    readonly bool loop;
    readonly int length;
    VorbisReader? decoder;
    int position;

    /// <summary>Decodes an Ogg Vorbis file piece by piece, as suits music.</summary>
    public SampleReader(byte[] file, bool loop)
    {
        (this.file, this.loop) = (file, loop);
        decoder = Open(file);
        (SampleRate, Channels, length) = (decoder.SampleRate, decoder.Channels, (int)decoder.TotalSamples * decoder.Channels);
    }

    /// <summary>Reads samples that are decoded already, as suits an effect that plays often.</summary>
    public SampleReader(float[] decoded, int sampleRate, int channels, bool loop) =>
        (this.decoded, SampleRate, Channels, this.loop, length) = (decoded, sampleRate, channels, loop, decoded.Length);

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Fills the buffer and answers the count written, which falls short only at the end. A loop has no end.</summary>
    public int Read(Span<float> buffer)
    {
        var written = 0;
        while (written < buffer.Length)
        {
            var count = ReadOn(buffer[written..]);
            if (count == 0 && loop)
            {
                Rewind();
                count = ReadOn(buffer[written..]);
            }
            if (count == 0)
                break;
            written += count;
        }
        return written;
    }

    public void Dispose() => decoder?.Dispose();

    /// <summary>
    /// Why a file on the disk cannot be read as a sound, or null. It reads the headers and the end from the file itself, which
    /// leaves little to collect.
    /// </summary>
    public static string? FaultOf(string path)
    {
        try
        {
            using var decoder = new VorbisReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096), closeOnDispose: true);
            return decoder is { SampleRate: > 0, Channels: > 0, TotalSamples: > 0 } ? null : "it holds no sound";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            return $"it cannot be read as a sound ({error.Message})";
        }
    }

    internal static VorbisReader Open(byte[] file) => new(new MemoryStream(file, writable: false), closeOnDispose: true);

    int ReadOn(Span<float> buffer)
    {
        // The decoder may pad its last packet, which would leave a gap in a loop.
        var count = Math.Min(buffer.Length, length - position);
        if (decoder != null)
            count = decoder.ReadSamples(buffer[..count]);
        else
            decoded.AsSpan(position, count).CopyTo(buffer);
        position += count;
        return count;
    }

    // A fresh decoder starts on the very first sample, which a seek does not promise.
    void Rewind()
    {
        position = 0;
        decoder?.Dispose();
        decoder = file == null ? null : Open(file);
    }
}
