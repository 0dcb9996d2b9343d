/*
 * Reports type names in framework source files that resolve to types declared in the game's
 * folder. Check runs on each file's semantic model, drops files outside the framework folder by
 * path, and walks the names in the rest. A name is reported when IsGameType finds the type's
 * declarations in the game folder and InAllowedMember finds no marking attribute around the name.
 * Both sides of the wall are recognised by file path alone, through InFolder, so moving the
 * folders means changing the paths there.
 */
using System;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Engine.Analyzers;

/// <summary>
/// Keeps the dependency between the framework and the game one way: a file under "src/Slamfall/framework" may not
/// name a type declared under "src/Slamfall/game". The game hands the framework what it needs at start
/// (registrations); where the framework must call the game by design, the member or type that does so carries
/// <c>[CallsGame("why")]</c> and names the game there only.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class FrameworkGameWallAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "ENG0004";
    /// <summary>
    /// Matched as text against the attribute's written name, so renaming the attribute class means
    /// changing this and the short form in InAllowedMember.
    /// </summary>
    public const string AllowingAttributeName = "CallsGameAttribute";

    internal static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        title: "The framework names a game type",
        messageFormat: "'{0}' is the game's; the framework gets it through a registration the game makes, or names it in a member marked [CallsGame]",
        category: "Engine",
        defaultSeverity: DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "The framework sits under the game: it is given the game's types at start instead of naming them.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSemanticModelAction(Check);
    }

    private static void Check(SemanticModelAnalysisContext context)
    {
        var tree = context.SemanticModel.SyntaxTree;
        if (!InFolder(tree.FilePath, "framework")) return;
        var root = tree.GetRoot(context.CancellationToken);
        // Using directives are not descended into: importing a game namespace is no report by
        // itself, only naming a type is.
        foreach (var node in root.DescendantNodes(static n => n is not UsingDirectiveSyntax))
        {
            if (node is not NameSyntax name) continue;
            // A qualified name is judged whole, at its outermost.
            if (name.Parent is QualifiedNameSyntax) continue;
            // Names of namespaces, methods, locals and other non-types resolve to something else
            // and are passed over.
            if (context.SemanticModel.GetSymbolInfo(name, context.CancellationToken).Symbol is not INamedTypeSymbol type) continue;
            if (!IsGameType(type) || InAllowedMember(node, context.SemanticModel)) continue;
            context.ReportDiagnostic(Diagnostic.Create(Rule, name.GetLocation(), type.ToDisplayString()));
        }
    }

    private static bool IsGameType(INamedTypeSymbol type)
    {
        var original = type.OriginalDefinition;
        // A type without source in this compilation comes from a referenced assembly and has no
        // path to judge.
        if (original.DeclaringSyntaxReferences.IsEmpty) return false;
        // Each part of a partial type must lie in the game folder; one part elsewhere makes the
        // type not the game's.
        foreach (var reference in original.DeclaringSyntaxReferences)
            if (!InFolder(reference.SyntaxTree.FilePath, "game")) return false;
        return true;
    }

    private static bool InAllowedMember(SyntaxNode node, SemanticModel model)
    {
        // Climbs through all enclosing declarations, so the attribute on a class covers its
        // members and nested types.
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at is not MemberDeclarationSyntax member) continue;
            foreach (var list in member.AttributeLists)
                foreach (var attribute in list.Attributes)
                {
                    // The name is compared as written, without binding. EndsWith accepts the
                    // short, the full and a namespace-qualified spelling, such as
                    // "Engine.CallsGame".
                    var text = attribute.Name.ToString();
                    if (text.EndsWith("CallsGame", StringComparison.Ordinal) || text.EndsWith(AllowingAttributeName, StringComparison.Ordinal))
                        return true;
                }
        }
        return false;
    }

    private static bool InFolder(string path, string folder)
    {
        var p = path.Replace('\\', '/');
        // The first test takes absolute paths, the second relative ones that start at "src". The
        // closing slash keeps "src/Slamfall/gameplay/A.cs" from counting as "game", and case must
        // match.
        return p.IndexOf("/src/Slamfall/" + folder + "/", StringComparison.Ordinal) >= 0
            || p.StartsWith("src/Slamfall/" + folder + "/", StringComparison.Ordinal);
    }
}
