/*
 * Checks which sounds the game's requests lead to, by listening to Speakers in the main scene. The
 * list played gathers each playback as it starts, while Music looks at what is sounding on the
 * music bus at that moment. Requests come by the event bus or straight through AudioAssistant, and
 * the game is stepped before the result is read where a request needs frames to take effect.
 */
namespace Saffron.Game.Tests.Core.Audio;

public sealed class GameAudioTests : IDisposable
{
    readonly HeadlessGame game = SaffronGame.StartHeadless(new() { Scene = SaffronGame.MainScene });
    readonly List<Playback> played = [];

    /// <summary>
    /// Listening begins after two steps, so sounds from the scene's first frames stay out of the
    /// list.
    /// </summary>
    public GameAudioTests()
    {
        game.Step(2);
        Speakers.Played.Add(played.Add);
    }

    static IEnumerable<(string, float)> Music =>
        Speakers.Playing.Where(playback => playback.Bus == SoundBus.Music).Select(playback => (playback.Clip.Name, playback.Volume));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_on_the_bus_plays_its_clip_before_its_name_and_a_blank_one_nothing()
    {
        Sounds.Play("UIButton", pitch: 1.5f, volume: 0.5f);
        // The clip differs from the event's name to show which of them counts.
        EventBus.Raise(new SoundEffectEvent("YouLose").SetClip(SoundClip.Named("YouWin")));
        Sounds.Play(" ");
        game.Step();
        Assert.Equal([("UIButton", 1.5f, 0.5f), ("YouWin", 1, 1)], played.Select(sound => (sound.Clip.Name, sound.Pitch, sound.Volume)));
    }

    [Fact]
    public void The_same_shot_twice_in_a_frame_is_one_click()
    {
        AudioAssistant.Shot("UIButton");
        AudioAssistant.Shot("UIButton");
        Assert.Single(played);
        // A tenth of a second later the same shot is a new click and is heard again.
        game.Run(0.1f);
        AudioAssistant.Shot("UIButton");
        Assert.Equal(2, played.Count);
    }

    [Fact]
    public void The_last_track_asked_for_ends_up_playing_alone_and_is_not_restarted()
    {
        // The tracks change every four frames, so that a switch can be asked for before the last
        // is complete. Silence and a return to the same track come last.
        foreach (var track in new[] { "Music/Home", "Music/HardLevel", "Music/Level", "", "Music/Level" })
        {
            AudioAssistant.main.PlayMusic(track);
            game.Step(4);
        }
        game.Run(0.5f);
        Assert.Equal([("Music/Level", 0.2f)], Music);

        played.Clear();
        AudioAssistant.main.PlayMusic("Music/Level");
        game.Run(0.5f);
        // Asking for the track that is already playing must start no new playback.
        Assert.Empty(played);
    }

    [Fact]
    public void Muted_music_stays_off_over_a_restart_and_comes_back_with_the_latest_track()
    {
        AudioAssistant.main.MuteButton();
        // The mute has to be read back after the restart. The track asked for while muted is not
        // heard, but it is remembered for the second press.
        game.Restart();
        game.Step(2);
        AudioAssistant.main.PlayMusic("Music/MiniGame");
        game.Run(0.5f);
        Assert.Empty(Music);

        AudioAssistant.main.MuteButton();
        game.Run(0.5f);
        Assert.Equal([("Music/MiniGame", 0.2f)], Music);
    }
}
