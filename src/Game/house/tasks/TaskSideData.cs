using Hearth.Storage;

namespace Game.House.Tasks;

/// <summary>The side rows' counters in the preferences store; every change is flushed at once.</summary>
public static class TaskSideData
{
    public static int GetData(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    /// <summary>Adds <paramref name="value"/> to the stored count.</summary>
    public static void SetData(string key, int value)
    {
        Preferences.SetInt(key, GetData(key, 0) + value);
        Preferences.Save();
    }

    public static void ResetData(string key) => SetCount(key, 0);

    public static void SetCount(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    public static int number_of_time_side_task(string id_task) => GetData(id_task, 0);
}
