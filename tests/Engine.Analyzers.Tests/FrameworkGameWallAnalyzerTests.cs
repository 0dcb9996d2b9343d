/*
 * Checks that FrameworkGameWallAnalyzer refuses game types named in framework files, except in
 * members or types marked CallsGame. Each test compiles several sources into one assembly, and the
 * file path given with each source puts it on the framework or the game side. Analyze adds the
 * same game file and attribute file to a framework snippet; the test of the opposite direction
 * calls Compile and Run with its own files.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Engine.Analyzers.Tests;

public class FrameworkGameWallAnalyzerTests
{
    /// <summary>
    /// Wallet and Tier are the types the snippets name; changing their names or namespace breaks
    /// the expected messages.
    /// </summary>
    private const string Game = """
        namespace Shop { public sealed class Wallet { public static int Coins; } public enum Tier { Low } }
        """;

    /// <summary>
    /// Declared in the global namespace, so a snippet can write [CallsGame] without a using
    /// directive.
    /// </summary>
    private const string Allowing = """
        public sealed class CallsGameAttribute(string reason) : System.Attribute { public string Reason { get; } = reason; }
        """;

    [Theory]
    [InlineData("public sealed class A { public Shop.Wallet? W; }", "Shop.Wallet")]
    [InlineData("using Shop; public sealed class A { public int C => Wallet.Coins; }", "Shop.Wallet")]
    [InlineData("public static class A { public static System.Type T = typeof(Shop.Tier); }", "Shop.Tier")]
    [InlineData("public static class A { public static object L = new System.Collections.Generic.List<Shop.Wallet>(); }", "Shop.Wallet")]
    public void A_framework_file_that_names_a_game_type_is_refused(string framework, string type)
    {
        // One report per snippet: in the second case neither the using directive nor Coins may add
        // another to the one for Wallet. The message gives the full name, 'Shop.Wallet', even
        // where the source writes only Wallet.
        var diagnostic = Assert.Single(Analyze(framework));
        Assert.Equal(FrameworkGameWallAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        Assert.StartsWith($"'{type}'", diagnostic.GetMessage(), StringComparison.Ordinal);
    }

    [Theory]
    // A using directive names a namespace only.
    [InlineData("using Shop; public sealed class A { }")]
    // The marked member is the framework's one call into the game.
    [InlineData("public sealed class A { [CallsGame(\"pays\")] public int C => Shop.Wallet.Coins; }")]
    [InlineData("[CallsGame(\"pays\")] public sealed class A { public Shop.Wallet? W; }")]
    public void Namespaces_and_marked_members_are_allowed(string framework) => Assert.Empty(Analyze(framework));

    /// <summary>
    /// The wall stands in one direction: here a game file uses Core.Hub from the framework and Tier
    /// from its own side, and neither is reported.
    /// </summary>
    [Fact]
    public void The_game_may_name_the_framework_and_itself() =>
        Assert.Empty(Run(Compile(("src/Slamfall/framework/A.cs", "namespace Core { public sealed class Hub { } }"),
            ("src/Slamfall/game/B.cs", "namespace Shop { public sealed class Wallet { public Core.Hub? H; public Tier T; } public enum Tier { Low } }"))));

    private static ImmutableArray<Diagnostic> Analyze(string framework) =>
        Run(Compile(("/repo/src/Slamfall/framework/devices/A.cs", framework), ("/repo/src/Slamfall/game/shop/Wallet.cs", Game),
            ("/repo/src/Slamfall/framework/CallsGame.cs", Allowing)));

    /// <summary>
    /// The runtime gives its assembly paths as one string joined by the path separator. Being
    /// static, the references are built once and shared by every test here.
    /// </summary>
    private static readonly MetadataReference[] Platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
        .Split(Path.PathSeparator)
        .Select(static path => (MetadataReference)MetadataReference.CreateFromFile(path))
        .ToArray();

    private static Compilation Compile(params (string Path, string Source)[] files)
    {
        var compilation = CSharpCompilation.Create("Probe",
            files.Select(static f => CSharpSyntaxTree.ParseText(f.Source, new CSharpParseOptions(LanguageVersion.Latest), f.Path)),
            Platform,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // The analyzer run returns no compiler errors, so a broken snippet has to be caught here,
        // or it could pass a test that expects no reports.
        Assert.Empty(compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error));
        return compilation;
    }

    private static ImmutableArray<Diagnostic> Run(Compilation compilation) =>
        compilation.WithAnalyzers([new FrameworkGameWallAnalyzer()]).GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
}
