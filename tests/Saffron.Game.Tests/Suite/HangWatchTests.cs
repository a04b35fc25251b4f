/*
 * Checks a watch that passes xunit messages on to an inner sink and, when a test outlasts its
 * limit, reports that test failed and runs an end action. Each test builds a HangWatch over a
 * Recorder, which keeps what comes out, and a SteppedTime, which stands still until Advance is
 * called. Messages fed by hand play the part of a test run, and a flag set by the end action
 * stands in for the process ending.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Saffron.Game.Tests.Suite;

public class HangWatchTests
{
    static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(300);

    sealed class Recorder : LongLivedMarshalByRefObject, IMessageSink
    {
        public readonly ConcurrentQueue<IMessageSinkMessage> Messages = new();

        /// <summary>
        /// True tells the sender to carry on; in xunit false asks for the run to be cancelled.
        /// </summary>
        public bool OnMessage(IMessageSinkMessage message)
        {
            Messages.Enqueue(message);
            return true;
        }
    }

    /// <summary>A clock that moves only when told, so that no test races the machine's load.</summary>
    sealed class SteppedTime : TimeProvider
    {
        readonly List<SteppedTimer> timers = [];
        TimeSpan now;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new SteppedTimer(this, () => callback(state));
            // Arming goes through Change, so that the due time is worked out in one place, from
            // the clock's present reading.
            timer.Change(dueTime, period);
            timers.Add(timer);
            return timer;
        }

        public void Advance(TimeSpan span)
        {
            now += span;
            // The due timers are copied to a list before the first one fires, because a callback
            // may create a timer and so change the list being walked.
            foreach (var timer in timers.Where(timer => timer.Due <= now).ToList())
                timer.Fire();
        }

        sealed class SteppedTimer(SteppedTime time, Action fire) : ITimer
        {
            public TimeSpan Due { get; private set; } = TimeSpan.MaxValue;

            public bool Change(TimeSpan dueTime, TimeSpan period)
            {
                // The infinite span is -1 ms, so adding it to the clock would make the timer due
                // at once instead of never. The period is ignored: a timer fires once per Change.
                Due = dueTime == Timeout.InfiniteTimeSpan ? TimeSpan.MaxValue : time.now + dueTime;
                return true;
            }

            public void Fire()
            {
                // Disarmed before the callback, so that a callback which arms the timer again
                // keeps its new due time.
                Due = TimeSpan.MaxValue;
                fire();
            }

            public void Dispose() => Due = TimeSpan.MaxValue;

            public ValueTask DisposeAsync()
            {
                Dispose();
                return ValueTask.CompletedTask;
            }
        }
    }

    static ITest Test(string name)
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(HangWatchTests).Assembly));
        var type = new TestClass(new TestCollection(assembly, null, "all"), Reflector.Wrap(typeof(HangWatchTests)));
        // The private helper itself serves as the test's method, since the messages need a real
        // MethodInfo but nothing invokes it.
        var method = new TestMethod(type, Reflector.Wrap(typeof(HangWatchTests).GetMethod(nameof(Test), BindingFlags.NonPublic | BindingFlags.Static)!));
        return new XunitTest(new XunitTestCase(new NullMessageSink(), TestMethodDisplay.Method, TestMethodDisplayOptions.None, method), name);
    }

    [Fact]
    public void A_test_still_running_after_the_limit_is_reported_failed_with_its_own_output_and_the_process_ends()
    {
        var (first, second) = (Test("first"), Test("second"));
        var (recorder, time) = (new Recorder(), new SteppedTime());
        var ended = false;
        var watch = new HangWatch(recorder, Limit, () => ended = true, time);

        watch.OnMessage(new TestStarting(first));
        watch.OnMessage(new TestOutput(first, "level 1\n"));
        // With a limit of 300 ms, the first test ends at 270 and the second starts there, so it is
        // due at 570. The clock then reads 540, where a limit counted from the first start would
        // already have run out, and at last 600.
        time.Advance(Limit * 0.9);
        watch.OnMessage(new TestFinished(first, 0.1m, "level 1\n"));
        watch.OnMessage(new TestStarting(second));
        time.Advance(Limit * 0.9);
        watch.OnMessage(new TestOutput(second, "level 2\n"));
        Assert.False(ended);
        time.Advance(Limit * 0.2);

        Assert.True(ended);
        var failed = Assert.Single(recorder.Messages.OfType<ITestFailed>());
        Assert.Same(second, failed.Test);
        Assert.Equal("level 2\n", failed.Output);
        Assert.Contains("second was still running", Assert.Single(failed.Messages));
        Assert.Same(second, Assert.IsType<ITestFinished>(recorder.Messages.Last(), exactMatch: false).Test);
    }

    [Fact]
    public void Tests_that_finish_within_the_limit_pass_through_unreported()
    {
        var test = Test("quick");
        var (recorder, time) = (new Recorder(), new SteppedTime());
        var ended = false;
        var watch = new HangWatch(recorder, Limit, () => ended = true, time);

        IMessageSinkMessage[] run = [new TestStarting(test), new TestPassed(test, 0.1m, ""), new TestFinished(test, 0.1m, "")];
        foreach (var message in run)
            watch.OnMessage(message);
        // Three limits pass after the finish, which shows that finishing disarms the watch.
        time.Advance(Limit * 3);

        Assert.False(ended);
        Assert.Equal(run, recorder.Messages);
    }
}
