using System.Numerics;
using Game.Content.Chapter;
using Game.House.Animals;
using Game.House.Characters;
using Game.House.Hud;
using Game.House.Player;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;

namespace Game.Tests.House;

/// <summary>
/// The grandmother on a flat 40 x 40 floor with a baked mesh, a bare cat and control hub, the thief's object
/// (hidden) and an audio service whose clips are named by their keys, so what sounded can be read back.
/// </summary>
public sealed class GrandmaFixture
{
    public GrandMotherController Gran = null!;
    public ControllerManager Hub = null!;
    public PlayerController Cat = null!;
    public SceneObject Thief = null!;
    public AudioManager Audio = null!;

    /// <summary>
    /// Only these keys get a clip, so a test that counts another sound needs its key added here.
    /// </summary>
    private static readonly string[] Sounds =
    {
        KeysAudioClip.boss_sad, KeysAudioClip.boss_hit, KeysAudioClip.boss_bitch, KeysAudioClip.boss_angry, KeysAudioClip.booster_banana_peel,
    };

    /// <summary>Stops given as (name, x, z, relax seconds); she starts at <paramref name="start"/>; the cat at <paramref name="cat"/>.</summary>
    public static GrandmaFixture Build((string Name, float X, float Z, float Relax)[] stops, Vector3 start, Vector3 cat)
    {
        var f = new GrandmaFixture();
        CharacterStage.Floor();
        f.Audio = CharacterStage.Audio(Sounds);

        f.Thief = new SceneObject("Thief");
        f.Thief.SetActive(false);
        // Wired as the chapter wires them: the registry beside the hub, the hub on the cat.
        var hud = new SceneObject("Hub");
        hud.AddComponent<UiManager>();
        var catObject = new SceneObject("Cat");
        catObject.Transform.Position = cat;
        f.Cat = catObject.AddComponent<PlayerController>();
        f.Hub = hud.AddComponent<ControllerManager>(c => c.playerController = f.Cat);
        f.Hub.thief = f.Thief;

        var group = new SceneObject("Stops");
        var list = stops.Select(s =>
        {
            var o = new SceneObject(s.Name, group.Transform);
            o.Transform.Position = new Vector3(s.X, 0, s.Z);
            return new BaseCharacterController.Destination { name = s.Name, transCome = o.Transform, relaxingTime = s.Relax };
        }).ToList();
        f.Gran = PeopleWiring.BuildGrandmother(list, start);
        return f;
    }

    public static BlackCatController BlackCat(Vector3 at)
    {
        var so = new SceneObject("BlackCat");
        so.Transform.Position = at;
        return so.AddComponent<BlackCatController>();
    }

    public Vector3 Position => Gran.Transform.Position;

    /// <summary>
    /// Null when no clip is playing.
    /// </summary>
    public string? Clip => Gran.clipPlayer!.CurrentClip?.Name;

    public NavMeshAgent Agent => Gran.GetComponent<NavMeshAgent>()!;

    public int Sounded(string key) => CharacterStage.Sounded(key);

    public float ToCat => Vector3.Distance(Position, Cat.Transform.Position);

    /// <summary>
    /// Distance on the floor plan. Height is dropped, so a vase at 0.8 above a spot counts as 0
    /// away from it, while ToCat includes height.
    /// </summary>
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
