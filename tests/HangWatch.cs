using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Saffron.Tests;

/// <summary>
/// Passes a test run's messages on, and reports a test still running after a time limit as failed, with the output it wrote so
/// far. A test cannot be stopped, and the tests after it would share the statics it holds, so the process then ends: its other
/// processes' tests still finish.
/// </summary>
public sealed class HangWatch : LongLivedMarshalByRefObject, IMessageSink
{
    /// <summary>Several times the longest test, on a machine that others are using too.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    readonly IMessageSink next;
    readonly TimeSpan limit;
    readonly Action end;
    readonly ITimer timer;
    readonly Lock gate = new();
    readonly StringBuilder output = new();
    ITest? running;

    /// <param name="time">Whose timer measures the limit: the system's unless a test steps its own.</param>
    public HangWatch(IMessageSink next, TimeSpan limit, Action end, TimeProvider? time = null)
    {
        this.next = next;
        this.limit = limit;
        this.end = end;
        timer = (time ?? TimeProvider.System).CreateTimer(_ => Report(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public bool OnMessage(IMessageSinkMessage message)
    {
        lock (gate)
        {
            switch (message)
            {
                case ITestStarting starting:
                    running = starting.Test;
                    output.Clear();
                    timer.Change(limit, Timeout.InfiniteTimeSpan);
                    break;
                case ITestOutput written when running is not null:
                    output.Append(written.Output);
                    break;
                case ITestFinished:
                    running = null;
                    timer.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
                    break;
            }
        }
        return next.OnMessage(message);
    }

    void Report()
    {
        lock (gate)
        {
            if (running is not { } test)
                return;
            var seconds = (decimal)limit.TotalSeconds;
            next.OnMessage(new TestFailed(test, seconds, output.ToString(), [typeof(TimeoutException).FullName], [
                $"{test.DisplayName} was still running after {limit:g}. Its process ends here, without the tests dealt to it after this one."
            ], [null], [-1]));
            next.OnMessage(new TestFinished(test, seconds, output.ToString()));
            end();
        }
    }
}
