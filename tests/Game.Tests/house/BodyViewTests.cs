using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House.Player;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Vorrel;

namespace Game.Tests.House;

/// <summary>The view with the cat's body shown (V): behind and above the cat, and never in a wall.</summary>
public class BodyViewTests : GameTest
{
    private const float WallFace = -HouseLayout.HalfWidth + HouseLayout.Wall / 2f; // the living room's west wall, inside

    private (SceneObject Cat, LookSwipeControl Look) BodyView(Vector3 at, float yaw)
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var cat = SceneObject.FindWithTag(Keys.Tag_Player).Required();
        var controller = cat.GetComponent<CharacterController>().Required();
        controller.Enabled = false;
        cat.Transform.Position = at;
        cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
        controller.Enabled = true;
        var look = cat.GetComponent<LookSwipeControl>().Required();
        look.OnEnter();
        Host.Scripted.SetKey(Key.V, true);
        Host.Step();
        Host.Scripted.SetKey(Key.V, false);
        Host.Step();
        Assert.True(cat.Transform.Find("CatBody")!.SceneObject.ActiveSelf, "V shows the body");
        return (cat, look);
    }

    // Regression: the eye was kept off the wall along the tilted view's line but set back level, so looking down
    // with the wall behind it put the eye in the wall or beyond it, out of the house.
    [Theory]
    [InlineData(-30f)]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(60f)]
    public void With_a_wall_behind_the_cat_the_eye_stays_in_the_room_at_any_pitch(float pitch)
    {
        var (_, look) = BodyView(new Vector3(WallFace + 0.5f, 0.02f, -4.5f), yaw: 90f);
        look.currentY = pitch;
        Host.StepSeconds(2f);
        var eye = Camera.Main.Required().Transform.Position;
        Assert.True(eye.X > WallFace + 0.05f, $"at {pitch} degrees the eye is at {eye}, the wall's face at x {WallFace}");
    }

    [Fact]
    public void In_the_open_the_eye_stands_well_behind_and_above_the_cat_whose_head_sits_below_the_crosshair()
    {
        var (cat, _) = BodyView(HouseLayout.LivingRoom + new Vector3(0, 0.02f, 0), yaw: 0f);
        Host.StepSeconds(1f);
        var camera = Camera.Main.Required();
        var head = cat.Transform.TransformPoint(new Vector3(0, CatRig.EyeHeight, CatRig.EyeForward));
        var eye = camera.Transform.Position;
        Assert.InRange(Vector3.Distance(head, eye), 1.5f, 1.8f);
        Assert.True(eye.Y > head.Y + 0.3f, $"the eye {eye} looks down on the head {head}");
        // Seen from there, the head is low in the picture: its angle under the view's line is a good part of the
        // half field of view, so the crosshair rests on the room, not on the cat.
        var toHead = Vector3.Normalize(head - eye);
        float under = MathF.Acos(Math.Clamp(Vector3.Dot(camera.Transform.Forward, toHead), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(under > 10f, $"the head is {under:0.0} degrees off the crosshair");
    }
}
