/*
 * Swaps an image between its starting colour and a transparent copy of it, both captured in Awake;
 * only the colour changes, so the object stays active and subscribed while hidden.
 */
using Hearth.Core;
using Hearth.UI;

namespace Tavrix.Framework;

/// <summary>A dimming image that shows or hides (alpha 0) when the opacity-mask event says so, while enabled.</summary>
public class Mask : Component
{
    public Image? img;
    public Color defaultColor;
    public Color hideColor;

    protected override void Awake()
    {
        img = GetComponent<Image>();
        if (img == null) return;
        // Read once here, so a colour set on the image later is overwritten at the next event.
        defaultColor = img.Color;
        hideColor = defaultColor.WithAlpha(0f);
    }

    protected override void OnEnable() => Server.Get<Tavrix.Framework.OnOpacityMaskChanged>().AddListener(OnOpacityMaskChanged);

    protected override void OnDisable() => Server.Get<Tavrix.Framework.OnOpacityMaskChanged>().RemoveListener(OnOpacityMaskChanged);

    private void OnOpacityMaskChanged(bool value)
    {
        if (img == null) return;
        img.Color = value ? defaultColor : hideColor;
    }
}
