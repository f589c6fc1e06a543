using System.Numerics;
using Game.House;
using Game.House.Characters;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Testing;

namespace Game.Tests.Playthrough;

public sealed partial class ScriptedPlayer
{
    /// <summary>A player's eye-to-hand lag: the view follows where a moving thing was this long ago, and a button
    /// is pressed only once it has shown this long.</summary>
    public const float ReactionSeconds = 0.25f;

    /// <summary>
    /// Keeps the view on a moving thing, a reaction behind it, walking after it to stay between
    /// <paramref name="near"/> and <paramref name="far"/> of it (flat distance), and presses Grab once the button
    /// has shown for a reaction; with <paramref name="onlyInFlight"/> only while the thing moves. True when the paws
    /// hold it within <paramref name="maxSeconds"/>.
    /// </summary>
    public bool GrabMoving(SceneObject thing, Vector3 centre, float maxSeconds, float near = 1.8f, float far = 2.5f, bool onlyInFlight = false) =>
        PressOnMoving(thing, centre, maxSeconds, Keys.ButtonHold, () => CheckBool.isHolding, near, far, onlyInFlight);

    /// <summary>
    /// As <see cref="GrabMoving"/>, with another of the crosshair's buttons (<paramref name="button"/>, such as
    /// Catch) pressed once it has shown for a reaction, until <paramref name="done"/> holds.
    /// </summary>
    public bool PressOnMoving(SceneObject thing, Vector3 centre, float maxSeconds, string button, Func<bool> done,
        float near = 1.8f, float far = 2.5f, bool onlyInFlight = false)
    {
        int lag = (int)MathF.Round(ReactionSeconds * 60f), shownFor = 0;
        var seen = new Queue<Vector3>();
        var last = thing.Transform.Position;
        var at = DragFrom;
        Host.Pointer(at, true);
        for (int f = 0; f < maxSeconds * 60f && !done(); f++)
        {
            if (PopupBurglarAlarm.Instance.IsAlive() && PopupBurglarAlarm.Instance.SceneObject.ActiveInHierarchy)
            {
                Host.Scripted.SetButton(0, false); // let go of the drag to click its close button
                Host.Step();
                CloseAlarm();
                Host.Pointer(at = DragFrom, true);
            }
            var now = thing.Transform.Position;
            bool moving = Vector3.Distance(now, last) > 0.002f;
            last = now;
            seen.Enqueue(now + centre);
            var target = seen.Count > lag ? seen.Dequeue() : seen.Peek();

            float flat = Flat(target - Cat.Transform.Position).Length();
            Host.Scripted.SetKey(Key.W, flat > far);
            Host.Scripted.SetKey(Key.S, flat < near);

            var eye = Camera.Main.Required().Transform.Position;
            float pitch = Math.Clamp(MathF.Atan2(eye.Y - target.Y, Flat(target - eye).Length()) * 180f / MathF.PI, Look.Y_ANGLE_MIN, Look.Y_ANGLE_MAX);
            var step = new Vector2(Math.Clamp(Wrap(YawTo(target) - Look.currentX) / DegreesPerPixel, -MaxDragStep, MaxDragStep),
                Math.Clamp((pitch - Look.currentY) / DegreesPerPixel, -MaxDragStep, MaxDragStep));
            if (Vector2.Distance(at + step, DragFrom) > DragRadius)
            {
                Host.Scripted.SetButton(0, false);
                Host.Step();
                at = DragFrom;
                Host.Pointer(at, true);
            }
            at += step;
            Host.Pointer(at, true);
            Host.Step();

            shownFor = Shown(button) && (moving || !onlyInFlight) ? shownFor + 1 : 0;
            if (shownFor < lag) continue;
            Host.Scripted.SetButton(0, false);
            Host.Scripted.SetKey(Key.W, false);
            Host.Scripted.SetKey(Key.S, false);
            Host.Step();
            if (Press(button)) Host.StepSeconds(0.6f);
            Host.Pointer(at = DragFrom, true);
        }
        Host.Scripted.SetButton(0, false);
        Host.Scripted.SetKey(Key.W, false);
        Host.Scripted.SetKey(Key.S, false);
        Host.Step();
        if (!done()) say($"could not catch {thing.Name} in {maxSeconds} s; it is at {thing.Transform.Position}");
        return done();
    }
}
