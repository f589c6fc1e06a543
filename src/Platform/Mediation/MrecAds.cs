using System.Numerics;
using Hearth.Core;
using Hearth.Diagnostics;
using Platform.Common;

namespace Platform.Mediation;

/// <summary>
/// The medium rectangle (300 x 250 density-independent units) of the mediation stand-in: created once at a
/// position, it loads after the configured delay and is drawn as a box while shown, once it has loaded: with no fill or
/// a failed load nothing is drawn. Events arrive in later frames.
/// </summary>
public sealed class MrecAds
{
    /// <summary>Size of a medium rectangle in density-independent units.</summary>
    public static readonly Vector2 SizeDp = new(300, 250);

    private readonly Dictionary<string, Vector2> created = new();
    private readonly HashSet<string> visible = new();
    private readonly HashSet<string> filled = new();
    private readonly Dictionary<string, MrecView> views = new();
    // The window's size when each rectangle was created: its box keeps its share of the window from there.
    private readonly Dictionary<string, Vector2> createdIn = new();

    internal MrecAds() { }

    /// <summary>The rectangle loaded: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    /// <summary>The rectangle's load failed: (unit id, error).</summary>
    public event Action<string, AdError>? OnAdLoadFailedEvent;
    /// <summary>The player clicked the rectangle: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdClickedEvent;
#pragma warning disable CS0067 // a phone raises these on paid impressions and on expand/collapse; the desktop box never does
    /// <summary>An impression of the rectangle was paid: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;
    /// <summary>The rectangle opened full screen: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdExpandedEvent;
    /// <summary>The rectangle closed its full-screen view: (unit id, info).</summary>
    public event Action<string, AdInfo>? OnAdCollapsedEvent;
#pragma warning restore CS0067

    /// <summary>The top-left corner given at creation, in density-independent units from the top-left of the screen.</summary>
    public Vector2? PositionOf(string adUnitId) => created.TryGetValue(adUnitId, out var p) ? p : null;

    /// <summary>Whether the rectangle of <paramref name="adUnitId"/> is asked to be on screen.</summary>
    public bool IsVisible(string adUnitId) => visible.Contains(adUnitId);

    /// <summary>Creates the hidden rectangle with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>)
    /// density-independent units from the top-left of the screen, and starts its load. A second create moves it.</summary>
    public void Create(string adUnitId, float x, float y)
    {
        created[adUnitId] = new Vector2(x, y);
        createdIn[adUnitId] = new Vector2(Screen.Width, Screen.Height);
        var settings = PlatformSettings.Current.mediation;
        PlatformLog.Append("mediation", $"request mrec unit={adUnitId} {MediationSdk.RequestKind}");
        PlatformPump.Post(settings.loadSeconds, () =>
        {
            if (!settings.fill) { OnAdLoadFailedEvent?.Invoke(adUnitId, new AdError(204, "No fill.")); return; }
            filled.Add(adUnitId);
            if (visible.Contains(adUnitId)) Draw(adUnitId);
            OnAdLoadedEvent?.Invoke(adUnitId, Info(adUnitId));
        });
    }

    /// <summary>Moves the created rectangle's top-left corner to (<paramref name="x"/>, <paramref name="y"/>)
    /// density-independent units from the top-left of the screen, as the phone SDK's custom position update does: no
    /// new load, shown or hidden as it was. One not created yet is logged and nothing moves.</summary>
    public void UpdatePosition(string adUnitId, float x, float y)
    {
        if (!created.ContainsKey(adUnitId)) { Log.Info($"No medium rectangle created for '{adUnitId}' to move."); return; }
        created[adUnitId] = new Vector2(x, y);
        float density = PlatformSettings.Current.mediation.screenDensity; // as the box is drawn
        if (views.TryGetValue(adUnitId, out var view) && view.IsAlive()) view.Place(created[adUnitId] * density, SizeDp * density);
    }

    /// <summary>Whether the rectangle of <paramref name="adUnitId"/> has loaded something to draw.</summary>
    public bool IsLoaded(string adUnitId) => filled.Contains(adUnitId);

    /// <summary>Shows the rectangle. One not created yet is logged and nothing is shown.</summary>
    public void Show(string adUnitId)
    {
        if (!created.ContainsKey(adUnitId)) { Log.Info($"No medium rectangle created for '{adUnitId}' yet."); return; }
        visible.Add(adUnitId);
        // Until a load fills, there is nothing to draw; a load that fills while shown draws it then.
        if (filled.Contains(adUnitId)) Draw(adUnitId);
    }

    private void Draw(string adUnitId)
    {
        if (!views.TryGetValue(adUnitId, out var view) || !view.IsAlive())
        {
            float density = PlatformSettings.Current.mediation.screenDensity;
            views[adUnitId] = view = MrecView.Create(adUnitId, created[adUnitId] * density, SizeDp * density, createdIn[adUnitId],
                () => PlatformPump.Post(0, () => OnAdClickedEvent?.Invoke(adUnitId, Info(adUnitId))));
        }
        view.SceneObject.SetActive(true);
    }

    private static AdInfo Info(string adUnitId) => new(adUnitId, "MREC", "Desktop", 0);

    /// <summary>Hides the rectangle (nothing happens when it is not shown).</summary>
    public void Hide(string adUnitId)
    {
        visible.Remove(adUnitId);
        if (views.TryGetValue(adUnitId, out var view) && view.IsAlive()) view.SceneObject.SetActive(false);
    }

}
