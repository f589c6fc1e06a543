using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Resources;
using Tavrix.Framework;

namespace Game.Content.Popups;

/// <summary>A small popup for the foundation gallery and the popup tests.</summary>
public class PopupGalleryA : BasePopup
{
    private static PopupGalleryA? instance;
    private Action? onClose;

    /// <summary>The open (or closing) popup, or null.</summary>
    public static PopupGalleryA? Instance => (EngineObject?)instance ? instance : null;

    public static void Show(Action? onClose)
    {
        if (!(EngineObject?)instance)
        {
            var manager = PopupManager.Instance;
            if (manager == null)
            {
                Log.Error("No PopupManager in this scene; " + nameof(PopupGalleryA) + " is not shown.");
                return;
            }
            // A missing template has been logged; the show stops before touching the instance or the close action.
            var obj = manager.CreatePopup(nameof(PopupGalleryA));
            var popup = obj == null ? null : obj.GetComponent<PopupGalleryA>();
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

    public static void RegisterTemplates() => ResourceStore.Register("Popups/" + nameof(PopupGalleryA), Build);

    private static SceneObject Build()
    {
        var root = PopupLook.Root(nameof(PopupGalleryA));
        var (panel, close) = PopupLook.Build(root, "Welcome home!", "A first popup, grown in from a quarter of its size.", new Vector2(760, 460), new Color(0.93f, 0.55f, 0.2f));
        var popup = root.AddComponent<PopupGalleryA>(p =>
        {
            p.isScaleBG = true;
            p.bgScale = panel;
        });
        close.OnClick.AddListener(popup.ButtonClose);
        return root;
    }
}
