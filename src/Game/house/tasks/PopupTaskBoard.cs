using System.Numerics;
using Hearth.Core;
using Hearth.Storage;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.House.Tasks;

/// <summary>The toggle that scrolls the side board open and shut.</summary>
/// <remarks>The board's two poses are a slide of its panel: "ScrollUp" tucks it away, "ScrollDown" brings it back.
/// Open, it covers a third of the view: it shows open the first time the chapter is played and starts tucked
/// away, its toggle alone on screen, from then on.</remarks>
public class PopupTaskBoard : Component
{
    public const string ScrollUp = "ScrollUp";
    public const string ScrollDown = "ScrollDown";
    public const float ScrollSeconds = 0.3f;
    /// <summary>Preferences key set once the board has been shown open; written with the next save.</summary>
    public const string ShownKey = "task_board_shown";

    /// <summary>The board's panel, and where it stands shut and open.</summary>
    public UIRect? animPopup;
    public Vector2 positionUp;
    public Vector2 positionDown;
    public bool scrollUp;

    protected override void Awake()
    {
        if (Preferences.GetInt(ShownKey, 0) != 0)
        {
            scrollUp = true;
            if (animPopup != null) animPopup.AnchoredPosition = positionUp;
        }
        else Preferences.SetInt(ShownKey, 1);
    }

    public void ButtonScroll()
    {
        if (!scrollUp) { Play(ScrollUp); scrollUp = true; }
        else { Play(ScrollDown); scrollUp = false; }
    }

    private void Play(string trigger)
    {
        if (animPopup == null) return;
        var panel = animPopup;
        var to = trigger == ScrollUp ? positionUp : positionDown;
        Tween.KillAll(panel);
        Tween.To(() => panel.AnchoredPosition, p => panel.AnchoredPosition = p, to, ScrollSeconds).SetEase(Ease.OutQuad).SetTarget(panel);
    }
}
