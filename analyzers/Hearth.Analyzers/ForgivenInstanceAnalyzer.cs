using System.Collections.Immutable;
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
public sealed class ForgivenInstanceAnalyzer : DiagnosticAnalyzer
{
    public const string DiagnosticId = "HEARTH002";
    private const string EngineObjectName = "Hearth.Core.EngineObject";

    private static readonly DiagnosticDescriptor Rule = new(
        DiagnosticId,
        title: "Null-forgiving '!' on a singleton's Instance",
        messageFormat: "'{0}!' hides a missing or destroyed {1}; ask IsAlive() first, or use Required() in a test",
        category: "Hearth",
        defaultSeverity: DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            if (engineObject is null) return;
            start.RegisterSyntaxNodeAction(c => Check(c, engineObject), SyntaxKind.SuppressNullableWarningExpression);
        });
    }

    private static void Check(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var operand = ((PostfixUnaryExpressionSyntax)context.Node).Operand;
        if (context.SemanticModel.GetSymbolInfo(operand, context.CancellationToken).Symbol is not IPropertySymbol { IsStatic: true, Name: "Instance" } property)
            return;
        for (var t = property.Type; t is not null; t = t.BaseType)
        {
            if (!SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, engineObject)) continue;
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Node.GetLocation(), operand.ToString(), property.Type.Name));
            return;
        }
    }
}
