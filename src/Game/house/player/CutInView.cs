using Hearth.Cameras;
using Hearth.Core;

namespace Game.House.Player;

/// <summary>
/// While a cut-in camera (the grandmother's strike) is the one the brain shows, the picture is of the cat, not
/// from it: the first-person paws (which ride on the camera) go, the cat's body stands in its place, and the HUD's
/// play pieces hide; the popups' layer stays. All comes back as it was when the cut-in ends.
/// </summary>
public class CutInView : Component
{
    public CameraBrain? brain;
    public List<VirtualCamera> cutInCameras = new();
    /// <summary>What rides on the camera in the first person: the paws and the hand slots with what they hold.</summary>
    public List<SceneObject> firstPerson = new();
    public SceneObject? body;
    /// <summary>The HUD's root: its children hide during a cut-in, except those in <see cref="keepShown"/>.</summary>
    public Transform? hudRoot;
    public List<SceneObject> keepShown = new();

    private readonly List<SceneObject> hidden = new();
    private readonly List<SceneObject> firstPersonHidden = new();
    private bool inCutIn, bodyWasOn;

    /// <summary>True while a cut-in is on screen.</summary>
    public bool InCutIn => inCutIn;

    protected override void LateUpdate()
    {
        bool now = brain.IsAlive() && brain.ActiveCamera is var cam && cam.IsAlive() && cutInCameras.Contains(cam);
        if (now == inCutIn) return;
        inCutIn = now;
        if (now) Enter(); else Leave();
    }

    private void Enter()
    {
        bodyWasOn = body.IsAlive() && body.ActiveSelf;
        if (body.IsAlive()) body.SetActive(true);
        Hide(firstPerson, firstPersonHidden);
        if (hudRoot != null) Hide(hudRoot.Children.Select(c => c.SceneObject).Where(so => !keepShown.Contains(so)), hidden);
    }

    private void Leave()
    {
        if (body.IsAlive()) body.SetActive(bodyWasOn);
        Restore(firstPersonHidden);
        Restore(hidden);
    }

    // Only what was showing is hidden, and only that is shown again.
    private static void Hide(IEnumerable<SceneObject> objects, List<SceneObject> into)
    {
        into.Clear();
        foreach (var so in objects.ToList())
        {
            if (!so.IsAlive() || !so.ActiveSelf) continue;
            so.SetActive(false);
            into.Add(so);
        }
    }

    private static void Restore(List<SceneObject> objects)
    {
        foreach (var so in objects) if (so.IsAlive()) so.SetActive(true);
        objects.Clear();
    }
}
