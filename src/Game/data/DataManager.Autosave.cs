using System.Buffers;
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

    // The document as it was read or last written, as UTF-8; empty until then. The look each second serialises into
    // a kept buffer (through the generated writer) and compares bytes, so it makes no garbage.
    private readonly ArrayBufferWriter<byte> written = new(), current = new();
    private bool hasWritten;
    private double nextAutosave;

    // After a load (the document as loaded is the baseline, since a load alone is no reason to write) or a write.
    private void MarkWritten()
    {
        Json.ToUtf8(gameData, SaveDocumentJson.Default.GameData, written);
        hasWritten = true;
    }

    protected override void Update()
    {
        if (GameTime.UnscaledTime < nextAutosave) return;
        nextAutosave = GameTime.UnscaledTime + AutosaveSeconds;
        if (!hasWritten) return;
        Json.ToUtf8(gameData, SaveDocumentJson.Default.GameData, current);
        if (current.WrittenSpan.SequenceEqual(written.WrittenSpan)) return;
        OnSaveData();
        if (Preferences.SaveFailedReason != null) nextAutosave = GameTime.UnscaledTime + AutosaveRetrySeconds;
    }
}
