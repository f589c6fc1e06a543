using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House.Characters;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Scenes;
using Hearth.Testing;

namespace Game.Tests.House;

/// <summary>The grandmother's catch in the whole chapter, as the picture shows it.</summary>
public class CatchCutInTests : GameTest
{
    // What a player sees of the first person and of the HUD's play in the house.
    private static readonly string[] FirstPerson = { "Paws", "HandSlot0", "HandSlot1", "HandSlot2" };
    private static readonly string[] HudPlay = { "Crosshair", "Joystick", "FishCounter", "GroupButtons", HouseHud.JumpButtonName };


    [Fact]
    public void While_her_catch_cut_in_runs_the_cat_body_shows_without_paws_hand_slots_or_hud_and_after_it_they_are_back()
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        // Found while they show; the body and the popups' layer under their parents.
        var parts = FirstPerson.Concat(HudPlay).ToDictionary(n => n, n => SceneObject.Find(n).Required());
        var cat = SceneObject.FindWithTag(Keys.Tag_Player).Required();
        parts["CatBody"] = cat.Transform.Find("CatBody")!.SceneObject;
        parts["PopupManager"] = parts["Crosshair"].Transform.Parent!.Find("PopupManager")!.SceneObject;
        bool Shown(string name) => parts[name].ActiveInHierarchy;
        Assert.All(FirstPerson.Concat(HudPlay), n => Assert.True(Shown(n), n + " shows in play"));
        Assert.False(Shown("CatBody"), "the first person shows no body");

        // Sent to a break where the cat sits, she spots it, runs and strikes.
        var gran = GrandMotherController.Instance.Required();
        var brain = ControllerManager.Instance.Required().cameraMain.Required();
        var controller = cat.GetComponent<Hearth.Physics.CharacterController>().Required();
        controller.Enabled = false;
        cat.Transform.Position = HouseLayout.LivingRoom;
        controller.Enabled = true;
        var broken = new SceneObject("Broken");
        broken.Transform.Position = HouseLayout.LivingRoom;
        gran.MoveToBrokenObject(broken.Transform);
        Host.StepUntil(() => ReferenceEquals(brain.ActiveCamera, gran.camAttack), 25f);
        Host.Step(2);

        Assert.True(Shown("CatBody"), "she strikes the cat's body");
        Assert.All(FirstPerson.Concat(HudPlay), n => Assert.False(Shown(n), n + " shows during the cut-in"));
        Assert.True(Shown("PopupManager"), "the popups' layer stays up");

        Host.StepUntil(() => !ReferenceEquals(brain.ActiveCamera, gran.camAttack), 10f);
        Host.Step(2);
        Assert.False(Shown("CatBody"), "back in the first person");
        Assert.All(FirstPerson.Concat(HudPlay).Where(n => n != "Joystick"), n => Assert.True(Shown(n), n + " is back after the cut-in"));
        // The stick waits for the nap's end, when the cat may walk again.
        Host.StepUntil(() => Game.House.CheckBool.isPlayerMoving, 8f);
        Host.Step(2);
        Assert.True(Shown("Joystick"), "the stick is back with the control");
    }
}
