namespace Tavrix.Framework;

/// <summary>A file-backed record with load and save hooks; kept for records that will live in their own files.</summary>
[Serializable]
public class GameDataFileStream
{
    public void LoadData() => OnLoad();

    protected virtual void OnLoad() { }

    protected virtual void OnSave() { }
}
