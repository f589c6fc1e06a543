using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Hearth.Analyzers;

/// <summary>
/// What every house rule shares: one error, generated code left alone, run concurrently, and its checks
/// registered once per compilation (<see cref="Start"/>), where the types it looks for are found.
/// </summary>
public abstract class HouseRule : DiagnosticAnalyzer
{
    /// <summary>The base of every engine object, which most rules are about.</summary>
    protected const string EngineObjectName = "Hearth.Core.EngineObject";

    protected HouseRule(DiagnosticDescriptor rule) => Rule = rule;

    protected DiagnosticDescriptor Rule { get; }

    public sealed override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public sealed override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(Start);
    }

    /// <summary>Registers the rule's checks for one compilation; none where the types it is about are absent.</summary>
    protected abstract void Start(CompilationStartAnalysisContext start);

    /// <summary>A house rule's descriptor: an error of the "Hearth" category, on by default.</summary>
    protected static DiagnosticDescriptor Error(string id, string title, string message, string? description = null) =>
        new(id, title, message, category: "Hearth", defaultSeverity: DiagnosticSeverity.Error, isEnabledByDefault: true, description: description);

    /// <summary>Whether <paramref name="type"/> is <paramref name="baseType"/> or derives from it (generic forms included).</summary>
    internal static bool DerivesFrom(ITypeSymbol? type, INamedTypeSymbol baseType)
    {
        for (var t = type; t is not null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, baseType)) return true;
        return false;
    }
}
