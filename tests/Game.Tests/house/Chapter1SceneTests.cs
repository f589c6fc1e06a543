/*
 * Plays the loaded chapter through keys and HUD buttons, then judges the outcome from positions,
 * velocities and the buttons left on show. The throw and scratch tests begin with the same loading
 * helper, look up the vase and cat by name or tag, and alternate input with host steps, since a
 * press takes effect as frames run. The stair test loads the scene itself and puts the cat at the
 * foot of the flight instead of walking it there.
 */
using System.Numerics;
using Game.Content.Chapter;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>The whole chapter scene headless: the road of one throw, driven through the HUD as a player would.</summary>
public class Chapter1SceneTests : GameTest
{
    /// <summary>
    /// The var pattern matches null too, so IsAlive has to turn down a button that was not found
    /// before its object is read. A button under an inactive parent counts as not shown.
    /// </summary>
    private static bool Shown(string button) => UIQuery.Find<Button>(button) is var b && b.IsAlive() && b.SceneObject.ActiveInHierarchy;

    private void Load()
    {
        Chapter1Scene.Register();
        // Set before the scene loads, so the chapter starts with the tutorial already behind it.
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
    }

    [Fact]
    public void The_cat_walks_up_grabs_the_vase_and_throws_it_across_the_room()
    {
        Load();
        var vase = SceneObject.Find("Vase")!;
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var start = cat.Transform.Position;
        Host.Scripted.SetKey(Key.W, true);
        Host.StepSeconds(0.4f);
        Host.Scripted.SetKey(Key.W, false);
        Host.Step(5);
        Assert.True(Vector3.Distance(start, cat.Transform.Position) > 0.5f, "the cat walked");
        Assert.True(Shown(Keys.ButtonHold), "aiming at the vase offers the hold button");

        UIQuery.PressButton(Keys.ButtonHold);
        Host.StepSeconds(0.5f);
        Assert.False(Shown(Keys.ButtonHold));
        Assert.True(Shown(Keys.ButtonThrow));
        Assert.True(CheckBool.isHolding);
        // A throw flies at what the crosshair rests on: look up across the room, over the table the vase stood on.
        Vorrel.LookSwipeControl.Instance.Required().currentY = -10f;
        Host.StepSeconds(0.5f);
        // Taken after the look up has settled, so the distance checked at the end is that of the
        // flight and not of the paws moving.
        var held = vase.Transform.Position;

        UIQuery.PressButton(Keys.ButtonThrow);
        var body = vase.GetComponent<Rigidbody>()!;
        // The peak over ten frames is kept, because the vase may strike something and slow down
        // before the last of them.
        float fastest = 0;
        for (int i = 0; i < 10; i++) { Host.Step(); fastest = MathF.Max(fastest, body.Velocity.Length()); }
        Assert.Equal(BodyType.Dynamic, body.BodyType);
        Assert.True(fastest > 2f, $"the vase flies at {fastest:0.0}");
        Host.StepSeconds(3f);
        Assert.True(Vector3.Distance(held, vase.Transform.Position) > 1.0f, $"the vase landed away from the paws: {held} -> {vase.Transform.Position}, cat {cat.Transform.Position}");
        Assert.True(body.Velocity.Length() < 0.3f, "and came to rest");
    }

    [Fact]
    public void The_scratch_button_waits_for_the_tutorial_then_knocks_what_it_aims_at()
    {
        Load();
        var vase = SceneObject.Find("Vase")!;
        var body = vase.GetComponent<Rigidbody>()!;
        // The scene was loaded with 1, so this puts the player back before the tutorial while the
        // cat and its aim stay as they are.
        DataManager.Instance.GamePlayPref.first_time_play = 0;
        UIQuery.PressButton("ButtonScratch");
        Host.Step(3);
        Assert.True(body.Velocity.Length() < 0.1f, "no scratch before the tutorial has been finished once");

        DataManager.Instance.GamePlayPref.SetFirstTimePlay();
        UIQuery.PressButton("ButtonScratch");
        Host.Step(2);
        // A scratch on a breakable shatters it: the intact body is gone and its pieces fly.
        Assert.False(body.IsAlive(), "the vase is knocked to pieces");
        // The pieces are searched for under the vase object, which is still used here although its
        // own Rigidbody is gone.
        Assert.Contains(vase.GetComponentsInChildren<Rigidbody>(), r => r.Velocity.Length() > 0.1f);
        Assert.NotNull(SceneObject.Find("Scratch"));
    }
}

public class Chapter1ClimbTests : GameTest
{
    [Fact]
    public void The_cat_walks_up_the_stairs_to_the_upper_floor()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(5);
        var cat = SceneObject.FindWithTag(Keys.Tag_Player)!;
        var controller = cat.GetComponent<CharacterController>()!;
        // Halfway between the two sides of the flight, so the cat climbs along its middle.
        float z = (Game.Content.HouseLayout.StairSouthZ + Game.Content.HouseLayout.StairNorthZ) / 2f;
        controller.Enabled = false;
        cat.Transform.Position = new Vector3(Game.Content.HouseLayout.StairBottomX - 0.6f, 0.05f, z);
        cat.Transform.EulerAngles = new Vector3(0, 90, 0); // facing +X, up the flight
        controller.Enabled = true;
        Vorrel.LookSwipeControl.Instance.Required().OnEnter();
        Host.Step(3);
        Host.Scripted.SetKey(Key.W, true);
        Host.StepSeconds(4f);
        Host.Scripted.SetKey(Key.W, false);
        Host.Step(30);
        // The cat started at y 0.05, so a height above 2.8 can only come from the climb.
        Assert.True(cat.Transform.Position.Y > 2.8f, $"the cat stands at {cat.Transform.Position}");
    }
}
