using System.Text.Json;
using System.Text.Json.Nodes;
using Hearth.Diagnostics;
using Hearth.Storage;

namespace Platform.Common;

/// <summary>
/// The stand-ins' behaviour, read from "platform_settings.json" in the user's data folder. A missing file is
/// written with the defaults so it can be edited by hand; an unreadable one is logged and the defaults are used.
/// Read again whenever the data folder changes (each test has its own).
/// </summary>
public sealed class PlatformSettings
{
    /// <summary>File name inside <see cref="DataPaths.PersistentDataPath"/>.</summary>
    public const string FileName = "platform_settings.json";

    public MediationSettings mediation = new();
    public ConsentSettings consent = new();
    public SocialSettings social = new();
    public MobileAdsSettings mobileAds = new();
    public AnalyticsSettings analytics = new();

    private static PlatformSettings? current;
    private static string? loadedFrom;

    /// <summary>Full path of the settings file for the current data folder.</summary>
    public static string FilePath => Path.Combine(DataPaths.PersistentDataPath, FileName);

    /// <summary>The settings in force: loaded on first use, or those given to <see cref="Use"/>.</summary>
    public static PlatformSettings Current
    {
        get
        {
            if (current == null || loadedFrom != FilePath) { current = Load(FilePath); loadedFrom = FilePath; }
            return current;
        }
    }

    /// <summary>Writes <paramref name="settings"/> to the settings file and puts them in force (tests, tools).</summary>
    public static void Use(PlatformSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Write(FilePath, settings);
        current = settings;
        loadedFrom = FilePath;
    }

    /// <summary>Forgets the loaded settings; the next read loads the file again.</summary>
    public static void Reload() { current = null; loadedFrom = null; }

    private static PlatformSettings Load(string path)
    {
        // Only a regular file is read, so a FIFO or a device in its place cannot hang the boot; it is left as it is.
        var outcome = StoredFile.TryReadText(path, out string text, out string? why);
        if (outcome == StoredFile.Outcome.Missing)
        {
            var defaults = new PlatformSettings();
            if (DataFolderWrites.Allowed(FileName)) Write(path, defaults);
            return defaults;
        }
        if (outcome == StoredFile.Outcome.Refused) { Log.Warning($"Could not read {FileName} ({why}); using the defaults."); return new PlatformSettings(); }
        if (Json.TryFromJson<PlatformSettings>(text, out var read, out var error) && read != null)
        {
            read.mediation ??= new MediationSettings();
            read.consent ??= new ConsentSettings();
            read.social ??= new SocialSettings();
            read.mobileAds ??= new MobileAdsSettings();
            read.analytics ??= new AnalyticsSettings();
            var defaults = new PlatformSettings();
            SettingsRepair.Repair(read.mediation, defaults.mediation, "mediation");
            SettingsRepair.Repair(read.consent, defaults.consent, "consent");
            SettingsRepair.Repair(read.social, defaults.social, "social");
            SettingsRepair.Repair(read.mobileAds, defaults.mobileAds, "mobileAds");
            SettingsRepair.Repair(read.analytics, defaults.analytics, "analytics");
            return read;
        }
        Log.Warning(error == null ? $"{FileName} holds null, not settings; using the defaults." : $"{FileName} is not valid ({Log.Cut(error)}); using the defaults.");
        return new PlatformSettings();
    }

    private static void Write(string path, PlatformSettings settings)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Indented so the file reads well when edited by hand.
            var pretty = JsonNode.Parse(Json.ToJson(settings))!.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
            AtomicFile.WriteAllText(path, pretty);
        }
        catch (IOException e) { Log.Warning($"Could not write {FileName}: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Log.Warning($"Could not write {FileName}: {e.Message}"); }
    }
}
