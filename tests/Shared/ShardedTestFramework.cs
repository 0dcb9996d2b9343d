using Xunit.Abstractions;
using Xunit.Sdk;

namespace Engine.Testing;

/// <summary>
/// A test method that takes far longer than the rest: with <see cref="ShardedTestFramework"/> it runs in a shard of its
/// own, so the slowest shard is no longer than it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OwnShardAttribute : Attribute;

/// <summary>
/// The xunit framework with one addition: when the environment variable "TEST_SHARD" reads "i/n", only this process's
/// share of the test cases is discovered. Methods marked <see cref="OwnShardAttribute"/> take the first shards, one
/// each (in order of name); every other test case (each row of a theory apart) falls by a stable hash of its name on
/// one of the remaining shards. tests/TestShards.targets runs a test project as n such processes side by side, so tests
/// that share process-wide state stay serial within their process while the processes run in parallel. Without the
/// variable every test is found.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    public const string Variable = "TEST_SHARD";

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink,
            Shard.FromEnvironment(), OwnShardMethods(assemblyInfo));

    /// <summary>"Class.Method" of every method marked to run alone, in order of name.</summary>
    private static IReadOnlyList<string> OwnShardMethods(IAssemblyInfo assembly) =>
        assembly.GetTypes(false)
            .SelectMany(type => type.GetMethods(false)
                .Where(method => method.GetCustomAttributes(typeof(OwnShardAttribute)).Any())
                .Select(method => type.Name + "." + method.Name))
            .Order(StringComparer.Ordinal)
            .ToList();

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

        /// <summary>
        /// Whether a test case belongs to this shard: a method of <paramref name="ownShard"/> (run alone) by its place
        /// there, any other by an FNV-1a hash of its name (the same in every process) over the shards left.
        /// </summary>
        public bool Holds(string method, string testCase, IReadOnlyList<string> ownShard)
        {
            if (Count == 1) return true;
            var alone = ownShard.Count < Count ? ownShard.Count : 0;
            var place = IndexOf(ownShard, method);
            if (place >= 0 && alone > 0) return place == Index;
            var hash = 2166136261u;
            foreach (var c in testCase) hash = (hash ^ c) * 16777619u;
            return alone + (int)(hash % (uint)(Count - alone)) == Index;
        }

        private static int IndexOf(IReadOnlyList<string> list, string item)
        {
            for (var i = 0; i < list.Count; i++)
                if (list[i] == item) return i;
            return -1;
        }
    }

    private sealed class ShardDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink sink, Shard shard,
        IReadOnlyList<string> ownShard) : XunitTestFrameworkDiscoverer(assembly, sources, sink)
    {
        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            base.FindTestsForMethod(testMethod, includeSourceInformation, new ShareBus(messageBus, this), discoveryOptions);

        public bool Holds(ITestCase testCase)
        {
            var method = testCase.TestMethod;
            return shard.Holds(method.TestClass.Class.Name + "." + method.Method.Name, testCase.DisplayName, ownShard);
        }
    }

    /// <summary>Passes on the discovery of this shard's test cases only.</summary>
    private sealed class ShareBus(IMessageBus inner, ShardDiscoverer discoverer) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message) =>
            message is ITestCaseDiscoveryMessage found && !discoverer.Holds(found.TestCase) || inner.QueueMessage(message);

        // The discoverer's own bus outlives each method's search.
        public void Dispose()
        {
        }
    }
}
