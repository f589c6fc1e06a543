using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.UI;

namespace Game.Widgets;

/// <summary>Sets its canvas' width-or-height match from the screen's shape on its first frame, so tall phones keep the HUD in reach.</summary>
public class CanvasResolution : Component
{
    public Canvas? _canvasScaler;

    protected override void Start()
    {
        _canvasScaler = GetComponent<Canvas>();
        if (_canvasScaler == null)
        {
            Log.Warning($"CanvasResolution on '{Name}' has no canvas on its object; the match stays as it is.");
            return;
        }
        _canvasScaler.MatchWidthOrHeight = MatchFor((float)Screen.Height / Screen.Width);
    }

    /// <summary>The match (0 by width .. 1 by height) for a screen of height / width <paramref name="ratio"/>.</summary>
    public static float MatchFor(float ratio)
    {
        if (ratio >= 1.7f && ratio < 2.0f) return 0.65f;
        if (ratio <= 1.55f) return 1.0f;
        return 0.4f;
    }
}
