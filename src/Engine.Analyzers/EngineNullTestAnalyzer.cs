/*
 * Finds null tests on values whose static type is an engine object or an interface that engine
 * objects implement. When a compilation starts, Initialize looks up the engine base type, collects
 * the interfaces once into an EngineKinds, and registers one Check method per kind of operation.
 * Each Check narrows its operation to a null test, asks EngineKinds about the tested value's type
 * and hands the location and the spelling to Report, which picks the rule. The shared EngineKinds
 * is not changed after it is built, so callbacks running in parallel can read it.
 */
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
/// for a plain reference test on purpose (the operators themselves need one). A value held through one of the
/// compilation's own interfaces that an engine object implements has no operators at all: there every null test,
/// <c>==</c> and <c>!=</c> included, is reported, and <c>IsAlive()</c> or <c>IsNull()</c> is the test to use.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineNullTestAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "ENG0001";
    public const string InterfaceDiagnosticId = "ENG0002";
    /// <summary>
    /// Looked up by this full metadata name, so renaming or moving the base class without changing
    /// this string leaves the analyzer silent, without an error.
    /// </summary>
    public const string EngineObjectTypeName = "Engine.Core.EngineObject";

    /// <summary>
    /// Report fills the message: {0} is the spelling of the test, such as "?.", and {1} the tested
    /// type's short name.
    /// </summary>
    internal static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        title: "Null test that treats a destroyed engine object as alive",
        messageFormat: "'{0}' on '{1}' bypasses the engine's null rule; use '== null' or '!= null'",
        category: "Engine",
        defaultSeverity: DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed engine object compares equal to null only through the engine's operators. "
            + "Pattern tests and the null-conditional and null-coalescing operators look at the reference alone.");

    internal static readonly DiagnosticDescriptor InterfaceRule = new(
        InterfaceDiagnosticId,
        title: "Null test on an interface that treats a destroyed engine object as alive",
        messageFormat: "'{0}' on '{1}', which engine objects implement, treats a destroyed one as alive; use 'IsAlive()' or 'IsNull()'",
        category: "Engine",
        defaultSeverity: DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "An engine object held through an interface is compared by reference alone: a destroyed one is not null there. "
            + "The engine's IsAlive and IsNull extensions honour the destroyed rule whatever the static type.");

    /// <summary>
    /// Roslyn rejects a diagnostic whose descriptor is not listed here, so a new rule has to be
    /// added to this array too.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule, InterfaceRule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run at the same time, so the analyzer keeps no mutable fields; anything a
        // callback needs is passed in.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            // Null when the compilation neither declares nor references the type; nothing is
            // registered then, and such a project pays only for the lookup.
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectTypeName);
            if (engineObject is null) return;
            // The interface search walks each type of the assembly, so it runs here once and not
            // in the callbacks.
            var kinds = new EngineKinds(engineObject, EngineInterfaces(start.Compilation, engineObject));
            start.RegisterOperationAction(c => CheckNullPattern(c, kinds), OperationKind.ConstantPattern);
            start.RegisterOperationAction(c => CheckEmptyPattern(c, kinds), OperationKind.RecursivePattern);
            start.RegisterOperationAction(c => CheckConditionalAccess(c, kinds), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => CheckCoalesce(c, kinds), OperationKind.Coalesce);
            start.RegisterOperationAction(c => CheckCoalesceAssignment(c, kinds), OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(c => CheckEquality(c, kinds), OperationKind.Binary);
        });
    }

    private static void CheckNullPattern(OperationAnalysisContext context, EngineKinds kinds)
    {
        var pattern = (IConstantPatternOperation)context.Operation;
        // Constant patterns also cover tests such as "is 5"; only a constant whose value is known
        // and null goes on.
        if (!pattern.Value.ConstantValue.HasValue || pattern.Value.ConstantValue.Value is not null) return;
        if (!kinds.Holds(pattern.InputType)) return;
        // The parent syntax tells the spellings apart: "x is null" sits directly in the
        // is-expression, "x is not null" has a "not" pattern between, and the rest, such as a null
        // arm of a switch expression, gets the general name.
        var form = pattern.Syntax.Parent switch
        {
            IsPatternExpressionSyntax => "is null",
            UnaryPatternSyntax { Parent: IsPatternExpressionSyntax } => "is not null",
            _ => "null pattern",
        };
        // For "x is not null" the parent is only "not null", so one step further up marks the
        // whole expression; otherwise the direct parent is marked, which for a switch arm is the
        // whole arm.
        var reported = pattern.Syntax.Parent is UnaryPatternSyntax unary ? unary.Parent ?? unary : pattern.Syntax.Parent ?? pattern.Syntax;
        Report(context, kinds, reported.GetLocation(), form, pattern.InputType);
    }

    /// <summary><c>is { }</c> (with or without a name) is <c>is not null</c> spelled another way.</summary>
    private static void CheckEmptyPattern(OperationAnalysisContext context, EngineKinds kinds)
    {
        var pattern = (IRecursivePatternOperation)context.Operation;
        // A pattern that names a type, as in "is Enemy { }", or that deconstructs is left alone:
        // it asks for more than not being null.
        if (pattern.Syntax is not RecursivePatternSyntax { Type: null, PositionalPatternClause: null } syntax) return;
        // With a subpattern, as in "{ Count: 1 }", the pattern tests a member and is not reported
        // under this form.
        if (syntax.PropertyPatternClause is { Subpatterns.Count: > 0 }) return;
        if (!kinds.Holds(pattern.InputType)) return;
        Report(context, kinds, syntax.GetLocation(), "is { }", pattern.InputType);
    }

    private static void CheckConditionalAccess(OperationAnalysisContext context, EngineKinds kinds)
    {
        var access = (IConditionalAccessOperation)context.Operation;
        // The receiver's type decides, not the result's. In "a?.b?.c" each "?." is an operation of
        // its own and is judged by what stands before it.
        if (!kinds.Holds(access.Operation.Type)) return;
        var location = access.Syntax is ConditionalAccessExpressionSyntax syntax ? syntax.OperatorToken.GetLocation() : access.Syntax.GetLocation();
        Report(context, kinds, location, "?.", access.Operation.Type);
    }

    private static void CheckCoalesce(OperationAnalysisContext context, EngineKinds kinds)
    {
        var coalesce = (ICoalesceOperation)context.Operation;
        // Only the left operand is tested for null, so the type of the fallback on the right plays
        // no part.
        if (!kinds.Holds(coalesce.Value.Type)) return;
        var location = coalesce.Syntax is BinaryExpressionSyntax syntax ? syntax.OperatorToken.GetLocation() : coalesce.Syntax.GetLocation();
        Report(context, kinds, location, "??", coalesce.Value.Type);
    }

    private static void CheckCoalesceAssignment(OperationAnalysisContext context, EngineKinds kinds)
    {
        var assignment = (ICoalesceAssignmentOperation)context.Operation;
        if (!kinds.Holds(assignment.Target.Type)) return;
        var location = assignment.Syntax is AssignmentExpressionSyntax syntax ? syntax.OperatorToken.GetLocation() : assignment.Syntax.GetLocation();
        Report(context, kinds, location, "??=", assignment.Target.Type);
    }

    /// <summary><c>== null</c> and <c>!= null</c> are the engine's own tests on its objects, but a plain reference test on an interface.</summary>
    private static void CheckEquality(OperationAnalysisContext context, EngineKinds kinds)
    {
        var binary = (IBinaryOperation)context.Operation;
        // An operator method means a user-defined operator was chosen, as with the engine object's
        // own ==, which honours destruction. Only built-in comparisons go on.
        if (binary.OperatorKind is not (BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals) || binary.OperatorMethod is not null) return;
        // Null may stand on either side: "x == null" and "null == x" both yield x. A comparison
        // without a null literal yields null and ends here.
        var tested = IsNullConstant(binary.RightOperand) ? binary.LeftOperand : IsNullConstant(binary.LeftOperand) ? binary.RightOperand : null;
        if (tested is null) return;
        // The compiler may wrap an interface operand in an implicit conversion to object, which
        // would hide the interface. An explicit (object) cast is kept, so the deliberate reference
        // test is not reported.
        var type = WithoutConversion(tested).Type;
        if (!kinds.IsEngineInterface(type)) return;
        var location = binary.Syntax is BinaryExpressionSyntax syntax ? syntax.OperatorToken.GetLocation() : binary.Syntax.GetLocation();
        Report(context, kinds, location, binary.OperatorKind == BinaryOperatorKind.Equals ? "== null" : "!= null", type);
    }

    /// <summary>
    /// The null literal may itself be wrapped in a conversion to the other operand's type, so that
    /// is taken off before looking for the literal.
    /// </summary>
    private static bool IsNullConstant(IOperation operand) =>
        WithoutConversion(operand) is ILiteralOperation { ConstantValue: { HasValue: true, Value: null } };

    private static IOperation WithoutConversion(IOperation operand) =>
        operand is IConversionOperation { IsImplicit: true } conversion ? conversion.Operand : operand;

    /// <summary>
    /// Interfaces get the rule that suggests IsAlive, because "== null" would not help there;
    /// engine objects and type parameters constrained to them get the other.
    /// </summary>
    private static void Report(OperationAnalysisContext context, EngineKinds kinds, Location location, string form, ITypeSymbol? type) =>
        context.ReportDiagnostic(Diagnostic.Create(kinds.IsEngineInterface(type) ? InterfaceRule : Rule, location, form,
            type?.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat)));

    /// <summary>The compilation's own interfaces that some engine object of the compilation implements.</summary>
    private static ImmutableHashSet<INamedTypeSymbol> EngineInterfaces(Compilation compilation, INamedTypeSymbol engineObject)
    {
        var found = ImmutableHashSet.CreateBuilder<INamedTypeSymbol>(SymbolEqualityComparer.Default);
        // An explicit stack replaces recursion over namespaces and nested types. The order of
        // visits does not matter, since the results go into a set.
        var pending = new Stack<INamespaceOrTypeSymbol>();
        pending.Push(compilation.Assembly.GlobalNamespace);
        while (pending.Count > 0)
        {
            var member = pending.Pop();
            if (member is INamespaceSymbol ns)
            {
                foreach (var inner in ns.GetMembers()) pending.Push(inner);
                continue;
            }
            var type = (INamedTypeSymbol)member;
            // Nested types are pushed before the filter below, so an engine class inside a struct
            // or an unrelated class is still found.
            foreach (var nested in type.GetTypeMembers()) pending.Push(nested);
            if (type.TypeKind != TypeKind.Class || !IsEngineObject(type, engineObject)) continue;
            // AllInterfaces includes inherited ones. Those from other assemblies are left out: if
            // one engine class implements IDisposable, null tests on IDisposable values stay
            // allowed. The original definition is stored, so a class implementing IBox<int> also
            // covers IBox<string>.
            foreach (var implemented in type.AllInterfaces)
                if (SymbolEqualityComparer.Default.Equals(implemented.ContainingAssembly, compilation.Assembly)) found.Add(implemented.OriginalDefinition);
        }
        return found.ToImmutable();
    }

    private sealed class EngineKinds(INamedTypeSymbol engineObject, ImmutableHashSet<INamedTypeSymbol> interfaces)
    {
        public bool Holds(ITypeSymbol? type) => IsEngineObject(type, engineObject) || IsEngineInterface(type);

        /// <summary>
        /// The lookup uses the original definition because that is the form EngineInterfaces
        /// stores; a constructed generic interface would not be found otherwise.
        /// </summary>
        public bool IsEngineInterface(ITypeSymbol? type) =>
            type is INamedTypeSymbol { TypeKind: TypeKind.Interface } named && !IsEngineObject(type, engineObject) && interfaces.Contains(named.OriginalDefinition);
    }

    /// <summary>True for the engine object base, its subclasses, and type parameters constrained to one of them.</summary>
    internal static bool IsEngineObject(ITypeSymbol? type, INamedTypeSymbol engineObject)
    {
        switch (type)
        {
            // Expressions without a type, such as a bare null literal, arrive as null.
            case null:
                return false;
            case ITypeParameterSymbol parameter:
                // A type parameter has no base chain to climb, so its constraints are asked
                // instead. The recursion follows chains: with "T : U" and "U : Enemy", T counts if
                // Enemy does.
                foreach (var constraint in parameter.ConstraintTypes)
                    if (IsEngineObject(constraint, engineObject)) return true;
                return false;
        }
        // Starts at the type itself, so the base class counts as well; an interface has no base
        // type and ends as false.
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, engineObject)) return true;
        return false;
    }
}
