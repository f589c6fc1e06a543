using System.Numerics;
using Game.Content;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Resources;
using static Game.MiniGames.StationKit;

namespace Game.MiniGames;

/// <summary>
/// The catch-the-mice station: a little red-roofed mouse house against the wall with an arched door at the front,
/// where three grey mice wait in a row. At Play they slide out eastwards and run off about the floor.
/// </summary>
public static class MouseStation
{
    public const string PrefabPath = "MiniGames/" + nameof(MouseGame);
    public const float SpeedRun = 1.6f;
    public const float MoveTime = 3f;
    public const float RelaxingTime = 2f;
    /// <summary>The running mice are drawn a little larger than life, so the crosshair finds them on the floor.</summary>
    public const float MouseScale = 1.4f;

    private static readonly Vector3 HouseSize = new(0.42f, 0.3f, 0.3f);
    private static readonly Color HouseWall = Color.FromHex("#F3E3C3");
    private static readonly Color Roof = Color.FromHex("#C8453A");
    private static readonly Color Door = Color.FromHex("#2B1A12");

    /// <summary>Where the mice wait, in a row before the door, in the station's space.</summary>
    private static readonly Vector3[] MiceAt = { new(-0.17f, 0, 0.24f), new(0.01f, 0, 0.28f), new(0.19f, 0, 0.24f) };

    /// <summary>The station's template and its intro popup.</summary>
    public static void Register()
    {
        ResourceStore.Register(PrefabPath, Build);
        MiniGamePopups.RegisterIntro<P_MouseGame>("mice", "Catch the mice",
            "Three mice run off around the house.\nChase one, aim at it and press Catch.\nCatch all three within a minute!", Color.FromHex("#7A7A8C"));
        TimePlayPopup.Register();
    }

    public static SceneObject Build() => Build(MiceAt.Length);

    /// <summary>The station with <paramref name="mice"/> of its mice.</summary>
    public static SceneObject Build(int mice)
    {
        var root = Root(nameof(MouseGame), MiniGameLayout.Mouse);
        MouseHouse(root.Transform);
        var list = new List<Mouse>();
        for (int i = 0; i < Math.Min(mice, MiceAt.Length); i++) list.Add(RunningMouse(root.Transform, i, MiceAt[i]));
        Collider(root, TypeMiniGame.Mousegame, new Vector3(0.6f, 0.5f, 0.9f));
        var arrow = Arrow(root, 0.7f);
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
        float face = HouseSize.Z / 2f + 0.003f;
        Piece(t, "Door", PrimitiveShape.Box, new Vector3(0, 0.06f, face), new Vector3(0.13f, 0.12f, 0.01f), Door);
        Piece(t, "DoorArch", PrimitiveShape.Cylinder, new Vector3(0, 0.12f, face), new Vector3(0.13f, 0.005f, 0.13f), Door, new Vector3(90, 0, 0));
        foreach (float x in new[] { -0.14f, 0.14f })
            Piece(t, "Window", PrimitiveShape.Box, new Vector3(x, 0.18f, face), new Vector3(0.07f, 0.07f, 0.01f), Palette.Sky);
    }

    private static Mouse RunningMouse(Transform parent, int index, Vector3 at)
    {
        var mouse = new SceneObject("Mouse" + index, parent) { Tag = Keys.Tag_Mouse };
        mouse.Transform.LocalPosition = at;
        mouse.Transform.LocalEulerAngles = new Vector3(0, 90, 0); // facing the way it slides
        var model = new SceneObject("Model", mouse.Transform);
        model.Transform.LocalScale = new Vector3(MouseScale);
        ToyMouseModel.Build(model.Transform);
        mouse.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.18f, 0.18f, 0.28f); b.Center = new Vector3(0, 0.09f, 0); });
        mouse.AddComponent<NavMeshAgent>(a => { a.Enabled = false; a.AngularSpeed = 720f; });
        return mouse.AddComponent<Mouse>();
    }
}
