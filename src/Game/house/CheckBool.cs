using Game.Data;
using Hearth.Core;

namespace Game.House;

/// <summary>Play-wide flags, read and written across the house, the mini-games and the menus. All start false; nothing is
/// saved. All but the two duel wins belong to one play and are set back when the next begins (<see cref="PlayScope"/>).</summary>
public static class CheckBool
{
    public static bool check_tut;
    public static bool isThrow;
    public static bool isHolding;
    public static bool isChasing;
    public static bool isPlayerMoving;
    public static bool isPlayingMiniGame;
    public static bool isGraspableObj;
    public static bool usingBooster;
    public static bool isSleeping;
    public static bool isWaterTab;
    public static bool defeatParrot;
    public static bool defeatBlackCat;
    public static bool boosterBall;
    public static bool isTargetGrandMother;
    public static bool isTargetThief;
    public static bool isTargetBlackCat;

    /// <summary>The crosshair left its character.</summary>
    public static void ResetTargetCharacter()
    {
        isTargetGrandMother = false;
        isTargetThief = false;
        isTargetBlackCat = false;
    }

    /// <summary>The tutorial is over: the cat moves again and the finished count goes up.</summary>
    public static void SetCheckTut()
    {
        check_tut = false;
        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
    }

    static CheckBool() => Engine.AfterReset += Reset; // each engine reset starts a new run

    /// <summary>Back to launch values.</summary>
    private static void Reset()
    {
        ResetPlay();
        defeatParrot = defeatBlackCat = false;
    }

    /// <summary>Every flag of the play back to its launch value; the duel wins are the run's and stay.</summary>
    internal static void ResetPlay()
    {
        check_tut = isThrow = isHolding = isChasing = isPlayerMoving = isPlayingMiniGame = isGraspableObj = false;
        usingBooster = isSleeping = isWaterTab = boosterBall = false;
        isTargetGrandMother = isTargetThief = isTargetBlackCat = false;
    }
}
