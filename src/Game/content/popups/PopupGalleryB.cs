using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Resources;
using Tavrix.Framework;

namespace Game.Content.Popups;

/// <summary>A small popup for the foundation gallery and the popup tests.</summary>
public class PopupGalleryB : BasePopup
{
    private static PopupGalleryB? instance;
    private Action? onClose;

    /// <summary>The open (or closing) popup, or null.</summary>
    public static PopupGalleryB? Instance => (EngineObject?)instance ? instance : null;

    public static void Show(Action? onClose)
    {
        if (!(EngineObject?)instance)
        {
            var manager = PopupManager.Instance;
            if (manager == null)
            {
                Log.Error("No PopupManager in this scene; " + nameof(PopupGalleryB) + " is not shown.");
                return;
            }
            // A missing template has been logged; the show stops before touching the instance or the close action.
            var obj = manager.CreatePopup(nameof(PopupGalleryB));
            var popup = obj == null ? null : obj.GetComponent<PopupGalleryB>();
            if (popup == null) return;
            instance = popup;
        }
        instance!.onClose = onClose;
        instance.SceneObject.SetActive(true);
        instance.Init();
    }

    public static void Dismiss()
    {
        if (!(EngineObject?)instance) return;
        instance!.Hide();
        instance = null;
    }

    public static void HidePopup()
    {
        if (!(EngineObject?)instance) return;
        instance!.SceneObject.SetActive(false);
        instance = null;
    }

    public void ButtonClose()
    {
        var close = onClose;
        Dismiss();
        close?.Invoke();
    }

    public static void RegisterTemplates() => ResourceStore.Register("Popups/" + nameof(PopupGalleryB), Build);

    private static SceneObject Build()
    {
        var root = PopupLook.Root(nameof(PopupGalleryB));
        var (panel, close) = PopupLook.Build(root, "Stacked on top", "A second popup over the first one.", new Vector2(600, 380), new Color(0.36f, 0.62f, 0.46f));
        var popup = root.AddComponent<PopupGalleryB>(p =>
        {
            p.isScaleBG = true;
            p.bgScale = panel;
        });
        close.OnClick.AddListener(popup.ButtonClose);
        return root;
    }
}
