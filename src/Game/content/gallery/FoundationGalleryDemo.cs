using System.Numerics;
using Game.Content.Popups;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Time;

namespace Game.Content.Gallery;

/// <summary>
/// Runs the foundation gallery on a timeline of real seconds from its first frame: two stacked popups open and
/// close behind the mask, the toast shows in English and then in German, and both reward bursts play.
/// </summary>
public class FoundationGalleryDemo : Component
{
    public const string SecondLanguage = "German";

    /// <summary>The steps in order: when (real seconds from the start) and what.</summary>
    public static readonly (float At, string Name)[] Timeline =
    {
        (0.3f, "Open A"),
        (1.6f, "Open B"),
        (3.1f, "Close B"),
        (4.4f, "Close A"),
        (5.4f, "Toast in English"),
        (6.0f, "Fish burst"),
        (6.9f, "Key burst"),
        (9.2f, "Toast in " + SecondLanguage),
    };

    /// <summary>Real seconds from the end of the last step until the demo counts as finished (the last toast has faded).</summary>
    public const float Tail = 3.8f;

    /// <summary>Real seconds the demo waits before its first step (a scene value; default 0).</summary>
    public float startDelay;

    private float elapsed;
    private bool running;

    /// <summary>Steps run so far.</summary>
    public int StepsDone { get; private set; }

    /// <summary>Real seconds since the demo's first frame.</summary>
    public float Elapsed => elapsed;

    /// <summary>True once every step has run and the last toast has faded.</summary>
    public bool Finished => StepsDone == Timeline.Length && elapsed >= Timeline[^1].At + Tail;

    protected override void Start() => running = true;

    protected override void Update()
    {
        if (!running) return;
        if (startDelay > 0) { startDelay -= GameTime.UnscaledDeltaTime; return; }
        elapsed += GameTime.UnscaledDeltaTime;
        while (StepsDone < Timeline.Length && elapsed >= Timeline[StepsDone].At)
        {
            Run(StepsDone);
            StepsDone++;
        }
    }

    private static void Run(int step)
    {
        switch (step)
        {
            case 0: PopupGalleryA.Show(null); break;
            case 1: PopupGalleryB.Show(null); break;
            case 2: PopupGalleryB.Dismiss(); break;
            case 3: PopupGalleryA.Dismiss(); break;
            case 4:
                Localization.SetLanguage(Localization.FallbackLanguage);
                ShowNotification.ShowNotEnoughFish();
                break;
            case 5: PlayBurst(ParticleManager.GetMoreFish, new Vector2(0.3f, 0.5f)); break;
            case 6: PlayBurst(ParticleManager.Get1Key, new Vector2(0.7f, 0.5f)); break;
            case 7:
                Localization.SetLanguage(SecondLanguage);
                ShowNotification.ShowNotEnoughFish();
                break;
        }
    }

    /// <summary>Plays a burst at a point given as a fraction of the screen (0,0 top-left).</summary>
    private static void PlayBurst(string name, Vector2 screenFraction)
    {
        var manager = ParticleManager.Instance;
        if (manager == null) { Hearth.Diagnostics.Log.Warning("No burst player in this scene; '" + name + "' is not played."); return; }
        var at = screenFraction * new Vector2(Screen.Width, Screen.Height);
        if (name == ParticleManager.GetMoreFish) manager.PlayGetMoreFish(at);
        else manager.PlayGet1Key(at);
    }
}
