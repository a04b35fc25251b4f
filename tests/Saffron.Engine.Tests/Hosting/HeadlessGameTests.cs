/*
 * Checks the headless game itself: that a new one starts afresh, that a restart carries saves and
 * clock over, that unexpected or missing errors fail a run, and that waiting drives the frames.
 * Engine state is static, so the tests look for leftovers through World, Time, Dice and the
 * key-value store rather than through the game object.
 */
using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Hosting;

public sealed class HeadlessGameTests
{
    [Fact]
    public void A_new_game_finds_nothing_of_the_last()
    {
        var heard = 0;
        float firstRoll;
        using (var game = new HeadlessGame())
        {
            firstRoll = Dice.Rules.Value;
            World.KeepAcrossLoads(SceneObject.Of("Keeper", new Bookkeeper()));
            World.SceneLoaded.Add(_ => heard++);
            Time.Scale = 3;
            game.Step(5);
        }

        using var next = new HeadlessGame();
        // Raised by hand: the count stays 0 only if the listener added under the last game is
        // gone.
        World.SceneLoaded.Invoke(World.ActiveScene);

        Assert.Null(World.Find<Bookkeeper>());
        Assert.Empty(KeyValueStore.Keys);
        Assert.Equal((0, 1f, 0, firstRoll), (heard, Time.Scale, Time.FrameCount, Dice.Rules.Value));
    }

    [Theory]
    [InlineData(false, "paused quit ")]
    [InlineData(true, "")]
    public void A_restart_keeps_the_saves_and_the_clock(bool killed, string hooks)
    {
        var seoul = TimeZoneInfo.CreateCustomTimeZone("Seoul", TimeSpan.FromHours(9), null, null);
        using var game = new HeadlessGame(new() { Now = new(2026, 1, 1, 20, 0, 0, TimeSpan.Zero), Zone = seoul });
        World.Add(SceneObject.Of("Keeper", new Bookkeeper()));
        KeyValueStore.SetInt("coins", 7);
        game.Run(seconds: 2);

        game.Restart(after: TimeSpan.FromDays(1), killed);

        Assert.Equal((7, hooks), (KeyValueStore.GetInt("coins"), KeyValueStore.GetString("hooks")));
        // 20:00 UTC is 05:00 the next day at nine hours ahead; the two seconds run and the day
        // away are added to that.
        Assert.Equal(new DateTime(2026, 1, 3, 5, 0, 2), WallClock.Now);
    }

    [Fact]
    public void An_error_fails_the_run_unless_it_is_expected_and_so_does_one_that_never_comes()
    {
        // Not in a using block, because disposing is expected to throw for the soggy error that
        // never came.
        var game = new HeadlessGame();
        game.ExpectError("burnt");
        game.ExpectError("soggy");
        Frame.Post(() => Log.Error("The toast is burnt."));
        game.Step();

        Frame.Post(() => throw new InvalidOperationException("The milk boiled over."));

        Assert.Contains("boiled over", Assert.Throws<HeadlessFailure>(() => game.Step()).Message);
        Assert.Contains("soggy", Assert.Throws<HeadlessFailure>(game.Dispose).Message);
    }

    [Fact]
    public void Waits_end_on_game_time_and_tasks_begun_between_steps_resume_in_a_step()
    {
        using var game = new HeadlessGame();

        Assert.True(game.Await(ResumesInAStep()));
        Assert.Contains("Time.Now > 100", Assert.Throws<HeadlessFailure>(() => game.Until(() => Time.Now > 100, seconds: 2)).Message);

        static async Task<bool> ResumesInAStep()
        {
            await Task.Yield();
            return FrameLoop.IsStepping;
        }
    }

    sealed class Bookkeeper : Component
    {
        protected override void OnApplicationPause(bool paused) => Note("paused ");

        protected override void OnApplicationQuit() => Note("quit ");

        /// <summary>
        /// Notes go to the store since it outlives the restart that the component is there to
        /// observe. They are appended, so the order of the hooks shows.
        /// </summary>
        static void Note(string hook) => KeyValueStore.SetString("hooks", KeyValueStore.GetString("hooks") + hook);
    }
}
