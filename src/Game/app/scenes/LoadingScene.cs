using System.Collections;
using Game.Ads;
using Game.Data;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Localisation;
using Hearth.Routines;
using Hearth.Scenes;
using Hearth.Time;
using Hearth.UI;

namespace Game.App.Scenes;

/// <summary>
/// The boot loading screen: sets the frame rate and the saved language, loads "Home" behind a bar that fills
/// from 6% to 100% over <see cref="timeLoading"/> seconds of time in which the consent gate is open, and lets the
/// home scene open once the bar is full. The loading text cycles through one, two, three and no dots.
/// </summary>
public class LoadingScene : Component
{
    public const int TargetFrameRate = 60;
    public const float StartFill = 0.06f;
    public const float DotSeconds = 0.5f;

    public Image? progressBar;
    public Text? text_loading;
    public Text? text_percent;
    /// <summary>Seconds of open-gate time the bar takes; at least 1, since the bar moves only while the elapsed time is below it.</summary>
    public int timeLoading = 3;
    public string baseLoadingText = "";
    public GamePlayPref? gamePlayPref;
    /// <summary>The gate read each frame; the boot scene's consent gate when not set.</summary>
    public UMPManager? gate;

    /// <summary>The background load of the home scene, or null before it starts or when it cannot.</summary>
    public SceneLoadOperation? Load { get; private set; }

    protected override void Start()
    {
        GameTime.TargetFrameRate = TargetFrameRate;
        gamePlayPref = DataManager.Instance.GamePlayPref;
        Localization.SetLanguage(gamePlayPref.languageName); // the labels follow it, so the loading line is read after
        if (text_loading.IsAlive()) baseLoadingText = text_loading.Content;
        StartRoutine(LoadSceneAsync());
        StartRoutine(LoadingDotEffect());
    }

    private bool GateOpen
    {
        get
        {
            var g = gate.IsAlive() ? gate : UMPManager.Instance;
            // With no gate in the scene nothing holds the bar.
            return !g.IsAlive() || g.isLoading;
        }
    }

    public IEnumerator LoadSceneAsync()
    {
        if (timeLoading < 1)
        {
            Log.Warning($"The boot loading time {timeLoading} s is below 1 s; it loads in 1 s.");
            timeLoading = 1;
        }
        // A fixture may build the boot scene alone; the bar then fills with nothing to open.
        Load = SceneManager.IsRegistered(KeysScene.home) ? SceneManager.LoadSceneAsync(KeysScene.home) : null;
        if (Load != null) Load.AllowSceneActivation = false;
        else Log.Warning($"The boot screen has no '{KeysScene.home}' scene to open: it is not registered.");
        float elapsed = 0f;
        const float target = 1f;
        while (Load == null || !Load.IsDone)
        {
            if (elapsed < timeLoading && GateOpen)
            {
                elapsed += GameTime.DeltaTime;
                float fill = StartFill + (target - StartFill) * Math.Clamp(elapsed / timeLoading, 0f, 1f);
                if (progressBar.IsAlive()) progressBar.FillAmount = fill;
                if (text_percent.IsAlive()) text_percent.Content = (int)(fill * 100f) + "%";
                if (fill >= 1f && Load != null) Load.AllowSceneActivation = true;
            }
            yield return null;
        }
    }

    public IEnumerator LoadingDotEffect()
    {
        int dots = 1;
        var wait = new WaitForSeconds(DotSeconds);
        while (true)
        {
            if (text_loading.IsAlive()) text_loading.Content = baseLoadingText + new string('.', dots);
            yield return wait;
            dots = (dots + 1) % 4;
        }
    }
}
