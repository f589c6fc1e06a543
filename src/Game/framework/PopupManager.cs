using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Resources;

namespace Tavrix.Framework;

/// <summary>
/// The scene's popups: those placed under it (registered by name at creation) and those loaded on demand
/// from "Popups/" + the class name. Its children draw in order, so the last child is the top of the stack.
/// It owns the one close mask, which moves to whichever popup is open or closing.
/// </summary>
public class PopupManager : BaseManager
{
    public const string PopupPathFormat = "Popups/{0}";
    public const string MaskClosePath = "Popups/MaskClose";

    /// <summary>The manager of the current scene (the newest created), or null when none is live.</summary>
    public static PopupManager? Instance { get => field.Alive(); private set; }

    public readonly Dictionary<string, SceneObject> popupsDict = new();
    public SceneObject? maskCloseRef;

    /// <summary>Scene value: a second container whose children are registered as sub-popups.</summary>
    public SceneObject? subPopupManager;

    public Action<BasePopup?>? OnPopupChanged;
    public Action? OnOtherPopupChanged;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }

    public override void GetAllChilds()
    {
        Register(Transform, isSub: false);
        if (subPopupManager.IsAlive()) Register(subPopupManager.Transform, isSub: true);
    }

    private void Register(Transform container, bool isSub)
    {
        for (int i = container.ChildCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i).SceneObject;
            var popup = child.GetComponent<BasePopup>();
            if (popup == null) continue;
            popupsDict[child.Name] = child;
            child.SetActive(false);
            popup.SetSubPopup(isSub);
        }
    }

    /// <summary>
    /// The popup object of that name: a live registered one, moved to the top of the stack, or a fresh copy of
    /// the template "Popups/" + name under <see cref="BaseManager.Group"/>. Neither is activated here.
    /// A name with no template is logged and gives null.
    /// </summary>
    public SceneObject? CreatePopup(string popupName)
    {
        if (popupsDict.TryGetValue(popupName, out var existing) && existing.IsAlive())
        {
            existing.Transform.SetAsLastSibling();
            return existing;
        }
        var template = ResourceStore.Load(string.Format(PopupPathFormat, popupName));
        if (template == null) return null; // the store has logged the missing path
        var parent = Group.IsAlive() ? Group : SceneObject;
        var popup = template.Instantiate(parent.Transform);
        popupsDict[popupName] = popup;
        return popup;
    }

    /// <summary>Hands the close mask on after <paramref name="popup"/> has closed, and moves it to the bottom of the stack.</summary>
    public void HidePopupComplete(BasePopup popup)
    {
        SetFirstMaskClose();
        popup.Transform.SetAsFirstSibling();
        BasePopup? front = null;
        BasePopup? holder = null;
        var children = Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var p = children[i].SceneObject.GetComponent<BasePopup>();
            if (p == null) continue;
            if (front == null && p.ignoreMaskClose) front = p;
            if (!p.ignoreMaskClose) { holder = p; break; }
        }
        if (front == null || !front.SceneObject.ActiveInHierarchy)
        {
            front = null;
            if (subPopupManager.IsAlive()) ScanSubPopups(ref front, ref holder);
        }
        if (holder != null && maskCloseRef.IsAlive())
        {
            maskCloseRef!.Transform.SetParent(holder.Transform, keepWorld: true);
            SetFirstMaskClose();
        }
        if (front != null)
        {
            front.OnActiveInHierarchy();
            OnPopupChanged?.Invoke(front.SceneObject.ActiveInHierarchy ? front : null);
        }
        else OnPopupChanged?.Invoke(null);
    }

    private void ScanSubPopups(ref BasePopup? front, ref BasePopup? holder)
    {
        var children = subPopupManager!.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var p = children[i].SceneObject.GetComponent<BasePopup>();
            if (p == null) { holder = null; continue; }
            if (front == null && p.ignoreMaskClose) front = p;
            if (!p.ignoreMaskClose) { holder = p; break; }
        }
    }

    /// <summary>Puts the close mask, lowered, under <paramref name="basePopup"/> (making it on first need).</summary>
    public void ShowMaskClose(SceneObject basePopup)
    {
        var mask = CreateMaskClose(basePopup);
        if (mask == null) return;
        mask.Transform.SetParent(basePopup.Transform, keepWorld: true);
        SetFirstMaskClose();
    }

    private SceneObject? CreateMaskClose(SceneObject basePopup)
    {
        if (!maskCloseRef.IsAlive())
        {
            var template = ResourceStore.Load(MaskClosePath);
            if (template == null) return null;
            maskCloseRef = template.Instantiate(basePopup.Transform);
        }
        maskCloseRef!.Transform.LocalScale = System.Numerics.Vector3.One;
        maskCloseRef.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return maskCloseRef;
    }

    /// <summary>Raises the mask over its popup's content, where it takes the input.</summary>
    internal void SetLastMaskClose()
    {
        if (!maskCloseRef.IsAlive()) return;
        maskCloseRef!.Transform.SetAsLastSibling();
        maskCloseRef.SetActive(true);
    }

    private void SetFirstMaskClose()
    {
        if (!maskCloseRef.IsAlive()) return;
        maskCloseRef!.Transform.SetAsFirstSibling();
        maskCloseRef.SetActive(false);
    }

    public void OnHidePopup() => SetLastMaskClose();

    public BasePopup? GetLastPopup() =>
        Transform.ChildCount == 0 ? null : Transform.GetChild(Transform.ChildCount - 1).SceneObject.GetComponent<BasePopup>();

    public void DestroyPopup(SceneObject popup)
    {
        if (!popupsDict.TryGetValue(popup.Name, out var registered)) return;
        popupsDict.Remove(popup.Name);
        Destroy(registered);
    }

    public void CallWhenActivePopup(BasePopup basePopup) => OnPopupChanged?.Invoke(basePopup);
}
