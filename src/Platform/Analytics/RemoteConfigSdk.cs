using Hearth.Diagnostics;
using Hearth.Storage;
using Platform.Common;

namespace Platform.Analytics;

/// <summary>What the last fetch did.</summary>
public enum FetchStatus { None, Success, Failure }

/// <summary>
/// Stand-in for the remote-configuration service. A fetch brings the service's values (the settings'
/// <c>remoteValues</c>); only an activation puts them in force. Values in force are kept in the data folder, as
/// the phone SDK keeps its cache, so a run reads what an earlier run activated until its own activation ends.
/// </summary>
public static class RemoteConfigSdk
{
    /// <summary>File, in the data folder, of the values in force.</summary>
    public const string ActiveFileName = "remote_config_active.json";

    private static Dictionary<string, string>? fetched;
    private static Dictionary<string, string>? active;

    /// <summary>What the last fetch of this run did.</summary>
    public static FetchStatus LastFetchStatus { get; private set; }

    /// <summary>Fetches the service's values; <paramref name="then"/> runs in a later frame, successful or not.
    /// The cache age is accepted for the SDK's shape: the desktop always asks the service.</summary>
    public static void FetchAsync(TimeSpan cacheAge, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        var settings = PlatformSettings.Current.analytics;
        PlatformPump.Post(settings.fetchSeconds, () =>
        {
            LastFetchStatus = settings.fetchSucceeds ? FetchStatus.Success : FetchStatus.Failure;
            fetched = settings.fetchSucceeds ? new Dictionary<string, string>(settings.remoteValues) : null;
            PlatformLog.Append("remote-config", $"fetch {(settings.fetchSucceeds ? "succeeded" : "failed")}");
            then();
        });
    }

    /// <summary>Puts the last fetched values in force; <paramref name="then"/> runs in a later frame.</summary>
    public static void ActivateAsync(Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        PlatformPump.Post(PlatformSettings.Current.analytics.fetchSeconds, () =>
        {
            if (fetched != null) { active = fetched; Keep(active); }
            then();
        });
    }

    /// <summary>The value in force for <paramref name="key"/> (empty when the service holds none).</summary>
    public static ConfigValue GetValue(string key) => new(Active().TryGetValue(key, out var v) ? v ?? "" : "");

    /// <summary>Every value in force.</summary>
    public static IReadOnlyDictionary<string, ConfigValue> AllValues =>
        Active().ToDictionary(p => p.Key, p => new ConfigValue(p.Value ?? ""));

    private static string ActivePath => Path.Combine(DataPaths.PersistentDataPath, ActiveFileName);

    private static Dictionary<string, string> Active()
    {
        if (active != null) return active;
        active = new Dictionary<string, string>();
        var outcome = StoredFile.TryReadText(ActivePath, out string text, out string? why);
        if (outcome == StoredFile.Outcome.Missing) return active;
        if (outcome == StoredFile.Outcome.Refused) Log.Warning($"Could not read {ActiveFileName}: {why}");
        else if (Json.TryFromJson<Dictionary<string, string>>(text, out var read, out var error) && read != null) active = read;
        else Log.Warning($"{ActiveFileName} cannot be read ({(error == null ? "no values" : Log.Cut(error))}); no remote values are in force until the next activation.");
        return active;
    }

    private static void Keep(Dictionary<string, string> values)
    {
        if (!DataFolderWrites.Allowed(ActiveFileName)) return; // in force for this run alone
        try
        {
            Directory.CreateDirectory(DataPaths.PersistentDataPath);
            AtomicFile.WriteAllText(ActivePath, Json.ToJson(values));
        }
        catch (IOException e) { Log.Warning($"Could not keep {ActiveFileName}: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Log.Warning($"Could not keep {ActiveFileName}: {e.Message}"); }
    }

    internal static void Reset() { fetched = null; active = null; LastFetchStatus = FetchStatus.None; }
}
