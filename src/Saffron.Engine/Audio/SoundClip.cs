using System.Collections.Concurrent;
using System.Diagnostics;
using Saffron.Engine.Assets;

namespace Saffron.Engine.Audio;

/// <summary>
/// A sound or piece of music, named by its path under content/sounds without the extension. Naming one costs nothing: the file
/// is read when its length is first asked for, and decoded only for a device.
/// </summary>
[Shared, ProcessWide]
public sealed class SoundClip
{
    // Anything longer is decoded as it plays instead of being kept in memory.
    const float LongestKept = 5;

    static readonly ConcurrentDictionary<string, SoundClip> clips = [];

    readonly Lazy<Recording?> recording;
    float[]? decoded;

    SoundClip(string name) => (Name, recording) = (name, new(() => Read(name)));

    /// <summary>The sounds that have been named since the process began.</summary>
    public static ICollection<string> Requested => clips.Keys;

    public string Name { get; }

    /// <summary>Whether there is a readable file. Asking reports nothing.</summary>
    public bool Exists => recording.Value != null;

    /// <summary>In seconds; 0 for a missing sound.</summary>
    public float Length => recording.Value is { } sound ? (float)sound.Frames / sound.SampleRate : 0;

    public static SoundClip Named(string name) => clips.GetOrAdd(name, static name => new SoundClip(name));

    public static string ContentPath(string name) => $"sounds/{name}.ogg";

    /// <summary>
    /// Reads the file of every sound under content/sounds, a few a frame, spending at most <paramref name="perFrame"/> of real
    /// time in each frame, so that the first play of one reads nothing.
    /// </summary>
    public static IEnumerator ReadingAhead(TimeSpan perFrame)
    {
        var began = Stopwatch.GetTimestamp();
        foreach (var path in ContentFiles.List("sounds", "*.ogg"))
        {
            _ = Named(path["sounds/".Length..^".ogg".Length]).Exists;
            if (Stopwatch.GetElapsedTime(began) < perFrame)
                continue;
            yield return null;
            began = Stopwatch.GetTimestamp();
        }
    }

    Recording Recorded => recording.Value ?? throw new InvalidOperationException($"There is no sound {Name}.");

    /// <summary>A reader of its own for one voice. The sound must exist.</summary>
    public SampleReader Open(bool loop) => Length > LongestKept
        ? new SampleReader(Recorded.File, loop)
        : new SampleReader(decoded ??= Decode(), Recorded.SampleRate, Recorded.Channels, loop);

    /// <summary>All its samples, interleaved. The sound must exist.</summary>
    public float[] Decode()
    {
        using var reader = new SampleReader(Recorded.File, loop: false);
        var samples = new float[Recorded.Frames * Recorded.Channels];
        return samples[..reader.Read(samples)];
    }

    public override string ToString() => Name;

    static Recording? Read(string name)
    {
        if (!ContentFiles.Exists(ContentPath(name)))
            return null;
        try
        {
            var file = ContentFiles.ReadBytes(ContentPath(name))!;
            using var header = SampleReader.Open(file);
            return new Recording(file, header.SampleRate, header.Channels, (int)header.TotalSamples);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException)
        {
            Log.Warning($"The sound {name} cannot be read: {error.Message}");
            return null;
        }
    }

    sealed record Recording(byte[] File, int SampleRate, int Channels, int Frames);
}
