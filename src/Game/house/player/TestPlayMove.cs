using Game.Ads;
using Hearth.Core;

namespace Vorrel;

/// <summary>A test hook for play sessions: shows the medium rectangle advertisement on its first frame.</summary>
public class TestPlayMove : Component
{
    public static TestPlayMove? Instance { get => field.Alive(); private set; }

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start() => AdsManager.Instance.ShowMrecAds();
}
