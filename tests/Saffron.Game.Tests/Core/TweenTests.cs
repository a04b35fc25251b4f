/*
 * Runs the tweens and animations frame by frame and compares positions, colours and numbers with
 * values worked out by hand. A step is a sixtieth of a second, so 30 steps make up a flight of
 * half a second, and one step more sees it finished. The tests share one coin as the moving object
 * and one counter, completions, that shows whether a callback came exactly once.
 */
using Saffron.Game.Core.UI.Animators;

namespace Saffron.Game.Tests.Core;

public sealed class TweenTests : IDisposable
{
    static readonly Vector3 End = new(10, 0, 0);

    readonly HeadlessGame game = new();
    readonly SceneObject coin = World.Add(new SceneObject("Coin"));
    int completions;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_curved_flight_bends_and_lands_where_its_goal_has_gone()
    {
        var goal = World.Add(new SceneObject { Position = End });
        var tween = coin.Add(new CurveMoveTween { endLocation = goal, control = new(5, 8, 0), duration = 0.5f });
        tween.onComplete.Add(_ => completions++);
        tween.Play();
        game.Step(15);
        // Halfway along the quadratic curve the weights are 1/4, 1/2 and 1/4, so from the origin x
        // is 5/2 + 10/4 = 5 and y is 8/2 = 4.
        Assert.Equal(0, Vector3.Distance(new(5, 4, 0), coin.Position), 0.001f);
        // Moving the goal in mid-flight proves that the end is read while flying and not fixed by
        // Play.
        goal.Position = Vector3.One;
        game.Step(16);
        Assert.Equal((Vector3.One, 1, true), (coin.Position, completions, coin.Exists()));
    }

    [Fact]
    public void A_tween_of_no_duration_completes_at_once_and_one_switched_off_never()
    {
        var tween = coin.Add(new MoveTween { startLocation = coin, endLocation = new() { Position = End }, duration = 0 });
        tween.onComplete.Add(_ => completions++);
        tween.Play();
        // No step has run yet, so Play itself must have placed the coin and called back.
        Assert.Equal((End, 1), (coin.Position, completions));

        (coin.Position, tween.duration) = (Vector3.Zero, 1);
        tween.Play();
        coin.SetActive(false);
        game.Run(2);
        Assert.Equal((Vector3.Zero, 1), (coin.Position, completions));
    }

    [Fact]
    public void One_shot_flights_report_once_and_take_their_object_with_them()
    {
        coin.Add(new Bezier { endPosition = End, duration = 0.5f, onComplete = () => completions++ }).Play();
        var star = World.Add(new SceneObject());
        star.Add(new CurveAnimation { targetPosition = End, control = End / 2, duration = 0.5f }).Play(() => completions++);
        game.Step(31);
        // After 31 steps the coin is already at its end, but neither flight has reported; both
        // report and remove their objects one step later.
        Assert.Equal((End, 0), (coin.Position, completions));
        game.Step();
        Assert.Equal((2, false, false), (completions, coin.Exists(), star.Exists()));
        // The control point lies halfway, so x is simply 10t. The star is not held at its end: 31
        // steps out of 30 give 10.33, and that position is still readable after its object is
        // gone.
        Assert.InRange(star.Position.X, 10.1f, 10.5f);
    }

    [Fact]
    public void A_timeline_drives_one_tween_with_clips_in_turn()
    {
        var sprite = coin.Add(new SpriteRenderer());
        coin.Add(new FadeTween());
        coin.Add(ClipPlayer.Playing(new Clip("Blink")
            .FadeTweenClip(1, Color.White, Color.Black).On("", after: 1).FadeTweenClip(1, Color.Gray, Color.Clear)));
        game.Step(15);
        // A quarter of a second into the fade from white to black leaves 0.75.
        Assert.Equal(0.75f, sprite.Color.R, 0.001f);
        game.Run(2);
        Assert.Equal(Color.Clear, sprite.Color);
    }

    /// <summary>
    /// Upwards the count takes about 30 reports, at normal speed or stopped. Downwards, 500 to 300
    /// first reports 493.33, a thirtieth of the way, and then goes straight to 300.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1, 30, 32)]
    [InlineData(0, 100, 0, 30, 32)]
    [InlineData(500, 300, 1, 2, 2)]
    public void A_number_counts_to_its_end_even_while_the_game_stands_still(float from, float to, float timeScale, int least, int most)
    {
        Time.Scale = timeScale;
        game.Step();
        var (count, seen) = (coin.Add<NumberAnimation>(), new List<float>());
        count.onValueChanged.Add(seen.Add);
        count.Setup(from, to, 2);
        count.Play();
        game.Until(() => !count.Playing, seconds: 1);
        Assert.InRange(seen.Count, least, most);
        Assert.Equal(from + (to - from) / 30, seen[0], 0.01f);
        Assert.Equal(to, seen[^1]);
    }

    [Fact]
    public void A_damped_move_follows_its_target_and_completes_once()
    {
        var target = World.Add(new SceneObject { Position = -End });
        var move = coin.Add(new SmoothDampMoveAction { speed = 10, resetOnComplete = true, onComplete = () => completions++ });
        move.SetTarget(target);
        move.Play();
        game.Step(5);
        // The target jumps to the other side after the coin has set off towards -10, so the move
        // has to turn round. The range checked later allows no overshoot past 10.
        target.Position = End;
        game.Run(3);
        Assert.Equal(1, completions);
        Assert.InRange(coin.Position.X, 9.99f, 10);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_spring_step_agrees_with_the_equation_of_motion(float damping)
    {
        const float Frequency = 9, Tick = 1e-4f;
        var (x, v) = (1f, 2f);
        // The reference solution takes 3000 tiny steps of 0.0001, together the same 0.3 seconds
        // that the spring covers in one. The inner assignment updates the speed first, and the
        // position then uses the new speed.
        for (int i = 0; i < 3000; i++)
            x += (v -= (Frequency * Frequency * x + 2 * damping * Frequency * v) * Tick) * Tick;
        var (position, velocity) = SpringUtils.Derive(0.3f, Frequency, damping).Step(new(1), new(2), Vector3.Zero);
        Assert.Equal(x, position.X, 0.01f);
        Assert.Equal(v, velocity.X, 0.02f);
    }
}
