/*
 * Runs motions on a single coin, stepping a headless game and checking where the coin is and
 * whether waits and callbacks have ended. Each case gets a new game and coin.
 */
namespace Saffron.Engine.Tests.Animation;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessGame game = new();
    private readonly SceneObject coin = World.Add(new SceneObject("Coin"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_motion_reads_its_start_after_its_delay_and_can_be_awaited()
    {
        var flight = Fly();
        coin.Position = new(4, 0, 0);
        game.Step(60);
        // Half a second of delay and half of flight put the coin midway between 4 and 10, at the
        // top of its jump. A start read before the delay would give 5.
        Assert.Equal(new Vector3(7, 2, 0), coin.Position);
        game.Await(flight, seconds: 0.6f);
        Assert.Equal(new Vector3(10, 0, 0), coin.Position);

        async Task Fly() => await coin.JumpTo(new(10, 0, 0), height: 2, seconds: 1).After(0.5f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(10f)]
    public void A_looped_sequence_runs_every_part_in_order_at_any_speed(float timeScale)
    {
        Time.Scale = timeScale;
        var seen = new List<float>();
        // The yoyo's three passes, an odd number, end on the far side at -1. At scale 10 one step
        // covers about 0.17 seconds, longer than any duration given here, so parts must follow one
        // another within a step.
        var sequence = Motion.Sequence(
            coin.MoveTo(Vector3.UnitX, 0.05f), Note(), Motion.Pause(0.02f),
            Motion.Together(coin.MoveTo(-Vector3.UnitX, 0.03f).Yoyo(3), coin.ScaleTo(2, 0.01f)), Note()).Loop(2);
        game.Until(() => sequence.IsDone, seconds: 0.4f);
        Assert.Equal([1, -1, 1, -1], seen);

        Motion Note() => Motion.Call(() => seen.Add(coin.Position.X));
    }

    [Theory]
    [InlineData("kill", false)]
    [InlineData("destroy", false)]
    [InlineData("complete", true)]
    public void A_motion_that_is_cut_short_ends_its_waits(string how, bool completes)
    {
        var completed = false;
        var motion = Motion.Sequence(Motion.Pause(1), coin.MoveTo(Vector3.One, 1)).OnComplete(() => completed = true);
        // The sequence is still in its opening pause, so only completing it can bring the coin to
        // its target.
        if (how == "destroy") coin.DestroyNow();
        else coin.StopMotions(completes);
        game.Step();
        Assert.Equal((true, completes, completes), (motion.IsDone, completed, coin.Position == Vector3.One));
    }

    [Fact]
    public void Overlapping_punches_and_shakes_leave_the_object_as_it_was()
    {
        for (int i = 0; i < 3; i++)
        {
            Motion.Together(coin.Punch(0.3f, 0.4f), coin.Shake(5, 0.4f));
            game.Step(5);
        }
        // After 15 steps, 0.25 seconds, all three pairs of 0.4 seconds still overlap; the half
        // second that follows outlasts them.
        Assert.NotEqual(Vector3.Zero, coin.Position);
        game.Run(0.5f);
        Assert.Equal(0, coin.Position.Length() + (coin.LocalScale - Vector3.One).Length(), 0.001f);
    }
}
