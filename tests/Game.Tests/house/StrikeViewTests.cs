using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.House.Characters;
using Game.House.Hud;
using Game.Services;
using Hearth.Core;
using Hearth.Navigation;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;

namespace Game.Tests.House;

/// <summary>Wherever she catches the cat, her attack view shows her strike and the cat, with nothing in between.</summary>
public class StrikeViewTests : GameTest
{
    // Where the cat stands and where she stands as she strikes, a little under her reach from it.
    public static readonly TheoryData<string, Vector3, Vector3> Catches = new()
    {
        { "the living room's middle", HouseLayout.LivingRoom, HouseLayout.LivingRoom + new Vector3(1.8f, 0, 0) },
        { "along the kitchen's east wall, the wall at her right", new Vector3(7.55f, 0, -1.2f), new Vector3(7.55f, 0, -3.0f) },
        { "along the living room's west wall, the wall at her left", new Vector3(-7.55f, 0, -1.2f), new Vector3(-7.55f, 0, -3.0f) },
        { "in the hall, her back to the work room's wall", new Vector3(-0.2f, 0, 2.2f), new Vector3(-1.7f, 0, 2.2f) },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void Her_attack_view_sees_her_and_the_cat_with_nothing_between(string where, Vector3 catAt, Vector3 herAt)
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1;
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(10);
        var cat = SceneObject.FindWithTag(Keys.Tag_Player).Required();
        var controller = cat.GetComponent<CharacterController>().Required();
        controller.Enabled = false;
        cat.Transform.Position = catAt + new Vector3(0, 0.02f, 0);
        controller.Enabled = true;
        var gran = GrandMotherController.Instance.Required();
        gran.GetComponent<NavMeshAgent>().Required().Warp(herAt);
        gran.AttackedByAmbush(); // angry, then the chase: the cat is in reach at once
        var brain = ControllerManager.Instance.Required().cameraMain.Required();
        Host.StepUntil(() => ReferenceEquals(brain.ActiveCamera, gran.camAttack), 8f);
        Host.StepSeconds(1.8f); // the strike

        var eye = gran.camAttack!.Transform.Position;
        Assert.True(MathF.Abs(eye.X) < HouseLayout.HalfWidth - HouseLayout.Wall / 2f && MathF.Abs(eye.Z) < HouseLayout.HalfDepth - HouseLayout.Wall / 2f,
            $"{where}: the view stands in the house: {eye}");
        int paws = LayerMask.Of(PhysicsLayers.NameToLayer(HouseBuilder.PlayerLayerName));
        foreach (var (what, point, own) in new[]
        {
            ("her head", gran.Transform.Position + new Vector3(0, 1.0f, 0), gran.SceneObject),
            ("the cat", cat.Transform.Position + new Vector3(0, 0.3f, 0), cat),
        })
        {
            var to = point - eye;
            bool blocked = Physics.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length(), ~paws) && !hit.Collider.SceneObject.Transform.IsChildOf(own.Transform);
            Assert.False(blocked, $"{where}: {(blocked ? hit.Collider.SceneObject.Name : "")} stands between the view at {eye} and {what}");
        }
        // Both in the picture, not behind the view.
        // Both in the picture: within the view's height of its middle, and not behind it.
        float half = gran.camAttack.FieldOfView / 2f * MathF.PI / 180f;
        foreach (var point in new[] { gran.Transform.Position + new Vector3(0, 0.6f, 0), cat.Transform.Position + new Vector3(0, 0.25f, 0) })
        {
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(point - eye), gran.camAttack.Transform.Forward), -1f, 1f));
            Assert.True(off < half, $"{where}: {point} is {off * 180f / MathF.PI:0} degrees off the middle of the view at {eye}");
        }
    }
}
