namespace Game.House.Tasks;

/// <summary>
/// The side tasks by number, as <see cref="TaskManager.CompleteSideTask(int)"/> takes them: number N is
/// "side_task_N" of side_tasks.json. The board shows them three at a time in file order, so a task's row is
/// its number modulo <see cref="TaskManager.RowsPerBoard"/>.
/// </summary>
public static class SideTasks
{
    public const int GoUpstairs = 0;
    public const int ScoreBasketballGoal = 1;
    public const int MakeGrannyRunAfterYou = 2;
    public const int WhackMice = 3;
    public const int AmbushThief = 4;
    public const int ScratchGranny = 5;
    public const int TipOverLamppost = 6;
    public const int CrackPcScreen = 7;
    public const int ShrinkGrannyInMagicBall = 8;
    public const int RunHamsterWheel = 9;
    public const int PlayCrocodileGame = 10;
    public const int PlayCatchTheMice = 11;
    public const int ScoreFootballGoal = 12;
    public const int ThrowPillow = 13;
    public const int ElectrocuteGranny = 14;
    public const int BurnGranny = 15;
    public const int FreezeGranny = 16;
    public const int SetBeesOnGranny = 17;
    public const int PressPeeButton = 18;
    public const int HitGrannyWithPoop = 19;
    public const int ScratchBlackCat = 20;

    /// <summary>The board row side task <paramref name="number"/> shows in.</summary>
    public static int RowOf(int number) => number % TaskManager.RowsPerBoard;
}
