using System.Collections;
using System.Numerics;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.Input;
using Hearth.Rendering;
using Hearth.Routines;
using Hearth.Testing;
using Hearth.UI;

namespace Desktop.Tests;

/// <summary>
/// A script that plays in the window through the scripted input, as a player does: clicks held for a tenth of a
/// second on buttons, screen points and things in the world, and screenshots.
/// </summary>
internal abstract class PlayerScript : Component
{
    public ScriptedInput input = null!;

    protected override void Start() => StartRoutine(Run());

    protected abstract IEnumerator Run();

    protected static bool Shown(string name) => UIQuery.Find<Button>(name) is var b && b.IsAlive() && b.SceneObject.ActiveInHierarchy;

    // The shot is written at the end of the frame; two frames let it land before anything changes.
    protected static IEnumerator Capture(string path)
    {
        ScreenCapture.Request(path);
        yield return null;
        yield return null;
    }

    // A press of the left button held for a tenth of a second, as a player's click.
    protected IEnumerator Click(Vector2 at)
    {
        input.MousePosition = at;
        yield return null;
        input.SetButton(0, true);
        yield return new WaitForSeconds(0.1f);
        input.SetButton(0, false);
        yield return null;
    }

    protected IEnumerator ClickButton(string name) =>
        Click(UIQuery.Find<Button>(name).Required().GetComponent<UIRect>().Required().PivotScreenPosition);

    protected IEnumerator ClickWorld(Vector3 world)
    {
        var s = Camera.Main.Required().WorldToScreenPoint(world);
        return Click(new Vector2(s.X, s.Y));
    }
}
