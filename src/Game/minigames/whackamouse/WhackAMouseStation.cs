using System.Globalization;
using System.Numerics;
using Game.Content;
using Game.Services;
using Hearth.Core;
using Hearth.Localisation;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.Rendering;
using Hearth.Resources;
using Hearth.UI;
using static Game.MiniGames.StationKit;

namespace Game.MiniGames;

/// <summary>
/// The whack-a-mouse station: a yellow board on short legs with six dark holes, a grey toy mouse hidden in each,
/// a red mallet lying beside them and a sign behind with the time and the hits.
/// </summary>
public static class WhackAMouseStation
{
    public const string PrefabPath = "MiniGames/" + nameof(WhackAMouseGame);
    public const float BoardTop = 0.32f;
    public const float BoardThickness = 0.12f;
    public const int ScoreMax = 20;
    /// <summary>A mouse's feet sit this far under the board's top while it is down; its rise brings them just above.</summary>
    public const float MouseDepth = 0.135f;

    private static readonly Vector3 BoardSize = new(0.78f, BoardThickness, 0.5f);
    private static readonly Color Board = Color.FromHex("#F2C14E");
    private static readonly Color BoardEdge = Color.FromHex("#C8862F");
    private static readonly Color Hole = Color.FromHex("#2B1A12");
    private static readonly Color MalletRed = Color.FromHex("#D9493B");
    private static readonly Color Sign = Color.FromHex("#3A5A8C");

    /// <summary>Hole centres on the board, two rows of three.</summary>
    private static readonly Vector2[] HolesAt =
    {
        new(-0.24f, -0.1f), new(0f, -0.1f), new(0.24f, -0.1f),
        new(-0.24f, 0.11f), new(0f, 0.11f), new(0.24f, 0.11f),
    };

    /// <summary>The station's template and its intro popup.</summary>
    public static void Register()
    {
        ResourceStore.Register(PrefabPath, Build);
        MiniGamePopups.RegisterIntro<P_WhackAMouseGame>("whack", "Whack-a-mouse",
            $"Mice pop up from the holes for a minute.\nClick them as they come up!\nWhack {ScoreMax} to win a fish for each one.", Color.FromHex("#F2A93B"));
    }

    public static SceneObject Build() => Build(HolesAt.Length);

    /// <summary>The station with the first <paramref name="holes"/> holes of the board.</summary>
    public static SceneObject Build(int holes)
    {
        var root = Root(nameof(WhackAMouseGame), MiniGameLayout.WhackAMouse);
        BuildBoard(root.Transform);
        var toys = new MouseToy[Math.Min(holes, HolesAt.Length)];
        for (int i = 0; i < toys.Length; i++) toys[i] = HoleWithMouse(root.Transform, i, HolesAt[i]);
        Mallet(root.Transform);
        var (score, timer) = SignBoard(root.Transform);
        var effect = WhackEffect(root.Transform);
        var size = new Vector3(0.85f, 0.7f, 0.75f);
        var station = Collider(root, TypeMiniGame.WhackAMouseGame, size);
        BackFill(root.Transform, size);
        var arrow = Arrow(root, 0.95f);
        // Back and high enough to take in the sign, square on: the side-task board is away while a game is played.
        var cam = Camera(root, new Vector3(0f, BoardTop + 0.95f, 1.0f), new Vector3(0f, BoardTop + 0.1f, -0.12f));
        root.AddComponent<WhackAMouseGame>(g =>
        {
            g.moleHoles = toys; g.effectArrow = arrow; g.effectWhack = effect; g.scoreText = score; g.timerText = timer;
            g.cameraGame = cam; g.mesh = station; g.scoreMax = ScoreMax;
        });
        return root;
    }

    // Undrawn, from the station's back into the wall behind it: the gap between them is a ball wide, and a ball that
    // rolled in lay there out of the cat's reach.
    private static void BackFill(Transform t, Vector3 station)
    {
        const float depth = 0.3f;
        var fill = new SceneObject("BackFill", t);
        fill.Transform.LocalPosition = new Vector3(0, station.Y / 2f, -(station.Z + depth) / 2f);
        fill.AddComponent<BoxCollider>(b => b.Size = new Vector3(station.X, station.Y, depth));
    }

    private static void BuildBoard(Transform t)
    {
        Piece(t, "Board", PrimitiveShape.Box, new Vector3(0, BoardTop - BoardThickness / 2f, 0), BoardSize, Board);
        Piece(t, "BoardRim", PrimitiveShape.Box, new Vector3(0, BoardTop - BoardThickness - 0.01f, 0), BoardSize + new Vector3(0.04f, 0.02f, 0.04f), BoardEdge);
        float legHeight = BoardTop - BoardThickness - 0.02f;
        foreach (var (x, z) in new[] { (-0.34f, -0.2f), (0.34f, -0.2f), (-0.34f, 0.2f), (0.34f, 0.2f) })
            Piece(t, "Leg", PrimitiveShape.Box, new Vector3(x, legHeight / 2f, z), new Vector3(0.05f, legHeight, 0.05f), Palette.WoodDark);
    }

    // The mouse wakes in its down position, inside the board, so it records that height.
    private static MouseToy HoleWithMouse(Transform parent, int index, Vector2 at)
    {
        Piece(parent, "Hole" + index, PrimitiveShape.Cylinder, new Vector3(at.X, BoardTop + 0.002f, at.Y), new Vector3(0.13f, 0.003f, 0.13f), Hole);
        var mouse = new SceneObject("Mouse" + index, parent) { Tag = Keys.Tag_Mouse };
        mouse.Transform.LocalPosition = new Vector3(at.X, BoardTop - MouseDepth, at.Y);
        ToyMouseModel.Build(mouse.Transform, tail: false);
        mouse.AddComponent<BoxCollider>(b => { b.Size = new Vector3(0.11f, 0.13f, 0.12f); b.Center = new Vector3(0, 0.065f, 0.01f); });
        return mouse.AddComponent<MouseToy>();
    }

    private static void Mallet(Transform parent)
    {
        var mallet = new SceneObject("Mallet", parent);
        // Along the board's front edge, clear of the holes.
        mallet.Transform.LocalPosition = new Vector3(0.05f, BoardTop + 0.03f, 0.215f);
        mallet.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Piece(mallet.Transform, "Handle", PrimitiveShape.Cylinder, new Vector3(0, 0, 0.09f), new Vector3(0.022f, 0.09f, 0.022f), Palette.WoodLight, new Vector3(90, 0, 0));
        Piece(mallet.Transform, "Head", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(0.06f, 0.05f, 0.06f), MalletRed, new Vector3(0, 0, 90));
    }

    private static (WorldLabel Score, WorldLabel Timer) SignBoard(Transform parent)
    {
        var sign = new SceneObject("Sign", parent);
        sign.Transform.LocalPosition = new Vector3(0, BoardTop + 0.15f, -0.3f);
        Piece(sign.Transform, "Panel", PrimitiveShape.Box, Vector3.Zero, new Vector3(0.62f, 0.24f, 0.03f), Sign);
        // Posts from the floor, behind the board.
        float post = BoardTop + 0.04f;
        foreach (float x in new[] { -0.26f, 0.26f })
            Piece(sign.Transform, "Post", PrimitiveShape.Box, new Vector3(x, post / 2f - (BoardTop + 0.15f), 0), new Vector3(0.03f, post, 0.03f), Palette.WoodDark);
        var labels = new SceneObject("Labels", sign.Transform);
        // The captions follow a language chosen while the station stands.
        Label(labels.Transform, "TimeCaption", new Vector3(-0.15f, 0.07f, 0.03f), "TIME", 0.04f, Palette.Cream)
            .SceneObject.AddComponent<LocalizedText>(l => l.Term = "whack_time");
        Label(labels.Transform, "HitsCaption", new Vector3(0.15f, 0.07f, 0.03f), string.Format(CultureInfo.InvariantCulture, "HITS / {0}", ScoreMax), 0.04f, Palette.Cream)
            .SceneObject.AddComponent<LocalizedText>(l => { l.Arguments = [ScoreMax]; l.Term = "whack_hits"; });
        var timer = Label(labels.Transform, "TimerText", new Vector3(-0.15f, -0.03f, 0.03f), "01:00", 0.09f, Palette.White);
        var score = Label(labels.Transform, "ScoreText", new Vector3(0.15f, -0.03f, 0.03f), "0", 0.09f, Palette.Gold);
        return (score, timer);
    }

    private static WorldLabel Label(Transform parent, string name, Vector3 at, string content, float size, Color color)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = at;
        // Inside the station's own collider, which does not hide it; walls do.
        return so.AddComponent<WorldLabel>(l => { l.Content = content; l.Color = color; l.WorldSize = size; LabelSight.SeenFromNear(l); });
    }

    private static ParticleSystem WhackEffect(Transform parent)
    {
        var so = new SceneObject("EffectWhack", parent);
        so.Transform.LocalPosition = new Vector3(0, BoardTop + 0.1f, 0);
        return so.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 14; p.Lifetime = 0.45f; p.Speed = 0.9f; p.Gravity = 1.5f; p.ConeAngle = 85f; p.StartSize = 0.025f;
            p.StartColor = Palette.Gold;
        });
    }
}
