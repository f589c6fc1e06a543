using Hearth.Core;

namespace Tavrix.Framework;

/// <summary>Shows the video object once a video advertisement has loaded and the loading object until then, while enabled.</summary>
public class LoadingAds : Component
{
    public SceneObject? objVideo;
    public SceneObject? objLoading;
    public bool isLoading;

    protected override void OnEnable() => Server.Get<OnVideoLoaded>().AddListener(CheckShowVideo);

    protected override void OnDisable() => Server.Get<OnVideoLoaded>().RemoveListener(CheckShowVideo);

    private void CheckShowVideo(bool result)
    {
        if (objVideo != null) objVideo.SetActive(result);
        if (objLoading != null) objLoading.SetActive(!result);
    }
}
