/*
 * Splits a test run among processes that know of each other only through files in a common folder.
 * The framework hands its cases to an Executor, which starts a Runner, and the Runner asks
 * TryClaim before each test collection. A collection claimed elsewhere is passed over. Claims are
 * not removed here, so each run needs a folder without old ones.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests;

/// <summary>
/// Lets several processes share one run: each takes the next test class that no other has claimed, by creating a file in the
/// folder that ASTRAVEL_TEST_CLAIMS names. Without that variable a process runs everything.
/// </summary>
public sealed class SharedRun(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    static bool TryClaim(ITestCollection collection)
    {
        if (Environment.GetEnvironmentVariable("ASTRAVEL_TEST_CLAIMS") is not { } folder)
            return true;
        // The collection's display name becomes the file name, so it must be the same in each
        // process and valid as a file name.
        var claim = Path.Combine(folder, collection.DisplayName);
        try
        {
            // CreateNew fails when the file exists, and the system checks and creates in one step,
            // so only one of two racing processes succeeds.
            File.Open(claim, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
            return true;
        }
        catch (IOException) when (File.Exists(claim))
        {
            return false;
        }
    }

    sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> cases, IMessageSink results, ITestFrameworkExecutionOptions options)
        {
            using var runner = new Runner(TestAssembly, cases, DiagnosticMessageSink, results, options);
            await runner.RunAsync();
        }
    }

    sealed class Runner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageSink results,
        ITestFrameworkExecutionOptions options) : XunitTestAssemblyRunner(assembly, cases, diagnostics, results, options)
    {
        /// <summary>
        /// A collection that is passed over returns an empty summary, so it adds nothing to this
        /// process's counts.
        /// </summary>
        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus bus, ITestCollection collection, IEnumerable<IXunitTestCase> cases, CancellationTokenSource cancel) =>
            TryClaim(collection)
                ? base.RunTestCollectionAsync(bus, collection, cases, cancel)
                : Task.FromResult(new RunSummary());
    }
}
