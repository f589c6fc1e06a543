using Hearth.Core;
using Hearth.Diagnostics;

namespace Tavrix.Framework;

/// <summary>
/// The shape every popup opened from code shares: one static <see cref="Instance"/>, a static <see cref="Show"/>
/// that loads or reuses the popup through the scene's <see cref="PopupManager"/> by its class name, a static
/// animated <see cref="Dismiss"/>, a static immediate <see cref="HidePopup"/>, and <see cref="ButtonClose"/>,
/// which runs <see cref="OnClosing"/> first for what a popup does when the player closes it.
/// </summary>
public abstract class SinglePopup<T> : BasePopup where T : SinglePopup<T>
{
    private Action? onClose;

    /// <summary>The open (or closing) popup, or null.</summary>
    public static T? Instance { get => field.Alive(); private set; }

    /// <summary>Loads or reuses the popup, keeps the close action, activates it and runs its show.
    /// Returns the popup, or null (logged) when the scene has no popup manager or no template.</summary>
    public static T? Show(Action? onClose)
    {
        if (!Instance.IsAlive())
        {
            var manager = PopupManager.Instance;
            if (manager == null)
            {
                Log.Error($"No PopupManager in this scene; {typeof(T).Name} is not shown.");
                return null;
            }
            // A missing template has been logged; the show stops before touching the instance or the close action.
            var obj = manager.CreatePopup(typeof(T).Name);
            var popup = obj == null ? null : obj.GetComponent<T>();
            if (popup == null) return null;
            Instance = popup;
        }
        Instance.onClose = onClose;
        Instance.SceneObject.SetActive(true);
        Instance.Init();
        return Instance;
    }

    /// <summary>The animated hide; nothing when no popup is open.</summary>
    public static void Dismiss()
    {
        if (!Instance.IsAlive()) return;
        Instance.Hide();
        Instance = null;
    }

    /// <summary>Closes at once, without animation; nothing when no popup is open.</summary>
    public static void HidePopup()
    {
        if (!Instance.IsAlive()) return;
        Instance.SceneObject.SetActive(false);
        Instance = null;
    }

    /// <summary>Runs <see cref="OnClosing"/>, dismisses the popup, then runs its close action.</summary>
    public void ButtonClose()
    {
        OnClosing();
        var close = onClose;
        Dismiss();
        close?.Invoke();
    }

    /// <summary>What the popup does when the player closes it, before it goes and the close action runs.</summary>
    protected virtual void OnClosing() { }
}
