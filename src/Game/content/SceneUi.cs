using System.Numerics;
using Game.Services;
using Game.Widgets;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Particles;
using Hearth.UI;
using Tavrix.Framework;

namespace Game.Content;

/// <summary>
/// The canvas pieces every scene of play shares: the popup layer, the toast and the reward bursts, and the press
/// feedback of its buttons. A scene that can ask for a rewarded advertisement calls <see cref="AddFeedback"/>, so
/// "Ads not ready" has somewhere to show.
/// </summary>
public static class SceneUi
{
    /// <summary>A full-screen popup manager and, after it, its sub-popup container.</summary>
    public static PopupManager BuildPopupManager(Transform parent)
    {
        var popups = new SceneObject("PopupManager", parent);
        popups.AddComponent<UIRect>().Stretch();
        var sub = new SceneObject("SubPopupManager", parent);
        sub.AddComponent<UIRect>().Stretch();
        return popups.AddComponent<PopupManager>(m => m.subPopupManager = sub);
    }

    /// <summary>The reward bursts and then the toast, so both draw over what <paramref name="parent"/> already holds.</summary>
    public static void AddFeedback(Transform parent)
    {
        BuildParticleManager(parent);
        BuildToast(parent);
    }

    /// <summary>The toast: a dark rounded pill in the lower part of the screen with one localised line.</summary>
    public static ShowNotification BuildToast(Transform parent)
    {
        var toast = new SceneObject("Notification", parent);
        var rect = toast.AddComponent<UIRect>();
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.SizeDelta = new Vector2(760, 110);
        rect.AnchoredPosition = new Vector2(0, 190);
        toast.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var pill = toast.AddComponent<Image>();
        pill.UseSprite(SpriteLibrary.RoundedPanel);
        pill.Type = ImageType.Sliced;
        pill.Color = new Color(0.2f, 0.13f, 0.09f, 0.9f);
        pill.RaycastTarget = false;

        var line = new SceneObject("Text", toast.Transform);
        line.AddComponent<UIRect>().Stretch();
        var text = line.AddComponent<Text>();
        text.FontSize = 46;
        text.Bold = true;
        text.Color = new Color(1f, 0.93f, 0.78f);
        var localized = line.AddComponent<LocalizedText>();
        return toast.AddComponent<ShowNotification>(n =>
        {
            n.text_content = text;
            n.localizeComponent = localized;
        });
    }

    /// <summary>The burst player with "get_more_fish" (fish) and "get_1_key" (keys).</summary>
    public static ParticleManager BuildParticleManager(Transform parent)
    {
        var layer = new SceneObject("Particles", parent);
        layer.AddComponent<UIRect>().Stretch();
        var fish = Burst(layer, ParticleManager.GetMoreFish, SpriteLibrary.Fish, new Color(0.35f, 0.68f, 0.95f), 16);
        var key = Burst(layer, ParticleManager.Get1Key, SpriteLibrary.Key, new Color(1f, 0.8f, 0.25f), 10);
        return layer.AddComponent<ParticleManager>(m => m.listParticle = new List<Particle>
        {
            new() { name = ParticleManager.GetMoreFish, particle = fish },
            new() { name = ParticleManager.Get1Key, particle = key },
        });
    }

    /// <summary>
    /// Gives every button under <paramref name="root"/> (hidden ones too) the click sound and a slight shrink under
    /// the pointer, unless it already has press feedback of its own.
    /// </summary>
    public static void GiveClickFeedback(Transform root)
    {
        foreach (var button in root.SceneObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button is UIButton || button.GetComponent<EffectButton>().IsAlive()) continue;
            button.SceneObject.AddComponent<EffectButton>(e => e.typeButton = TypeButton.Type2);
        }
    }

    private static UIParticleBurst Burst(SceneObject layer, string name, string sprite, Color color, int count)
    {
        var so = new SceneObject(name, layer.Transform);
        so.AddComponent<UIRect>().SizeDelta = new Vector2(20, 20);
        var burst = so.AddComponent<UIParticleBurst>();
        burst.SpriteName = sprite;
        burst.Color = color;
        burst.Count = count;
        burst.ParticleSize = 48;
        return burst;
    }
}
