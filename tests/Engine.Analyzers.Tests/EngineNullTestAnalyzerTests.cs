/*
 * Checks how EngineNullTestAnalyzer treats null tests on engine objects, on interfaces that engine
 * objects implement, and on other types. A case is a statement or two; Analyze sets it between
 * Prelude and Epilogue to make a full source, compiles that against the engine and runs the
 * analyzer. Concrete engine types and interfaces are reported under different ids, so each has its
 * own test. The last test compiles without the engine and goes through Run directly.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Engine.Analyzers.Tests;

public class EngineNullTestAnalyzerTests
{
    // Each snippet is the body of a method with these locals and parameter in scope.
    private const string Prelude = """
        using Engine.Core;
        using Engine.UI;
        public interface IShown { }
        public interface INamed { }
        public sealed class Plain : INamed { public string Name = ""; }
        public sealed class Shown : Behaviour, IShown { public GameObject? Target; }
        public static class Probe
        {
            public static object? Run<T>(GameObject? go, Transform? t, Shown? shown, IShown? viaInterface, INamed? named, Plain? plain, string? text, T generic)
                where T : Component
            {
                GameObject? other = null;
        """;

    /// <summary>
    /// The closing return gives every path a value, so a case may be a bare if statement. After a
    /// case that already returns it is unreachable, which is only a warning and passes the compile
    /// check.
    /// </summary>
    private const string Epilogue = """

                return null;
            }
        }
        """;

    [Theory]
    [InlineData("if (go is null) return 1;", "is null", "GameObject")]
    [InlineData("if (go is not null) return 1;", "is not null", "GameObject")]
    [InlineData("if (t is { } found) return found;", "is { }", "Transform")]
    [InlineData("if (shown is null || shown.Enabled) return 1;", "is null", "Shown")]
    [InlineData("return go?.Name;", "?.", "GameObject?")]
    [InlineData("return go ?? other;", "??", "GameObject?")]
    [InlineData("other ??= go;", "??=", "GameObject?")]
    [InlineData("return generic is null;", "is null", "T")]
    [InlineData("return generic?.Name;", "?.", "T")]
    [InlineData("return go switch { null => 0, _ => 1 };", "null pattern", "GameObject")]
    [InlineData("switch (t) { case null: return 0; }", "null pattern", "Transform")]
    [InlineData("return go is null or { ActiveSelf: false };", "null pattern", "GameObject")]
    public void Reports_null_tests_that_bypass_the_engine_operators(string body, string form, string type)
    {
        // Counts only reports of the expected form, so another report on the same snippet does not
        // matter. The closing quote in the prefix keeps '??' from also matching '??='.
        var diagnostic = Assert.Single(Analyze(body), d => d.GetMessage().StartsWith($"'{form}'", StringComparison.Ordinal));
        Assert.Equal(EngineNullTestAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        // The quotes make the type exact: 'go?.Name' must name 'GameObject?', while 'go is null'
        // must name 'GameObject'.
        Assert.Contains($"on '{type}'", diagnostic.GetMessage(), StringComparison.Ordinal);
    }

    /// <summary>
    /// IShown counts as an engine interface because Shown, a Behaviour in the prelude, implements
    /// it.
    /// </summary>
    [Theory]
    [InlineData("return viaInterface is null;", "is null")]
    [InlineData("return viaInterface is { };", "is { }")]
    [InlineData("return viaInterface?.ToString();", "?.")]
    [InlineData("return viaInterface ?? (IShown?)shown;", "??")]
    [InlineData("return viaInterface == null;", "== null")]
    [InlineData("if (null != viaInterface) return 1;", "!= null")]
    public void Reports_every_null_test_on_an_interface_engine_objects_implement(string body, string form)
    {
        // Through an interface even the operators are a plain reference test.
        var diagnostic = Assert.Single(Analyze(body));
        Assert.Equal(EngineNullTestAnalyzer.InterfaceDiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        // No closing quote follows IShown, so the message may name it with or without the nullable
        // mark.
        Assert.StartsWith($"'{form}' on 'IShown", diagnostic.GetMessage(), StringComparison.Ordinal);
    }

    [Fact]
    public void Reports_every_link_of_a_chain_on_engine_objects()
    {
        // Both receivers are engine objects: the inner one can be destroyed as well as the outer.
        Assert.Equal(2, Analyze("return shown?.Target?.Transform;").Length);
    }

    /// <summary>
    /// INamed is implemented only by Plain, which is no engine object, so its null tests pass. A
    /// cast to object or ReferenceEquals asks for the plain reference test openly. In the last case
    /// the ?? works on a string, not on the GameObject.
    /// </summary>
    [Theory]
    [InlineData("if (go == null) return 1;")]
    [InlineData("if (go != null && t != null) return 1;")]
    [InlineData("if (!go) return 1;")]
    [InlineData("return named is null || named == null;")]
    [InlineData("return named?.ToString();")]
    [InlineData("return viaInterface.IsAlive();")]
    [InlineData("return viaInterface.IsNull() ? null : viaInterface.ToString();")]
    [InlineData("return plain?.Name ?? text;")]
    [InlineData("text ??= \"x\";")]
    [InlineData("return (object?)go is null;")]
    [InlineData("return ReferenceEquals(go, null);")]
    [InlineData("if (go is GameObject found) return found;")]
    [InlineData("return t is RectTransform { Pivot.X: > 0f };")]
    [InlineData("return go is { ActiveSelf: true };")]
    [InlineData("return (go != null ? go.Name : null) ?? \"none\";")]
    public void Leaves_operator_tests_and_other_types_alone(string body)
    {
        Assert.Empty(Analyze(body));
    }

    [Fact]
    public void Stays_quiet_without_the_engine_even_for_a_look_alike_base()
    {
        // This EngineObject shares only its name with the engine's and sits in another namespace.
        // The source holds ?., ?? and is null, so matching by name alone would report it.
        var compilation = Snippets.Compile("""
            namespace Other;
            public class EngineObject { }
            public static class C { public static object? M(EngineObject? o) => o?.ToString() ?? (o is null ? "" : null); }
            """, withEngine: false);
        Assert.Empty(Run(compilation));
    }

    private static ImmutableArray<Diagnostic> Analyze(string body) =>
        Run(Snippets.Compile(Prelude + body + Epilogue, withEngine: true));

    private static ImmutableArray<Diagnostic> Run(Compilation compilation) =>
        Snippets.Analyze(compilation, new EngineNullTestAnalyzer());
}
