using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Engine.Analyzers;

/// <summary>
/// Reports public static fields that are neither <c>const</c> nor <c>readonly</c>: anyone can reassign one at run
/// time, and the value then outlives the world that set it. A value meant to change is a property with a name that
/// says it is a setting, reset with the world's other statics.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class AssignableStaticFieldAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "ENG0003";

    internal static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        title: "Public static field that can be reassigned",
        messageFormat: "Public static field '{0}' can be reassigned; make it 'static readonly' or 'const'",
        category: "Engine",
        defaultSeverity: DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A public static field that is not readonly is process-wide state anyone may change. "
            + "Fixed values are readonly or const; a real switch is a property, reset with the world.");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterSymbolAction(Check, SymbolKind.Field);
    }

    private static void Check(SymbolAnalysisContext context)
    {
        var field = (IFieldSymbol)context.Symbol;
        if (!field.IsStatic || field.IsConst || field.IsReadOnly || field.IsImplicitlyDeclared) return;
        if (field.DeclaredAccessibility != Accessibility.Public) return;
        foreach (var location in field.Locations)
            context.ReportDiagnostic(Diagnostic.Create(Rule, location, field.ContainingType.Name + "." + field.Name));
    }
}
