using Xunit.Abstractions;
using Xunit.Sdk;

namespace Engine.Testing;

/// <summary>
/// The xunit framework with one addition: when the environment variable "TEST_SHARD" reads "i/n", only this process's
/// share of the test cases is discovered, as <see cref="ShardPlan"/> deals them out from the assembly's measured test
/// times (the embedded resource "TestTimes.txt"; without it every test goes by the hash of its name).
/// tests/TestShards.targets runs a test project as n such processes side by side, so tests that share process-wide
/// state stay serial within their process while the processes run in parallel. Without the variable every test is found.
/// </summary>
public sealed class ShardedTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    public const string Variable = "TEST_SHARD";
    public const string TimesResource = "TestTimes.txt";

    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo)
    {
        var shard = Shard.FromEnvironment();
        return new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink, shard, Plan(assemblyInfo, shard.Count));
    }

    private static ShardPlan Plan(IAssemblyInfo assembly, int count)
    {
        using var stream = (assembly as IReflectionAssemblyInfo)?.Assembly.GetManifestResourceStream(TimesResource);
        using var reader = stream is null ? null : new StreamReader(stream);
        return ShardPlan.Read(reader, count);
    }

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
    }

    private sealed class ShardDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink sink, Shard shard,
        ShardPlan plan) : XunitTestFrameworkDiscoverer(assembly, sources, sink)
    {
        // A class dealt out whole to another shard is not searched at all, so its theory data is never enumerated here.
        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            plan.WholeClassShard(testClass.Class.Name) is not { } whole || whole == shard.Index
                ? base.FindTestsForType(testClass, includeSourceInformation, messageBus, discoveryOptions)
                : true;

        protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions) =>
            base.FindTestsForMethod(testMethod, includeSourceInformation, new ShareBus(messageBus, this), discoveryOptions);

        public bool Holds(ITestCase testCase)
        {
            var method = testCase.TestMethod;
            return plan.ShardOf(method.TestClass.Class.Name, method.Method.Name, testCase.DisplayName) == shard.Index;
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

/// <summary>
/// Which of <see cref="Count"/> shards runs each test case. The table holds measured seconds, one "seconds name" a line
/// ('#' starts a comment), where a name is a whole class ("Namespace.Class"), one method of it ("Namespace.Class.Method",
/// every row of a theory) or one test case by its display name (a theory row, "Namespace.Class.Method(x: 1)"). Its
/// entries are dealt out longest first (ties by name), each to the shard with the fewest seconds so far, so the
/// shards end about even. A test case goes where its own name, else its method, else its class was dealt; a test the
/// table does not name (a new one) falls by an FNV-1a hash of its display name on any shard. Every process reads the
/// same table and so makes the same plan.
/// </summary>
public sealed class ShardPlan
{
    private readonly Dictionary<string, int> _shardOf = new(StringComparer.Ordinal);
    // Classes with entries of their own methods or rows: they are not dealt out whole.
    private readonly HashSet<string> _divided = new(StringComparer.Ordinal);

    private ShardPlan(int count) => Count = count;

    public int Count { get; }

    /// <summary>The seconds dealt to each shard.</summary>
    public IReadOnlyList<double> Loads { get; private set; } = [];

    /// <summary>Plans over the table's lines; a line that is not "seconds name" is an error naming it.</summary>
    public static ShardPlan Read(TextReader? table, int count)
    {
        var entries = new List<(double Seconds, string Name)>();
        var number = 0;
        while (table?.ReadLine() is { } line)
        {
            number++;
            var text = line.Trim();
            if (text.Length == 0 || text[0] == '#') continue;
            var space = text.IndexOf(' ');
            if (space <= 0 || !double.TryParse(text.AsSpan(0, space), System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture, out var seconds) || !(seconds >= 0) || text[(space + 1)..].Trim().Length == 0)
                throw new FormatException($"{ShardedTestFramework.TimesResource} line {number}: expected \"seconds name\", read \"{line}\"");
            entries.Add((seconds, text[(space + 1)..].Trim()));
        }
        return Deal(entries, count);
    }

    private static ShardPlan Deal(List<(double Seconds, string Name)> entries, int count)
    {
        var plan = new ShardPlan(count);
        entries.Sort(static (x, y) => x.Seconds != y.Seconds ? y.Seconds.CompareTo(x.Seconds) : string.CompareOrdinal(x.Name, y.Name));
        var loads = new double[count];
        foreach (var (seconds, name) in entries)
        {
            if (plan._shardOf.ContainsKey(name)) continue;
            var least = 0;
            for (var i = 1; i < count; i++)
                if (loads[i] < loads[least]) least = i;
            loads[least] += seconds;
            plan._shardOf.Add(name, least);
            // Every prefix before a dot of the name without its arguments may be the class of a method or row entry.
            var plain = name.IndexOf('(') is var paren and >= 0 ? name[..paren] : name;
            for (var dot = plain.LastIndexOf('.'); dot > 0; dot = plain.LastIndexOf('.', dot - 1))
                plan._divided.Add(plain[..dot]);
        }
        plan.Loads = loads;
        return plan;
    }

    /// <summary>The shard of a test case: by its display name, its method or its class in the table, else by hash.</summary>
    public int ShardOf(string className, string methodName, string displayName)
    {
        if (Count == 1) return 0;
        if (_shardOf.TryGetValue(displayName, out var shard)) return shard;
        if (_shardOf.TryGetValue(className + "." + methodName, out shard)) return shard;
        if (_shardOf.TryGetValue(className, out shard)) return shard;
        var hash = 2166136261u;
        foreach (var c in displayName) hash = (hash ^ c) * 16777619u;
        return (int)(hash % (uint)Count);
    }

    /// <summary>The shard that runs every test of the class, when the table deals the class out whole.</summary>
    public int? WholeClassShard(string className) =>
        Count > 1 && !_divided.Contains(className) && _shardOf.TryGetValue(className, out var shard) ? shard : null;
}
