using Game.Tests.App;
using Hearth.Core;
using Hearth.Desktop.Text;
using Hearth.Localisation;
using Hearth.Rendering;
using Hearth.Storage;
using Hearth.UI;

namespace Desktop.Tests;

/// <summary>
/// Every label of every screen, in every language, measured with this machine's fonts: a text that fits itself
/// to its rect does so at a readable size (wrapping first, shrinking no further than its floor), and any other
/// text fits its rect as it is. A button that widens to its label counts with the room it may take.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class LabelsFitInWindowTests() : WindowTest("labels")
{
    private const float Slack = 1f; // canvas units a line may run over its rect unnoticed

    public static TheoryData<string> Languages()
    {
        var table = TermTable.Parse(File.ReadAllText(Path.Combine(DataPaths.StreamingAssetsPath, "localization.json")));
        var data = new TheoryData<string>();
        foreach (var language in table.Languages) data.Add(language.Name);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_label_fits_at_a_readable_size(string language)
    {
        var overflows = new List<string>();
        ScreenTour? tour = null;
        RunInWindow(seconds: 30, load: () => tour = ScreenTour.Start(language, screen =>
        {
            Check(screen, overflows);
            if (screen == "cut-scene") Application.Quit();
        }));
        Assert.True(tour.IsAlive() && tour.Done, "the tour went through every screen");
        Assert.True(overflows.Count == 0, $"In {language}:\n" + string.Join("\n", overflows.Distinct()));
    }

    private static void Check(string screen, List<string> overflows)
    {
        foreach (var (path, content, text) in ScreenTour.Texts())
        {
            if (text == null || content.Length == 0) continue;
            var rect = text.GetComponent<UIRect>();
            if (rect == null) continue;
            var size = rect.Size;
            float width = size.X + GrowthRoom(text);
            TextFit.LineMeasure measure = (line, at) => TextSupport.Measure(line.ToString(), at, text.Bold);
            var (laid, at) = text.ShrinkToFit ? TextFit.Fit(content, new RectF(0, 0, width, size.Y), text.FontSize, 1.2f, measure) : (content, text.FontSize);
            float widest = TextFit.Widest(laid, at, measure);
            if (widest > width + Slack)
                overflows.Add($"{screen}: {path} \"{content.Replace('\n', ' ')}\" is {widest:0} wide at {at:0} in {width:0}");
        }
    }

    // How much wider a button that fits itself to this label may still grow.
    private static float GrowthRoom(Text text)
    {
        var parent = text.Transform.Parent;
        var fit = parent == null ? null : parent.SceneObject.GetComponent<FitToText>();
        var button = fit == null ? null : fit.GetComponent<UIRect>();
        return fit == null || button == null || fit.Label != text ? 0f : MathF.Max(0f, fit.MaxWidth - button.SizeDelta.X);
    }
}
