/*
 * Lays out a still stage and sets the bare animal models on it, each looping one clip and without
 * the controllers that drive them in the house. Build creates everything; Show places a model and
 * Play gives it a clip player. The wheel is put together by hand from the model's two halves, and
 * the cage is borrowed from AnimalsWiring.
 */
using System.Numerics;
using Game.Content.Animals;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Rendering;
using Hearth.Scenes;

namespace Game.Content.Chapter;

/// <summary>A look at the household animals without play: black cat, cockroach, hamster by its running wheel, parrot by its cage, beside the cat for scale.</summary>
public static class AnimalsView
{
    public const string Name = "AnimalsView";

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>(c => { c.FieldOfView = 35f; c.Background = Palette.Sky; });
        camera.Transform.Position = new Vector3(0f, 1.1f, -2.6f);
        camera.Transform.LookAt(new Vector3(0f, 0.2f, 0f));
        var sun = new SceneObject("Sun").AddComponent<DirectionalLight>(l => { l.Intensity = 0.5f; l.Ambient = new Color(0.7f, 0.65f, 0.6f); });
        sun.Transform.EulerAngles = new Vector3(45f, -30f, 0f);
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>(m => { m.Shape = PrimitiveShape.Plane; m.Color = Palette.Floor; });
        floor.Transform.LocalScale = new Vector3(0.6f, 1f, 0.6f);

        Show(BlackCatModel.Build(null), new Vector3(-1.1f, 0, 0), 200f, Keys.Anim_Walk);
        Show(CockroachModel.Build(null), new Vector3(-0.45f, 0, -0.6f), 150f, Keys.Anim_Walk);
        Show(HamsterModel.Build(null), new Vector3(0.05f, 0, -0.5f), 200f, Keys.Anim_Walk);
        var (wheel, spinner) = HamsterModel.BuildWheel(null);
        wheel.Transform.Position = new Vector3(0.25f, 0, 0.2f);
        wheel.Transform.EulerAngles = new Vector3(0, 60f, 0);
        // Parented to the stand, not to the spinner, so the hamster stays upright at the bottom
        // while the wheel turns around it.
        var runner = HamsterModel.Build(wheel.Transform, "HamsterInWheel");
        // The height comes to 0.34 - 0.28 + 0.02 = 0.08, just above the inner face of the lowest
        // rung at 0.07.
        runner.Root.Transform.LocalPosition = new Vector3(0, HamsterModel.AxleHeight - HamsterModel.WheelRadius + 0.02f, 0);
        Play(runner, Keys.Anim_Run);
        // The axle lies along the spinner's own X, so this is the axis that rolls the rim.
        spinner.AddComponent<Game.House.Props.RotateObject>(r => { r.type = Game.House.Props.TypeRotate.Rotate_X; r.timeRotation = 1; });
        AnimalsWiring.BuildCage(null, new Vector3(1.05f, 0, 0.3f));
        Show(ParrotModel.Build(null), new Vector3(0.85f, 0, -0.45f), 210f, Keys.Anim_Fly);
        // The house cat is placed directly and given no clip here; it stands behind the others as
        // a measure of size.
        var cat = CatModel.Build(null);
        cat.Transform.Position = new Vector3(-0.2f, 0, 0.9f);
        cat.Transform.EulerAngles = new Vector3(0, 160f, 0);
    }

    /// <summary>
    /// Sets world position and yaw, which suits these models because they are built without a
    /// parent.
    /// </summary>
    private static void Show(AnimalModel model, Vector3 at, float yaw, string clip)
    {
        model.Root.Transform.Position = at;
        model.Root.Transform.EulerAngles = new Vector3(0, yaw, 0);
        Play(model, clip);
    }

    private static void Play(AnimalModel model, string clip)
    {
        // Clips are added before Play, which picks one by name, so the name must be among the
        // model's own clips: Fly suits the parrot, Run the hamster.
        var player = model.Root.AddComponent<Hearth.Animation.AnimationPlayer>();
        player.AddClip(model.Clips.ToArray());
        player.Play(clip);
    }
}
