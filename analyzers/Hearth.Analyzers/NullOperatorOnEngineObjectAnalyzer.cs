/*
 * Registers five Roslyn operation checks per compilation and reports C# null operators and null
 * patterns applied to engine objects, since those test the reference and not whether the object
 * still lives. Start looks up the engine base type and hands it with the rule to one Checker,
 * whose callbacks share just those two values. Each callback first narrows to its own syntax, then
 * asks whether the operand's static type is an engine type and whether it is already an Alive()
 * call. What passes goes through Report.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Hearth.Analyzers;

/// <summary>
/// A destroyed engine object is not a null reference, so C#'s own null operators see it as present.
/// Reports <c>?.</c>, <c>??</c>, <c>??=</c>, <c>is null</c>, <c>is not null</c> and <c>is { }</c> (also as
/// switch arms) whose operand is an engine object, unless the operand is already a call of <c>Alive()</c>,
/// which turns a destroyed object into a real null.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class NullOperatorOnEngineObjectAnalyzer() : HouseRule(Error(DiagnosticId,
    title: "Null operator on an engine object",
    message: "'{0}' on engine object type '{1}' treats a destroyed object as alive; use IsAlive(), Alive() or == null",
    description: "A destroyed engine object is not a null reference. Ask obj.IsAlive(), or write obj.Alive()?.X / obj.Alive() ?? y."))
{
    public const string DiagnosticId = "HEARTH001";
    private const string AliveMethodName = "Alive";
    /// <summary>
    /// Compared as text with the containing type's display string, so it must be the full name with
    /// its namespace. Renaming that class or Alive() without changing these constants would make
    /// guarded calls be reported.
    /// </summary>
    private const string ExtensionsTypeName = "Hearth.Core.EngineObjectExtensions";

    protected override void Start(CompilationStartAnalysisContext start)
    {
        var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
        if (engineObject is null) return;
        // Built anew for each compilation because symbols belong to the compilation they came
        // from. The callbacks may run concurrently, so Checker must hold no state that changes.
        var checker = new Checker(engineObject, Rule);
        start.RegisterOperationAction(checker.ConditionalAccess, OperationKind.ConditionalAccess);
        start.RegisterOperationAction(checker.Coalesce, OperationKind.Coalesce);
        start.RegisterOperationAction(checker.CoalesceAssignment, OperationKind.CoalesceAssignment);
        start.RegisterOperationAction(checker.ConstantPattern, OperationKind.ConstantPattern);
        start.RegisterOperationAction(checker.RecursivePattern, OperationKind.RecursivePattern);
    }

    private sealed class Checker(INamedTypeSymbol engineObject, DiagnosticDescriptor rule)
    {
        public void ConditionalAccess(OperationAnalysisContext context)
        {
            var op = (IConditionalAccessOperation)context.Operation;
            if (IsUnguardedEngineValue(op.Operation))
                Report(context, ((ConditionalAccessExpressionSyntax)op.Syntax).OperatorToken.GetLocation(), "?.", op.Operation.Type!);
        }

        public void Coalesce(OperationAnalysisContext context)
        {
            var op = (ICoalesceOperation)context.Operation;
            if (IsUnguardedEngineValue(op.Value) && op.Syntax is BinaryExpressionSyntax binary)
                Report(context, binary.OperatorToken.GetLocation(), "??", op.Value.Type!);
        }

        public void CoalesceAssignment(OperationAnalysisContext context)
        {
            var op = (ICoalesceAssignmentOperation)context.Operation;
            if (IsUnguardedEngineValue(op.Target) && op.Syntax is AssignmentExpressionSyntax assignment)
                Report(context, assignment.OperatorToken.GetLocation(), "??=", op.Target.Type!);
        }

        public void ConstantPattern(OperationAnalysisContext context)
        {
            var op = (IConstantPatternOperation)context.Operation;
            // Lets other constants through: "is 5" has the constant value 5 and stops here, while
            // "is null" has a constant whose value is null and goes on.
            if (!op.Value.ConstantValue.HasValue || op.Value.ConstantValue.Value is not null) return;
            if (!IsEngineType(op.InputType) || IsAliveCall(PatternInput(op))) return;
            // For "is not null" the null constant sits inside a negated pattern, so the parent's
            // syntax is reported to underline "not null" whole.
            var negated = op.Parent is INegatedPatternOperation;
            Report(context, (negated ? op.Parent!.Syntax : op.Syntax).GetLocation(), negated ? "is not null" : "is null", op.InputType);
        }

        public void RecursivePattern(OperationAnalysisContext context)
        {
            var op = (IRecursivePatternOperation)context.Operation;
            // Only the typeless "{ }" form: a type pattern such as "is SceneObject s" is a downcast, not a presence check.
            if (op.Syntax is not RecursivePatternSyntax { Type: null } syntax) return;
            if (!IsEngineType(op.InputType) || IsAliveCall(PatternInput(op))) return;
            // A typeless pattern with members, such as { Name: "x" }, gets here too and is
            // reported under the same label.
            Report(context, syntax.GetLocation(), "is { }", op.InputType);
        }

        /// <summary>
        /// True implies that the value's type is not null, which the callers' Type! relies on.
        /// </summary>
        private bool IsUnguardedEngineValue(IOperation value) => IsEngineType(value.Type) && !IsAliveCall(value);

        /// <summary>
        /// Implicit conversions are peeled off first, because an upcast of the result wraps the
        /// call. A null value gives false.
        /// </summary>
        private static bool IsAliveCall(IOperation? value)
        {
            while (value is IConversionOperation { IsImplicit: true } conversion) value = conversion.Operand;
            while (value is IParenthesizedOperation parenthesized) value = parenthesized.Operand;
            return value is IInvocationOperation invocation
                && invocation.TargetMethod.Name == AliveMethodName
                && invocation.TargetMethod.ContainingType.ToDisplayString() == ExtensionsTypeName;
        }

        /// <summary>The value a pattern is matched against, when it is a plain <c>is</c> (switch arms have none to inspect).</summary>
        private static IOperation? PatternInput(IOperation pattern)
        {
            // Climbs through "not", "and" and "or" to the enclosing "is". A pattern nested under a
            // member, as in x.Alive() is { Owner: null }, stops at the member and gives null, so
            // Alive() on x does not excuse a check on Owner.
            var node = pattern.Parent;
            while (node is IPatternOperation) node = node.Parent;
            return node is IIsPatternOperation isPattern ? isPattern.Value : null;
        }

        private bool IsEngineType(ITypeSymbol? type)
        {
            switch (type)
            {
                case null:
                    return false;
                case ITypeParameterSymbol parameter:
                    // A type parameter has no useful base type, so its constraints are searched
                    // recursively: with T : U and U : EngineObject, T counts as an engine type.
                    foreach (var constraint in parameter.ConstraintTypes)
                        if (IsEngineType(constraint)) return true;
                    return false;
                default:
                    return DerivesFrom(type, engineObject);
            }
        }

        /// <summary>
        /// Drops the outer nullable annotation so the message names Foo, not Foo?.
        /// </summary>
        private void Report(OperationAnalysisContext context, Location location, string operatorText, ITypeSymbol type) =>
            context.ReportDiagnostic(Diagnostic.Create(rule, location, operatorText, type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString()));
    }
}
