namespace Game.App;

/// <summary>The names of the game's scenes past the boot scene.</summary>
public static class KeysScene
{
    public const string home = "Home";
    public const string solo_game = "SoloGame";
    public const string cut_scene = "CutScene";
    public const string chapter_1 = "Chapter1";

    /// <summary>The duel comes at these main-task indexes; every other index plays in the house.</summary>
    public static readonly int[] DuelTasks = { 20, 28 };

    /// <summary>The scene the story goes on in for a saved main-task index: the duel at 20 and 28, else the house.</summary>
    public static string ForMainTask(int mainTask) => Array.IndexOf(DuelTasks, mainTask) >= 0 ? solo_game : chapter_1;
}
