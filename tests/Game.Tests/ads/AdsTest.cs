using System.Numerics;
using Game.Ads;
using Game.Content.Gallery;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.UI;
using Platform.Common;
using Platform.Mediation;

namespace Game.Tests.Ads;

/// <summary>A toast, an anchor and the mediation manager, with the stand-ins set by each test.</summary>
public abstract class AdsTest : GameTest
{
    protected const float Dt = 0.05f;
    protected ShowNotification Toast = null!;

    /// <summary>Fast defaults so tests need few frames; each test changes what it is about.</summary>
    protected static PlatformSettings Fast(Action<PlatformSettings>? change = null)
    {
        var s = new PlatformSettings();
        s.mediation.initSeconds = 0.1f;
        s.mediation.loadSeconds = 0.2f;
        s.mediation.adSeconds = 1f;
        s.consent.updateSeconds = 0.1f;
        s.social.initSeconds = 0.1f;
        change?.Invoke(s);
        return s;
    }

    /// <summary>Builds the fixture and starts the mediation SDK, stepping until it has reported its start.</summary>
    protected void StartAds(PlatformSettings settings, Action? beforeStart = null)
    {
        PlatformSettings.Use(settings);
        Localization.LoadFile(FoundationGallery.TablePath);
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(Host.Width, Host.Height));
        Toast = Game.Content.SceneUi.BuildToast(canvas.Transform);
        new SceneObject("Anchor", canvas.Transform).AddComponent<UIRect>(r =>
        {
            r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.Zero; r.SizeDelta = Vector2.Zero;
            r.AnchoredPosition = new Vector2(300, 500);
        }).SceneObject.AddComponent<SetPositionAds>();
        _ = MaxAdsManager.Instance;
        Host.Step();
        beforeStart?.Invoke();
        MediationSdk.InitializeSdk();
        Host.StepSeconds(settings.mediation.initSeconds + 0.1f, Dt);
        Assert.True(MediationSdk.IsInitialized);
    }

    protected void StepUntilRewardedReady()
    {
        Host.StepUntil(() => MediationSdk.Rewarded.IsReady(MaxKeys.rewardedID), 200 * Dt, Dt);
    }

    protected static Button? CloseButton => UIQuery.Find<Button>(AdOverlay.CloseButtonName);

    /// <summary>Waits out the rest of the overlay's countdown and presses its close button as the player would.</summary>
    protected void WatchAndClose()
    {
        var overlay = SceneObject.Find("AdOverlay").Alive()?.GetComponent<AdOverlay>();
        Assert.NotNull(overlay);
        Host.StepSeconds(overlay!.Remaining + Dt, Dt);
        Assert.True(CloseButton!.Press());
    }

    protected string ToastText => Toast.text_content!.Content;
}
