using Game.Content.Popups;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;

namespace Game.Content.Gallery;

/// <summary>
/// Places the foundation's UI under a canvas as the scenes of play have it (<see cref="SceneUi"/>): the popup
/// manager, the toast and the reward bursts, then a scripted demo that runs through them (<see cref="FoundationGalleryDemo"/>).
/// </summary>
public static class FoundationGallery
{
    public static readonly string TablePath = Path.Combine(AppContext.BaseDirectory, "assets", "localization.json");

    /// <summary>Builds everything under <paramref name="canvasRoot"/> and returns the demo, which starts on its first frame.</summary>
    public static FoundationGalleryDemo Build(Transform canvasRoot, float startDelay = 0f)
    {
        ArgumentNullException.ThrowIfNull(canvasRoot);
        RegisterTemplates();
        if (!Localization.HasTerm(KeysNotification.noti_not_enough_fish.term)) Localization.LoadFile(TablePath);
        SceneUi.BuildPopupManager(canvasRoot);
        SceneUi.AddFeedback(canvasRoot);
        return new SceneObject("FoundationGalleryDemo", canvasRoot).AddComponent<FoundationGalleryDemo>(d => d.startDelay = startDelay);
    }

    /// <summary>Registers the close mask and the two gallery popups under "Popups/".</summary>
    public static void RegisterTemplates()
    {
        MaskCloseTemplate.RegisterTemplates();
        PopupGalleryA.RegisterTemplates();
        PopupGalleryB.RegisterTemplates();
    }
}
