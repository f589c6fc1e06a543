using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Desktop;
using Hearth.Rendering;
using Hearth.Scenes;
using Hearth.Storage;
using Hearth.UI;

namespace Desktop.Tests;

/// <summary>
/// Opens the window in this process on a small probe scene and checks where things land on screen:
/// handedness, the light's side, text.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class WindowProbeTests : IDisposable
{
    private const string ProbeScene = "WindowProbe";
    private readonly string dir = Path.Combine(Path.GetTempPath(), "whisker-probe-" + Guid.NewGuid().ToString("N"));

    public WindowProbeTests() => Directory.CreateDirectory(dir);

    [SkippableFact]
    public void Probe_scene_lands_where_the_engine_axes_say()
    {
        var image = RunProbe();
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // Camera at the origin looking along +Z: +X is on the right, +Y at the top.
        var red = image.Centroid((r, g, b) => r > 200 && g < 50 && b < 50);
        var blue = image.Centroid((r, g, b) => b > 200 && r < 50 && g < 50);
        var green = image.Centroid((r, g, b) => g > 200 && r < 50 && b < 50);
        Assert.True(red.Count > 100 && blue.Count > 100 && green.Count > 100, $"markers missing: {red.Count} {blue.Count} {green.Count}");
        Assert.True(red.X > 640 + 100, $"the box at +X is drawn at x {red.X:0}");
        Assert.True(blue.X < 640 - 100, $"the box at -X is drawn at x {blue.X:0}");
        Assert.True(green.Y < 360 - 50, $"the box at +Y is drawn at y {green.Y:0}");

        // The sun shines along +X, so the sphere's -X side (on the left) is the bright one.
        var lit = image.Centroid((r, g, b) => r > 200 && g > 200 && b > 200);
        Assert.True(lit.Count > 100, "no lit surface");
        Assert.True(lit.X < 640 - 10, $"the lit side is at x {lit.X:0}, not towards the light");

        // The title text: white glyphs on the black plate at the top left.
        int white = 0;
        for (int y = 0; y < 80; y++)
            for (int x = 0; x < 400; x++)
            {
                var (r, g, b) = image.Pixel(x, y);
                if (r > 200 && g > 200 && b > 200) white++;
            }
        Assert.True(white > 300, $"only {white} text pixels");
    }

    private Screenshot RunProbe()
    {
        string? reason = GameWindow.NoDisplayReason();
        Skip.If(reason != null, reason);
        string shot = Path.Combine(dir, "probe.png");
        SceneManager.Register(ProbeScene, BuildProbe);
        DataPaths.Override(dir);
        try
        {
            var host = new RaylibHost { FrameLimit = 5, ScreenshotPath = shot };
            bool ran = host.Run(() => SceneManager.LoadScene(ProbeScene));
            Assert.True(ran, GameWindow.CouldNotOpen);
        }
        finally { DataPaths.Override(null); }
        return Screenshot.Load(shot);
    }

    private static void BuildProbe()
    {
        new SceneObject("Camera").AddComponent<Camera>().Background = new Color(0.3f, 0.3f, 0.35f);
        var sun = new SceneObject("Sun");
        sun.AddComponent<DirectionalLight>().Ambient = new Color(0.2f, 0.2f, 0.2f);
        sun.Transform.Forward = Vector3.UnitX;
        Marker(PrimitiveShape.Box, new Vector3(3f, 0f, 8f), Color.Red, unlit: true);
        Marker(PrimitiveShape.Box, new Vector3(-3f, 0f, 8f), Color.Blue, unlit: true);
        Marker(PrimitiveShape.Box, new Vector3(0f, 2f, 8f), Color.Green, unlit: true);
        Marker(PrimitiveShape.Sphere, new Vector3(0f, -1.5f, 5f), Color.White, unlit: false);
        BuildTitle();
    }

    private static void Marker(PrimitiveShape shape, Vector3 position, Color color, bool unlit)
    {
        var so = new SceneObject(shape.ToString());
        so.Transform.Position = position;
        var mesh = so.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Unlit = unlit;
    }

    // A canvas in window pixels: the title on a black plate at the top left, and a line in scripts
    // that may have no font on this machine, which must still draw (as boxes), never fail.
    private static void BuildTitle()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1280, 720));
        var plate = TopLeft(canvas, "Plate", 0, 0, 400, 80);
        plate.SceneObject.AddComponent<Image>(i => i.Color = Color.Black);
        TopLeft(plate, "Title", 0, 0, 400, 80).SceneObject.AddComponent<Text>(t =>
        {
            t.Content = "Whisker Mischief"; t.Color = Color.White; t.FontSize = 40; t.Bold = true; t.Align = TextAlign.Center;
        });
        TopLeft(canvas, "Scripts", 0, 640, 600, 80).SceneObject.AddComponent<Text>(t =>
        {
            t.Content = "猫 고양이 แมว Кошка mèo"; t.Color = Color.Black; t.FontSize = 30;
        });
    }

    private static UIRect TopLeft(Component parent, string name, float x, float y, float w, float h) =>
        new SceneObject(name, parent.Transform).AddComponent<UIRect>(r =>
        {
            r.SetAnchors(new Vector2(0, 1), new Vector2(0, 1));
            r.Pivot = new Vector2(0, 1);
            r.SizeDelta = new Vector2(w, h);
            r.AnchoredPosition = new Vector2(x, -y);
        });

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
