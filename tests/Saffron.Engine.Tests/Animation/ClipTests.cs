/*
 * Plays clips on a small tree of objects in a headless game and compares the lid's exact pose, the
 * clip now playing or the marks called after a counted number of steps. xUnit builds the class
 * anew for each case, so every test gets its own game and tree, while the three static clips are
 * shared. The expected numbers rest on 60 steps to the second and on the lid's rest pose, to which
 * tracks add in position and which they multiply in scale.
 */
using static Saffron.Engine.Animation.Ease;
using static Saffron.Engine.Animation.Keys;

namespace Saffron.Engine.Tests.Animation;

public sealed class ClipTests : IDisposable
{
    private static readonly Clip Hop = new Clip("Hop").On("Lid").Move((0, 0), (1, 10, 20, Linear)).Scale((0, 1), (1, 2, Linear));
    private static readonly Clip Idle = new Clip("Idle").Loop().On("Lid").Rotate(Wave(10, .5)).Mark<Pot>(0, pot => pot.Bubbles++);
    private static readonly Clip Squash = new Clip("Squash").Then("Idle").On("Lid").Scale((0, 1), (.25, 1.5, .5), (.5, 1));

    private readonly HeadlessGame game = new();
    private readonly ClipPlayer player = new(Hop, Idle, Squash);
    private readonly Pot pot = new();
    /// <summary>
    /// A rest pose away from zero and one tells relative tracks from absolute ones: Hop ends at 100
    /// + 10 = 110 and 3 × 2 = 6.
    /// </summary>
    private readonly SceneObject lid = new("Lid") { LocalPosition = new(100, 0, 0), LocalScale = new(3) };

    public ClipTests() => World.Add(SceneObject.Of("Pot", player, pot).With(new SceneObject("Body").With(lid.With(new SpriteRenderer()))));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Tracks_work_from_the_rest_pose_however_often_they_play()
    {
        // The second round starts from the pose the first one left; if tracks built on the current
        // pose, it would end at 120 and 12.
        for (int round = 0; round < 2; round++)
        {
            var run = player.Play("Hop");
            game.Step(59);
            Assert.False(run.IsDone);
            game.Step();
            Assert.True(run.IsDone);
            Assert.Equal((new Vector3(110, 20, 0), new Vector3(6, 6, 3)), (lid.LocalPosition, lid.LocalScale));
        }

        // Copied while the lid stands at 110, the copy must still begin Hop from 100.
        var copy = player.Copy();
        copy.Play("Hop");
        Assert.Equal(new Vector3(100, 0, 0), copy.Object.FindBelow("Lid")!.LocalPosition);

        player.Rewind();
        Assert.Equal((new Vector3(100, 0, 0), new Vector3(3)), (lid.LocalPosition, lid.LocalScale));
    }

    [Fact]
    public void A_new_place_becomes_the_rest_pose_but_a_scale_of_zero_does_not()
    {
        player.Sample("Hop", 1);
        lid.LocalScale = Vector3.Zero;
        player.Play("Hop");
        game.Step(30);
        // Written in mid-play, this place becomes the new base, so Hop ends at -50 + 10 and -50 +
        // 20, while x and y of the scale still reach 3 × 2 despite the zero.
        lid.LocalPosition = new(-50, -50, 0);
        game.Step(30);
        Assert.Equal((new Vector3(-40, -30, 0), new Vector3(6, 6, 1)), (lid.LocalPosition, lid.LocalScale));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void A_replaced_clip_leaves_nothing_half_done_and_does_not_complete(float fade)
    {
        var completed = false;
        var squash = player.Play("Squash").OnComplete(() => completed = true);
        game.Step(15);
        player.CrossFade("Idle", fade);
        // Fifteen steps bring Squash to its key at .25, 3 × 1.5 = 4.5. Without a fade the scale is
        // back at 3 at once; with one it sets out from 4.5 and arrives within the next 15 steps,
        // as 0.2 is less than 0.25 seconds.
        Assert.Equal(fade > 0 ? 4.5f : 3, lid.LocalScale.X, 0.01f);
        game.Step(15);
        Assert.Equal((3, true, false), (lid.LocalScale.X, squash.IsDone, completed));
    }

    [Fact]
    public void Clips_follow_by_queue_by_time_and_by_transition()
    {
        player.Play("Idle");
        player.Queue("Hop");
        player.Queue("Squash", startAfter: 0.25f);
        var seen = Enumerable.Range(0, 120).Select(_ => { game.Step(); return player.Current!.Name; }).ToList();
        // Hop waits for Idle's half-second pass to end at the 30th step, index 29; Squash cuts in
        // 15 steps later and hands over to Idle after its own 30. Searching from 29 skips the
        // first Idle.
        Assert.Equal((29, 44, 74), (seen.IndexOf("Hop"), seen.IndexOf("Squash"), seen.IndexOf("Idle", 29)));
        // One mark from the first Idle, one on its return, and one when it loops half a second
        // later.
        Assert.Equal(3, pot.Bubbles);
    }

    [Fact]
    public void Marks_come_in_order_however_fast_it_plays_and_end_with_the_clip_they_stop()
    {
        var calls = new List<string>();
        var note = new Clip("").Mark(.1, target => calls.Add(target.Name));
        player.Speed = 100;
        // A single step at speed 100 covers about 1.7 seconds and so crosses every mark. They must
        // still run by time and not as declared, and the stop at .6 must hold back the one at .9.
        player.Play(new Clip("Timeline").Mark(.9, _ => calls.Add("late")).Mark(.6, _ => player.Stop()).Stagger(note, .2, "Lid", "Body"));
        game.Step(2);
        Assert.Equal(["Lid", "Body"], calls);
    }

    [Fact]
    public void Looks_are_tracked_and_later_tracks_take_over_when_they_start()
    {
        Sprite open = Sprite.FromSvg("open", ""), shut = Sprite.FromSvg("shut", "");
        player.Add(new Clip("Looks").On("Body").Fade(Ramp(1, 0, 1)).Show(.25, .75)
            .On("Lid").Flipbook(.5, open, shut).Tint((0, Color.White), (1, Color.Black)).MoveY(Ramp(0, 4, .4))
            .On("Lid", after: .6).Absolute().MoveY((0, -7)));
        var (body, picture) = (lid.Parent!, lid.Require<SpriteRenderer>());

        // Halfway up its ramp the lid is at 2; from .4 it holds 4 until the later track takes over
        // at .6. A time past the end, such as 9, gives the final state.
        player.Sample("Looks", 0.2f);
        Assert.Equal((false, open, 2), (body.IsActive, picture.Sprite, MathF.Round(lid.LocalPosition.Y, 2)));
        player.Sample("Looks", 0.5f);
        Assert.Equal((true, shut, 4), (body.IsActive, picture.Sprite, lid.LocalPosition.Y));
        player.Sample("Looks", 9);
        Assert.Equal((false, Color.Black, -7, 0), (body.IsActive, picture.Color, lid.LocalPosition.Y, body.Require<AlphaGroup>().Alpha));
    }

    [Fact]
    public void Switching_off_ends_every_wait_and_a_loop_comes_back()
    {
        var (idle, queued) = (player.Play("Idle"), player.Queue("Hop"));
        player.Object.SetActive(false);
        Assert.True(idle.IsDone && queued.IsDone);
        player.Object.SetActive(true);
        Assert.True(player.IsPlayingClip("Idle"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5f)]
    public void Only_real_time_runs_while_the_game_stands_still(bool realTime, float elapsed)
    {
        (Time.Scale, player.RealTime) = (0, realTime);
        player.Play("Hop");
        game.Step(30);
        Assert.Equal(elapsed, player.Elapsed, 0.001f);
    }

    [Fact]
    public void An_unknown_clip_is_finished_and_an_error_and_faults_can_be_listed()
    {
        game.ExpectError("no clip \"Nap\"");
        var completed = false;
        Assert.True(player.Play("Nap").OnComplete(() => completed = true).IsDone && completed);

        Assert.Empty(player.FindFaults());
        player.Add(new Clip("Broken").Then("Nap").On("Spout").MoveX((0, 0)).On("Body").Flash((0, 0)));
        Assert.Equal(3, player.FindFaults().Count);
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        player.Play("Idle");
        lid.MoveTo(Vector3.One, 0.3f).Yoyo();
        // Sixty frames go first so that what is allocated once, at the start, falls outside the
        // measurement.
        game.Step(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 100; frame++) FrameLoop.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_curve_passes_through_its_keys_without_overshooting()
    {
        // A steep rise into a nearly flat stretch is where a plain smooth curve would swing above
        // 1. Times before the first key and after the last take the values of those keys.
        var curve = new Curve((0, 0), (.1, .9), (.9, 1), (1, 0));
        Assert.Equal([0, 0.9f, 1, 0], new[] { -1, 0.1f, 0.9f, 2 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1));
        Assert.Throws<ArgumentException>(() => new Curve((1, 0), (0, 1)));
    }

    private sealed class Pot : Component
    {
        public int Bubbles { get; set; }
    }
}
