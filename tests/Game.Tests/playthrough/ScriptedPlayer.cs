using System.Numerics;
using Game.Content;
using Game.Content.House;
using Game.House;
using Game.House.Player;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Testing;
using Hearth.UI;
using Vorrel;

namespace Game.Tests.Playthrough;

/// <summary>
/// A player made of the real player's input: the forward key (the joystick's axis) to walk, a mouse drag to
/// turn the view, HUD buttons pressed by name. It finds its way over the navigation mesh the house bakes, as a
/// player knows the rooms, and never calls a game handler.
/// </summary>
public sealed partial class ScriptedPlayer(Func<HeadlessHost> host, Action<string> say)
{
    public static readonly Vector2 DragFrom = new(760, 380);
    // What a pixel of drag turns at the saved look speed, as a player feels it out.
    private static float DegreesPerPixel => Look.sensitivityX * SetValue.val_sensitivity * LookSwipeControl.TunedFrameTime;
    private const float MaxDragStep = 40f;
    private const float DragRadius = 300f;
    private const int WalkBurst = 20;
    private const float CornerWithin = 0.35f;

    private HeadlessHost Host => host();
    private readonly List<Vector3> corners = new();

    public static SceneObject Cat => SceneObject.FindWithTag(Keys.Tag_Player).Required();
    private static LookSwipeControl Look => LookSwipeControl.Instance.Required();

    public static bool Shown(string button)
    {
        var b = UIQuery.Find<Button>(button);
        return b.IsAlive() && b.SceneObject.ActiveInHierarchy;
    }

    /// <summary>True while the thing shows its outline: the crosshair rests on it, as the player sees.</summary>
    public static bool Outlined(SceneObject thing) =>
        thing.GetComponent<Game.House.Interaction.Outline>().Alive()?.Enabled ?? false;

    /// <summary>Presses a HUD button the player can see; false when it is not showing.</summary>
    public bool Press(string button) => Shown(button) && UIQuery.PressButton(button);

    public void WaitForControl(float maxSeconds = 30f)
    {
        CloseAlarm();
        Host.StepUntil(() => CheckBool.isPlayerMoving && !CheckBool.isSleeping, maxSeconds);
    }

    /// <summary>
    /// The burglar alarm of the thief's first visit covers the middle of the screen (a drag there turns nothing)
    /// until its close button shows: waits for the button and clicks it. False when no alarm is up.
    /// </summary>
    public bool CloseAlarm()
    {
        var alarm = Game.House.Characters.PopupBurglarAlarm.Instance;
        if (!alarm.IsAlive() || !alarm.SceneObject.ActiveInHierarchy) return false;
        Host.StepUntil(() => alarm.buttonClosePopup.IsAlive() && alarm.buttonClosePopup.ActiveInHierarchy, Game.House.Characters.PopupBurglarAlarm.CloseButtonAt + 2f);
        var close = alarm.buttonClosePopup.Required().GetComponent<Button>().Required();
        Host.Click(close.SceneObject.GetComponent<UIRect>().Required().PivotScreenPosition);
        Host.StepSeconds(1f);
        say("closed the burglar alarm");
        return true;
    }

    /// <summary>
    /// Walks to within <paramref name="within"/> of the target (flat distance): through the doors between the
    /// ground floor's rooms as a player knows them, then straight at it; where a straight walk stalls on
    /// furniture, along the navigation mesh's path from there.
    /// </summary>
    public bool WalkTo(Vector3 target, float within = 1f)
    {
        // To the other floor by the flight first, as a player knows the way.
        if (Upstairs(Cat.Transform.Position) != Upstairs(target))
        {
            if (Upstairs(target)) UpTheFlight(); else DownTheFlight();
        }
        // The doorways are the ground floor's; upstairs the mesh's path finds the way.
        if (!Upstairs(Cat.Transform.Position))
            foreach (var door in House.HouseRoutes.Doorways(Cat.Transform.Position, target)) Walk(door, CornerWithin);
        // A thing that came down on the flight's lowest steps is reached up the flight, from its foot; its side is closed.
        if (OnTheFlight(target) && !OnTheFlight(Cat.Transform.Position))
            Walk(new Vector3(HouseLayout.StairBottomX - 0.5f, 0, Math.Clamp(target.Z, HouseLayout.StairSouthZ + 0.4f, HouseLayout.StairNorthZ - 0.4f)), CornerWithin);
        Walk(target, within);
        var grid = NavMesh.Current;
        if (!Near(target, within) && grid != null && grid.FindPath(Cat.Transform.Position, target, corners, out _))
        {
            foreach (var corner in Waypoints(corners)) Walk(corner, CornerWithin);
            Walk(target, within);
        }
        if (!Near(target, within)) say($"walked to {Cat.Transform.Position}, short of {target}");
        return Near(target, within);
    }

    private static bool OnTheFlight(Vector3 p) => p.Y < 1.5f && p.X > HouseLayout.StairBottomX && p.X < HouseLayout.StairTopX
        && p.Z > HouseLayout.StairSouthZ && p.Z < HouseLayout.StairNorthZ;

    private static float StairMiddleZ => (HouseLayout.StairSouthZ + HouseLayout.StairNorthZ) / 2f;

    /// <summary>From the ground floor up the flight to the landing's far end, between the two rooms' doors.</summary>
    public void UpTheFlight()
    {
        WalkTo(new Vector3(-1f, 0, 2.2f), CornerWithin); // into the hall
        Walk(new Vector3(HouseLayout.StairBottomX - 0.5f, 0, StairMiddleZ), CornerWithin);
        Walk(new Vector3(HouseLayout.StairTopX + 0.8f, HouseLayout.UpperY, StairMiddleZ), CornerWithin);
        Walk(new Vector3(HouseLayout.StairTopX + 0.8f, HouseLayout.UpperY, 3.4f), CornerWithin);
    }

    // Out of the bedroom or the playroom by its door, along the landing and down.
    private void DownTheFlight()
    {
        float up = HouseLayout.UpperY;
        var at = Cat.Transform.Position;
        if (at.Z < HouseLayout.SplitZ)
        {
            float door = at.X > 0 ? 2.8f : -1f;
            WalkTo(new Vector3(door, up, 0.3f), CornerWithin);
            Walk(new Vector3(door, up, 1.7f), CornerWithin);
        }
        Walk(new Vector3(HouseLayout.StairTopX + 0.8f, up, 3.4f), CornerWithin);
        Walk(new Vector3(HouseLayout.StairTopX + 0.8f, up, StairMiddleZ), CornerWithin);
        Walk(new Vector3(HouseLayout.StairBottomX - 0.5f, 0, StairMiddleZ), CornerWithin);
    }

    // On the same floor: straight above or below it is no nearer for a walk.
    private static bool Near(Vector3 target, float within) =>
        Flat(target - Cat.Transform.Position).Length() <= within + 0.3f && Upstairs(target) == Upstairs(Cat.Transform.Position);

    public static bool Upstairs(Vector3 p) => p.Y > HouseLayout.UpperY - 0.5f;

    // The mesh's corners thinned to one every so often: a player walks from landmark to landmark, not cell to cell.
    private static List<Vector3> Waypoints(List<Vector3> path)
    {
        var kept = new List<Vector3>();
        var last = path.Count > 0 ? path[0] : default;
        for (int i = 1; i < path.Count; i++)
        {
            bool turn = i + 1 < path.Count && Vector3.Dot(Vector3.Normalize(Flat(path[i] - last)), Vector3.Normalize(Flat(path[i + 1] - path[i]))) < 0.95f;
            if (i == path.Count - 1 || (turn && Flat(path[i] - last).Length() > WaypointSpacing)) { kept.Add(path[i]); last = path[i]; }
        }
        return kept;
    }

    private const float WaypointSpacing = 0.6f;

    /// <summary>Walks straight at a point; gives up when two bursts bring it no nearer (a wall, a table leg).</summary>
    public void Walk(Vector3 target, float within)
    {
        float Left() => Flat(target - Cat.Transform.Position).Length();
        float best = Left();
        for (int i = 0, idle = 0; i < 40 && Left() > within && idle < 2; i++)
        {
            Turn(YawTo(target), Look.currentY);
            SettleView();
            Hold(Key.W, frames: WalkBurst, until: () => Left() <= within);
            Host.Step(3);
            if (Left() < best - 0.05f) { best = Left(); idle = 0; } else idle++;
        }
    }

    /// <summary>Holds a key for some frames, or until <paramref name="until"/> holds.</summary>
    public void Hold(Key key, int frames, Func<bool>? until = null)
    {
        Host.Scripted.SetKey(key, true);
        for (int f = 0; f < frames && !(until?.Invoke() ?? false); f++) Host.Step();
        Host.Scripted.SetKey(key, false);
    }

    public void AimAt(Vector3 point, float settle = 0.8f)
    {
        var eye = Camera.Main.Required().Transform.Position;
        float pitch = MathF.Atan2(eye.Y - point.Y, Flat(point - eye).Length()) * 180f / MathF.PI;
        Turn(YawTo(point), pitch);
        Host.StepSeconds(settle); // the view eases onto its target
    }

    /// <summary>Drags the view a few pixels a frame until its target yaw and pitch are where the player wants them.</summary>
    public void Turn(float yaw, float pitch)
    {
        CloseAlarm();
        pitch = Math.Clamp(pitch, Look.Y_ANGLE_MIN, Look.Y_ANGLE_MAX);
        var at = DragFrom;
        Host.Pointer(at, true);
        Host.Step();
        for (int f = 0; f < 600; f++)
        {
            float dYaw = Wrap(yaw - Look.currentX), dPitch = pitch - Look.currentY;
            if (MathF.Abs(dYaw) < 1f && MathF.Abs(dPitch) < 1f) break;
            var step = new Vector2(Math.Clamp(dYaw / DegreesPerPixel, -MaxDragStep, MaxDragStep),
                Math.Clamp(dPitch / DegreesPerPixel, -MaxDragStep, MaxDragStep));
            if (Vector2.Distance(at + step, DragFrom) > DragRadius)
            {
                Host.Scripted.SetButton(0, false);
                Host.Step();
                at = DragFrom;
                Host.Pointer(at, true);
                Host.Step();
            }
            at += step;
            Host.Pointer(at, true);
            Host.Step();
        }
        Host.Scripted.SetButton(0, false);
        Host.Step();
    }

    private const float SettledWithin = 1.5f, SettleSeconds = 1.2f;

    /// <summary>The view eases onto where the drag left its target; a player waits until it faces there.</summary>
    public void SettleView()
    {
        bool Settled() => MathF.Abs(Wrap(Cat.Transform.EulerAngles.Y - Look.currentX)) < SettledWithin
            && MathF.Abs(Wrap(Look.camTransform!.LocalEulerAngles.X - Look.currentY)) < SettledWithin;
        // Not while the view cannot move at all (the tutorial, a cut-in): then it is only a short look.
        for (int f = 0; f < SettleSeconds * 60f && !Settled(); f++) Host.Step();
    }

    /// <summary>Walks up to a thing, backs off while it lies too steeply below the eye, aims and grabs; after a
    /// miss, from another side (something low, a booster on the floor, may stand between the eye and it).</summary>
    public bool PickUp(SceneObject thing)
    {
        for (int i = 0; i < 4 && !Holds(thing); i++)
        {
            // The crosshair rested on something lying nearer (a plate by the remote): a player throws it aside first.
            if (CheckBool.isHolding) { say($"grabbed something else than {thing.Name}; threw it aside"); Press(Keys.ButtonThrow); Host.StepSeconds(1f); }
            if (i > 0) WalkTo(SpotBeside(thing, i), 0.3f);
            WalkTo(thing.Transform.Position, 1.0f);
            // Up on the furniture (a fork on the sofa's back), out of sight from the floor: a run and a jump onto it.
            if (i > 0 && thing.Transform.Position.Y - (Upstairs(thing.Transform.Position) ? HouseLayout.UpperY : 0f) > RaisedAbove) JumpTowards(thing.Transform.Position);
            var eye = Camera.Main.Required().Transform.Position;
            for (int b = 0; b < 6 && MathF.Atan2(eye.Y - thing.Transform.Position.Y, Flat(thing.Transform.Position - eye).Length()) > 0.45f; b++)
            {
                Turn(YawTo(thing.Transform.Position), Look.currentY);
                Hold(Key.S, frames: 8);
                Host.Step(3);
                eye = Camera.Main.Required().Transform.Position;
            }
            AimAt(thing.Transform.Position);
            if (Press(Keys.ButtonHold)) Host.StepSeconds(0.6f);
            else GlanceUp(); // the paws keep the thing they last threw selected, and offer no grab, until the crosshair leaves it
        }
        if (!Holds(thing)) say($"could not grab {thing.Name} at {thing.Transform.Position} from {Cat.Transform.Position}");
        return Holds(thing);
    }

    private const float RaisedAbove = 0.7f; // over a seat's height off the floor

    // In a hand slot; the remote instead hides where it lay while the paws show their own.
    private static bool Holds(SceneObject thing) =>
        CheckBool.isHolding && (!thing.ActiveInHierarchy || Game.House.Hud.ControllerManager.Instance.Required().playerController.Required().handPosition
            .Any(h => h != null && (thing.Transform.IsChildOf(h) || h.Children.Any(c => c.IsChildOf(thing.Transform)))));

    private void JumpTowards(Vector3 at)
    {
        Turn(YawTo(at), 0f);
        Host.Scripted.SetKey(Key.W, true);
        Press(HouseHud.JumpButtonName);
        Host.StepSeconds(0.6f);
        Host.Scripted.SetKey(Key.W, false);
        Host.Step(10);
    }

    /// <summary>A metre off the thing on its own floor, a quarter turn round from where the cat stands for each
    /// <paramref name="attempt"/>, half that where the quarter is in the furniture or out of the house.</summary>
    public static Vector3 SpotBeside(SceneObject thing, int attempt)
    {
        var at = thing.Transform.Position;
        var from = Flat(Cat.Transform.Position - at);
        if (from.LengthSquared() < 1e-4f) from = Vector3.UnitZ;
        var feet = new Vector3(at.X, Upstairs(at) ? HouseLayout.UpperY : 0f, at.Z);
        for (int k = 0; k < 8; k++)
        {
            var dir = Vector3.Transform(Vector3.Normalize(from), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f * (2 * attempt + k)));
            var spot = feet + dir;
            spot.X = Math.Clamp(spot.X, -HouseLayout.HalfWidth + 0.35f, HouseLayout.HalfWidth - 0.35f);
            spot.Z = Math.Clamp(spot.Z, -HouseLayout.HalfDepth + 0.35f, HouseLayout.HalfDepth - 0.35f);
            if (Physics.OverlapSphere(spot + new Vector3(0, 0.3f, 0), 0.22f, ~LayerMask.GetMask("Player")).Length == 0) return spot;
        }
        return feet;
    }

    /// <summary>A look up at the ceiling, so the crosshair leaves whatever it rested on.</summary>
    public void GlanceUp()
    {
        Turn(Look.currentX, Look.Y_ANGLE_MIN);
        Host.Step(2);
    }

    /// <summary>Walks to a thing, aims at it and presses the button its crosshair shows; where the button shows
    /// whatever the crosshair rests on (Scratch), only once <paramref name="onTarget"/> says it rests on the thing.</summary>
    public bool ActOn(SceneObject thing, string button, float within = 1f, Vector3 aimOffset = default, Func<bool>? onTarget = null)
    {
        WaitForControl();
        for (int i = 0; i < 3; i++)
        {
            WalkTo(thing.Transform.Position, within);
            AimAt(thing.Transform.Position + aimOffset);
            if ((onTarget?.Invoke() ?? true) && Press(button)) return true;
            Hold(Key.S, frames: 6); // a step back and a fresh look
        }
        return false;
    }

    /// <summary>The bed is upstairs in the bedroom: up the stairs, along the landing, in, aim and press Sleep.</summary>
    public bool GoToBed()
    {
        var bed = SceneObject.Find(Keys.Name_Bed).Required();
        WaitForControl();
        float stairZ = (HouseLayout.StairSouthZ + HouseLayout.StairNorthZ) / 2f, up = HouseLayout.UpperY;
        Vector3[] road =
        {
            new(HouseLayout.StairBottomX - 0.5f, 0, stairZ), new(HouseLayout.StairTopX + 0.8f, up, stairZ),
            new(HouseLayout.StairTopX + 0.8f, up, 3.4f), new(-1f, up, 3.4f), new(-1f, up, -0.6f), new(-4.8f, up, -2.6f),
        };
        if (Cat.Transform.Position.Y < 1.5f) WalkTo(new Vector3(-1f, 0, 2.2f), CornerWithin);
        // Up the flight, and again from its foot when something (Granny, the black cat) stood in the way.
        for (int climb = 0; climb < 3 && Cat.Transform.Position.Y < up - 0.5f; climb++)
        {
            if (climb > 0) { say($"something was on the stairs; from their foot again, at {Cat.Transform.Position}"); Host.StepSeconds(2f); }
            WalkTo(road[0], CornerWithin);
            Walk(road[1], CornerWithin);
        }
        foreach (var p in road.Skip(2))
        {
            // Along the landing, where someone (the black cat) may stand in the way: a player waits for it to move on.
            Walk(p, CornerWithin);
            for (int wait = 0; wait < 3 && !Near(p, CornerWithin); wait++)
            {
                say($"something in the way on the landing at {Cat.Transform.Position}; waited");
                Host.StepSeconds(2f);
                Walk(p, CornerWithin);
            }
        }
        for (int i = 0; i < 3; i++)
        {
            AimAt(bed.Transform.Position + new Vector3(0, 0.3f, 0));
            if (Press(Keys.ButtonSleep)) return true;
            Walk(bed.Transform.Position, 1.2f);
        }
        say($"no Sleep button from {Cat.Transform.Position}");
        return false;
    }

    public static float YawTo(Vector3 target)
    {
        var d = target - Cat.Transform.Position;
        return MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
    }

    public static float Wrap(float a) => (a % 360f + 540f) % 360f - 180f;
    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
