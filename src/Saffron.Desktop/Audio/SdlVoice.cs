using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Saffron.Engine.Audio;

namespace Saffron.Desktop.Audio;

/// <summary>One SDL stream, fed on the device's thread so that a slow frame does not break the sound.</summary>
sealed unsafe class SdlVoice : IVoice
{
    // A whole number of frames in mono and in stereo.
    const int ChunkSamples = 2048;

    // The range that SDL's resampler takes.
    const float LowestPitch = 0.01f, HighestPitch = 100;

    readonly SampleReader samples;
    GCHandle self;
    SDL_AudioStream* stream;
    volatile bool drained;
    Exception? failure;

    SdlVoice(SDL_AudioStream* stream, SampleReader samples)
    {
        this.stream = stream;
        this.samples = samples;
        self = GCHandle.Alloc(this);
    }

    public float Gain
    {
        set => _ = stream != null && SDL_SetAudioStreamGain(stream, Math.Max(value, 0));
    }

    public float Pitch
    {
        set => _ = stream != null && SDL_SetAudioStreamFrequencyRatio(stream, Math.Clamp(value, LowestPitch, HighestPitch));
    }

    public static SdlVoice? TryStart(SDL_AudioDeviceID device, SampleReader samples, float gain, float pitch)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = samples.Channels, freq = samples.SampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        if (stream == null)
            return null;
        var voice = new SdlVoice(stream, samples) { Gain = gain, Pitch = pitch };
        if (SDL_SetAudioStreamGetCallback(stream, &OnSamplesWanted, GCHandle.ToIntPtr(voice.self)) && SDL_BindAudioStream(device, stream))
            return voice;
        voice.Stop();
        return null;
    }

    public void Stop()
    {
        if (stream == null)
            return;
        // This waits for a running callback, so the samples are safe to dispose after it.
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        samples.Dispose();
        if (failure != null)
            Log.Error($"A sound could not be decoded: {failure.Message}");
    }

    /// <summary>Answers whether the voice has ended, now or earlier.</summary>
    public bool StopIfPlayedOut()
    {
        if (stream != null && drained && SDL_GetAudioStreamAvailable(stream) <= 0)
            Stop();
        return stream == null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnSamplesWanted(nint voice, SDL_AudioStream* stream, int bytesWanted, int totalBytes) =>
        ((SdlVoice)GCHandle.FromIntPtr(voice).Target!).Feed(bytesWanted);

    void Feed(int bytesWanted)
    {
        var chunk = stackalloc float[ChunkSamples];
        for (; bytesWanted > 0 && !drained; bytesWanted -= ChunkSamples * sizeof(float))
        {
            var count = Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
            if (count < ChunkSamples)
            {
                SDL_FlushAudioStream(stream);
                drained = true;
            }
        }
    }

    // An exception that reached SDL would end the process.
    int Read(Span<float> chunk)
    {
        try
        {
            return samples.Read(chunk);
        }
        catch (Exception error)
        {
            failure = error;
            return 0;
        }
    }
}
