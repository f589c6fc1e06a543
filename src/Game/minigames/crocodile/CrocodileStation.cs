using System.Numerics;
using Game.Content;
using Hearth.Animation;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Resources;
using static Game.MiniGames.StationKit;

namespace Game.MiniGames;

/// <summary>
/// The crocodile teeth station: a green toy crocodile with its jaws wide open on a low table, eight white teeth
/// on the lower jaw, the cat's ginger paw on one side and the black cat's paw on the other.
/// </summary>
public static class CrocodileStation
{
    public const string PrefabPath = "MiniGames/" + nameof(CrocodileGame);
    public const float TableTop = 0.3f;
    public const float JawOpen = -80f;

    private static readonly Color Green = Color.FromHex("#4FA34A");
    private static readonly Color GreenDark = Color.FromHex("#2F6E2E");
    private static readonly Color Mouth = Color.FromHex("#E07A8A");
    private static readonly Color Tooth = Color.FromHex("#FBF7EC");
    private static readonly Color PawPink = Color.FromHex("#F2A7B4");

    /// <summary>Teeth along the lower jaw's edge, in the crocodile's space: three down each side, two at the front.
    /// Each stands on the jaw's top (0.04).</summary>
    private static readonly Vector3[] TeethAt =
    {
        new(-0.07f, ToothY, 0.09f), new(-0.07f, ToothY, 0.15f), new(-0.07f, ToothY, 0.21f), new(-0.035f, ToothY, 0.27f),
        new(0.035f, ToothY, 0.27f), new(0.07f, ToothY, 0.21f), new(0.07f, ToothY, 0.15f), new(0.07f, ToothY, 0.09f),
    };

    /// <summary>Low teeth, so the press's sink (<see cref="ToothCrocodile.SinkDepth"/>) takes most of one into the jaw and a
    /// pressed tooth reads as pressed from the game's camera above; taller ones looked the same before and after.</summary>
    private static readonly Vector3 ToothSize = new(0.03f, 0.026f, 0.03f);
    private const float ToothY = 0.04f + 0.013f;

    /// <summary>The station's template and its intro popup.</summary>
    public static void Register()
    {
        ResourceStore.Register(PrefabPath, Build);
        MiniGamePopups.RegisterIntro<P_CrocodileGame>("crocodile", "Crocodile teeth",
            "Take turns with the black cat to press a tooth.\nPress the one that bites and you lose!\nClick a tooth to press it, drag to turn the crocodile.", Color.FromHex("#4FA34A"));
    }

    public static SceneObject Build() => Build(TeethAt.Length);

    /// <summary>The station with the first <paramref name="teeth"/> teeth of the row.</summary>
    public static SceneObject Build(int teeth)
    {
        var root = Root(nameof(CrocodileGame), MiniGameLayout.Crocodile);
        Table(root, TableTop, 0.7f, Palette.WoodLight);
        var croc = Crocodile(root.Transform, teeth, out var list);
        var animator = croc.AddComponent<Animator>();
        animator.Player.AddClip(IdleClip(), BiteClip());
        animator.AddState(CrocodileGame.TriggerIdle, CrocodileGame.TriggerIdle).AddState(CrocodileGame.TriggerBite, CrocodileGame.TriggerBite)
            .AddTransition(Animator.AnyState, CrocodileGame.TriggerBite, AnimatorCondition.Trigger(CrocodileGame.TriggerBite), 0.05f)
            .AddTransition(Animator.AnyState, CrocodileGame.TriggerIdle, AnimatorCondition.Trigger(CrocodileGame.TriggerIdle));

        // The cat's paw at the front on one side, the black cat's further back on the other, both in the game camera's view.
        var catAt = new Vector3(0.2f, TableTop, 0.28f);
        var blackAt = new Vector3(-0.22f, TableTop, 0.02f);
        var hands = new SceneObject("Hands", root.Transform);
        var handCat = Paw(hands.Transform, "HandCat", catAt, Palette.Ginger, PawPink, active: false);
        var handCatClick = Paw(hands.Transform, "HandCatClick", catAt, Palette.Ginger, PawPink, active: false);
        var handBlack = Paw(hands.Transform, "HandBlackCat", blackAt, Palette.BlackCatCoat, Palette.BlackCatSheen, active: false);
        var handBlackClick = Paw(hands.Transform, "HandBlackCatClick", blackAt, Palette.BlackCatCoat, Palette.BlackCatSheen, active: false);
        handBlack.Transform.LocalEulerAngles = handBlackClick.Transform.LocalEulerAngles = new Vector3(0, -90, 0);

        var station = Collider(root, TypeMiniGame.CrocodileGame, new Vector3(0.75f, 0.75f, 0.75f));
        var arrow = Arrow(root, 0.95f);
        // Low enough over the jaw that the teeth stand up in profile, so a pressed one reads as sunk.
        var cam = Camera(root, new Vector3(0, TableTop + 0.42f, 0.68f), new Vector3(0, TableTop + 0.06f, 0.1f));
        root.AddComponent<CrocodileGame>(g =>
        {
            g.crocodile = croc.Transform; g.listTooth = list; g.animCrocodile = animator; g.cameraGame = cam;
            g.effectArrow = arrow; g.colliderTag = station;
            g.handCat = handCat; g.handCatClick = handCatClick; g.handBlackCat = handBlack; g.handBlackCatClick = handBlackClick;
        });
        return root;
    }

    // Head towards +Z, where the cat sits; the upper jaw hinges open at "Jaw".
    private static SceneObject Crocodile(Transform parent, int count, out List<ToothCrocodile> teeth)
    {
        var croc = new SceneObject("Crocodile", parent);
        croc.Transform.LocalPosition = new Vector3(0, TableTop, 0);
        var t = croc.Transform;
        Piece(t, "Body", PrimitiveShape.Box, new Vector3(0, 0.05f, -0.12f), new Vector3(0.2f, 0.1f, 0.34f), Green);
        Piece(t, "Back", PrimitiveShape.Box, new Vector3(0, 0.105f, -0.12f), new Vector3(0.1f, 0.015f, 0.3f), GreenDark);
        Piece(t, "Tail", PrimitiveShape.Box, new Vector3(0.02f, 0.03f, -0.38f), new Vector3(0.09f, 0.06f, 0.22f), Green, new Vector3(0, 12, 0));
        foreach (var (x, z) in new[] { (-0.11f, 0.0f), (0.11f, 0.0f), (-0.11f, -0.22f), (0.11f, -0.22f) })
            Piece(t, "Leg", PrimitiveShape.Box, new Vector3(x, 0.02f, z), new Vector3(0.05f, 0.04f, 0.07f), GreenDark);
        Piece(t, "LowerJaw", PrimitiveShape.Box, new Vector3(0, 0.02f, 0.17f), new Vector3(0.18f, 0.04f, 0.24f), Green);
        Piece(t, "Tongue", PrimitiveShape.Box, new Vector3(0, 0.042f, 0.16f), new Vector3(0.12f, 0.006f, 0.18f), Mouth);

        var jaw = new SceneObject("Jaw", t);
        jaw.Transform.LocalPosition = new Vector3(0, 0.06f, 0.05f);
        jaw.Transform.LocalEulerAngles = new Vector3(JawOpen, 0, 0);
        Piece(jaw.Transform, "UpperJaw", PrimitiveShape.Box, new Vector3(0, 0.02f, 0.12f), new Vector3(0.18f, 0.04f, 0.24f), Green);
        Piece(jaw.Transform, "Palate", PrimitiveShape.Box, new Vector3(0, -0.002f, 0.12f), new Vector3(0.13f, 0.006f, 0.2f), Mouth);
        // Eyes bulging out at the sides of the hinge and nostrils at the snout's tip, so the open mouth reads as a face.
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            Piece(jaw.Transform, "Eye", PrimitiveShape.Sphere, new Vector3(x, 0.03f, 0.03f), new Vector3(0.06f), Palette.White);
            Piece(jaw.Transform, "Pupil", PrimitiveShape.Sphere, new Vector3(x * 1.05f, 0.012f, 0.05f), new Vector3(0.026f), Palette.Ink);
            Piece(jaw.Transform, "Nostril", PrimitiveShape.Sphere, new Vector3(x * 0.3f, 0.04f, 0.225f), new Vector3(0.022f), GreenDark);
        }

        teeth = new List<ToothCrocodile>();
        for (int i = 0; i < Math.Min(count, TeethAt.Length); i++)
        {
            var tooth = Piece(t, "Tooth" + i, PrimitiveShape.Box, TeethAt[i], ToothSize, Tooth);
            tooth.Tag = Game.Services.Keys.Tag_Tooth;
            tooth.AddComponent<BoxCollider>();
            teeth.Add(tooth.AddComponent<ToothCrocodile>());
        }
        return croc;
    }

    // The open jaw breathes a little while it waits.
    private static AnimationClip IdleClip() => new(CrocodileGame.TriggerIdle, 2f, true, (time, p) =>
        p.Rotate("Jaw", new Vector3(4f * MathF.Sin(time / 2f * MathF.Tau), 0, 0)));

    // Snaps shut and stays shut.
    private static AnimationClip BiteClip() => new(CrocodileGame.TriggerBite, 0.4f, false, (time, p) =>
        p.Rotate("Jaw", new Vector3(-JawOpen * MathF.Min(1f, time / 0.12f), 0, 0)));
}
