using Hearth.Core;
using Hearth.Rendering;
using Hearth.Scenes;

namespace Desktop;

/// <summary>
/// Visits several scenes in one launch: each runs for the given number of frames, counted from its first frame as
/// a fresh launch counts them, leaves its last frame as "NAME.png" in a folder, and the next one loads. The
/// application quits after the last. Saves the window tests a launch per scene.
/// </summary>
internal sealed class SceneTour : Component
{
    private IReadOnlyList<string> scenes = Array.Empty<string>();
    private int frames;
    private string folder = "";
    private int index;
    private int framesRun;

    /// <summary>Loads the first scene and follows it with the others; call where the first scene would load.</summary>
    public static void Begin(IReadOnlyList<string> scenes, int frames, string folder)
    {
        var so = new SceneObject("SceneTour");
        EngineObject.DontDestroyOnLoad(so);
        so.AddComponent<SceneTour>(t => { t.scenes = scenes; t.frames = frames; t.folder = folder; });
        SceneManager.LoadScene(scenes[0]);
    }

    /// <summary>Where the shot of a scene is saved.</summary>
    public static string ShotPath(string folder, string scene) => Path.Combine(folder, scene + ".png");

    protected override void Update()
    {
        if (index >= scenes.Count) return;
        if (++framesRun < frames) return;
        ScreenCapture.Request(ShotPath(folder, scenes[index])); // saved when this frame is drawn
        framesRun = 0;
        if (++index < scenes.Count) SceneManager.LoadScene(scenes[index]); // from the start of the next frame
        else Hearth.Core.Application.Quit();
    }
}
