using System.Numerics;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Platform.Mediation;

/// <summary>The desktop's drawing of a medium rectangle: a labelled box at a pixel position, above the game's UI
/// and below a full-screen advertisement. A phone's screen keeps its size; a window does not, so the box grows and
/// shrinks with the window as the game's canvases do (by the smaller of the width and height ratios to the window the
/// rectangle was created in), and the game moves it with <see cref="MrecAds.UpdatePosition"/>.</summary>
public sealed class MrecView : Component
{
    /// <summary>Sort order of the rectangle's canvas.</summary>
    public const int SortOrder = 29000;

    private Canvas? canvas;
    private UIRect? box;
    private Vector2 topLeft, size, madeAt;
    private Vector2 laidOutAt;

    internal static MrecView Create(string adUnitId, Vector2 topLeftPixels, Vector2 sizePixels, Vector2 screenAtCreation, Action onClicked)
    {
        var root = new SceneObject("MrecAd " + adUnitId);
        DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var box = new SceneObject("MrecBox", root.Transform).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.Zero; r.Pivot = new Vector2(0, 1);
        });
        box.SceneObject.AddComponent<Image>(i => i.Color = new Color(0.85f, 0.85f, 0.8f));
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(onClicked);
        var label = new SceneObject("MrecLabel", box.Transform);
        label.AddComponent<UIRect>().Stretch();
        label.AddComponent<Text>(t => { t.Content = "Ad 300 x 250"; t.FontSize = 36; t.Color = new Color(0.2f, 0.2f, 0.2f); });
        label.AddComponent<LocalizedText>(l => l.Term = "ad_mrec"); // it lives for the run, through language changes
        var view = root.AddComponent<MrecView>();
        view.canvas = canvas;
        view.box = box;
        view.madeAt = screenAtCreation;
        view.Place(topLeftPixels, sizePixels);
        return view;
    }

    /// <summary>The window's zoom since the rectangle was created.</summary>
    internal float Zoom => Math.Min(ScreenSize.X / madeAt.X, ScreenSize.Y / madeAt.Y);

    /// <summary>Puts the box's top-left corner at <paramref name="topLeftPixels"/>, sized <paramref name="sizePixels"/>
    /// in the window it was made in.</summary>
    internal void Place(Vector2 topLeftPixels, Vector2 sizePixels)
    {
        topLeft = topLeftPixels;
        size = sizePixels;
        LayOut();
    }

    // Each frame before the game's own: a resized window gets the box at its new size, where the game moves it.
    protected override void Update()
    {
        if (ScreenSize != laidOutAt) LayOut();
    }

    private void LayOut()
    {
        laidOutAt = ScreenSize;
        if (!box.IsAlive() || !canvas.IsAlive()) return;
        box.SizeDelta = size * Zoom / canvas.ScaleFactor;
        box.SetScreenPosition(topLeft);
    }

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);
}
