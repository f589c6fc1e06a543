using System.Numerics;
using Hearth.Core;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.House.Hud;

/// <summary>Two dark lids that slide shut over the screen, the cat's eyes closing for a nap.</summary>
public class EyesAnimation : Component
{
    /// <summary>Seconds of real time the lids take to close.</summary>
    public float closeSeconds = 1.2f;
    /// <summary>Canvas units each lid travels: it starts that far off its edge and ends on it.</summary>
    public float travel = 560f;
    public UIRect? lidTop;
    public UIRect? lidBottom;

    /// <summary>Opens the lids and plays the closing from its start.</summary>
    public void Initialize()
    {
        Close(lidTop, travel);
        Close(lidBottom, -travel);
    }

    private void Close(UIRect? lid, float from)
    {
        if (lid == null) return;
        Tween.KillAll(lid);
        lid.AnchoredPosition = new Vector2(0, from);
        Tween.To(() => lid.AnchoredPosition, p => lid.AnchoredPosition = p, Vector2.Zero, closeSeconds)
            .SetEase(Ease.OutSine).SetUpdate(realTime: true).SetTarget(lid);
    }
}
