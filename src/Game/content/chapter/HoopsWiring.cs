using System.Numerics;
using Game.Content.House;
using Game.House.Interaction;
using Game.House.Props;
using Game.Services;
using Hearth.Core;
using Hearth.Particles;
using Hearth.Physics;
using Hearth.UI;

namespace Game.Content.Chapter;

/// <summary>The two throwing stations: a small basketball hoop on the kitchen side of the wall it shares with the
/// living room, for the house's ball, and a sliding football goal in the hall with a ball of its own.</summary>
public static class HoopsWiring
{
    /// <summary>
    /// Only the base is placed in the house; every part of the hoop is set relative to it, so base
    /// and yaw move or turn the station as a whole.
    /// </summary>
    public static readonly Vector3 HoopBase = new(0.15f, 0f, -4.2f);
    public const float HoopYaw = 90f; // the rim reaches out east, into the kitchen
    public const float RimHeight = 0.95f;
    public static readonly Vector3 GoalStart = new(1.4f, 0f, 2.1f);
    public static readonly Vector3 FootballStart = new(0.6f, 0f, 3.4f);

    /// <summary>Light toy balls: the ball's own throw (an impulse of 1.5) sends one off at about 10 m/s with its
    /// smaller lift, so a ball crosses a room as a thrown prop does and hits what the crosshair rests on.</summary>
    public const float BallMass = 0.15f;

    /// <summary>Builds both hoops; returns the football, which the house must keep in like its other props.</summary>
    public static SceneObject Wire(HouseRefs house)
    {
        var root = HouseKit.Group("Hoops", house.House.Transform);
        BuildHoop(root.Transform);
        house.Ball.GetComponent<Rigidbody>()!.Mass = BallMass;
        house.Ball.AddComponent<Ball>(b => b.miniGame = MiniGameName.basketBall);
        BuildGoal(root.Transform);
        var football = BuildFootball(root.Transform);
        football.AddComponent<Ball>(b => b.miniGame = MiniGameName.footBall);
        return football;
    }

    /// <summary>
    /// Local z points from the backboard out over the rim, and HoopYaw turns that direction towards
    /// the kitchen. Heights are derived from RimHeight, so changing it shifts the board, rim, net,
    /// trigger and label together.
    /// </summary>
    private static BasketBallGame BuildHoop(Transform parent)
    {
        var hoop = HouseKit.Group("BasketballHoop", parent, HoopBase, HoopYaw);
        // The pole is 1.25 high with its centre at 0.625, so it stands on the floor and ends 0.3
        // above the rim.
        HouseKit.Cylinder(hoop.Transform, "Pole", new Vector3(0, RimHeight / 2f + 0.15f, 0), 0.05f, RimHeight + 0.3f, Palette.Ink);
        HouseKit.Solid(hoop.Transform, "Backboard", new Vector3(0, RimHeight + 0.2f, 0.06f), new Vector3(0.55f, 0.38f, 0.03f), Palette.White, nav: null);
        HouseKit.Box(hoop.Transform, "BackboardSquare", new Vector3(0, RimHeight + 0.12f, 0.08f), new Vector3(0.2f, 0.14f, 0.005f), Palette.RimOrange);
        var rimCentre = new Vector3(0, RimHeight, 0.26f);
        for (int i = 0; i < 10; i++)
        {
            // Ten boxes on a circle of radius 0.15. Neighbours are about 0.093 apart and each box
            // is 0.1 long, so they just overlap and look like a closed ring.
            float a = i / 10f * MathF.Tau;
            var p = rimCentre + new Vector3(MathF.Cos(a) * 0.15f, 0, MathF.Sin(a) * 0.15f);
            // The yaw of 90 degrees minus a lays each box along the circle: at a = 0 it is turned
            // across the x axis, and at a quarter turn it keeps its own direction along x.
            HouseKit.Box(hoop.Transform, "Rim", p, new Vector3(0.1f, 0.02f, 0.02f), Palette.RimOrange, new Vector3(0, -a * 180f / MathF.PI + 90f, 0));
        }
        HouseKit.Cylinder(hoop.Transform, "Net", rimCentre - new Vector3(0, 0.1f, 0), 0.26f, 0.18f, Palette.White.WithAlpha(0.6f));
        // Lies wholly below the rim, from 0.82 to 0.92 with the rim at 0.95, and is narrower than
        // the ring, so a ball resting on the rim's edge is less likely to touch it.
        Trigger(hoop.Transform, rimCentre - new Vector3(0, 0.08f, 0), new Vector3(0.22f, 0.1f, 0.22f));
        var board = Label(hoop.Transform, new Vector3(0, RimHeight + 0.55f, 0.06f));
        var confetti = Confetti(hoop.Transform, rimCentre);
        return hoop.AddComponent<BasketBallGame>(g => { g.scoreBoard = board; g.confetti = confetti; });
    }

    /// <summary>
    /// Two nested groups: GoalNet holds the frame, trigger and confetti and is handed over as
    /// transTargetNet, so they all move together when it slides. The score label hangs from the
    /// outer group and stays where it is.
    /// </summary>
    private static FootBallGame BuildGoal(Transform parent)
    {
        var goal = HouseKit.Group("FootballGoal", parent);
        var net = HouseKit.Group("GoalNet", goal.Transform, GoalStart);
        HouseKit.Box(net.Transform, "PostL", new Vector3(-0.45f, 0.25f, 0), new Vector3(0.05f, 0.5f, 0.05f), Palette.White);
        HouseKit.Box(net.Transform, "PostR", new Vector3(0.45f, 0.25f, 0), new Vector3(0.05f, 0.5f, 0.05f), Palette.White);
        HouseKit.Box(net.Transform, "Crossbar", new Vector3(0, 0.5f, 0), new Vector3(0.95f, 0.05f, 0.05f), Palette.White);
        HouseKit.Box(net.Transform, "Netting", new Vector3(0, 0.25f, -0.2f), new Vector3(0.9f, 0.48f, 0.02f), Palette.White.WithAlpha(0.5f));
        // Fills the space between the posts, 0.85 wide, and lies from 0.02 to 0.18 behind their
        // line, in front of the netting at 0.2.
        Trigger(net.Transform, new Vector3(0, 0.22f, -0.1f), new Vector3(0.85f, 0.42f, 0.16f));
        // The parent here is the outer group, so GoalStart has to be added; parts under the net
        // group leave it out.
        var board = Label(goal.Transform, GoalStart + new Vector3(-0.75f, 1.1f, -0.2f));
        board.Content = "0";
        var confetti = Confetti(net.Transform, new Vector3(0, 0.3f, 0));
        return goal.AddComponent<FootBallGame>(g => { g.scoreBoard = board; g.confetti = confetti; g.transTargetNet = net.Transform; });
    }

    private static SceneObject BuildFootball(Transform parent)
    {
        var ball = new SceneObject("Football", parent);
        ball.Tag = Keys.Tag_Ball;
        ball.Transform.Position = FootballStart + new Vector3(0, 0.11f, 0);
        HouseKit.Sphere(ball.Transform, "FootballSkin", Vector3.Zero, new Vector3(0.22f), Palette.White);
        HouseKit.Sphere(ball.Transform, "FootballPatch", new Vector3(0, 0.05f, 0.06f), new Vector3(0.1f, 0.1f, 0.1f), Palette.Ink);
        ball.AddComponent<Rigidbody>(r => { r.Mass = BallMass; r.AngularDrag = 0.5f; r.ContinuousCollision = true; });
        ball.AddComponent<SphereCollider>(c => c.Radius = 0.11f);
        ball.AddComponent<GraspableObject>(g => g.type = TypeGraspableObject.type_1);
        ball.AddComponent<Outline>(o => o.Enabled = false);
        ball.AddComponent<OffScreenIndicator>(i => i.Enabled = false);
        return ball;
    }

    /// <summary>
    /// Both stations use the same name and tag, so a hit can be recognised by Tag_TargetNet
    /// whichever game it belongs to. As a trigger it detects the ball without stopping it.
    /// </summary>
    private static SceneObject Trigger(Transform parent, Vector3 centre, Vector3 size)
    {
        var so = new SceneObject("TargetNet", parent) { Tag = Keys.Tag_TargetNet };
        so.Transform.LocalPosition = centre;
        so.AddComponent<BoxCollider>(b => { b.Size = size; b.IsTrigger = true; });
        return so;
    }

    private static WorldLabel Label(Transform parent, Vector3 position)
    {
        var so = new SceneObject("ScoreBoard", parent);
        so.Transform.LocalPosition = position;
        // Seen from the room it stands in: not through walls and floors, nor from across the house.
        return so.AddComponent<WorldLabel>(l =>
        {
            l.Color = Palette.Gold; l.WorldSize = 0.18f;
            LabelSight.SeenFromNear(l);
        });
    }

    /// <summary>
    /// Returns the object and not its ParticleSystem, since that is what both games keep in their
    /// confetti field.
    /// </summary>
    private static SceneObject Confetti(Transform parent, Vector3 position)
    {
        var so = new SceneObject("Confetti", parent);
        so.Transform.LocalPosition = position;
        so.AddComponent<ParticleSystem>(p =>
        {
            p.BurstCount = 30; p.Lifetime = 1.2f; p.Speed = 2f; p.Gravity = 3f; p.ConeAngle = 60f; p.StartSize = 0.04f;
            p.StartColor = Palette.Gold;
        });
        return so;
    }
}
