using System.Numerics;
using Hearth.Core;
using Hearth.UI;

namespace Game.Ads;

/// <summary>Marks where on the screen the medium rectangle goes: its top-left corner sits on this element's pivot.</summary>
public class SetPositionAds : Component
{

    /// <summary>The first live anchor; kept until it is destroyed and another one is made.</summary>
    public static SetPositionAds? Instance { get => field.Alive(); private set; }

    private int placedForWidth, placedForHeight;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
        placedForWidth = Screen.Width;
        placedForHeight = Screen.Height;
    }

    // A phone's screen keeps its size; a desktop window can be resized under an open panel, and the rectangle, placed
    // once, then stood where the panel's buttons had moved to.
    protected override void Update()
    {
        if (Instance != this || (Screen.Width == placedForWidth && Screen.Height == placedForHeight)) return;
        placedForWidth = Screen.Width;
        placedForHeight = Screen.Height;
        if (MaxAdsManager.IsRegistered) MaxAdsManager.Instance.UpdateMRecPosition();
    }

    /// <summary>The element's screen point in pixels from the bottom-left corner (the element is on an overlay canvas).</summary>
    public Vector2 GetUIPositionOnScreen()
    {
        var rect = GetComponent<UIRect>();
        var p = rect != null ? rect.PivotScreenPosition : Vector2.Zero;
        // The UI reports pixels from the top-left; the mediation SDK's convention is from the bottom-left.
        return new Vector2(p.X, Screen.Height - p.Y);
    }
}
