using System.Globalization;
using Hearth.Core;
using Hearth.Diagnostics;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Time;

namespace Game.Widgets;

/// <summary>A debugging aid: saves a screenshot into <see cref="path"/> whenever <see cref="Key"/> goes down.</summary>
public class Capture : Component
{
    /// <summary>The folder screenshots go into.</summary>
    public string path = "";
    public Key Key = Key.Space;

    protected override void Start() => DontDestroyOnLoad(SceneObject);

    protected override void Update()
    {
        if (InputState.GetKeyDown(Key)) AA();
    }

    /// <summary>Saves a screenshot now, named after the game time in seconds.</summary>
    public void AA()
    {
        if (string.IsNullOrEmpty(path))
        {
            Log.Warning($"Capture on '{SceneObject.Name}' has no screenshot folder; nothing saved.");
            return;
        }
        // Only the game time makes the file name, so a screenshot can never land outside the folder.
        string file = GameTime.Time.ToString(CultureInfo.InvariantCulture) + ".png";
        ScreenCapture.Request(Path.Combine(path, file));
    }
}
