using Hearth.Diagnostics;
using Hearth.Storage;
using Hearth.Time;
using Tavrix.Framework;

namespace Game.Data;

/// <summary>
/// Owns the save document: read once when the service is created, written when the application is paused, loses
/// focus or quits, and within a second of any change (see <c>DataManager.Autosave.cs</c>). Callers change the live
/// sections in place.
/// </summary>
public partial class DataManager : SingletonDontDestroy<DataManager>
{
    /// <summary>Where an unreadable document is kept when no backup file of it can be made, so a bad save is never
    /// silently lost.</summary>
    public const string UnreadableBackupKey = "dataKey_unreadable";

    public string dataKey = "dataKey";
    public GameData gameData = new();
    public Action? OnSave;
    public bool isNextDay;
    public bool isShowAdsOpenApp;
    public bool isTestTime;

    public DayPrefs DayPrefs { get => gameData.DayPrefs!; set => gameData.DayPrefs = value; }
    public RemotePrefs RemotePrefs { get => gameData.RemotePrefs!; set => gameData.RemotePrefs = value; }
    public GameCurrencyPrefs GameCurrencyPrefs { get => gameData.GameCurrencyPrefs!; set => gameData.GameCurrencyPrefs = value; }
    public TaskPrefs TaskPrefs { get => gameData.TaskPrefs!; set => gameData.TaskPrefs = value; }
    public GamePlayPref GamePlayPref { get => gameData.GamePlayPref!; set => gameData.GamePlayPref = value; }
    public EquipmentPref EquipmentPref { get => gameData.EquipmentPref!; set => gameData.EquipmentPref = value; }

    protected override void Awake()
    {
        base.Awake();
        LoadData();
    }

    /// <summary>Reads the document (defaults for whatever it lacks or cannot be read) and runs the load hooks.</summary>
    public void LoadData()
    {
        string text = Preferences.GetString(dataKey, "");
        gameData = Parse(text) ?? new GameData();
        gameData.LoadData();
        MarkWritten();
    }

    private GameData? Parse(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var read = SaveDocumentReader.Read(text);
        if (read is { Lost: false } whole) return whole.Data;
        // What could not be read is kept aside rather than lost; play goes on from what could.
        string kept = KeepUnreadable(text);
        if (read == null)
        {
            Log.Warning($"Save document under '{dataKey}' is unreadable; kept as {kept}, starting from defaults.");
            return null;
        }
        Log.Warning($"Save document under '{dataKey}': the values that could not be read are kept as {kept}.");
        return read.Value.Data;
    }

    // A numbered backup beside prefs.json; failing that, a key of the store, written with the next save.
    private string KeepUnreadable(string text)
    {
        try
        {
            string backup = NumberedBackup.Write(Path.Combine(DataPaths.PersistentDataPath, dataKey + ".json"), System.Text.Encoding.UTF8.GetBytes(text));
            return Path.GetFileName(backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep a backup of the save document: {e.Message}");
            Preferences.SetString(UnreadableBackupKey, text);
            return $"'{UnreadableBackupKey}' in {Preferences.FilePath}";
        }
    }

    /// <summary>Writes the document under <see cref="dataKey"/> and flushes the store.</summary>
    public void OnSaveData()
    {
        OnSave?.Invoke();
        gameData.OnSave();
        string text = Json.ToJson(gameData);
        Preferences.SetString(dataKey, text);
        Preferences.Save();
        // A failed write is not the last written document: the autosave tries again a second later.
        if (Preferences.SaveFailedReason == null) MarkWritten();
    }

    /// <summary>The current local date and time.</summary>
    public DateTime GetTimeNow() => DateTime.SpecifyKind(GameTime.LocalNow, DateTimeKind.Local);

    /// <summary>The stamp form of a local time: bit 63 set, UTC ticks in bits 0-61.</summary>
    public static long ToStamp(DateTime local) => DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary();

    protected override void OnApplicationPause(bool paused) { if (paused) OnSaveData(); }

    protected override void OnApplicationFocus(bool focused) { if (!focused) OnSaveData(); }

    protected override void OnApplicationQuit() => OnSaveData();
}
