using Saffron.Engine.Assets;

namespace Saffron.Engine.Audio;

/// <summary>Everything that is sounding, and the limits that keep a cascade of effects from clipping.</summary>
public static class Speakers
{
    /// <summary>A bus at this many decibels, or fewer, is silent.</summary>
    public const float SilentDecibels = -80;

    public const int MostCopies = 4, MostEffects = 20;

    // Copies that start together add up to one louder sound, not to two sounds.
    const float ShortestGap = 0.04f;

    // Once effects weigh more than this many fresh sounds, all are turned down to keep their summed power.
    const float FullCrowd = 2.5f;

    // Cutting a sound off within this share of its length would click.
    const float LoudShare = 0.35f;

    const float LowestPitch = 0.01f;

    static readonly List<Playback> playing = [];
    static readonly float[] decibels = new float[Enum.GetValues<SoundBus>().Length];

    /// <summary>The host's device; none means silence.</summary>
    public static IAudioOutput? Output { get; set; }

    /// <summary>Raised as each sound starts, heard or not.</summary>
    public static Signal<Playback> Played { get; } = new();

    public static IReadOnlyList<Playback> Playing => playing;

    public static float GetDecibels(SoundBus bus) => decibels[(int)bus];

    public static void SetDecibels(SoundBus bus, float value) => decibels[(int)bus] = value;

    internal static void Start(Playback playback)
    {
        if (!playback.Clip.Exists)
        {
            MissingAssets.Report("sound", playback.Clip.Name);
            return;
        }
        if (playback.IsOneShot && !MakeRoomFor(playback))
            return;
        playing.Add(playback);
        var crowdGain = Balance();
        playback.Voice = Output?.Start(playback.Clip.Open(playback.Loop), GainOf(playback, crowdGain), playback.Pitch);
        Played.Invoke(playback);
    }

    internal static void Stop(SoundSource source, bool oneShotsToo)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (playing[i].Source == source && (oneShotsToo || !playing[i].IsOneShot))
                StopAt(i);
        }
    }

    internal static bool IsPlaying(SoundSource source)
    {
        foreach (var playback in playing)
            if (playback.Source == source) return true;
        return false;
    }

    // At a limit the oldest sound gives place to the new one, provided that it has all but died away.
    static bool MakeRoomFor(Playback shot)
    {
        int copies = 0, shots = 0, oldestCopy = -1, oldestShot = -1;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var other = playing[i];
            if (!other.IsOneShot)
                continue;
            (shots, oldestShot) = (shots + 1, i);
            if (other.Clip != shot.Clip)
                continue;
            if (other.Position < ShortestGap * other.Pitch)
                return false;
            (copies, oldestCopy) = (copies + 1, i);
        }
        if (copies < MostCopies && shots < MostEffects)
            return true;
        var oldest = copies >= MostCopies ? oldestCopy : oldestShot;
        if (playing[oldest].Position < playing[oldest].Clip.Length * LoudShare)
            return false;
        StopAt(oldest);
        return true;
    }

    static void StopAt(int index)
    {
        playing[index].Voice?.Stop();
        playing.RemoveAt(index);
    }

    static void Advance()
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var playback = playing[i];
            if (!playback.IsOneShot)
                (playback.Volume, playback.Pitch) = (playback.Source.Volume, playback.Source.Pitch);
            playback.Position += Time.UnscaledDelta * Math.Max(playback.Pitch, LowestPitch);
            if (playback.Loop)
                playback.Position %= playback.Clip.Length;
            else if (playback.Position >= playback.Clip.Length)
                playing.RemoveAt(i); // The device plays out what it has left.
        }
    }

    // Hands every voice its present gain and pitch, and answers the gain that the crowd of effects is held to.
    static float Balance()
    {
        var crowd = 0f;
        foreach (var playback in playing)
            crowd += playback.Bus == SoundBus.Effects ? playback.Weight : 0;
        var crowdGain = MathF.Sqrt(FullCrowd / Math.Max(crowd, FullCrowd));
        foreach (var playback in playing)
        {
            playback.Voice?.Gain = GainOf(playback, crowdGain);
            playback.Voice?.Pitch = playback.Pitch;
        }
        return crowdGain;
    }

    static float GainOf(Playback playback, float crowdGain)
    {
        var level = GetDecibels(playback.Bus);
        return Application.IsPaused || level <= SilentDecibels
            ? 0
            : playback.Volume * MathF.Pow(10, level / 20) * (playback.Bus == SoundBus.Effects ? crowdGain : 1);
    }

    sealed class Clock : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Layout;

        public void Run() => Advance();
    }

    // A pause runs this phase too, so the game falls silent at once.
    sealed class Mixer : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Commit;

        public void Run() => Balance();
    }
}
