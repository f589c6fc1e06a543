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
/// text fits its rect as it is. A button that widens to its label counts with the room it may take. And no shown
/// label is drawn under its button's advertisement badge, nor more than a corner under its key's tag.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class LabelsFitInWindowTests() : WindowTest("labels")
{
    private const float Slack = 1f; // canvas units a line may run over its rect unnoticed
    private const float KeyTagCorner = 10f; // canvas units of a label's box a key's tag, hanging over the corner, may cover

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

    // A language chosen in the settings while a screen stands lays that screen out again: each screen is built in
    // English, switched to the language as it stands, and measured a frame later.
    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_label_fits_after_the_language_is_changed_on_its_screen(string language)
    {
        var overflows = new List<string>();
        ScreenTour? tour = null;
        RunInWindow(seconds: 30, load: () => tour = ScreenTour.Start(Localization.FallbackLanguage, _ => Localization.SetLanguage(language), screen =>
        {
            Check(screen, overflows);
            Localization.SetLanguage(Localization.FallbackLanguage);
            if (screen == "cut-scene") Application.Quit();
        }));
        Assert.True(tour.IsAlive() && tour.Done, "the tour went through every screen");
        Assert.True(overflows.Count == 0, $"Switched to {language}:\n" + string.Join("\n", overflows.Distinct()));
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
            if (!text.SceneObject.ActiveInHierarchy || text.Transform.Parent is not { } button) continue;
            foreach (var (tag, allowed) in new[] { (Game.Content.AdBadge.Name, Slack), (Game.House.Hud.ContextButtonStack.KeyHintName, KeyTagCorner) })
            {
                var other = button.Find(tag);
                var tagRect = other == null ? null : other.SceneObject.GetComponent<UIRect>();
                if (other == null || !other.SceneObject.ActiveInHierarchy || !tagRect.IsAlive()) continue;
                var (w, h) = Covered(Drawn(text, rect, measure), tagRect.ScreenRect);
                float perUnit = rect.ScreenRect.Width / MathF.Max(1f, size.X);
                if (MathF.Min(w, h) / perUnit > allowed)
                    overflows.Add($"{screen}: {path} \"{content.Replace('\n', ' ')}\" lies {w / perUnit:0} x {h / perUnit:0} under its {tag}");
            }
        }
    }

    // Where the label's lines are drawn on screen now: fitted to its rect as it stands, placed as the text aligns.
    private static RectF Drawn(Text text, UIRect rect, TextFit.LineMeasure measure)
    {
        var screen = rect.ScreenRect;
        var size = rect.Size;
        var (laid, at) = text.ShrinkToFit ? TextFit.Fit(text.Content, new RectF(0, 0, size.X, size.Y), text.FontSize, 1.2f, measure) : (text.Content, text.FontSize);
        float perUnit = screen.Width / MathF.Max(1f, size.X);
        int lines = laid.Count(c => c == '\n') + 1;
        float w = TextFit.Widest(laid, at, measure) * perUnit, h = (at + at * 1.2f * (lines - 1)) * perUnit;
        float x = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => screen.X,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => screen.Right - w,
            _ => screen.Center.X - w / 2f,
        };
        float y = text.Align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => screen.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => screen.Bottom - h,
            _ => screen.Center.Y - h / 2f,
        };
        return new RectF(x, y, w, h);
    }

    private static (float W, float H) Covered(RectF a, RectF b) =>
        (MathF.Max(0f, MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X)), MathF.Max(0f, MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y)));

    // How much wider a button that fits itself to this label may still grow.
    private static float GrowthRoom(Text text)
    {
        var parent = text.Transform.Parent;
        var fit = parent == null ? null : parent.SceneObject.GetComponent<FitToText>();
        var button = fit == null ? null : fit.GetComponent<UIRect>();
        return fit == null || button == null || fit.Label != text ? 0f : MathF.Max(0f, fit.MaxWidth - button.SizeDelta.X);
    }
}
