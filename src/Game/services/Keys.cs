/*
 * Holds fixed strings that other code reads through static fields, so a misspelt field name stops
 * the build, where a misspelt literal would only fail to match at run time. There are no methods
 * and no changing state: the values are set once, when the runtime initialises the type, and no
 * field reads another, so their order is free. Whether a field's prefix is also in its value
 * differs by group: Tag_Ball holds "Ball", but ButtonHold holds "ButtonHold". Being readonly
 * fields and not constants, they can't serve as case labels, attribute arguments or default
 * parameter values.
 */
namespace Game.Services;

/// <summary>The names the game shares instead of writing strings in place; scene content uses the same strings.</summary>
public static class Keys
{
    // Object names of what the crosshair and triggers recognise.
    public static readonly string Name_Bed = "Bed";
    public static readonly string Name_WaterTab = "WaterTab";
    public static readonly string Name_Balloon = "Balloon";
    public static readonly string Name_Cage = "Cage";
    public static readonly string Name_HotDog = "HotDog";
    public static readonly string Name_Chandelier = "Chandelier";
    /// <summary>
    /// String equality in C# is exact, in case and in spelling, so the double f is part of the
    /// name; change it here only together with the scene object.
    /// </summary>
    public static readonly string Name_ColliderSoffa = "ColliderSoffa";

    // Tags.
    public static readonly string Tag_GraspableObject = "GraspableObject";
    public static readonly string Tag_Thief = "Thief";
    public static readonly string Tag_BlackCat = "BlackCat";
    public static readonly string Tag_GrandMother = "GrandMother";
    public static readonly string Tag_Hamster = "Hamster";
    public static readonly string Tag_Parrot = "Parrot";
    public static readonly string Tag_Ball = "Ball";
    public static readonly string Tag_Mouse = "Mouse";
    public static readonly string Tag_HiddenCup = "HiddenCup";
    public static readonly string Tag_TargetNet = "TargetNet";
    public static readonly string Tag_Tooth = "Tooth";
    public static readonly string Tag_Booster = "Booster";
    public static readonly string Tag_Ground = "Ground";
    public static readonly string Tag_MiniGame = "MiniGame";
    public static readonly string Tag_Cockroach = "Cockroach";
    public static readonly string Tag_Player = "Player";
    public static readonly string Tag_RemoteTV = "RemoteTV";
    public static readonly string Tag_Fish = "Fish";

    // Animation names in the characters' clip tables.
    public static readonly string Anim_Walk = "Walk";
    public static readonly string Anim_Idle = "Idle";
    public static readonly string Anim_Jump = "Jump";
    public static readonly string Anim_Sit = "Sit";
    public static readonly string Anim_SitDown = "SitDown";
    public static readonly string Anim_SitDownIdle = "SitDownIdle";
    public static readonly string Anim_RunPanic = "RunPanic";
    public static readonly string Anim_RunHurt = "RunHurt";
    public static readonly string Anim_Ambushed = "Ambushed";
    public static readonly string Anim_StandUp = "StandUp";
    public static readonly string Anim_Angry = "Angry";
    /// <summary>
    /// Also the start of "RunPanic" and "RunHurt", so clip names need a whole-string comparison; a
    /// StartsWith test would take all three for this one.
    /// </summary>
    public static readonly string Anim_Run = "Run";
    public static readonly string Anim_Attack = "Attack";
    public static readonly string Anim_Fly = "Fly";
    public static readonly string Anim_StandUp2 = "StandUp2";
    public static readonly string Anim_SlipBanana = "SlipBanana";
    public static readonly string Anim_Searching = "Searching";
    public static readonly string Anim_BeeSting = "BeeSting";
    public static readonly string Anim_Electrocuted = "Electrocuted";
    /// <summary>
    /// Here the value keeps the "Anim_" prefix, unlike its neighbours: Anim_Walk gives "Walk", this
    /// gives "Anim_Carrying". Building a clip name by cutting the prefix off the field name would
    /// therefore miss it.
    /// </summary>
    public static readonly string Anim_Carrying = "Anim_Carrying";
    public static readonly string Anim_FindPlayer = "FindPlayer";

    // Patrol destinations.
    public static readonly string Destination_InitialPosition = "InitialPosition";
    public static readonly string Destination_LivingRoom = "LivingRoom";
    public static readonly string Destination_WorkRoom = "WorkRoom";

    // Result texts of the mini-games and the duel.
    public static readonly string Win = "You win!";
    public static readonly string Fail = "You fail!";

    // Scene popups.
    public static readonly string PopupShop = "PopupShop";
    /// <summary>
    /// Begins with the whole of PopupShop's value, so only an exact comparison tells the two popups
    /// apart.
    /// </summary>
    public static readonly string PopupShopOutfit = "PopupShopOutfit";
    public static readonly string PopupPause = "PopupPause";

    // HUD buttons.
    public static readonly string ButtonHold = "ButtonHold";
    public static readonly string ButtonThrow = "ButtonThrow";
    public static readonly string ButtonCatch = "ButtonCatch";
    public static readonly string ButtonExitMiniGame = "ButtonExitMiniGame";
    public static readonly string ButtonPlayMiniGame = "ButtonPlayMiniGame";
    public static readonly string ButtonSleep = "ButtonSleep";
    public static readonly string ButtonWaterTab = "ButtonWaterTab";
    public static readonly string ButtonPopBalloon = "ButtonPopBalloon";
    public static readonly string ButtonCatchFish = "ButtonCatchFish";
    public static readonly string ButtonEatHotDog = "ButtonEatHotDog";
    public static readonly string ButtonBreakChandelier = "ButtonBreakChandelier";
    public static readonly string ButtonScratchSoffa = "ButtonScratchSoffa";

    // HUD texts.
    public static readonly string TextTotalFish = "TotalFish";
    /// <summary>
    /// The value drops the field's "Text" prefix, whereas the popup and button values above repeat
    /// their field names in full.
    /// </summary>
    public static readonly string TextTotalKey = "TotalKey";

    // Boosters.
    public static readonly string BoosterGunIce = "GunIce";
    public static readonly string BoosterGunElectric = "GunElectric";
    public static readonly string BoosterFlameSprayer = "FlameSprayer";
    public static readonly string BoosterBananaPeel = "BananaPeel";
    public static readonly string BoosterHoneyComb = "HoneyComb";
    public static readonly string BoosterMagicBall = "MagicBall";

    // Mini-games.
    public static readonly string Game_WhackAMouse = "WhackAMouseGame";
    public static readonly string Game_FindFish = "FindFishGame";
    public static readonly string Game_Crocodile = "CrocodileGame";
    /// <summary>
    /// The game values end in "Game" in place of the field's "Game_" prefix. This one is also the
    /// tail of "WhackAMouseGame", so an EndsWith or Contains test would match both games.
    /// </summary>
    public static readonly string Game_Mouse = "MouseGame";

    // Task id prefixes.
    public static readonly string main_task = "main_task_";
    /// <summary>
    /// The trailing underscore belongs to the value, so an id is formed by plain joining: side_task
    /// + 3 gives "side_task_3". Both prefixes are 10 characters long.
    /// </summary>
    public static readonly string side_task = "side_task_";
}
