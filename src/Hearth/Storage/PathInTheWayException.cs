namespace Hearth.Storage;

/// <summary>A write found something it must not write over or through where its file or folder goes: a folder, a
/// FIFO or a device where the file goes, a folder where its temporary file goes, a file where its folder goes.</summary>
public sealed class PathInTheWayException : IOException
{
    /// <summary>The file name of what is in the way, as a player finds it in the folder.</summary>
    public string Name { get; }

    /// <summary>A refusal saying <paramref name="message"/> about <paramref name="path"/>.</summary>
    public PathInTheWayException(string message, string path) : base(message) => Name = System.IO.Path.GetFileName(path);
}
