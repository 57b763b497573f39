using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Playtrain.Tests;

/// <summary>The test projects' framework: the usual one, which removes <see cref="TestFolders.Root"/> once the last test is done.</summary>
public sealed class TestRun(IMessageSink sink) : XunitTestFramework(sink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, source, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions) =>
            base.RunTestCases(testCases, new CleanAtEnd(executionMessageSink), executionOptions);
    }

    // The run's last message: every test has finished with its files.
    private sealed class CleanAtEnd(IMessageSink inner) : LongLivedMarshalByRefObject, IMessageSink
    {
        public bool OnMessage(IMessageSinkMessage message)
        {
            if (message is ITestAssemblyFinished) TestFolders.RemoveAll();
            return inner.OnMessage(message);
        }
    }
}
