/*
 * Checks how sounds are timed, mixed, looped and read, without sound hardware. A source plays
 * through Speakers, which a test may point at the recording Device below; its voices keep the gain
 * they are given and hand out their samples on request. Other tests leave the output alone and
 * follow the source's own clock.
 */
using Saffron.Engine.Assets;
using Saffron.Engine.Audio;

namespace Saffron.Engine.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    static readonly SoundClip Click = SoundClip.Named("UIButton"), Fanfare = SoundClip.Named("YouWin");

    readonly HeadlessGame game = new();
    readonly SoundSource source = World.Add(new SceneObject()).Add<SoundSource>();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void A_sound_lasts_its_length_over_its_pitch_without_a_device_at_any_time_scale(float pitch, float timeScale)
    {
        (source.Clip, source.Pitch, Time.Scale) = (Fanfare, pitch, timeScale);
        // Measured in unscaled time, since the sound must end even at time scale 0, where game
        // time stands still. At pitch 2 it takes half its length.
        var start = Time.UnscaledNow;
        source.Play();
        game.Until(() => !source.IsPlaying);
        Assert.Equal(Fanfare.Length / pitch, Time.UnscaledNow - start, tolerance: 2 * Time.Step);
    }

    [Fact]
    public void Reading_ahead_reads_each_sound_under_its_own_name_and_yields_after_each_with_no_time_to_spare()
    {
        // With no time to spare, each step reads one sound and yields, so the steps count the
        // files.
        var (steps, frames) = (SoundClip.ReadingAhead(TimeSpan.Zero), 0);
        while (steps.MoveNext())
            frames++;
        Assert.Equal(ContentFiles.List("sounds", "*.ogg").Count, frames);
        Assert.Contains("Dialogue/Say", SoundClip.Requested);
        Assert.True(SoundClip.Named("Dialogue/Say").Length > 0);
    }

    [Fact]
    public void A_loop_follows_its_bus_falls_silent_in_a_pause_and_stops_with_its_object()
    {
        var device = new Device();
        (Speakers.Output, source.Clip, source.Loop, source.Bus, source.Volume) = (device, Click, true, SoundBus.Music, 0.5f);
        source.Play();
        // Silencing the effects bus must leave this sound alone, as it plays on the music bus.
        // There -20 decibels is a factor of 0.1, and 0.5 × 0.1 = 0.05.
        Speakers.SetDecibels(SoundBus.Effects, Speakers.SilentDecibels);
        Speakers.SetDecibels(SoundBus.Music, -20);
        game.Run(2);
        var voice = Assert.Single(device.Voices);
        Assert.Equal(0.05, voice.Gain, precision: 4);

        Application.SetPaused(true);
        // A pause only mutes the voice; switching the object off is what stops it.
        Assert.Equal(0, voice.Gain);

        source.Object.SetActive(false);
        Assert.True(voice.IsStopped);
    }

    [Fact]
    public void A_cascade_that_asks_for_many_sounds_on_every_frame_does_not_clip()
    {
        string[] names = ["UIButton", "YouWin", "StarReached", "Goal/Complete", "Goal/CounterChanged", "Effect/Effect_Feedback"];
        var device = new Device();
        Speakers.Output = device;
        var peak = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            // Every name is asked for twice a frame, twelve requests in all, for three seconds.
            foreach (var name in names.Concat(names))
                source.PlayOneShot(SoundClip.Named(name));
            game.Step();
            peak = Math.Max(peak, device.MixFrame().Max(Math.Abs));
        }
        // The lower bound proves that something was heard, the upper one that the sum stays below
        // full scale, 1.
        Assert.InRange(peak, 0.3, 0.95);
        // Equality shows that the limit on copies of a clip is reached as well as kept.
        Assert.Equal(Speakers.MostCopies, Speakers.Playing.CountBy(playback => playback.Clip).Max(copies => copies.Value));
    }

    [Fact]
    public void A_missing_sound_is_reported_once_and_counts_as_finished()
    {
        game.ExpectError("Missing sound: ../../Nothing");
        source.PlayOneShot(SoundClip.Named("../../Nothing"));
        source.PlayOneShot(SoundClip.Named("../../Nothing"));
        Assert.False(source.IsPlaying);
        Assert.Single(game.Logged);
    }

    [Theory]
    [InlineData("UIButton")]
    [InlineData("Music/MiniGame")]
    public void A_loop_comes_round_to_its_first_sample_without_a_gap(string name)
    {
        var once = SoundClip.Named(name).Decode();
        using var reader = SoundClip.Named(name).Open(loop: true);
        // The reader has to fill the whole buffer: one full pass and 1,000 samples more, which
        // must equal the first 1,000.
        var samples = new float[once.Length + 1000];
        Assert.Equal(samples.Length, reader.Read(samples));
        Assert.Equal(once[..1000], samples[once.Length..]);
    }

    sealed class Device : IAudioOutput
    {
        public List<Voice> Voices { get; } = [];

        public IVoice Start(SampleReader samples, float gain, float pitch)
        {
            Voices.Add(new Voice(samples) { Gain = gain });
            return Voices[^1];
        }

        /// <summary>
        /// Reads one frame of samples from each voice still running and sums them by gain. Reading
        /// moves the voices on, so call it once per step, and only after a first sound has started,
        /// because the first voice sets the sample rate. At 48,000 samples a second and 60 steps a
        /// frame holds 800.
        /// </summary>
        public float[] MixFrame()
        {
            var length = Voices[0].Samples.SampleRate / Time.StepsPerSecond;
            float[] mix = new float[length], part = new float[length];
            foreach (var voice in Voices.Where(voice => !voice.IsStopped))
            {
                // Read may return fewer samples than asked for at a sound's end; counting down
                // from its result leaves out what an earlier voice left in the shared buffer.
                for (var i = voice.Samples.Read(part) - 1; i >= 0; i--)
                    mix[i] += part[i] * voice.Gain;
            }
            return mix;
        }
    }

    /// <summary>
    /// Stopping only sets a flag, so the voice stays in the device's list for a test to inspect,
    /// and mixing passes over it.
    /// </summary>
    sealed record Voice(SampleReader Samples) : IVoice
    {
        public float Gain { get; set; }
        public float Pitch { get; set; }
        public bool IsStopped { get; private set; }

        public void Stop() => IsStopped = true;
    }
}
