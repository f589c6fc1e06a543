using System.Numerics;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Testing;

namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    // Tasks 6 to 11.
    private void AddSecondAndThirdDays(Dictionary<int, Func<bool>> steps)
    {
        steps[6] = TurnOnTheTap;
        steps[7] = player.GoToBed;
        steps[8] = () => Repeat(DropTheParrotIntoItsCage);
        steps[9] = () => player.ActOn(Nearest(Keys.Name_Balloon), Keys.ButtonPopBalloon, within: 1.5f);
        steps[10] = () => player.ActOn(SceneObject.FindWithTag(Keys.Tag_Fish).Required(), Keys.ButtonCatchFish, within: 0.9f);
        steps[11] = player.GoToBed;
    }

    // The tap stands at the back of the counter: from a stride back in front of it its top shows over the edge.
    private bool TurnOnTheTap()
    {
        var tap = SceneObject.Find(Keys.Name_WaterTab).Required();
        player.WaitForControl();
        for (int i = 0; i < 3; i++)
        {
            player.WalkTo(tap.Transform.Position + new Vector3(0, 0, 1.3f), within: 0.2f);
            player.AimAt(tap.Transform.Position + new Vector3(0, 0.34f, 0.08f)); // its top, high over the edge
            if (player.Press(Keys.ButtonWaterTab)) return true;
            Say($"no Water button from {ScriptedPlayer.Cat.Transform.Position}: the crosshair is on {Crosshair()}");
        }
        return false;
    }

    // Caught on the wing, carried to the cage in the living room's corner and thrown in from a stride away.
    private bool DropTheParrotIntoItsCage()
    {
        player.WaitForControl();
        var parrot = SceneObject.FindWithTag(Keys.Tag_Parrot).Required();
        if (!player.GrabMoving(parrot, new Vector3(0, 0.14f, 0), maxSeconds: 90f)) return false;
        Say("caught the parrot");
        var cage = SceneObject.Find(Keys.Name_Cage).Required();
        player.WalkTo(cage.Transform.Position, within: 1.1f);
        player.AimAt(cage.Transform.Position);
        bool thrown = player.Press(Keys.ButtonThrow);
        Host.StepSeconds(1.5f);
        return thrown;
    }

    // What the crosshair rests on, for the log when a button does not come.
    private static string Crosshair()
    {
        var cat = ScriptedPlayer.Cat.GetComponent<Game.House.Player.PlayerController>().Required();
        return Hearth.Physics.Physics.Raycast(SetValue.GetCameraRay(Hearth.Cameras.Camera.Main.Required()), out var hit, cat.distanceHold, ~cat.ignoreLayers)
            ? $"{hit.Collider.SceneObject.Name} at {hit.Point}" : "nothing";
    }

    private static SceneObject Nearest(string name) =>
        SceneObject.FindAll<Hearth.Physics.Collider>().Select(c => c.SceneObject).Where(o => o.Name == name && o.ActiveInHierarchy)
            .OrderBy(o => (o.Transform.Position - ScriptedPlayer.Cat.Transform.Position).Length()).First();
}
