namespace Saffron.Engine.Audio;

/// <summary>The host's sound device, which mixes any number of voices. A host without one is silent.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Starts a voice that plays <paramref name="samples"/> until they run out or it is stopped; the output then disposes
    /// them. Null when the device cannot take another voice.
    /// </summary>
    IVoice? Start(SampleReader samples, float gain, float pitch);
}

/// <summary>One sound on the device. Every member is harmless once the voice has ended.</summary>
public interface IVoice
{
    /// <summary>Linear; 1 plays the samples as they are.</summary>
    float Gain { set; }

    /// <summary>Ratio of playback speed; 2 is an octave up.</summary>
    float Pitch { set; }

    void Stop();
}
