using System.Numerics;
using Hearth.Core;
using Hearth.UI;

namespace Game.Ads;

/// <summary>What the boot scene carries for advertising: the consent gate, the mediation manager (which must run its
/// first frame before the SDK starts), the medium rectangle's anchor (bottom centre of the screen), the analytics and
/// remote configuration, and the return-to-game advertisements (which start their SDK without waiting for consent).</summary>
public static class AdsBoot
{
    public const string AnchorName = "MrecAnchor";
    /// <summary>Height of the medium rectangle's top edge above the screen's bottom, in reference-canvas units (1080 high);
    /// panels that show it keep their buttons above this line.</summary>
    public const float MrecTop = 460f;

    /// <summary>Places the three under the boot scene; <paramref name="canvas"/> is an overlay canvas of the scene,
    /// whose scaling the anchor's own canvas takes.</summary>
    public static UMPManager Place(Transform canvas)
    {
        if (!SetPositionAds.Instance.IsAlive()) PlaceAnchor(canvas.SceneObject.GetComponent<Canvas>());
        _ = MaxAdsManager.Instance;
        _ = FirebaseManager.Instance;
        _ = AdmobAdsManager.Instance;
        return new SceneObject("UMPManager").AddComponent<UMPManager>();
    }

    // The anchor lives for the run, on a canvas of its own: a mediation SDK that reports its start after the boot has
    // gone on still places the rectangle where the boot would have.
    private static void PlaceAnchor(Canvas? scaling)
    {
        var holder = new SceneObject(AnchorName + "Canvas");
        EngineObject.DontDestroyOnLoad(holder);
        var overlay = holder.AddComponent<Canvas>(c =>
        {
            if (scaling == null) return;
            c.ReferenceResolution = scaling.ReferenceResolution;
            c.MatchWidthOrHeight = scaling.MatchWidthOrHeight;
            c.Expand = scaling.Expand;
        });
        // Top-left corner of a 300 x 250 rectangle centred near the bottom: the rectangle hangs down from it. Its
        // width is in the SDK's units, not the canvas', so half of it is converted for the window the game opens in.
        float halfWidth = Platform.Mediation.MrecAds.SizeDp.X / 2f * Platform.Mediation.MediationSdk.ScreenDensity / overlay.ScaleFactor;
        new SceneObject(AnchorName, holder.Transform).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = new Vector2(0.5f, 0f); r.AnchorMax = r.AnchorMin; r.Pivot = new Vector2(0.5f);
            r.SizeDelta = Vector2.Zero; r.AnchoredPosition = new Vector2(-halfWidth, MrecTop);
        }).SceneObject.AddComponent<SetPositionAds>();
    }
}
