using Hearth.Storage;
using Hearth.Time;

namespace Game.Data;

// On a desktop there is no pause before a crash: a document that has changed since it was last written goes to disk
// within a second (one write for any number of changes), so a kill loses at most that second of play.
public partial class DataManager
{
    /// <summary>Real seconds between two looks for changes to the document.</summary>
    public const float AutosaveSeconds = 1f;
    /// <summary>Real seconds before a write that failed (a full disk) is tried again: a line in the log every 10 s, not every second.</summary>
    public const float AutosaveRetrySeconds = 10f;

    // The document as it was read or last written; null until then.
    private string? written;
    private double nextAutosave;

    // After a load (text null: the document as loaded is the baseline, since a load alone is no reason to write) or a write.
    private void MarkWritten(string? text) => written = text ?? Json.ToJson(gameData);

    protected override void Update()
    {
        if (GameTime.UnscaledTime < nextAutosave) return;
        nextAutosave = GameTime.UnscaledTime + AutosaveSeconds;
        if (written == null || Json.ToJson(gameData) == written) return;
        OnSaveData();
        if (Preferences.SaveFailedReason != null) nextAutosave = GameTime.UnscaledTime + AutosaveRetrySeconds;
    }
}
