using System.Collections;
using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Routines;
using Hearth.Tweening;
using Hearth.UI;

namespace Tavrix.Framework;

/// <summary>
/// Base of every popup: the show (the scale target grows from <see cref="customScale"/> while the popup fades in),
/// the hide (the close mask goes up over it, it shrinks and fades, then deactivates), and optional element
/// tweens at both. The show and hide tweens count real time, so popups animate while the game is paused.
/// </summary>
public class BasePopup : Component
{
    public bool isSubPopup;
    public bool ignoreMaskClose;
    public bool isIntro;
    public UIAnimationConfig?[] Intro_Animations = Array.Empty<UIAnimationConfig?>();
    public bool isOutro;
    public float outroDuration = 0.7f;
    public UIAnimationConfig?[] Outro_Animations = Array.Empty<UIAnimationConfig?>();
    public bool isScaleBG;
    public SceneObject? bgScale;
    public Ease animShow = Ease.Linear;
    public Ease animHide = Ease.Linear;
    public float animDuration = 0.75f;
    public Vector3 customScale = new(0.25f, 0.25f, 0.25f);
    public CanvasGroup? canvasGroup;

    /// <summary>The running show or hide tween of the scale target, or the hide timer.</summary>
    protected Tween? tween;
    private Tween? fadeTween;
    private readonly List<Tween> outroWaits = new();
    private bool isHiding;
    private float alphaValue;

    private float AlphaValue
    {
        get => alphaValue;
        set
        {
            alphaValue = value;
            if (canvasGroup.IsAlive()) canvasGroup.Alpha = value;
        }
    }

    /// <summary>True from the start of a hide until it completes, or a show cuts it short.</summary>
    public bool IsHiding => isHiding;

    /// <summary>The show. Concrete popups call it (base first) after activating the popup.</summary>
    public virtual void Init()
    {
        bool wasHiding = isHiding;
        StopTween();
        foreach (var wait in outroWaits) wait.Kill();
        outroWaits.Clear();
        if (wasHiding && !ignoreMaskClose)
        {
            // Cut-short hide: its completion will never come to lower the mask, so lower it here.
            var manager = PopupManager.Instance;
            if (manager != null) manager.ShowMaskClose(SceneObject);
        }
        if (isIntro)
            foreach (var anim in Intro_Animations)
                if (anim.IsAlive() && anim.tweenAnimation.IsAlive()) anim.tweenAnimation.Restart();
        PopupScaleShow();
        CallWhenActivePopup();
        AddListener();
    }

    protected override void Awake()
    {
        if (!isScaleBG) bgScale = null;
        if (bgScale.IsAlive()) canvasGroup = SceneObject.AddComponent<CanvasGroup>();
    }

    protected override void Start() { }
    protected override void OnDestroy() { }
    public virtual void AddListener() { }
    public virtual void RemoveListener() { }
    public virtual void OnActiveInHierarchy() { }

    protected override void OnEnable()
    {
        if (ignoreMaskClose) return;
        var manager = PopupManager.Instance;
        if (manager == null)
        {
            Log.Warning($"Popup '{Name}' opened with no PopupManager in the scene; it has no close mask.");
            return;
        }
        manager.ShowMaskClose(SceneObject);
    }

    protected override void OnDisable() => RemoveListener();

    /// <summary>The hide: outro element tweens, then the scale-and-fade or timed close.</summary>
    public virtual void Hide()
    {
        outroWaits.RemoveAll(t => !t.IsActive);
        if (isOutro)
            foreach (var anim in Outro_Animations)
                if (anim.IsAlive() && anim.tweenAnimation.IsAlive()) PlayOutro(anim);
        PopupScaleHide();
    }

    private void PlayOutro(UIAnimationConfig anim)
    {
        var element = anim.tweenAnimation!;
        if (!anim.isPlayBackwards) { element.Restart(); return; }
        float wait = anim.outro_TimeDelay > 0 ? anim.outro_TimeDelay : element.Delay;
        outroWaits.Add(Tween.Sequence().AppendInterval(wait).AppendCallback(element.PlayBackwards).SetTarget(element));
    }

    public virtual void PopupScaleShow()
    {
        if (!bgScale.IsAlive()) return;
        bgScale!.Transform.LocalScale = customScale;
        StopTween();
        tween = bgScale.Transform.ScaleTo(Vector3.One, animDuration).SetEase(animShow).SetUpdate(realTime: true);
        if (!canvasGroup.IsAlive()) return;
        AlphaValue = 0f;
        fadeTween = Fade(1f, animShow);
    }

    public virtual void PopupScaleHide()
    {
        var manager = PopupManager.Instance;
        if (bgScale.IsAlive())
        {
            StopTween();
            RaiseMask(manager);
            tween = bgScale!.Transform.ScaleTo(0f, animDuration).SetEase(animHide).SetUpdate(realTime: true)
                .OnComplete(() =>
                {
                    isHiding = false;
                    SceneObject.SetActive(false);
                    CompleteHide();
                });
            if (canvasGroup.IsAlive()) fadeTween = Fade(0f, animShow);
        }
        else if (isOutro)
        {
            StopTween();
            RaiseMask(manager);
            tween = Tween.Delay(outroDuration, () =>
            {
                isHiding = false;
                CompleteHide();
                SceneObject.SetActive(false);
            }).SetTarget(this);
        }
        else
        {
            CompleteHide();
            SceneObject.SetActive(false);
        }
    }

    private void RaiseMask(PopupManager? manager)
    {
        isHiding = true;
        // A popup that takes no mask must not pull up the one lying under another popup.
        if (!ignoreMaskClose && manager != null) manager.SetLastMaskClose();
    }

    private void CompleteHide()
    {
        var manager = PopupManager.Instance;
        if (manager != null) manager.HidePopupComplete(this);
    }

    private Tween Fade(float to, Ease ease) =>
        Tween.To(() => AlphaValue, v => AlphaValue = v, to, animDuration).SetEase(ease).SetUpdate(realTime: true).SetTarget(this);

    public void CallWhenActivePopup()
    {
        var manager = PopupManager.Instance;
        if (manager != null) manager.OnPopupChanged?.Invoke(this);
    }

    protected void DelayCallback(float time, Action? callback) => StartRoutine(Delayed(Helper.Wait(time), callback));
    protected void DelayCallbackRealTime(float time, Action? callback) => StartRoutine(Delayed(Helper.WaitRealTime(time), callback));
    protected void DelayCallbackEndOfFrame(Action? callback) => StartRoutine(Delayed(WaitForEndOfFrame.Instance, callback));

    private static IEnumerator Delayed(object wait, Action? callback)
    {
        yield return wait;
        callback?.Invoke();
    }

    public void SetSubPopup(bool value) => isSubPopup = value;

    /// <summary>Stops the show or hide where it stands: the scale tween or timer, and the fade with it.</summary>
    private void StopTween()
    {
        tween?.Kill();
        tween = null;
        fadeTween?.Kill();
        fadeTween = null;
        isHiding = false;
    }
}
