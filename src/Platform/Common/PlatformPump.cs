using Hearth.Diagnostics;
using Hearth.Core;
using Hearth.Time;

namespace Platform.Common;

/// <summary>
/// Delivers the stand-ins' callbacks on the main thread, as a phone SDK does: never inside the call that asked,
/// at the earliest in the next frame's update, and after a delay in real (unscaled) seconds.
/// Lives on its own object that survives scene loads; made again on first use after an engine reset.
/// </summary>
public sealed class PlatformPump : Component
{
    private static PlatformPump? instance;
    private readonly List<(double Due, int Frame, Action Action)> pending = new();
    private readonly List<Action> due = new();
    private double lostFocusAt = double.NegativeInfinity;
    private bool awayUnderAd;

    /// <summary>Runs <paramref name="action"/> in a later frame, once <paramref name="seconds"/> of real time have passed.</summary>
    public static void Post(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        float wait = float.IsFinite(seconds) ? Math.Clamp(seconds, 0f, SettingsRepair.MaxSeconds) : 0f;
        Live().pending.Add((GameTime.UnscaledTime + wait, GameTime.FrameCount, action));
    }

    /// <summary>Calls still waiting (tests).</summary>
    public static int PendingCount => instance.IsAlive() ? instance.pending.Count : 0;

    private static PlatformPump Live()
    {
        if (!instance.IsAlive())
        {
            var so = new SceneObject("PlatformPump");
            instance = so.AddComponent<PlatformPump>();
            DontDestroyOnLoad(so);
        }
        return instance;
    }

    protected override void Update()
    {
        var now = GameTime.UnscaledTime;
        var frame = GameTime.FrameCount;
        // Collect first: a callback may post more, which then wait for a later frame.
        due.Clear();
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Frame >= frame || p.Due > now + 1e-9) continue;
            due.Add(p.Action);
            pending.RemoveAt(i--);
        }
        // One listener's fault must not cost the others their answers.
        foreach (var action in due)
        {
            try { action(); }
            catch (Exception e) when (!Engine.RethrowHookExceptions) { Log.Error($"A platform callback failed: {e}"); }
        }
        due.Clear();
    }

    // The desktop's app state is the window's focus; the pump lives in every scene, so it carries the news. The
    // game's own advertisement takes the focus without leaving the app, and a window's focus flapping for less than
    // mobileAds.returnAfterSeconds (a click on another window and back) is no return to the game either.
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            awayUnderAd = Application.IsCovered;
            if (awayUnderAd) return;
            lostFocusAt = GameTime.UnscaledTime;
            MobileAds.MobileAdsSdk.NotifyAppState(MobileAds.AppState.Background);
            return;
        }
        if (awayUnderAd) { awayUnderAd = false; return; }
        double away = GameTime.UnscaledTime - lostFocusAt;
        if (away < PlatformSettings.Current.mobileAds.returnAfterSeconds)
        {
            Log.Info($"The window was away {away:0.##} s only; not a return to the game.");
            return;
        }
        MobileAds.MobileAdsSdk.NotifyAppState(MobileAds.AppState.Foreground);
    }

    internal static void Reset()
    {
        if (instance.IsAlive()) instance.pending.Clear();
        instance = null;
    }
}
