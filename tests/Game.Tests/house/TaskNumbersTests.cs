/*
 * Compares the task numbers the game uses as constants with the names in the shipped task files.
 * Each constant is turned into an id, the one task with that id is looked up, and its name must
 * match the text beside the constant. A final test ties the highest constants to the length of
 * each list.
 */
using Game.House.Tasks;
using Hearth.Storage;

namespace Game.Tests.House;

/// <summary>The named task numbers stay those of the shipped task files, so a renumbered file fails here, not in play.</summary>
[Trait(TestKind.Name, TestKind.Behaviour)]
public class TaskNumbersTests
{
    /// <summary>
    /// Fails on a missing id and on a duplicate one, since either would make the number ambiguous.
    /// </summary>
    private static TaskInGame Shipped(string file, string id) =>
        Assert.Single(Load(file).FindAll(t => t.id == id));

    /// <summary>
    /// Uses the game's own loader, then picks the list that belongs to the file, as the loaded
    /// object has room for both.
    /// </summary>
    private static List<TaskInGame> Load(string file)
    {
        var list = TaskManager.LoadTaskFile(Path.Combine(DataPaths.StreamingAssetsPath, file));
        return file == TaskManager.MainTaskFile ? list.main_tasks! : list.side_tasks!;
    }

    [Theory]
    [InlineData(MainTasks.HitGrannyWithToy, "Hit Granny with a thrown toy")]
    [InlineData(MainTasks.BreakVase, "Break a vase")]
    [InlineData(MainTasks.ChangeTvChannel, "Change the TV channel")]
    [InlineData(MainTasks.DropParrotInCage, "Drop the parrot into its cage")]
    [InlineData(MainTasks.BreakWaterBottle, "Break a water bottle")]
    [InlineData(MainTasks.BringDownChandelier, "Bring down the chandelier")]
    [InlineData(MainTasks.ScratchSofa, "Scratch the sofa")]
    [InlineData(MainTasks.BeatBlackCatInDuel, "Beat the black cat in a duel")]
    public void Main_task_numbers_name_the_shipped_tasks(int number, string name) =>
        Assert.Equal(name, Shipped(TaskManager.MainTaskFile, "main_task_" + number).name);

    [Theory]
    [InlineData(SideTasks.GoUpstairs, "Go upstairs")]
    [InlineData(SideTasks.AmbushThief, "Ambush the thief")]
    [InlineData(SideTasks.ScratchGranny, "Scratch Granny")]
    [InlineData(SideTasks.RunHamsterWheel, "Run the hamster wheel")]
    [InlineData(SideTasks.PressPeeButton, "Press the pee button")]
    [InlineData(SideTasks.ScratchBlackCat, "Scratch the black cat")]
    public void Side_task_numbers_name_the_shipped_tasks(int number, string name) =>
        Assert.Equal(name, Shipped(TaskManager.SideTaskFile, "side_task_" + number).name);

    /// <summary>
    /// Main ids count from 1, so the last number equals the count. Side ids count from 0, so 21
    /// side tasks end at number 20. A task appended to a file fails here until the constants
    /// follow.
    /// </summary>
    [Fact]
    public void The_tables_reach_the_last_task_of_each_file()
    {
        Assert.Equal(MainTasks.BeatBlackCatInDuel, Load(TaskManager.MainTaskFile).Count);
        Assert.Equal(SideTasks.ScratchBlackCat, Load(TaskManager.SideTaskFile).Count - 1);
    }
}
