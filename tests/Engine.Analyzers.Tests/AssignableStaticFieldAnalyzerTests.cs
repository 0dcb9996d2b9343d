/*
 * Checks that AssignableStaticFieldAnalyzer reports a public static field that can be reassigned
 * from outside, and stays quiet on members that are fixed, hidden, per instance, or not fields.
 * Each case is one member declaration, which Analyze compiles inside a class and hands to the
 * analyzer. A reported case must give exactly one error, and a quiet one none.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Engine.Analyzers.Tests;

public class AssignableStaticFieldAnalyzerTests
{
    [Theory]
    [InlineData("public static int Value;", "C.Value")]
    [InlineData("public static string Prefix = \"a_\";", "C.Prefix")]
    [InlineData("public static volatile bool Flag;", "C.Flag")]
    [InlineData("public class Inner { public static object? Held; }", "Inner.Held")]
    public void Reports_a_public_static_field_anyone_can_reassign(string member, string name)
    {
        var diagnostic = Assert.Single(Analyze(member));
        Assert.Equal(AssignableStaticFieldAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        Assert.Contains($"'{name}'", diagnostic.GetMessage(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("public static readonly int Value = 1;")]
    [InlineData("public const string Prefix = \"a_\";")]
    [InlineData("public static int Value { get; set; }")]
    [InlineData("public static event System.Action? Changed;")]
    [InlineData("private static int s_count;")]
    [InlineData("internal static int Count;")]
    [InlineData("public int Instance;")]
    public void Stays_quiet_on_fixed_values_properties_events_and_hidden_fields(string member) =>
        Assert.Empty(Analyze(member));

    /// <summary>
    /// Wrapping the member in class C gives 'C.Value' for a direct field; one in a nested class is
    /// named by its innermost type, 'Inner.Held'.
    /// </summary>
    private static ImmutableArray<Diagnostic> Analyze(string member) =>
        Snippets.Analyze(Snippets.Compile("public class C { " + member + " }", withEngine: false), new AssignableStaticFieldAnalyzer());
}
