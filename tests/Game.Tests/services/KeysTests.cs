/*
 * Pins the names, values and order of the public static fields in Keys. Reflection turns the
 * fields into one comma-separated string of name=value pairs, which is compared with a literal.
 * Any rename, changed value, addition or move therefore fails the test until the literal is edited
 * to match.
 */
using System.Reflection;
using Game.Services;

namespace Game.Tests.Services;

public class KeysTests
{
    [Fact]
    public void Every_name_has_its_exact_value_in_declaration_order()
    {
        var fields = typeof(Keys).GetFields(BindingFlags.Public | BindingFlags.Static);
        // The fields are static, so GetValue takes null in place of an instance.
        var actual = string.Join(",", fields.Select(f => f.Name + "=" + f.GetValue(null)));
        // Values can't be worked out from the names. Most prefixes are dropped, as in
        // Tag_Ball=Ball, but Anim_Carrying keeps its prefix in the value, and main_task and
        // side_task end in an underscore.
        const string expected =
            "Name_Bed=Bed,Name_WaterTab=WaterTab,Name_Balloon=Balloon,Name_Cage=Cage,Name_HotDog=HotDog,Name_Chandelier=Chandelier,Name_ColliderSoffa=ColliderSoffa," +
            "Tag_GraspableObject=GraspableObject,Tag_Thief=Thief,Tag_BlackCat=BlackCat,Tag_GrandMother=GrandMother,Tag_Hamster=Hamster,Tag_Parrot=Parrot,Tag_Ball=Ball," +
            "Tag_Mouse=Mouse,Tag_HiddenCup=HiddenCup,Tag_TargetNet=TargetNet,Tag_Tooth=Tooth,Tag_Booster=Booster,Tag_Ground=Ground,Tag_MiniGame=MiniGame," +
            "Tag_Cockroach=Cockroach,Tag_Player=Player,Tag_RemoteTV=RemoteTV,Tag_Fish=Fish," +
            "Anim_Walk=Walk,Anim_Idle=Idle,Anim_Jump=Jump,Anim_Sit=Sit,Anim_SitDown=SitDown,Anim_SitDownIdle=SitDownIdle,Anim_RunPanic=RunPanic,Anim_RunHurt=RunHurt," +
            "Anim_Ambushed=Ambushed,Anim_StandUp=StandUp,Anim_Angry=Angry,Anim_Run=Run,Anim_Attack=Attack,Anim_Fly=Fly,Anim_StandUp2=StandUp2,Anim_SlipBanana=SlipBanana," +
            "Anim_Searching=Searching,Anim_BeeSting=BeeSting,Anim_Electrocuted=Electrocuted,Anim_Carrying=Anim_Carrying,Anim_FindPlayer=FindPlayer," +
            "Destination_InitialPosition=InitialPosition,Destination_LivingRoom=LivingRoom,Destination_WorkRoom=WorkRoom," +
            "Win=You win!,Fail=You fail!," +
            "PopupShop=PopupShop,PopupShopOutfit=PopupShopOutfit,PopupPause=PopupPause," +
            "ButtonHold=ButtonHold,ButtonThrow=ButtonThrow,ButtonCatch=ButtonCatch,ButtonExitMiniGame=ButtonExitMiniGame,ButtonPlayMiniGame=ButtonPlayMiniGame," +
            "ButtonSleep=ButtonSleep,ButtonWaterTab=ButtonWaterTab,ButtonPopBalloon=ButtonPopBalloon,ButtonCatchFish=ButtonCatchFish,ButtonEatHotDog=ButtonEatHotDog," +
            "ButtonBreakChandelier=ButtonBreakChandelier,ButtonScratchSoffa=ButtonScratchSoffa," +
            "TextTotalFish=TotalFish,TextTotalKey=TotalKey," +
            "BoosterGunIce=GunIce,BoosterGunElectric=GunElectric,BoosterFlameSprayer=FlameSprayer,BoosterBananaPeel=BananaPeel,BoosterHoneyComb=HoneyComb,BoosterMagicBall=MagicBall," +
            "Game_WhackAMouse=WhackAMouseGame,Game_FindFish=FindFishGame,Game_Crocodile=CrocodileGame,Game_Mouse=MouseGame," +
            "main_task=main_task_,side_task=side_task_";
        Assert.Equal(expected, actual);
        // The count has to be raised or lowered together with the literal above.
        Assert.Equal(80, fields.Length);
        // IsInitOnly is true for static readonly fields and false for const ones, so turning a key
        // into a const fails here even though its name and value stay the same.
        Assert.All(fields, f => Assert.True(f.IsInitOnly));
    }
}
