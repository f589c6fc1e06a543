using Game.Data;
using Game.House.Hud;
using Game.House.Props;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Particles;

namespace Game.House;

/// <summary>The chapter's scene references and the first-play tutorial; the crosshair writes the tap and the sofa last aimed at.</summary>
public class Chapter_1_Manager : Component
{
    public static Chapter_1_Manager? Instance { get => field.Alive(); private set; }

    /// <summary>The first-play panel, carrying <see cref="PopupTutorial"/>.</summary>
    public SceneObject? p_tutorial;
    /// <summary>The tutorial's pointing arrow, carrying <see cref="EffectArrow"/>.</summary>
    public SceneObject? e_arrow;
    /// <summary>The chandelier, placed disabled until the drop button.</summary>
    public Chandelier? chandelier;
    /// <summary>The burglar alarm's camera.</summary>
    public VirtualCamera? cameraSawThief;
    public ParticleSystem? par_Pee;
    /// <summary>The water of the tap last aimed at.</summary>
    public SceneObject? particleWater;
    /// <summary>The sofa last aimed at.</summary>
    public Soffa? objSpriteScratch;

    protected override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    protected override void Start()
    {
        if (AudioManager.Instance.IsAlive()) AudioManager.Instance.PlayBGM(KeysAudioClip.bg_music);
        if (DataManager.Instance.GamePlayPref.first_time_play != 0) return;
        ActivePopupTutorial(true);
        if (UiManager.Instance.IsAlive()) UiManager.Instance.ActiveTutorialHand(true);
        if (e_arrow.IsAlive()) e_arrow.SetActive(true);
    }

    public void Par_PeePlay()
    {
        if (par_Pee != null) par_Pee.Play();
    }

    public void ActivePopupTutorial(bool isActive)
    {
        if (p_tutorial.IsAlive()) p_tutorial.SetActive(isActive);
    }

    /// <summary>The tutorial's grab is done: the arrow goes.</summary>
    public void ButtonHoldObject()
    {
        if (e_arrow.IsAlive()) e_arrow.SetActive(false);
    }

    /// <summary>Lets the chandelier go: enabling it reports its task, and it falls and breaks.</summary>
    public void Chandelier()
    {
        if (chandelier.IsAlive()) chandelier.Enabled = true;
    }

    /// <summary>Marks the sofa last aimed at, without a task report.</summary>
    public void ScratchSoffa()
    {
        if (objSpriteScratch.IsAlive()) objSpriteScratch.DislayScrath();
    }
}
