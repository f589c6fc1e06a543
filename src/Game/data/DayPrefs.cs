using Hearth.Diagnostics;
using Hearth.Time;
using Tavrix.Framework;

namespace Game.Data;

/// <summary>The day counter and the stamp of the last day change.</summary>
[Serializable]
public class DayPrefs : BasePrefs
{
    /// <summary>Local time of the last day change as a tick stamp (<see cref="DateTime.ToBinary"/> of a local time); 0 for none.</summary>
    public long firstTimeOpenApp;
    public int day;
    public string dayToString = "";
    public bool firstOpenApp = true;

    /// <summary>For the reader of the document; missing keys keep these defaults.</summary>
    public DayPrefs() { }

    /// <summary>A new section: marks the first open and a new day on the data service.</summary>
    public DayPrefs(long _firstTimeOpenApp, int _day)
    {
        firstTimeOpenApp = _firstTimeOpenApp;
        day = _day;
        firstOpenApp = true;
        DataManager.Instance.isNextDay = true;
    }

    /// <summary>The day check: counts at most one new day per load, by comparing year, then month, then day of month.</summary>
    public override void OnLoad()
    {
        var data = DataManager.Instance;
        data.isShowAdsOpenApp = true;
        if (firstTimeOpenApp == 0) firstTimeOpenApp = DataManager.ToStamp(data.GetTimeNow());
        DateTime now = data.GetTimeNow();
        if (!TryReadStamp(firstTimeOpenApp, out var last))
        {
            // A corrupt or hand-edited stamp costs only itself: it is read as no stamp (the time of this launch),
            // and the day count and the first-open flag stay as saved.
            Log.Warning($"Save document: day stamp {firstTimeOpenApp} is outside the date range; this launch's time is used, the day count stays {day}.");
            firstTimeOpenApp = DataManager.ToStamp(now);
            return;
        }
        if (!IsNewDay(last, now)) return;
        data.isNextDay = true;
        day++;
        firstTimeOpenApp = DataManager.ToStamp(now);
    }

    private static bool TryReadStamp(long stamp, out DateTime time)
    {
        try
        {
            time = DateTime.FromBinary(stamp);
            return true;
        }
        catch (ArgumentException)
        {
            time = default;
            return false;
        }
    }

    // Each component is compared on its own, in this order, as the day counter always has.
    internal static bool IsNewDay(DateTime last, DateTime now) =>
        now.Year > last.Year || now.Month > last.Month || now.Day > last.Day;

    /// <summary>True the first time it is asked for this document.</summary>
    public bool IsFirstOpenApp()
    {
        bool first = firstOpenApp;
        firstOpenApp = false;
        return first;
    }
}
