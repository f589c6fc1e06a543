/*
 * Switches a chapter card between its selected and unselected look. HomeScene.SelectChapter calls
 * one of the two public methods on each live card at every selection, so both can safely be
 * repeated, and both end in ScaleTo.
 */
using System.Numerics;
using Game.Widgets;
using Hearth.Core;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.App.Scenes;

/// <summary>One chapter card of the home screen: a selection frame and a grow when selected, the press effect otherwise.</summary>
public class ViewChapter : Component
{
    public const float ScaleSeconds = 0.15f;

    public Image? imgSelect;
    public Vector3 scaleSelect = new(1.1f, 1.1f, 1.1f);
    public EffectButton? effectButton;

    private Tween? scaleTween;

    public void SelectItem()
    {
        if (imgSelect.IsAlive()) imgSelect.Enabled = true;
        if (effectButton.IsAlive()) effectButton.Enabled = false;
        ScaleTo(scaleSelect);
    }

    public void NotSelect()
    {
        if (effectButton.IsAlive()) effectButton.Enabled = true;
        if (imgSelect.IsAlive()) imgSelect.Enabled = false;
        ScaleTo(Vector3.One);
    }

    private void ScaleTo(Vector3 scale)
    {
        // Ends the running tween first, so a quick change of selection does not leave two tweens
        // driving the scale; the new one continues from the current size.
        scaleTween?.Kill();
        scaleTween = Transform.ScaleTo(scale, ScaleSeconds).SetEase(Ease.Linear);
    }
}
