using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests;

/// <summary>
/// The engine's services are static, so this project's tests run one after another in a process; to use more cores a
/// run starts several processes, each given one share of the test classes by <c>HEIST_TEST_SHARD</c> = "k/n" (k from
/// 1 to n). A test method, all its cases together, goes to the share its name's hash picks, so the shares stay the same
/// from run to run and from machine to machine (a class's fixture may then be built in more than one process); without
/// the variable every test runs.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    public const string Variable = "HEIST_TEST_SHARD";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ShardExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink, Share.FromEnvironment());

    /// <summary>Share <see cref="Number"/> of <see cref="Count"/>.</summary>
    public readonly record struct Share(int Number, int Count)
    {
        public static Share FromEnvironment() => Parse(Environment.GetEnvironmentVariable(Variable));

        public static Share Parse(string? text)
        {
            if (string.IsNullOrWhiteSpace(text))
                return new Share(1, 1);
            var parts = text.Split('/');
            if (parts.Length == 2 && int.TryParse(parts[0], out var number) && int.TryParse(parts[1], out var count) && count >= 1 && number >= 1 && number <= count)
                return new Share(number, count);
            throw new ArgumentException($"{Variable} must be \"k/n\" with 1 <= k <= n, not \"{text}\"");
        }

        public bool Holds(string testMethod) =>
            Count == 1 || (int)(BitConverter.ToUInt32(SHA256.HashData(Encoding.UTF8.GetBytes(testMethod))) % (uint)Count) == Number - 1;
    }

    sealed class ShardExecutor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics, Share share)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions) =>
            base.RunTestCases(testCases.Where(test => share.Holds(test.TestMethod.TestClass.Class.Name + "." + test.TestMethod.Method.Name)), executionMessageSink, executionOptions);
    }
}
