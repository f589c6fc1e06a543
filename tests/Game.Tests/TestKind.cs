namespace Game.Tests;

/// <summary>
/// The trait that sorts the tests by what they cost: <c>dotnet test --filter Kind=Behaviour</c> is the inner loop,
/// <c>Kind=WholeGame</c> the playthrough and the soak, <c>Kind=Window</c> the real window under a virtual screen.
/// </summary>
public static class TestKind
{
    public const string Name = "Kind";
    public const string Behaviour = "Behaviour";
    public const string WholeGame = "WholeGame";
    public const string Window = "Window";
}
