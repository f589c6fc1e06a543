namespace Hearth.Core;

/// <summary>The application's flags in one engine world: focus, pause and quitting.</summary>
internal sealed class ApplicationState
{
    public bool IsFocused { get; set; } = true;
    public bool IsPaused { get; set; }
    public int Covers { get; set; }
    public bool IsQuitting { get; set; }
    public bool QuitRequested { get; set; }
}
