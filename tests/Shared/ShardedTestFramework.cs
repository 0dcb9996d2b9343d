using Xunit.Abstractions;
using Xunit.Sdk;

namespace Engine.Testing;

/// <summary>
/// The xunit framework with one addition: when the environment variable "TEST_SHARD" reads "i/n", only the test
/// methods whose stable hash falls on shard i of n are discovered (all rows of a theory stay together). tests/TestShards.targets
/// runs a test project as n such processes side by side, so tests that share process-wide state stay serial within
/// their process while the processes run in parallel. Without the variable every test is found.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    public const string Variable = "TEST_SHARD";

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink, Shard.FromEnvironment());

    /// <summary>Shard <see cref="Index"/> of <see cref="Count"/>.</summary>
    public readonly record struct Shard(int Index, int Count)
    {
        public static Shard FromEnvironment()
        {
            var text = Environment.GetEnvironmentVariable(Variable);
            var slash = text?.IndexOf('/') ?? -1;
            if (slash > 0 && int.TryParse(text![..slash], out var index) && int.TryParse(text[(slash + 1)..], out var count) && count > 0 && index >= 0 && index < count)
                return new Shard(index, count);
            return new Shard(0, 1);
        }

        /// <summary>Whether the method (by its class's full name and its own) belongs to this shard; FNV-1a, the same in every process.</summary>
        public bool Holds(string className, string methodName)
        {
            if (Count == 1) return true;
            var hash = 2166136261u;
            foreach (var c in className + "." + methodName) hash = (hash ^ c) * 16777619u;
            return hash % (uint)Count == Index;
        }
    }

    private sealed class ShardDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink sink, Shard shard)
        : XunitTestFrameworkDiscoverer(assembly, sources, sink)
    {
        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            !shard.Holds(testMethod.TestClass.Class.Name, testMethod.Method.Name)
            || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
    }
}
