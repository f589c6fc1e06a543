using System.Collections;
using Game.House.Tasks;
using Hearth.Core;
using Hearth.Routines;
using Hearth.Scenes;

namespace Game.App.Scenes;

/// <summary>
/// The end of a day: plays for <see cref="playSeconds"/> and then, or at the skip, darkens the screen and loads
/// the duel when the saved main-task index is 20 or 28, the house otherwise. Only the first of the two starts a load.
/// </summary>
public class CutSceneManager : Component
{
    /// <summary>Seconds of scaled time the dark overlay shows before the next scene starts loading.</summary>
    public const float DarkSeconds = 0.25f;

    public SceneObject? p_dark;
    /// <summary>Seconds of scaled time the cut-scene runs before it ends by itself; 0 waits for the skip.</summary>
    public float playSeconds = 7f;

    /// <summary>The scene the exit chose, or "" before it.</summary>
    public string NextScene { get; private set; } = "";

    /// <summary>The load the exit started, or null before it.</summary>
    public SceneLoadOperation? Load { get; private set; }

    private bool leaving;

    protected override void Start()
    {
        if (playSeconds > 0f) StartRoutine(EndByItself());
    }

    public void ButtonSkipCutScene()
    {
        // A second press, or the scene's own end in the same moment, must not start a second load.
        if (leaving) return;
        leaving = true;
        NextScene = KeysScene.ForMainTask(TaskManager.MainTaskIndex);
        StartRoutine(Leave(NextScene));
    }

    private IEnumerator EndByItself()
    {
        yield return new WaitForSeconds(playSeconds);
        ButtonSkipCutScene();
    }

    private IEnumerator Leave(string sceneName)
    {
        if (p_dark.IsAlive()) p_dark.SetActive(true);
        yield return new WaitForSeconds(DarkSeconds);
        Load = SceneFlow.StartLoad(sceneName, holdActivation: false);
    }
}
