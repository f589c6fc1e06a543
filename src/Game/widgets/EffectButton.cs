using System.Collections;
using System.Numerics;
using Game.Services;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Time;
using Hearth.Tweening;
using Hearth.UI;

namespace Game.Widgets;

/// <summary>
/// Press feedback for a button: <see cref="TypeButton.Type1"/> pulses endlessly while enabled, <see cref="TypeButton.Type2"/>
/// shrinks while the pointer is on it. Also gives the click sound and a timed disable against double taps.
/// </summary>
public class EffectButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    public TypeButton typeButton = TypeButton.Type1;
    public float maxScale = 1.05f;
    public float blinkDuration = 0.5f;
    public Vector3 hoverScale2 = new(0.98f, 0.98f, 0.98f);
    public float scaleDuration = 0.2f;
    public Vector3 originalScale;
    public Button? button;
    public Routine? cooldownRoutine;
    public Routine? scaleRoutine;

    private Tween? pulse;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        originalScale = Transform.LocalScale;
        if (button != null && button.Interactable) Clicks.OnClick(button, PlayClickSound);
    }

    protected override void OnEnable()
    {
        // Deactivation stops routines mid-wait; a cooldown cut off that way would leave the button dead for good.
        if (cooldownRoutine != null && cooldownRoutine.IsFinished)
        {
            cooldownRoutine = null;
            if (button != null) button.Interactable = true;
        }
        if (scaleRoutine != null && scaleRoutine.IsFinished) scaleRoutine = null;
        ScaleButton();
    }

    /// <summary>Restarts the <see cref="TypeButton.Type1"/> pulse from the resting scale.</summary>
    public void ScaleButton()
    {
        if (typeButton != TypeButton.Type1) return;
        // One pulse at a time: each enable would otherwise add another endless tween on the same scale.
        pulse?.Kill();
        Transform.LocalScale = originalScale;
        pulse = Transform.ScaleTo(maxScale, blinkDuration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>For click events: makes the button non-interactable for <paramref name="duration"/> scaled seconds, unless already cooling down.</summary>
    public void OnButtonClicked(float duration)
    {
        if (cooldownRoutine == null) cooldownRoutine = StartRoutine(DisableButtonTemporarily(duration));
    }

    private IEnumerator DisableButtonTemporarily(float duration)
    {
        if (button != null) button.Interactable = false;
        yield return new WaitForSeconds(duration);
        if (button != null) button.Interactable = true;
        cooldownRoutine = null;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (typeButton == TypeButton.Type2) StartScaling(hoverScale2);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (typeButton == TypeButton.Type2) StartScaling(originalScale);
    }

    public void ResetScale() => StartScaling(originalScale);

    private void StartScaling(Vector3 target)
    {
        if (scaleRoutine != null) StopRoutine(scaleRoutine);
        scaleRoutine = StartRoutine(ScaleTo(target, scaleDuration));
        if (scaleRoutine != null && scaleRoutine.IsFinished) scaleRoutine = null; // a zero duration ends at once
    }

    private IEnumerator ScaleTo(Vector3 targetScale, float duration)
    {
        var start = Transform.LocalScale;
        float t = 0f;
        while (t < duration)
        {
            Transform.LocalScale = start + (targetScale - start) * Math.Clamp(t / duration, 0f, 1f);
            t += GameTime.DeltaTime;
            yield return null;
        }
        Transform.LocalScale = targetScale;
        scaleRoutine = null;
    }

    private static void PlayClickSound()
    {
        var audio = AudioManager.Instance;
        if (audio.IsAlive()) audio.PlaySFX(KeysAudioClip.click_button);
    }
}
