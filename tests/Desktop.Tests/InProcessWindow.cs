namespace Desktop.Tests;

/// <summary>
/// The tests that open the window inside this process. The engine and Raylib keep one global state each, so
/// these run one at a time, and apart from the rest.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindow
{
    public const string Name = "Window in this process";
}
