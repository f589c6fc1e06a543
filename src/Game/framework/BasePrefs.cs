namespace Tavrix.Framework;

/// <summary>Base of a save-document section.</summary>
public abstract class BasePrefs
{
    /// <summary>Runs after the document is read and its missing sections are filled.</summary>
    public abstract void OnLoad();

    /// <summary>Runs before the document is written; no section needs it yet.</summary>
    public virtual void OnSave() { }
}
