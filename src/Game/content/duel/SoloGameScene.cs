using Game.House;
using Game.House.Hud;
using Game.MiniGames.Duel;
using Game.Services;
using Game.Widgets;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Resources;
using Hearth.Scenes;

namespace Game.Content.Duel;

/// <summary>
/// The boss duel scene: the arena, the player's seat with the hand and the throw button, both enemy set-ups
/// (the arena activates the one the saved main-task index calls for), the HUD and the three projectile pools.
/// </summary>
public static class SoloGameScene
{
    public const string Name = "SoloGame";
    public const int PoolStartSize = 3;

    /// <summary>Registers the scene and the templates of its pools; called once at start-up.</summary>
    public static void Register()
    {
        DuelProjectiles.RegisterTemplates();
        SceneManager.Register(Name, Build);
    }

    public static void Build()
    {
        PlayScope.Begin(); // a new play: nothing of the scene left behind carries over
        int playerLayer = Math.Max(0, PhysicsLayers.Register(Weapon.PlayerLayerName));
        var arena = DuelArena.Build();
        var seat = DuelPlayer.Build(playerLayer);
        var hud = DuelHud.Build();
        var ctx = new DuelEnemies.Context(arena, seat.Pivot, hud.ParrotAvatar.SceneObject, hud.BlackCatAvatar.SceneObject);
        var parrot = DuelEnemies.BuildParrot(ctx);
        var blackCat = DuelEnemies.BuildBlackCat(ctx);
        Pools();
        var manager = new SceneObject("ThrowTaskManager").AddComponent<ThrowTaskManager>(m =>
        {
            m.listTransCome = arena.TargetPoints;
            m.transParent = seat.Hand; m.objSample = seat.Sample;
            m.p_finishMiniGame = hud.FinishPanel; m.finishMiniGame = hud.Result; m.p_dark = hud.Dark; m.p_noDuel = hud.NoDuel;
            m.img_blood_enemy = hud.EnemyBar; m.img_blood_player = hud.PlayerBar;
            m.img_avt_parrot = hud.ParrotAvatar; m.img_avt_blackCat = hud.BlackCatAvatar;
            m.parrotGame = parrot.Root; m.blackCatGame = blackCat.Root;
        });
        Clicks.OnClick(hud.Throw, manager.ButtonThrowWeapon);
        // The house's desktop keys: Space or E throws, the right button captures the mouse (a left click then throws).
        Chapter.ControlsWiring.KeyHint(hud.Throw.Transform, "E");
        hud.Canvas.SceneObject.AddComponent<DesktopControls>(d => { d.look = seat.Player.GetComponent<Vorrel.LookSwipeControl>(); d.main = hud.Throw; d.jump = hud.Throw; });
        Clicks.OnClick(hud.Back, manager.ButtonBackToChapter);
    }

    private static void Pools() => new SceneObject("Pools").AddComponent<PoolManager>(p => p.poolItems = new()
    {
        Pool(ThrowTaskManager.WeaponPool, DuelProjectiles.WeaponPath),
        Pool(ParrotAttack.strName, DuelProjectiles.WalnutPath),
        Pool(BlackCatAttack.strName, DuelProjectiles.HotDogPath),
    });

    private static PoolManager.PoolItem Pool(string key, string path) =>
        new() { key = key, templateObject = ResourceStore.Load(path), initialSize = PoolStartSize };
}
