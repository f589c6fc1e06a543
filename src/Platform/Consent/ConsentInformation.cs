using Hearth.Diagnostics;
using Hearth.Storage;
using Platform.Common;

namespace Platform.Consent;

/// <summary>
/// Stand-in for the consent SDK's consent information: an asynchronous update that tells whether a form is
/// required (settings: <c>consent.required</c>, a debug geography overrides it), and whether advertisements may
/// be requested. Kept in the data folder (<see cref="FileName"/>), as the phone SDK keeps it on the device, so a
/// later launch knows the answer before any update.
/// </summary>
public static class ConsentInformation
{
    /// <summary>File, in the data folder, of what the service knows.</summary>
    public const string FileName = "consent_info.json";

    private static Kept? kept;
    private static string? loadedFrom;

    /// <summary>The consent state: what this run learnt, else what an earlier run kept.</summary>
    public static ConsentStatus ConsentStatus { get => Current.status; internal set => Keep(value, Current.accepted); }

    /// <summary>Whether the user accepted the form (meaningful once <see cref="ConsentStatus"/> is Obtained).</summary>
    internal static bool Accepted => Current.accepted;

    /// <summary>True when no consent is needed, or the user accepted the form.</summary>
    public static bool CanRequestAds() => ConsentStatus == ConsentStatus.NotRequired || (ConsentStatus == ConsentStatus.Obtained && Accepted);

    /// <summary>Forgets any consent given (test mode).</summary>
    public static void Reset()
    {
        Keep(ConsentStatus.Unknown, false);
        PlatformLog.Append("consent", "consent information reset");
    }

    /// <summary>Updates the consent information; <paramref name="onComplete"/> is called in a later frame with
    /// null on success or the error the settings ask for.</summary>
    public static void Update(ConsentRequestParameters parameters, Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(onComplete);
        var settings = PlatformSettings.Current.consent;
        PlatformPump.Post(settings.updateSeconds, () =>
        {
            if (!string.IsNullOrEmpty(settings.updateError)) { onComplete(new FormError(1, settings.updateError)); return; }
            if (ConsentStatus != ConsentStatus.Obtained)
            {
                var required = parameters.DebugSettings?.DebugGeography switch
                {
                    DebugGeography.EEA => true,
                    DebugGeography.NotEEA => false,
                    _ => settings.required,
                };
                ConsentStatus = required ? ConsentStatus.Required : ConsentStatus.NotRequired;
            }
            Log.Info($"Consent information updated: {ConsentStatus}.");
            onComplete(null);
        });
    }

    /// <summary>Records the user's answer to the form.</summary>
    internal static void Answer(bool accepted) => Keep(ConsentStatus.Obtained, accepted);

    // A new run reads the file again (each test has its own data folder).
    internal static void ResetRun() { kept = null; loadedFrom = null; }

    private static string FilePath => Path.Combine(DataPaths.PersistentDataPath, FileName);

    private static Kept Current
    {
        get
        {
            if (kept == null || loadedFrom != FilePath) { kept = Load(FilePath); loadedFrom = FilePath; }
            return kept;
        }
    }

    private static Kept Load(string path)
    {
        // Only a regular file is read, so a FIFO or a device in its place cannot hang the boot.
        var outcome = StoredFile.TryReadText(path, out string text, out string? why);
        if (outcome == StoredFile.Outcome.Missing) return new Kept();
        if (outcome == StoredFile.Outcome.Refused)
        {
            Log.Warning($"Could not read {FileName} ({why}); the consent is asked again.");
            return new Kept();
        }
        if (Json.TryFromJson<Kept>(text, out var read, out var error) && read != null && Enum.IsDefined(read.status)) return read;
        Log.Warning($"{FileName} cannot be read ({(error == null ? "unknown status" : Log.Cut(error))}); the consent is asked again.");
        return new Kept();
    }

    private static void Keep(ConsentStatus status, bool accepted)
    {
        var next = new Kept { status = status, accepted = accepted };
        kept = next;
        loadedFrom = FilePath;
        if (!DataFolderWrites.Allowed(FileName)) return; // the answer holds for this run alone
        try
        {
            Directory.CreateDirectory(DataPaths.PersistentDataPath);
            AtomicFile.WriteAllText(FilePath, Json.ToJson(next));
        }
        catch (IOException e) { Log.Warning($"Could not keep {FileName}: {e.Message}"); }
        catch (UnauthorizedAccessException e) { Log.Warning($"Could not keep {FileName}: {e.Message}"); }
    }

    internal sealed class Kept
    {
        public ConsentStatus status;
        public bool accepted;
    }
}
