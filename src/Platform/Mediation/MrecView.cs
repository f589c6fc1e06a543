using System.Numerics;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;

namespace Platform.Mediation;

/// <summary>The desktop's drawing of a medium rectangle: a labelled box at a pixel position, above the game's UI
/// and below a full-screen advertisement.</summary>
public sealed class MrecView : Component
{
    /// <summary>Sort order of the rectangle's canvas.</summary>
    public const int SortOrder = 29000;

    internal static MrecView Create(string adUnitId, Vector2 topLeftPixels, Vector2 sizePixels, Action onClicked)
    {
        var root = new SceneObject("MrecAd " + adUnitId);
        DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        var scale = canvas.ScaleFactor;
        var box = new SceneObject("MrecBox", root.Transform).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.Zero; r.Pivot = new Vector2(0, 1);
            r.SizeDelta = sizePixels / scale;
        });
        box.SetScreenPosition(topLeftPixels);
        box.SceneObject.AddComponent<Image>(i => i.Color = new Color(0.85f, 0.85f, 0.8f));
        box.SceneObject.AddComponent<Button>().OnClick.AddListener(onClicked);
        var label = new SceneObject("MrecLabel", box.Transform);
        label.AddComponent<UIRect>().Stretch();
        label.AddComponent<Text>(t => { t.Content = "Ad 300 x 250"; t.FontSize = 36; t.Color = new Color(0.2f, 0.2f, 0.2f); });
        label.AddComponent<LocalizedText>(l => l.Term = "ad_mrec"); // it lives for the run, through language changes
        return root.AddComponent<MrecView>();
    }
}
