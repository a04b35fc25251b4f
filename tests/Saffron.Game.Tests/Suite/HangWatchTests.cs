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

        public bool OnMessage(IMessageSinkMessage message)
        {
            Messages.Enqueue(message);
            return true;
        }
    }

    static ITest Test(string name)
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(HangWatchTests).Assembly));
        var type = new TestClass(new TestCollection(assembly, null, "all"), Reflector.Wrap(typeof(HangWatchTests)));
        var method = new TestMethod(type, Reflector.Wrap(typeof(HangWatchTests).GetMethod(nameof(Test), BindingFlags.NonPublic | BindingFlags.Static)!));
        return new XunitTest(new XunitTestCase(new NullMessageSink(), TestMethodDisplay.Method, TestMethodDisplayOptions.None, method), name);
    }

    [Fact]
    public void A_test_still_running_after_the_limit_is_reported_failed_with_its_own_output_and_the_process_ends()
    {
        var (first, second) = (Test("first"), Test("second"));
        var recorder = new Recorder();
        using var ended = new ManualResetEventSlim();
        var watch = new HangWatch(recorder, Limit, ended.Set);

        watch.OnMessage(new TestStarting(first));
        watch.OnMessage(new TestOutput(first, "level 1\n"));
        Thread.Sleep(Limit / 2);
        watch.OnMessage(new TestFinished(first, 0.1m, "level 1\n"));
        watch.OnMessage(new TestStarting(second));
        Thread.Sleep(Limit / 2);
        watch.OnMessage(new TestOutput(second, "level 2\n"));

        Assert.True(ended.Wait(Limit * 10));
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
        var recorder = new Recorder();
        using var ended = new ManualResetEventSlim();
        var watch = new HangWatch(recorder, Limit, ended.Set);

        IMessageSinkMessage[] run = [new TestStarting(test), new TestPassed(test, 0.1m, ""), new TestFinished(test, 0.1m, "")];
        foreach (var message in run)
            watch.OnMessage(message);

        Assert.False(ended.Wait(Limit * 3));
        Assert.Equal(run, recorder.Messages);
    }
}
