using System.Numerics;
using Game.Content;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Resources;

namespace Game.MiniGames.Duel;

/// <summary>
/// The templates of the duel's three pools: the player's weapon (a fork, or a hot dog in the black-cat duel),
/// the parrot's walnut and the black cat's hot dog. Registered once at start-up.
/// </summary>
public static class DuelProjectiles
{
    public const string WeaponPath = "Duel/Weapon";
    public const string WalnutPath = "Duel/WeaponEnemy";
    public const string HotDogPath = "Duel/WeaponHotDog";
    public const float WeaponMass = 1f;
    public const float HeldHotDogScale = 0.75f;

    public static readonly Color Walnut = Color.FromHex("#8B5A2B");
    public static readonly Color WalnutRidge = Color.FromHex("#6B4220");

    public static void RegisterTemplates()
    {
        ResourceStore.Register(WeaponPath, WeaponTemplate);
        ResourceStore.Register(WalnutPath, WalnutTemplate);
        ResourceStore.Register(HotDogPath, () => EnemyShot("WeaponHotDog", HotDog));
    }

    // Held still until thrown; tagged and layered as the player's, so the enemy counts its touch as a hit and
    // the crosshair's ray looks past it.
    private static SceneObject WeaponTemplate()
    {
        var root = new SceneObject("Weapon") { Tag = Keys.Tag_Player, Layer = Math.Max(0, PhysicsLayers.Register(Weapon.PlayerLayerName)) };
        var fork = HouseKit.Group("Fork", root.Transform);
        HouseKit.Box(fork.Transform, "Handle", new Vector3(0, 0, -0.04f), new Vector3(0.022f, 0.01f, 0.2f), Palette.Steel);
        HouseKit.Box(fork.Transform, "Neck", new Vector3(0, 0, 0.075f), new Vector3(0.04f, 0.01f, 0.035f), Palette.Steel);
        for (int i = 0; i < 4; i++)
            HouseKit.Box(fork.Transform, "Tine", new Vector3(-0.015f + i * 0.01f, 0, 0.12f), new Vector3(0.005f, 0.006f, 0.06f), Palette.Steel);
        fork.SetActive(false);
        var hotDog = HouseKit.Group("HotDog", root.Transform);
        hotDog.Transform.LocalScale = new Vector3(HeldHotDogScale); // close to the eye it would fill the view
        HotDog(hotDog.Transform);
        hotDog.SetActive(false);
        root.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.08f, 0.06f, 0.26f));
        root.AddComponent<Rigidbody>(r => { r.IsKinematic = true; r.Mass = WeaponMass; r.ContinuousCollision = true; });
        root.AddComponent<Weapon>(w => { w.fork = fork; w.hotDog = hotDog; });
        return root;
    }

    private static SceneObject WalnutTemplate() => EnemyShot("WeaponEnemy", t =>
    {
        HouseKit.Sphere(t, "Shell", Vector3.Zero, new Vector3(0.2f, 0.17f, 0.18f), Walnut);
        HouseKit.Box(t, "Ridge", Vector3.Zero, new Vector3(0.015f, 0.175f, 0.185f), WalnutRidge);
    });

    // Flown by tweens rather than physics: no body, no collider.
    private static SceneObject EnemyShot(string name, Action<Transform> look)
    {
        var root = new SceneObject(name);
        look(root.Transform);
        root.AddComponent<WeaponEnemy>();
        return root;
    }

    // A bun along the weapon's length, the sausage showing at both ends and a line of mustard.
    private static void HotDog(Transform t)
    {
        HouseKit.Capsule(t, "Bun", Vector3.Zero, 0.075f, 0.2f, Palette.Bun, new Vector3(90, 0, 0));
        HouseKit.Capsule(t, "Sausage", new Vector3(0, 0.025f, 0), 0.045f, 0.25f, Palette.Sausage, new Vector3(90, 0, 0));
        HouseKit.Box(t, "Mustard", new Vector3(0, 0.05f, 0), new Vector3(0.012f, 0.006f, 0.17f), Palette.Mustard);
    }
}
