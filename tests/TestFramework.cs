using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Saffron.Tests;

/// <summary>
/// The test framework of every test project: xunit's own, which runs only this process's <see cref="TestShard"/> where the build
/// deals the tests out, and which reports a test that hangs (<see cref="HangWatch"/>).
/// </summary>
public sealed class TestFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assembly) =>
        new ShardDiscoverer(assembly, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    sealed class ShardDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, sources, diagnostics)
    {
        readonly TestDeal? deal = TestShard.Current is { } shard ? TestDeal.Of(((IReflectionAssemblyInfo)assembly).Assembly, shard.Count) : null;

        protected override bool FindTestsForMethod(ITestMethod method, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions options) =>
            deal is not null && deal.ShardOf(method.TestClass.Class.Name, method.Method.Name) != TestShard.Current!.Value.Number
            || base.FindTestsForMethod(method, includeSourceInformation, messageBus, options);
    }

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new ShardDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink messages, ITestFrameworkExecutionOptions options) =>
            base.RunTestCases(testCases, new HangWatch(messages, HangWatch.Limit, End), options);

        /// <summary>Gives the report of a hung test time to reach the runner, then ends the process.</summary>
        static void End()
        {
            Thread.Sleep(TimeSpan.FromSeconds(5));
            Environment.Exit(1);
        }
    }
}
