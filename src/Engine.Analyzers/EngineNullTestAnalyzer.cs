using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Engine.Analyzers;

/// <summary>
/// Reports null tests that skip the engine object's equality operators: a destroyed object is only "null" through
/// <c>==</c>, <c>!=</c> and the bool conversion, so <c>is null</c>, <c>is not null</c>, a <c>null</c> pattern,
/// <c>?.</c>, <c>??</c> and <c>??=</c> on one treat it as alive. Casting to <c>object</c> first is the way to ask
/// for a plain reference test on purpose (the operators themselves need one).
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineNullTestAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "ENG0001";
    public const string EngineObjectTypeName = "Engine.Core.EngineObject";

    internal static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        title: "Null test that treats a destroyed engine object as alive",
        messageFormat: "'{0}' on '{1}' bypasses the engine's null rule; use '== null' or '!= null'",
        category: "Engine",
        defaultSeverity: DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object compares equal to null only through the engine's operators. "
            + "Pattern tests and the null-conditional and null-coalescing operators look at the reference alone.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectTypeName);
            if (engineObject is null) return;
            start.RegisterOperationAction(c => CheckNullPattern(c, engineObject), OperationKind.ConstantPattern);
            start.RegisterOperationAction(c => CheckEmptyPattern(c, engineObject), OperationKind.RecursivePattern);
            start.RegisterOperationAction(c => CheckConditionalAccess(c, engineObject), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => CheckCoalesce(c, engineObject), OperationKind.Coalesce);
            start.RegisterOperationAction(c => CheckCoalesceAssignment(c, engineObject), OperationKind.CoalesceAssignment);
        });
    }

    private static void CheckNullPattern(OperationAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var pattern = (IConstantPatternOperation)context.Operation;
        if (!pattern.Value.ConstantValue.HasValue || pattern.Value.ConstantValue.Value is not null) return;
        if (!IsEngineObject(pattern.InputType, engineObject)) return;
        var form = pattern.Syntax.Parent switch
        {
            IsPatternExpressionSyntax => "is null",
            UnaryPatternSyntax { Parent: IsPatternExpressionSyntax } => "is not null",
            _ => "null pattern",
        };
        var reported = pattern.Syntax.Parent is UnaryPatternSyntax unary ? unary.Parent ?? unary : pattern.Syntax.Parent ?? pattern.Syntax;
        Report(context, reported.GetLocation(), form, pattern.InputType);
    }

    /// <summary><c>is { }</c> (with or without a name) is <c>is not null</c> spelled another way.</summary>
    private static void CheckEmptyPattern(OperationAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var pattern = (IRecursivePatternOperation)context.Operation;
        if (pattern.Syntax is not RecursivePatternSyntax { Type: null, PositionalPatternClause: null } syntax) return;
        if (syntax.PropertyPatternClause is { Subpatterns.Count: > 0 }) return;
        if (!IsEngineObject(pattern.InputType, engineObject)) return;
        Report(context, syntax.GetLocation(), "is { }", pattern.InputType);
    }

    private static void CheckConditionalAccess(OperationAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var access = (IConditionalAccessOperation)context.Operation;
        if (!IsEngineObject(access.Operation.Type, engineObject)) return;
        var location = access.Syntax is ConditionalAccessExpressionSyntax syntax ? syntax.OperatorToken.GetLocation() : access.Syntax.GetLocation();
        Report(context, location, "?.", access.Operation.Type);
    }

    private static void CheckCoalesce(OperationAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var coalesce = (ICoalesceOperation)context.Operation;
        if (!IsEngineObject(coalesce.Value.Type, engineObject)) return;
        var location = coalesce.Syntax is BinaryExpressionSyntax syntax ? syntax.OperatorToken.GetLocation() : coalesce.Syntax.GetLocation();
        Report(context, location, "??", coalesce.Value.Type);
    }

    private static void CheckCoalesceAssignment(OperationAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var assignment = (ICoalesceAssignmentOperation)context.Operation;
        if (!IsEngineObject(assignment.Target.Type, engineObject)) return;
        var location = assignment.Syntax is AssignmentExpressionSyntax syntax ? syntax.OperatorToken.GetLocation() : assignment.Syntax.GetLocation();
        Report(context, location, "??=", assignment.Target.Type);
    }

    private static void Report(OperationAnalysisContext context, Location location, string form, ITypeSymbol? type) =>
        context.ReportDiagnostic(Diagnostic.Create(Rule, location, form, type?.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)));

    /// <summary>True for the engine object base, its subclasses, and type parameters constrained to one of them.</summary>
    internal static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        switch (type)
        {
            case null:
                return false;
            case ITypeParameterSymbol parameter:
                foreach (var constraint in parameter.ConstraintTypes)
                    if (IsEngineObject(constraint, engineObject)) return true;
                return false;
        }
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, engineObject)) return true;
        return false;
    }
}
