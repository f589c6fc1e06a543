using System.Collections;
using System.Numerics;
using Game.House.Hud;
using Game.House.Props;
using Game.Services;
using Hearth.Cameras;
using Hearth.Core;
using Hearth.UI;
using Hearth.Diagnostics;
using Hearth.Physics;
using Hearth.Routines;
using Hearth.Tweening;

namespace Game.House.Interaction;

/// <summary>
/// The paws: selects what the crosshair offers by tag, grabs the selection into a hand slot, throws what is held
/// towards the aim point and scratches the selected object. Its routines run on the control hub.
/// </summary>
public class ObjectInteractionHandler : InteractionBase
{
    public const string PlayerLayerName = "Player";
    /// <summary>Lift added to the throw direction, so things fly in an arc rather than straight at the aim point.</summary>
    public const float ThrowLift = 0.25f;
    public const float HoldingSeconds = 0.5f;
    public const float ThrowWindowTail = 1f;
    public const float BreakArmDelay = 0.1f;
    /// <summary>How far a thrown thing is kept off a wall that stood between the eye and the paws.</summary>
    public const float WallClearance = 0.15f;
    public const long ScratchVibrateMs = 100;

    /// <summary>
    /// The wait objects are shared between runs, so a throw does not allocate new ones.
    /// </summary>
    private static readonly WaitForSeconds holdingWait = new(HoldingSeconds);
    private static readonly WaitForSeconds throwTailWait = new(ThrowWindowTail);
    private static readonly WaitForSeconds armWait = new(BreakArmDelay);

    public SceneObject? graspableObject, hamster, parrot, ball, cockroach, objRemoteTV;
    /// <summary>
    /// Layer of each object, children included, from the first time it was grabbed. Entries are
    /// kept after a throw.
    /// </summary>
    public readonly Dictionary<SceneObject, int> originalLayers = new();

    private readonly ControllerManager? controllerManager;
    /// <summary>
    /// Component of the ball last grabbed. Clearing the selection leaves it set, so the throw tests
    /// the ball slot as well.
    /// </summary>
    private Ball? _ball;
    private readonly Action clearSelection;

    public ObjectInteractionHandler(UiManager? uiManager, ControllerManager? controllerManager) : base(uiManager)
    {
        this.controllerManager = controllerManager;
        // Made once, so the six tests of each check do not create a delegate every time.
        clearSelection = ClearSelectedObjects;
    }

    public SceneObject? RemoteTV => objRemoteTV;

    public void CheckInteractiveObjects(RaycastHit hitInfo, Action<SceneObject> onHandleObject)
    {
        // The tests run in this order, and a filled slot whose tag does not match clears all the
        // slots. Moving from a hamster to a ball clears first and selects the ball in the same
        // call; moving from a ball to a hamster selects the hamster, then the ball test clears it,
        // and the next call selects it again.
        CheckObject(hitInfo, ref graspableObject, Keys.Tag_GraspableObject, onHandleObject, clearSelection);
        CheckObject(hitInfo, ref hamster, Keys.Tag_Hamster, onHandleObject, clearSelection);
        CheckObject(hitInfo, ref parrot, Keys.Tag_Parrot, onHandleObject, clearSelection);
        CheckObject(hitInfo, ref ball, Keys.Tag_Ball, onHandleObject, clearSelection);
        CheckObject(hitInfo, ref cockroach, Keys.Tag_Cockroach, onHandleObject, clearSelection);
        CheckObject(hitInfo, ref objRemoteTV, Keys.Tag_RemoteTV, onHandleObject, clearSelection);
    }

    // Said once per object: the crosshair rests on it frame after frame.
    private readonly HashSet<SceneObject> warnedUngraspable = new();

    /// <summary>Selects <paramref name="obj"/> into the slot of its tag and offers "ButtonHold" when it can be grabbed.</summary>
    public void HandleObject(SceneObject obj)
    {
        if (IsObjectAlreadyHandled(obj)) return;
        bool graspable = obj.GetComponent<GraspableObject>() != null;
        if (obj.CompareTag(Keys.Tag_GraspableObject))
        {
            graspableObject = obj;
            if (graspable) ShowButton(Keys.ButtonHold, true);
            else if (!ScratchOnly(obj) && warnedUngraspable.Add(obj)) Log.Warning($"'{obj.Name}' is tagged {Keys.Tag_GraspableObject} but has no GraspableObject; the paws cannot grab it.");
            return;
        }
        if (obj.CompareTag(Keys.Tag_Hamster)) hamster = obj;
        else if (obj.CompareTag(Keys.Tag_Parrot)) parrot = obj;
        else if (obj.CompareTag(Keys.Tag_Ball)) ball = obj;
        else if (obj.CompareTag(Keys.Tag_Cockroach)) cockroach = obj;
        else if (obj.CompareTag(Keys.Tag_RemoteTV)) { objRemoteTV = obj; ShowButton(Keys.ButtonHold, true); return; }
        else return;
        // Without the marker the grab never ends in "ButtonThrow", and the paws would stay busy for good.
        if (graspable) ShowButton(Keys.ButtonHold, true);
        else Log.Warning($"'{obj.Name}' ({obj.Tag}) has no GraspableObject; no hold button for it.");
    }

    // The TV, the PC and the floor lamp carry the tag only so a scratch can select them; they are not pick-ups.
    private static bool ScratchOnly(SceneObject obj) =>
        obj.GetComponent<BreakScreen>() != null || obj.GetComponent<FallObject>() != null || obj.GetComponent<BreakObject>() != null;

    public bool IsObjectAlreadyHandled(SceneObject obj) =>
        obj == graspableObject || obj == hamster || obj == parrot || obj == ball || obj == cockroach || obj == objRemoteTV;

    public void ClearSelectedObjects()
    {
        // Clears every slot together, as they share the one hold button.
        graspableObject = hamster = parrot = ball = cockroach = objRemoteTV = null;
        ShowButton(Keys.ButtonHold, false);
    }

    public void PickUpObject(float grabTime, Transform?[] handPosition, Camera? cameraPlay, int ignoreLayers)
    {
        if (graspableObject.IsAlive()) PickUp(graspableObject, grabTime, handPosition);
        if (hamster.IsAlive())
        {
            if (controllerManager.IsAlive() && controllerManager.hamsterController.IsAlive()) controllerManager.hamsterController.StopAgent();
            PickUp(hamster!, grabTime, handPosition);
        }
        if (cockroach.IsAlive())
        {
            if (controllerManager.IsAlive() && controllerManager.cockroachController.IsAlive()) controllerManager.cockroachController.StopAgent();
            PickUp(cockroach!, grabTime, handPosition);
        }
        if (parrot.IsAlive())
        {
            if (controllerManager.IsAlive() && controllerManager.parrotController.IsAlive()) controllerManager.parrotController.Arrested();
            PickUp(parrot!, grabTime, handPosition);
        }
        if (ball.IsAlive())
        {
            PickUp(ball!, grabTime, handPosition);
            _ball = ball!.GetComponent<Ball>();
            if (_ball != null && cameraPlay.IsAlive()) _ball.HoldBall(SetValue.PosCome(cameraPlay, ignoreLayers));
        }
        ChangeLayerObjectToPlayer();
    }

    private void PickUp(SceneObject obj, float grabTime, Transform?[] handPosition) =>
        StartOnHub(MoveObjectToHandPosition(obj, grabTime, handPosition));

    public void ChangeLayerObjectToPlayer()
    {
        int player = PhysicsLayers.Register(PlayerLayerName);
        foreach (var obj in (ReadOnlySpan<SceneObject?>)[graspableObject, cockroach, hamster, parrot, ball])
            if (obj.IsAlive()) ChangeLayerToPlayer(obj.Transform, player);
    }

    // The whole tree moves, so a child collider of a held thing cannot block the aim either.
    private void ChangeLayerToPlayer(Transform t, int player)
    {
        // TryAdd keeps the first layer recorded. If a thing from layer 8 is moved again while
        // already on the Player layer, the record still says 8; overwriting it would leave the
        // thing on the Player layer after the throw.
        originalLayers.TryAdd(t.SceneObject, t.SceneObject.Layer);
        t.SceneObject.Layer = player;
        foreach (var child in t.Children) ChangeLayerToPlayer(child, player);
    }

    private void RestoreOriginalLayer(Transform t)
    {
        // Walks the tree as it is at the throw; an object with no record keeps its present layer.
        if (originalLayers.TryGetValue(t.SceneObject, out int layer)) t.SceneObject.Layer = layer;
        foreach (var child in t.Children) RestoreOriginalLayer(child);
    }

    /// <summary>The grab of one thing: kinematic, parented to its hand slot, eased onto it over <paramref name="grabTime"/> game seconds.</summary>
    public IEnumerator MoveObjectToHandPosition(SceneObject obj, float grabTime, Transform?[] handPosition)
    {
        var marker = obj.GetComponent<GraspableObject>();
        if (marker == null) yield break;
        // The marker's type is the index into the hand slots. An index out of range or a missing
        // slot ends the grab before anything on the object has changed, and "ButtonThrow" is not
        // shown.
        int index = (int)marker.type;
        var slot = index >= 0 && index < handPosition.Length ? handPosition[index] : null;
        if (slot == null || slot.SceneObject.IsDestroyed) yield break;
        var body = obj.GetComponent<Rigidbody>();
        // Kinematic, so gravity and collisions do not pull it off the slot while it is carried.
        if (body != null) body.IsKinematic = true;
        var indicator = obj.GetComponent<OffScreenIndicator>();
        if (indicator != null) indicator.Enabled = false;
        var t = obj.Transform;
        // Keeping the world pose avoids a jump: the tween starts from where the thing lay.
        t.SetParent(slot, keepWorld: true);
        float progress = 0f;
        // Each step starts from the present pose, so it closes in faster than the curve and lands on the slot at 1.
        Tween.To(() => progress, v =>
        {
            progress = v;
            // The slot can be destroyed during the grab; the tween then runs on without moving
            // anything.
            if (slot.SceneObject.IsDestroyed) return;
            float k = Math.Clamp(v, 0f, 1f);
            // With a still slot, steps at 0.25, 0.5 and 1 leave 0.75, 0.375 and 0 of the distance,
            // where the plain curve would leave 0.75, 0.5 and 0.
            t.Position = Vector3.Lerp(t.Position, slot.Position, k);
            t.Rotation = Quaternion.Lerp(t.Rotation, slot.Rotation, k);
        }, 1f, grabTime).SetEase(Ease.InOutQuad).SetTarget(obj);
        // Waits as long as the tween runs, so the throw is offered only once the thing should be
        // in the paw.
        yield return new WaitForSeconds(grabTime);
        CheckBool.isGraspableObj = true;
        ShowButton(Keys.ButtonThrow, true);
    }

    public void ThrowAllObjects(Camera? cameraPlay, float throwForce, int ignoreLayers)
    {
        if (!CheckBool.isHolding) return;
        StartOnHub(HandleThrowSequence());
        Throw(graspableObject, cameraPlay, throwForce, ignoreLayers);
        Throw(hamster, cameraPlay, throwForce, ignoreLayers);
        Throw(parrot, cameraPlay, throwForce, ignoreLayers);
        Throw(cockroach, cameraPlay, throwForce, ignoreLayers);
        if (ball.IsAlive() && _ball != null && cameraPlay.IsAlive()) _ball.ThrowBall(SetValue.PosCome(cameraPlay, ignoreLayers));
        foreach (var obj in (ReadOnlySpan<SceneObject?>)[graspableObject, hamster, cockroach, parrot, ball])
            if (obj.IsAlive()) RestoreOriginalLayer(obj.Transform);
        ResetActivityObject();
    }

    /// <summary>The throw window: isThrow for 1.5 s, the paws free again from 0.5 s. Later throws do not cancel it.</summary>
    public IEnumerator HandleThrowSequence()
    {
        CheckBool.isThrow = true;
        yield return holdingWait;
        CheckBool.isHolding = false;
        yield return throwTailWait;
        CheckBool.isThrow = false;
    }

    private void Throw(SceneObject? obj, Camera? cameraPlay, float throwForce, int ignoreLayers)
    {
        if (!obj.IsAlive()) return;
        var t = obj!.Transform;
        t.SetParent(null, keepWorld: true);
        if (cameraPlay.IsAlive()) KeepOnTheEyesSide(t, cameraPlay!.Transform.Position, ignoreLayers);
        var body = obj.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = false;
            var aim = cameraPlay.IsAlive() ? SetValue.PosCome(cameraPlay, ignoreLayers) : Vector3.Zero;
            var d = SafeDirection(aim - t.Position);
            body.AddForce(new Vector3(d.X, d.Y + ThrowLift, d.Z) * throwForce, ForceMode.Impulse);
        }
        var breakable = obj.GetComponent<BreakObject>();
        if (breakable != null) StartOnHub(HandleBreakableObjectThrow(breakable));
        var fall = obj.GetComponent<FallObject>();
        if (fall != null) fall.CheckObject();
    }

    /// <summary>A thrown breakable is armed 0.1 s later, so leaving the paws near the floor does not break it.</summary>
    public IEnumerator HandleBreakableObjectThrow(BreakObject breakable)
    {
        breakable.isThrow = false;
        yield return armWait;
        if (breakable.IsAlive()) breakable.isThrow = true;
    }

    /// <summary>Scratches the selected object: a buzz, a push away from the camera and up, then its own reaction.</summary>
    public void ScratchHeldObject(Camera? cameraPlay, float scratchForce)
    {
        if (!graspableObject.IsAlive()) return;
        var obj = graspableObject!;
        Haptics.Vibrate(ScratchVibrateMs);
        var body = obj.GetComponent<Rigidbody>();
        if (body != null && cameraPlay.IsAlive())
        {
            body.IsKinematic = false;
            var d = SafeDirection(obj.Transform.Position - cameraPlay!.Transform.Position);
            body.AddForce((d + Vector3.UnitY) * scratchForce, ForceMode.Impulse);
        }
        var breakable = obj.GetComponent<BreakObject>();
        if (breakable != null) breakable.Break();
        var fall = obj.GetComponent<FallObject>();
        if (fall != null) fall.ScratchFall();
        var screen = obj.GetComponent<BreakScreen>();
        if (screen != null) screen.Break();
    }

    public void ResetActivityObject()
    {
        if (!controllerManager.IsAlive()) return;
        var hub = controllerManager!;
        if (parrot.IsAlive() && hub.parrotController.IsAlive()) StartOnHub(hub.parrotController.ResetActivity());
        if (hamster.IsAlive() && hub.hamsterController.IsAlive()) StartOnHub(hub.hamsterController.ResetActivity());
        if (cockroach.IsAlive() && hub.cockroachController.IsAlive()) StartOnHub(hub.cockroachController.ResetActivity());
    }

    // Held low at the side, a thing can reach through a wall the cat's nose is in (a corner); let go there, it would
    // start outside the house. It leaves the paws on the eye's side of the wall instead.
    private static void KeepOnTheEyesSide(Transform t, Vector3 eye, int ignoreLayers)
    {
        var toThing = t.Position - eye;
        float reach = toThing.Length();
        if (reach < 0.00001f) return;
        var d = toThing / reach;
        if (Physics.Raycast(eye, d, out var hit, reach, ~ignoreLayers))
            t.Position = eye + d * MathF.Max(0f, hit.Distance - WallClearance);
    }

    /// <summary>
    /// Normalising a zero vector gives NaN, which would spread into the force, so a tiny vector
    /// becomes zero.
    /// </summary>
    private static Vector3 SafeDirection(Vector3 v) => v.Length() > 0.00001f ? Vector3.Normalize(v) : Vector3.Zero;

    private void StartOnHub(IEnumerator routine)
    {
        if (controllerManager.IsAlive()) controllerManager.StartRoutine(routine);
        else Log.Warning("No control hub to run the paws' routines; add a ControllerManager to the HUD.");
    }
}
