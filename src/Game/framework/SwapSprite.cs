using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>Shows one of two objects: the "on" look or the "off" look.</summary>
public class SwapSprite : Component
{
    public SceneObject? objOn;
    public SceneObject? objOff;

    /// <summary>Shows <see cref="objOn"/> and hides <see cref="objOff"/> for true; the reverse for false.</summary>
    public void ChangeSprite(bool isOn)
    {
        if (objOff.IsAlive()) objOff.SetActive(!isOn);
        if (objOn.IsAlive()) objOn.SetActive(isOn);
    }
}
