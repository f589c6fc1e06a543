using System.Numerics;
using Game.MiniGames;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Resources;
using static Game.Content.MiniGames.StationKit;

namespace Game.Content.MiniGames;

/// <summary>
/// The catch-the-mice station: a little red-roofed mouse house against the wall with an arched door on its east
/// side, where three grey mice wait. At Play they slide out eastwards and run off about the floor.
/// </summary>
public static class MouseStation
{
    public const string PrefabPath = "MiniGames/" + nameof(MouseGame);
    public const float SpeedRun = 1.6f;
    public const float MoveTime = 3f;
    public const float RelaxingTime = 2f;
    /// <summary>The running mice are drawn a little larger than life, so the crosshair finds them on the floor.</summary>
    public const float MouseScale = 1.4f;

    private static readonly Vector3 HouseSize = new(0.5f, 0.34f, 0.36f);
    private static readonly Color HouseWall = Color.FromHex("#F3E3C3");
    private static readonly Color Roof = Color.FromHex("#C8453A");
    private static readonly Color Door = Color.FromHex("#2B1A12");

    /// <summary>Where the mice wait, just out of the door (east, local +X), in the station's space.</summary>
    private static readonly Vector3[] MiceAt = { new(0.34f, 0, -0.12f), new(0.42f, 0, 0.02f), new(0.34f, 0, 0.16f) };

    public static void Register() => ResourceStore.Register(PrefabPath, Build);

    public static SceneObject Build() => Build(MiceAt.Length);

    /// <summary>The station with <paramref name="mice"/> of its mice.</summary>
    public static SceneObject Build(int mice)
    {
        var root = Root(nameof(MouseGame), MiniGameLayout.Mouse);
        MouseHouse(root.Transform);
        var list = new List<Mouse>();
        for (int i = 0; i < Math.Min(mice, MiceAt.Length); i++) list.Add(RunningMouse(root.Transform, i, MiceAt[i]));
        Collider(root, TypeMiniGame.Mousegame, new Vector3(1.0f, 0.55f, 0.6f));
        var arrow = Arrow(root, 0.75f);
        root.AddComponent<MouseGame>(g =>
        {
            g.listMouse = list; g.effectArrow = arrow; g.speedRun = SpeedRun; g.moveTime = MoveTime; g.relaxingTime = RelaxingTime;
        });
        return root;
    }

    private static void MouseHouse(Transform parent)
    {
        var house = new SceneObject("MouseHouse", parent);
        var t = house.Transform;
        Piece(t, "Walls", PrimitiveShape.Box, new Vector3(0, HouseSize.Y / 2f, 0), HouseSize, HouseWall);
        // A pitched roof: two slabs leaning on each other along X.
        foreach (float side in new[] { -1f, 1f })
            Piece(t, "Roof", PrimitiveShape.Box, new Vector3(0, HouseSize.Y + 0.06f, side * 0.1f), new Vector3(HouseSize.X + 0.06f, 0.025f, 0.26f), Roof,
                new Vector3(side * 32f, 0, 0));
        float face = HouseSize.X / 2f + 0.003f;
        Piece(t, "Door", PrimitiveShape.Box, new Vector3(face, 0.06f, 0), new Vector3(0.01f, 0.12f, 0.14f), Door);
        Piece(t, "DoorArch", PrimitiveShape.Cylinder, new Vector3(face, 0.12f, 0), new Vector3(0.14f, 0.005f, 0.14f), Door, new Vector3(0, 0, 90));
        Piece(t, "Window", PrimitiveShape.Box, new Vector3(0, 0.2f, HouseSize.Z / 2f + 0.003f), new Vector3(0.1f, 0.08f, 0.01f), Palette.Sky);
    }

    private static Mouse RunningMouse(Transform parent, int index, Vector3 at)
    {
        var mouse = new SceneObject("Mouse" + index, parent) { Tag = Keys.Tag_Mouse };
        mouse.Transform.LocalPosition = at;
        mouse.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // facing out, the way it slides
        var model = new SceneObject("Model", mouse.Transform);
        model.Transform.LocalScale = new Vector3(MouseScale);
        ToyMouseModel.Build(model.Transform);
        mouse.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.18f, 0.18f, 0.28f); b.Center = new Vector3(0, 0.09f, 0); });
        mouse.AddComponent<NavMeshAgent>(a => { a.Enabled = false; a.AngularSpeed = 720f; });
        return mouse.AddComponent<Mouse>();
    }
}
