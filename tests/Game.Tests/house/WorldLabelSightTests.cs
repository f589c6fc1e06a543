using System.Numerics;
using Game.Content;
using Game.Content.Chapter;
using Game.Content.House;
using Game.Data;
using Game.Services;
using Hearth.Core;
using Hearth.Physics;
using Hearth.Scenes;
using Hearth.Testing;
using Hearth.UI;

namespace Game.Tests.House;

/// <summary>Labels standing in the house show only where their point is in sight and near.</summary>
public class WorldLabelSightTests : GameTest
{
    public static TheoryData<string, float, float, bool> Views => new()
    {
        // In the playroom, before the station: the sign reads.
        { "TimerText", 5.6f, -3.6f, true },
        { "ScoreText", 5.6f, -3.6f, true },
        // On the landing, 6 m away behind the playroom's wall.
        { "TimerText", 6.6f, 2.6f, false },
        { "ScoreText", 6.6f, 2.6f, false },
        // In the kitchen under the station: the floor between.
        { "ScoreText", 6.6f, -3.6f, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_whack_a_mouse_sign_reads_from_its_room_only(string label, float x, float z, bool shows)
    {
        Chapter1Scene.Register();
        DataManager.Instance.GamePlayPref.first_time_play = 1; // past the first-play tutorial
        SceneManager.LoadScene(Chapter1Scene.Name);
        Host.Step(5);
        var text = SceneObject.Find(label).Required().GetComponent<WorldLabel>().Required();
        float floor = shows || z > HouseLayout.SplitZ ? HouseLayout.UpperY : 0f;
        var cat = SceneObject.FindWithTag(Keys.Tag_Player).Required();
        var controller = cat.GetComponent<CharacterController>().Required();
        controller.Enabled = false;
        cat.Transform.Position = new Vector3(x, floor + 0.02f, z);
        var to = text.Transform.Position - cat.Transform.Position;
        cat.Transform.EulerAngles = new Vector3(0, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0);
        var look = Vorrel.LookSwipeControl.Instance.Required();
        look.OnEnter();
        Host.Step(3);

        var eye = Hearth.Cameras.Camera.Main.Required().Transform.Position;
        Assert.True(Vector3.Distance(eye, text.Transform.Position) < LabelSight.NearDistance, "the view stands near the sign");
        Assert.Equal(shows, text.TryPlace(out _, out _));
    }
}
