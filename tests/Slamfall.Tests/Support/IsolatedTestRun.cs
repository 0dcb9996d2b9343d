using System.Reflection;
using System.Runtime.Loader;
using Xunit.Sdk;

namespace Slamfall.Tests.Support;

/// <summary>
/// Runs test methods of this assembly in a load context of their own, where the engine, the game and the tests are
/// loaded afresh: every static starts as in a new process, while xunit and the platform stay shared. Facts and
/// theories with inline or member data run, on classes with a parameterless constructor, each on a new instance
/// disposed after it, as xunit runs them.
/// </summary>
internal sealed class IsolatedTestRun : AssemblyLoadContext
{
    private static readonly string[] FreshAssemblies = ["Engine", "Slamfall", "Slamfall.Tests"];
    private static readonly string Folder = Path.GetDirectoryName(typeof(IsolatedTestRun).Assembly.Location)!;

    private IsolatedTestRun() : base("isolated tests", isCollectible: true)
    {
    }

    /// <summary>One test method and one row of its data (0 for a fact).</summary>
    public readonly record struct Case(string Class, string Method, int Row)
    {
        public override string ToString() => $"{Class[(Class.LastIndexOf('.') + 1)..]}.{Method}" + (Row > 0 ? $" (row {Row})" : "");
    }

    /// <summary>Every case of the class, in declaration order; skipped tests are left out.</summary>
    public static IEnumerable<Case> CasesOf(Type type)
    {
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.GetCustomAttribute<FactAttribute>() is not { Skip: null } fact) continue;
            var rows = fact is TheoryAttribute ? Rows(method).Count : 0;
            if (rows == 0) yield return new Case(type.FullName!, method.Name, 0);
            for (var row = 1; row <= rows; row++) yield return new Case(type.FullName!, method.Name, row);
        }
    }

    /// <summary>Runs the cases in the order given, all in one fresh context; answers a line for each failure.</summary>
    public static List<string> Run(IEnumerable<Case> cases)
    {
        var context = new IsolatedTestRun();
        var failures = new List<string>();
        try
        {
            var tests = context.LoadFromAssemblyName(typeof(IsolatedTestRun).Assembly.GetName());
            foreach (var test in cases)
            {
                try
                {
                    RunOne(tests, test);
                }
                catch (Exception e)
                {
                    var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
                    failures.Add($"{test}: {cause.GetType().Name}: {cause.Message}");
                }
            }
        }
        finally
        {
            context.Unload();
        }
        return failures;
    }

    protected override Assembly? Load(AssemblyName name) =>
        Array.IndexOf(FreshAssemblies, name.Name) >= 0 ? LoadFromAssemblyPath(Path.Combine(Folder, name.Name + ".dll")) : null;

    private static void RunOne(Assembly tests, Case test)
    {
        var type = tests.GetType(test.Class, throwOnError: true)!;
        var method = type.GetMethod(test.Method, BindingFlags.Public | BindingFlags.Instance)!;
        var arguments = test.Row == 0 ? null : Rows(method)[test.Row - 1];
        var instance = Activator.CreateInstance(type)!;
        try
        {
            if (method.Invoke(instance, arguments) is Task task) task.GetAwaiter().GetResult();
        }
        finally
        {
            (instance as IDisposable)?.Dispose();
        }
    }

    /// <summary>A theory's rows, made in the method's own load context so that its enum and object arguments are its own types.</summary>
    private static List<object?[]> Rows(MethodInfo method) =>
        method.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(method)).ToList();
}
