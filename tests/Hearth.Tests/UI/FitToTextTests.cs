/*
 * Checks how FitToText sizes a button and its label to the label's text, using a made-up text
 * measure so the widths can be worked out by hand. The test changes the content and steps the host
 * before each reading.
 */
using System.Numerics;
using Hearth.Core;
using Hearth.Testing;
using Hearth.UI;

namespace Hearth.Tests.UI;

public class FitToTextTests : IDisposable
{
    private readonly HeadlessHost host = new();
    public void Dispose() => host.Dispose();

    [Fact]
    public void A_button_widens_to_a_longer_label_up_to_its_limit_and_back()
    {
        var button = UIKit.Rect(UIKit.Canvas(), "Button", 100, 100, 120, 60);
        var labelRect = UIKit.Rect(button, "Label", 0, 0, 90, 60);
        var label = labelRect.SceneObject.AddComponent<Text>(t => { t.Content = "Skip"; t.FontSize = 20f; });
        button.SceneObject.AddComponent<FitToText>(f => { f.Label = label; f.MaxWidth = 200f; f.Padding = 30f; });
        // Measured as one character of half the size each, so "Überspringen" is 120 wide.
        TextSupport.Use(_ => true, (line, size, _) => line.Length * size * 0.5f);
        // The measure is set through static calls, so it is cleared even when an assertion fails.
        try
        {
            host.Step();
            Assert.Equal((120f, 90f), (button.SizeDelta.X, labelRect.SizeDelta.X)); // short: the built width stays

            // Twelve characters at size 20 measure 120; the padding of 30 makes the button 150.
            label.Content = "Überspringen";
            host.Step();
            Assert.Equal((150f, 120f), (button.SizeDelta.X, labelRect.SizeDelta.X));

            // Twenty-eight characters measure 280, and 310 with padding, so MaxWidth caps the
            // button at 200.
            label.Content = "Überspringen, jetzt und hier";
            host.Step();
            Assert.Equal(200f, button.SizeDelta.X); // no wider than its room; the label shrinks from there

            label.Content = "Skip";
            host.Step();
            Assert.Equal(new Vector2(120f, 60f), button.SizeDelta);
        }
        finally { TextSupport.Clear(); }
    }
}
