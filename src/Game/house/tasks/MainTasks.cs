namespace Game.House.Tasks;

/// <summary>
/// The main tasks by number, as <see cref="TaskManager.CompleteMainTask"/> takes them: number N is
/// "main_task_N" of main_tasks.json (the chain is 1-based). The "Go to sleep" tasks between them end the days
/// and are reported from the bed by their position in the chain.
/// </summary>
public static class MainTasks
{
    public const int HitGrannyWithToy = 1;
    public const int BreakVase = 2;
    public const int ChangeTvChannel = 3;
    public const int BreakPlate = 5;
    public const int SneakIntoFridge = 6;
    public const int TurnOnWaterTap = 7;
    public const int DropParrotInCage = 9;
    public const int PopBalloon = 10;
    public const int CatchFish = 11;
    public const int CrackTvScreen = 13;
    public const int BreakPiggyBank = 14;
    public const int ThrowBook = 15;
    public const int HitGrannyWithFork = 17;
    public const int BreakWaterBottle = 18;
    public const int EatHotDog = 19;
    public const int BeatParrotInDuel = 21;
    public const int MakeGrannyChase = 22;
    public const int HitGrannyWithCockroach = 23;
    public const int BringDownChandelier = 25;
    public const int ScratchSofa = 26;
    public const int GrannyBeatsBlackCat = 27;
    public const int BeatBlackCatInDuel = 29;
}
