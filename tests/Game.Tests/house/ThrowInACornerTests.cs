/*
 * Plays the chapter scene through its own hold and throw buttons with the cat in two places: first
 * in the open, where the book can be laid under the crosshair and picked up, then close to two
 * walls at once with the book still held. The pick-up has to succeed before the move, since the
 * throw needs a held toy. The verdict rests on where the book is two seconds after the throw.
 */
using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;
using Xunit.Abstractions;

namespace Game.Tests.House;

/// <summary>A toy thrown with the cat's nose in a corner stays in the house: it leaves the paws on the room's side of the walls.</summary>
public class ThrowInACornerTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// The signs pick the corner and the yaw the facing. For the corner at -1, -1, a yaw of 270
    /// faces the west wall, 180 the south wall and 225 the corner between them.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 225f)]
    [InlineData(-1, -1, 180f)]
    [InlineData(-1, -1, 270f)]
    [InlineData(-1, 1, 315f)]
    [InlineData(-1, 1, 0f)]
    [InlineData(-1, 1, 270f)]
    [InlineData(1, -1, 135f)]
    [InlineData(1, -1, 90f)]
    [InlineData(1, -1, 180f)]
    public void A_toy_thrown_into_a_corner_stays_inside_the_walls(int sx, int sz, float yaw)
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var cat = SceneObject.FindWithTag(Keys.Tag_Player).Required();
        var controller = cat.GetComponent<CharacterController>().Required();
        var look = Vorrel.LookSwipeControl.Instance.Required();
        var toy = SceneObject.Find("Book").Required();
        // Grab it in the open, then walk into the corner holding it.
        controller.Enabled = false;
        cat.Transform.Position = new Vector3(-4f, 0.02f, 0f);
        cat.Transform.EulerAngles = new Vector3(0, -90, 0);
        controller.Enabled = true;
        look.OnEnter();
        toy.Transform.Position = cat.Transform.Position + new Vector3(-0.95f, 0.1f, 0);
        look.currentY = 25f;
        Host.StepSeconds(1f);
        Assert.True(UIQuery.PressButton(Keys.ButtonHold), "the crosshair offers the toy");
        Host.StepSeconds(0.6f);

        // Half a wall's thickness is taken off because the walls are centred on the half-width and
        // half-depth lines; the result is their inner faces, and the cat stands 0.3 from both.
        float inX = HouseLayout.HalfWidth - HouseLayout.Wall / 2f, inZ = HouseLayout.HalfDepth - HouseLayout.Wall / 2f;
        controller.Enabled = false;
        cat.Transform.Position = new Vector3(sx * (inX - 0.3f), 0.02f, sz * (inZ - 0.3f));
        cat.Transform.EulerAngles = new Vector3(0, yaw, 0);
        controller.Enabled = true;
        look.OnEnter();
        look.currentY = 0f;
        Host.StepSeconds(0.5f);
        // Read before the throw and used only in the messages, to show where a stray toy started.
        var held = toy.Transform.Position;
        Assert.True(UIQuery.PressButton(Keys.ButtonThrow));
        Host.StepSeconds(2f);

        var p = toy.Transform.Position;
        output.WriteLine($"held at {held}, cat at {cat.Transform.Position}, toy ends at {p}");
        // Resting against a wall's face counts as in; past the wall's middle is out.
        Assert.True(MathF.Abs(p.X) < HouseLayout.HalfWidth && MathF.Abs(p.Z) < HouseLayout.HalfDepth && p.Y > -0.1f, $"the toy left the house: held at {held}, ends at {p}");
    }
}
