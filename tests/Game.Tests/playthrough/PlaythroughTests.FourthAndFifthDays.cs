using System.Numerics;
using Game.House.Props;
using Game.Content.House;
using Game.Services;
using Hearth.Core;
using Hearth.Testing;

namespace Game.Tests.Playthrough;

public partial class PlaythroughTests
{
    // Tasks 12 to 19.
    private void AddFourthAndFifthDays(Dictionary<int, Func<bool>> steps)
    {
        steps[12] = () => Repeat(CrackTheTvScreen);
        steps[13] = () => Repeat(() => Scratch(Breakable(ObjectName.pig)));
        steps[14] = () => Repeat(ThrowTheBook);
        steps[15] = player.GoToBed;
        steps[16] = () => Repeat(() => HitGrandmaWith("Fork"), misses: 3); // three misses on some of the 24 other draws
        steps[17] = () => Repeat(() => ThrowDown(Breakable(ObjectName.waterBottle)));
        steps[18] = () => Repeat(EatTheHotDog);
        steps[19] = player.GoToBed;
    }

    // The screen is the upper part of the set on the TV stand: a paw on it.
    private bool CrackTheTvScreen()
    {
        var tv = SceneObject.Find("TV").Required();
        Say("scratching the TV");
        bool pressed = player.ActOn(tv, HouseHud.ScratchButtonName, within: 1.0f, aimOffset: new Vector3(0, 0.45f, 0));
        Host.StepSeconds(0.8f);
        return pressed;
    }

    private bool ThrowTheBook()
    {
        player.WaitForControl();
        Say("throwing the book");
        return player.PickUp(SceneObject.Find("Book").Required()) && ThrowAtTheFloor();
    }

    // The bottles stand at the edge of the kitchen table or the desk. Under the table the cat sees only its boards, so
    // a player stands off beyond the edge, where the bottle shows over it, grabs it and throws it down.
    private bool ThrowDown(SceneObject thing)
    {
        player.WaitForControl();
        Say($"throwing {thing.Name} down");
        var at = thing.Transform.Position;
        var under = new[] { KitchenBuilder.Table, WorkRoomBuilder.Desk }.OrderBy(t => ScriptedPlayer.Flat(at - t).Length()).First();
        // One that an earlier throw left whole (on the floor, on the counter) is picked up where it lies.
        if (at.Y < FallenBelow || ScriptedPlayer.Flat(at - under).Length() > OffItsTable) return player.PickUp(thing) && ThrowAtTheFloor();
        var away = Vector3.Normalize(ScriptedPlayer.Flat(at - under));
        player.WalkTo(ScriptedPlayer.Flat(at) + away * StandOff, within: 0.2f);
        player.AimAt(thing.Transform.Position);
        if (!player.Press(Keys.ButtonHold))
        {
            Say($"no Hold button for {thing.Name} from {ScriptedPlayer.Cat.Transform.Position}");
            outOfReach.Add(thing);
            return false;
        }
        Host.StepSeconds(0.6f);
        return ThrowAtTheFloor();
    }

    private const float StandOff = 1.1f;
    private const float FallenBelow = 0.3f, OffItsTable = 1.2f;

    // The hot dog lies on the counter a hand's breadth behind its edge: its bun shows over the edge to a cat on the
    // floor that stands back a little, and not to one at the counter's foot.
    private bool EatTheHotDog()
    {
        player.WaitForControl();
        var hotDog = SceneObject.Find(Keys.Name_HotDog).Required(); // the first left: an eaten one is gone
        Say($"eating the hot dog at {hotDog.Transform.Position}");
        var bun = hotDog.Transform.Position + new Vector3(0, 0.08f, 0);
        foreach (float back in HotDogStandOffs)
        {
            player.WalkTo(new Vector3(bun.X, 0, bun.Z + back), within: 0.15f);
            player.AimAt(bun);
            if (player.Press(Keys.ButtonEatHotDog)) return true;
        }
        return false;
    }

    private static readonly float[] HotDogStandOffs = { 1.3f, 1.1f, 1.6f };
}
