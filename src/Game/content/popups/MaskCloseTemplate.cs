using System.Numerics;
using Hearth.Core;
using Hearth.Resources;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Content.Popups;

/// <summary>The close mask: a full-screen, all but invisible image that takes every pointer press while it is up.</summary>
public static class MaskCloseTemplate
{
    /// <summary>Nearly transparent, so the popup under it stays readable while it closes.</summary>
    public static readonly Color MaskColor = new(0f, 0f, 0f, 0.02f);

    public static void RegisterTemplates() => ResourceStore.Register(PopupManager.MaskClosePath, Build);

    private static SceneObject Build()
    {
        var so = new SceneObject("MaskClose");
        so.AddComponent<UIRect>().Stretch();
        var image = so.AddComponent<Image>();
        image.Color = MaskColor;
        image.RaycastTarget = true;
        so.Transform.LocalScale = Vector3.One;
        return so;
    }
}
