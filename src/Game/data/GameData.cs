namespace Game.Data;

/// <summary>The save document: six sections, written in this order.</summary>
[Serializable]
public class GameData
{
    public DayPrefs? DayPrefs;
    public RemotePrefs? RemotePrefs;
    public GameCurrencyPrefs? GameCurrencyPrefs;
    public TaskPrefs? TaskPrefs;
    public GamePlayPref? GamePlayPref;
    public EquipmentPref? EquipmentPref;

    /// <summary>Creates every absent section with its defaults, then runs the load hooks.</summary>
    public void LoadData()
    {
        DayPrefs ??= new DayPrefs(DataManager.ToStamp(DataManager.Instance.GetTimeNow()), 0);
        RemotePrefs ??= new RemotePrefs(1, new(), new()); // its load hook puts in the built-in lists
        GameCurrencyPrefs ??= new GameCurrencyPrefs(0, 0);
        TaskPrefs ??= new TaskPrefs(0, 0, 0);
        GamePlayPref ??= new GamePlayPref();
        EquipmentPref ??= new EquipmentPref(0, 0, 0, 0, new(), new(), new(), new());
        OnLoad();
    }

    /// <summary>Runs the save hooks of the first five sections.</summary>
    public void OnSave()
    {
        DayPrefs?.OnSave();
        RemotePrefs?.OnSave();
        GameCurrencyPrefs?.OnSave();
        TaskPrefs?.OnSave();
        GamePlayPref?.OnSave();
    }

    // The outfit section has no load or save work.
    private void OnLoad()
    {
        DayPrefs!.OnLoad();
        RemotePrefs!.OnLoad();
        GameCurrencyPrefs!.OnLoad();
        TaskPrefs!.OnLoad();
        GamePlayPref!.OnLoad();
    }
}
