using System.Numerics;
using Game.Content;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Resources;
using static Game.MiniGames.StationKit;

namespace Game.MiniGames;

/// <summary>The find-the-fish station: three red cups upside down in a row on a low table, a little blue fish under one.</summary>
public static class FindFishStation
{
    public const string PrefabPath = "MiniGames/" + nameof(FindFishGame);
    public const float TableTop = 0.3f;
    public const float CupSpacing = 0.2f;
    public const int CupCount = 3;

    private static readonly Color CupRed = Color.FromHex("#D9493B");
    private static readonly Color CupRim = Color.FromHex("#F3D36B");
    private static readonly Color FishBlue = Color.FromHex("#4C9BE8");

    /// <summary>The station's template and its intro popup.</summary>
    public static void Register()
    {
        ResourceStore.Register(PrefabPath, Build);
        MiniGamePopups.RegisterIntro<P_FindFishGame>("find_fish", "Find the fish",
            "Keep your eyes on the cup with the fish\nwhile the cups swap, then click it.\nFive rounds, each one faster.", Color.FromHex("#D9493B"));
    }

    public static SceneObject Build() => Build(CupCount);

    /// <summary>The station with <paramref name="cups"/> cups in a row.</summary>
    public static SceneObject Build(int cups)
    {
        var root = Root(nameof(FindFishGame), MiniGameLayout.FindFish);
        Table(root, TableTop, 0.8f, Palette.WoodLight);
        var list = new Transform[cups];
        for (int i = 0; i < cups; i++)
            list[i] = Cup(root.Transform, i, new Vector3((i - (cups - 1) / 2f) * CupSpacing, TableTop, 0)).Transform;
        var station = Collider(root, TypeMiniGame.FindFishGame, new Vector3(0.85f, 0.7f, 0.85f));
        var arrow = Arrow(root, 0.9f);
        // Far enough back that a lifted cup (with the fish under it) stays in the picture.
        var cam = Camera(root, new Vector3(0, TableTop + 0.75f, 0.75f), new Vector3(0, TableTop + 0.12f, 0));
        root.AddComponent<FindFishGame>(g =>
        {
            g.cups = list; g.cameraGame = cam; g.effectArrow = arrow; g.box_Collider = station.SceneObject;
        });
        return root;
    }

    private static SceneObject Cup(Transform parent, int index, Vector3 at)
    {
        var slot = new SceneObject("Cup" + index, parent);
        slot.Transform.LocalPosition = at;
        // Small enough, tail included, to stay inside the lowered cup: a tail peeking out gave the fish away.
        var fish = new SceneObject("Fish", slot.Transform);
        Piece(fish.Transform, "FishBody", PrimitiveShape.Sphere, new Vector3(0, 0.025f, 0), new Vector3(0.07f, 0.04f, 0.035f), FishBlue);
        Piece(fish.Transform, "FishTail", PrimitiveShape.Box, new Vector3(-0.04f, 0.025f, 0), new Vector3(0.022f, 0.03f, 0.006f), FishBlue, new Vector3(0, 0, 45));
        Piece(fish.Transform, "FishEye", PrimitiveShape.Sphere, new Vector3(0.022f, 0.03f, 0.014f), new Vector3(0.01f), Palette.Ink);
        fish.SetActive(false);

        var body = new SceneObject("CupBody", slot.Transform) { Tag = Game.Services.Keys.Tag_HiddenCup };
        body.Transform.LocalPosition = new Vector3(0, 0.075f, 0);
        Piece(body.Transform, "Shell", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.13f, 0.075f, 0.13f), CupRed);
        Piece(body.Transform, "Rim", PrimitiveShape.Cylinder, new Vector3(0, -0.068f, 0), new Vector3(0.14f, 0.008f, 0.14f), CupRim);
        Piece(body.Transform, "Knob", PrimitiveShape.Sphere, new Vector3(0, 0.085f, 0), new Vector3(0.045f), CupRim);
        body.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.14f, 0.16f, 0.14f));
        slot.AddComponent<HiddenCup>(c => { c.fish = fish; c.cup = body; });
        return slot;
    }
}
