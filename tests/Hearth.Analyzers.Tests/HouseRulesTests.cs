/*
 * Runs the house-rule analyzers over small pieces of C# compiled in memory. A test passes a
 * snippet to Analyze, which pastes it into the fixture component, compiles it against the engine,
 * runs the three analyzers together and returns what they report. Tests of the click rule add a
 * second source that declares the helper class. Since the analyzers share each run, a test
 * expecting one diagnostic also shows that the other two stay quiet on that snippet.
 */
using System.Collections.Immutable;
using Hearth.Core;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Hearth.Analyzers.Tests;

public class HouseRulesTests
{
    // Each snippet is the body of a method of a component that has these members.
    private const string Fixture = """
        #nullable enable
        using System;
        using Hearth.Core;
        public sealed class Probe : Component
        {
            SceneObject so = new("a");
            SceneObject? other;
            Probe? probe;
            EngineObject? any;
            string? text;
            Action? action;
            object? boxed;
            void Body()
            {
                /*SNIPPET*/
            }
            static void Generic<T>(T? t) where T : Component { /*GENERIC*/ }
            public static Probe? Instance => null;
            public static string? Title => null;
        }
        """;

    /// <summary>
    /// Each row must give exactly one report, named by operator. In probe?.text?.Length only the
    /// first link counts, because text is a string. A null arm in a switch is reported as "is
    /// null", and a property pattern as "is { }".
    /// </summary>
    [Theory]
    [InlineData("var n = so?.Name;", "?.")]
    [InlineData("var n = probe?.text?.Length;", "?.")]
    [InlineData("var o = other ?? so;", "??")]
    [InlineData("other ??= so;", "??=")]
    [InlineData("if (any is null) return;", "is null")]
    [InlineData("if (other is not null) return;", "is not null")]
    [InlineData("if (other is { }) return;", "is { }")]
    [InlineData("if (other is { Name: \"a\" } found) return;", "is { }")]
    [InlineData("var k = other switch { null => 0, _ => 1 };", "is null")]
    [InlineData("var p = GetComponent<Probe>()?.probe;", "?.")]
    public void Reports_a_null_operator_on_an_engine_object(string snippet, string op)
    {
        var diagnostic = Assert.Single(Analyze(snippet));
        Assert.Equal(NullOperatorOnEngineObjectAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        Assert.StartsWith($"'{op}' on engine object type", diagnostic.GetMessage());
    }

    [Fact]
    public void Reports_on_a_type_parameter_bound_to_an_engine_type()
    {
        // This snippet goes into the fixture's generic method, where t has type T constrained to
        // Component. The message names the type parameter, not the constraint.
        var diagnostic = Assert.Single(Analyze("", generic: "var n = t?.Name;"));
        Assert.Contains("'T'", diagnostic.GetMessage());
    }

    [Fact]
    public void Reports_each_link_of_a_chain()
    {
        // Both probe and other are engine objects, so each ?. is reported separately.
        Assert.Equal(2, Analyze("var n = probe?.other?.Name;").Length);
    }

    [Fact]
    public void Reports_a_forgiven_singleton_instance_but_not_other_forgiven_values()
    {
        // Only the first access qualifies. Title! is a string, probe! is not a singleton's
        // Instance, and the last two uses of Instance carry no exclamation mark.
        var diagnostic = Assert.Single(Analyze("var a = Probe.Instance!.Name; var b = Title!.Length; var c = probe!.Name; if (Probe.Instance.IsAlive()) c = Probe.Instance.Name;"));
        Assert.Equal(ForgivenInstanceAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.StartsWith("'Probe.Instance!' hides a missing or destroyed Probe", diagnostic.GetMessage());
    }

    /// <summary>
    /// The rule goes by static type and form: a value passed through Alive(), an equality test, a
    /// type pattern and a string or delegate are all accepted. The last row casts to object first,
    /// which takes the operand out of the rule.
    /// </summary>
    [Theory]
    [InlineData("var n = so.Alive()?.Name;")]
    [InlineData("var n = probe.Alive()?.other.Alive()?.Name;")]
    [InlineData("var o = other.Alive() ?? so;")]
    [InlineData("if (other.Alive() is null) return;")]
    [InlineData("if (other.Alive() is { } live) live.SetActive(true);")]
    [InlineData("if (other == null || !probe.IsAlive()) return;")]
    [InlineData("if (any is SceneObject s) s.SetActive(true);")]
    [InlineData("var k = any switch { SceneObject s => s.Name, Component c => c.Name, _ => \"\" };")]
    [InlineData("var n = text?.Length ?? 0; action?.Invoke(); text ??= \"a\";")]
    [InlineData("if (boxed is null) return;")]
    [InlineData("var n = ((object?)other) ?? boxed;")]
    public void Leaves_alive_calls_plain_equality_and_other_types_alone(string snippet)
    {
        Assert.Empty(Analyze(snippet));
    }

    // The game's click helper, and a panel builder that binds its buttons.
    private const string Helper = """
        using System;
        using Hearth.UI;
        namespace Game.Widgets
        {
            public static class Clicks
            {
                public static T OnClick<T>(T button, params Action[] handlers) where T : Button
                {
                    foreach (var h in handlers) button.OnClick.AddListener(h);
                    return button;
                }
            }
        }
        public class Panel : Button
        {
            void Build(Button close, Action shut)
            {
                /*SNIPPET*/
            }
        }
        """;

    /// <summary>
    /// The second value is the name the message must show. With no receiver in front, as in the
    /// last row, the event's own name stands in for the button.
    /// </summary>
    [Theory]
    [InlineData("close.OnClick.AddListener(shut);", "close")]
    [InlineData("close.OnClick.AddListener(() => shut());", "close")]
    [InlineData("OnClick.AddListener(shut);", "OnClick")]
    public void Reports_a_click_bound_outside_the_helper(string snippet, string button)
    {
        var diagnostic = Assert.Single(Analyze("", extra: Helper.Replace("/*SNIPPET*/", snippet)));
        Assert.Equal(ClickBindingAnalyzer.DiagnosticId, diagnostic.Id);
        Assert.StartsWith($"Bind '{button}' with Clicks.OnClick", diagnostic.GetMessage());
    }

    [Fact]
    public void Leaves_the_helper_other_events_and_projects_without_the_helper_alone()
    {
        // The helper source itself calls AddListener inside Clicks, so an empty result also proves
        // that the helper's body is exempt, as are RemoveListener and an event that is not a
        // button's click.
        Assert.Empty(Analyze("", extra: Helper.Replace("/*SNIPPET*/", "Game.Widgets.Clicks.OnClick(close, shut); close.OnClick.RemoveListener(shut); new UIEvent().AddListener(shut);")));
        // The engine, the stand-ins and the tests have no helper: their buttons are theirs to bind.
        Assert.Empty(Analyze("var b = new Hearth.UI.Button(); b.OnClick.AddListener(() => { });"));
    }

    /// <summary>
    /// Either marker may be filled with an empty string, leaving that method body empty. The extra
    /// source is compiled as a second file in the same assembly, so it can switch on rules that
    /// depend on a type being declared.
    /// </summary>
    private static ImmutableArray<Diagnostic> Analyze(string snippet, string generic = "", string? extra = null)
    {
        var source = Fixture.Replace("/*SNIPPET*/", snippet).Replace("/*GENERIC*/", generic);
        var compilation = CSharpCompilation.Create(
            "Snippet",
            extra == null ? [CSharpSyntaxTree.ParseText(source)] : [CSharpSyntaxTree.ParseText(source), CSharpSyntaxTree.ParseText(extra)],
            References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Without this check a mistyped snippet could yield no diagnostics and let the tests that
        // expect none pass for the wrong reason. Warnings, such as those for nullability, are let
        // through.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, "the snippet does not compile: " + string.Join("; ", errors));
        return compilation.WithAnalyzers([new NullOperatorOnEngineObjectAnalyzer(), new ForgivenInstanceAnalyzer(), new ClickBindingAnalyzer()])
            .GetAnalyzerDiagnosticsAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// The host publishes the assemblies it runs on as one path list, which gives snippets the same
    /// framework as the tests. The engine is appended in case it is not listed, and Distinct drops
    /// it if it was. Lazy means the files are opened once for all cases.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> References = new(() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Append(typeof(EngineObject).Assembly.Location)
            .Distinct()
            .Select(path => (MetadataReference)MetadataReference.CreateFromFile(path))
            .ToArray());
}
