namespace Hearth.Storage;

/// <summary>
/// Where the game reads and writes files. The persistent data folder is the user's data folder
/// ($XDG_DATA_HOME or ~/.local/share, then <see cref="AppFolderName"/>), redirected by the environment
/// variable HEARTH_DATA_DIR. The streaming assets ship beside the executable in "assets", redirected by
/// HEARTH_ASSETS_DIR.
/// </summary>
public static class DataPaths
{
    /// <summary>Folder name under the user's data folder. Set once at start-up, before any file is touched.</summary>
    public static string AppFolderName { get; set; } = "hearth-game";

    private static string? persistentOverride;
    private static string? streamingOverride;

    /// <summary>The user's data folder for this game (created on demand by writers).</summary>
    public static string PersistentDataPath => persistentOverride ?? DefaultPersistent();

    /// <summary>The read-only data files shipped with the build.</summary>
    public static string StreamingAssetsPath => streamingOverride ?? DefaultStreaming();

    private static string DefaultStreaming()
    {
        var env = Environment.GetEnvironmentVariable("HEARTH_ASSETS_DIR");
        return string.IsNullOrEmpty(env) ? Path.Combine(AppContext.BaseDirectory, "assets") : env;
    }

    /// <summary>Redirects the data folders (tests); null restores the defaults.</summary>
    public static void Override(string? persistent, string? streaming = null)
    {
        persistentOverride = persistent;
        streamingOverride = streaming;
    }

    private static string DefaultPersistent()
    {
        var env = Environment.GetEnvironmentVariable("HEARTH_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(xdg))
            xdg = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(xdg, AppFolderName);
    }
}
