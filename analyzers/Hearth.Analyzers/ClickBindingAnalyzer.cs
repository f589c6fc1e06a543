using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Hearth.Analyzers;

/// <summary>
/// In the game every button is bound through one helper, <c>Game.Widgets.Clicks</c>, so one search finds what each
/// button does: reports <c>button.OnClick.AddListener(...)</c> outside it. A project that does not declare the helper
/// (the engine, the stand-ins, the tests) binds as it likes.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ClickBindingAnalyzer() : HouseRule(Error(DiagnosticId, "A button bound outside the click helper",
    "Bind '{0}' with Clicks.OnClick, not OnClick.AddListener, so every button's deed is found in one way"))
{
    public const string DiagnosticId = "HEARTH003";
    public const string HelperName = "Game.Widgets.Clicks";

    protected override void Start(CompilationStartAnalysisContext start)
    {
        var helper = start.Compilation.GetTypeByMetadataName(HelperName);
        var button = start.Compilation.GetTypeByMetadataName("Hearth.UI.Button");
        if (helper is null || button is null || !helper.Locations.Any(l => l.IsInSource)) return;
        start.RegisterOperationAction(c => Check(c, helper, button), OperationKind.Invocation);
    }

    private void Check(OperationAnalysisContext context, INamedTypeSymbol helper, INamedTypeSymbol button)
    {
        var call = (IInvocationOperation)context.Operation;
        if (call.TargetMethod.Name != "AddListener" || call.Instance is not IPropertyReferenceOperation { Property.Name: "OnClick" } onClick) return;
        if (!DerivesFrom(onClick.Property.ContainingType, button)) return;
        for (var t = context.ContainingSymbol.ContainingType; t is not null; t = t.ContainingType)
            if (SymbolEqualityComparer.Default.Equals(t, helper)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, call.Syntax.GetLocation(), onClick.Instance?.Syntax.ToString() ?? "OnClick"));
    }
}
