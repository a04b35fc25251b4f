/*
 * Checks routines, which are iterators run by a component, and tasks that wait on frames. The
 * tests start them on a runner object or post them, call FrameLoop.Step to advance frame by frame,
 * and compare the notes left in a list. The time scale and the log's event are static, so a test
 * that touches them sets them back.
 */
namespace Saffron.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private readonly Runner runner = World.Add(new SceneObject()).Add<Runner>();
    private readonly List<string> steps = [];

    [Fact]
    public void The_first_step_and_nested_iterators_cost_no_frame()
    {
        // Starting runs the routine at once, through Outer into Inner, up to the first null. The
        // next step ends Inner and goes on in Outer within the same frame.
        runner.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], steps);
        FrameLoop.Step();
        Assert.Equal(["outer", "inner", "back"], steps);

        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            steps.Add("back");
        }

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
        }
    }

    [Theory]
    [InlineData(1, false, 30)]
    [InlineData(10, false, 3)]
    [InlineData(0, true, 30)]
    public void Half_a_second_follows_the_time_scale(float scale, bool realTime, int frames)
    {
        Time.Scale = scale;
        // A frame is 1/60 s, so half a second takes 30 frames, or 3 when time runs ten times as
        // fast. Real seconds pass even at a scale of 0.
        var routine = runner.StartRoutine(Yield(realTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));
        var start = Time.FrameCount;
        // The bound of 100 frames keeps a wait that never ends from hanging the test.
        while (!routine.IsDone && Time.FrameCount < start + 100)
            FrameLoop.Step();
        Time.Scale = 1;
        Assert.Equal(frames, Time.FrameCount - start);
    }

    [Fact]
    public void Deactivating_stops_a_routine_for_good_but_disabling_does_not()
    {
        runner.StartRoutine(Tick());
        runner.Enabled = false;
        FrameLoop.Step();
        // Deactivating disposes the iterator, which runs its finally block; the step after
        // switching on again adds no tick.
        runner.Object.SetActive(false).SetActive(true);
        FrameLoop.Step();
        Assert.Equal(["tick", "tick", "finally"], steps);
    }

    [Fact]
    public void Stopping_all_from_inside_lets_the_running_step_finish()
    {
        runner.StartRoutine(StopAll());
        FrameLoop.Step();
        Assert.Equal(["still here"], steps);

        IEnumerator StopAll()
        {
            runner.StopAllRoutines();
            steps.Add("still here");
            // Never entered, as the routine was already stopped, so neither tick nor finally is
            // noted.
            yield return Tick();
        }
    }

    [Fact]
    public void An_exception_is_logged_and_ends_only_its_own_routine_or_task()
    {
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        runner.StartRoutine(Tick(Yield(Task.FromException(new InvalidOperationException("routine")))));
        var other = runner.StartRoutine(Yield(null));
        Frame.Post(() => Fail().Forget());
        FrameLoop.Step();
        FrameLoop.Step();
        Log.Written -= logged.Add;

        Assert.Equal(["tick", "finally"], steps);
        Assert.True(other.IsDone);
        Assert.Equal(["routine", "task"], logged.Select(entry => entry.Exception?.Message));

        static async Task Fail()
        {
            await Frame.Next();
            throw new InvalidOperationException("task");
        }
    }

    [Fact]
    public void Tasks_resume_in_order_and_outlive_their_object_unless_tied_to_it()
    {
        Frame.Post(() =>
        {
            Note("first", default).Forget();
            Note("tied", runner.Lifetime).Forget();
            Note("second", default).Forget();
            // Destroying the object cancels its Lifetime token, so the tied note stops before it
            // is written, while the others reach the list in the order they began.
            runner.Object.Destroy();
        });
        for (var i = 0; i < 5; i++)
            FrameLoop.Step();
        Assert.Equal(["first", "second"], steps);

        async Task Note(string name, CancellationToken cancel)
        {
            await Frame.Next(cancel);
            await Yield(null);
            steps.Add(name);
        }
    }

    private static IEnumerator Yield(object? wait)
    {
        yield return wait;
    }

    private IEnumerator Tick(object? wait = null)
    {
        try
        {
            while (true)
            {
                steps.Add("tick");
                yield return wait;
            }
        }
        finally
        {
            steps.Add("finally");
        }
    }

    private sealed class Runner : Component;
}
