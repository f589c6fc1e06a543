using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Hearth.Analyzers;

/// <summary>
/// A singleton's <c>Instance</c> is null when none lives, so <c>Foo.Instance!</c> only hides that from the
/// compiler. Reports the <c>!</c> after a static <c>Instance</c> property of an engine type: ask
/// <c>IsAlive()</c> first (which the compiler follows), or take it with <c>Required()</c> in a test.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ForgivenInstanceAnalyzer() : HouseRule(Error(DiagnosticId,
    title: "Null-forgiving '!' on a singleton's Instance",
    message: "'{0}!' hides a missing or destroyed {1}; ask IsAlive() first, or use Required() in a test"))
{
    public const string DiagnosticId = "HEARTH002";

    protected override void Start(CompilationStartAnalysisContext start)
    {
        var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
        if (engineObject is null) return;
        start.RegisterSyntaxNodeAction(c => Check(c, engineObject), SyntaxKind.SuppressNullableWarningExpression);
    }

    private void Check(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var operand = ((PostfixUnaryExpressionSyntax)context.Node).Operand;
        if (context.SemanticModel.GetSymbolInfo(operand, context.CancellationToken).Symbol is not IPropertySymbol { IsStatic: true, Name: "Instance" } property)
            return;
        if (DerivesFrom(property.Type, engineObject))
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Node.GetLocation(), operand.ToString(), property.Type.Name));
    }
}
