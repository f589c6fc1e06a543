using System.Collections;
using Hearth.Physics;
using Hearth.Routines;

namespace Hearth.Core;

/// <summary>
/// Behaviour attached to a scene object. Override the hooks you need; the engine calls them in the
/// order fixed by <see cref="FrameLoop"/>:
/// <list type="bullet">
/// <item><see cref="Awake"/>: once, when attached to an active object, or at the object's first activation.</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/>: whenever the component becomes live or stops being live
/// (enabled and its object active in the hierarchy).</item>
/// <item><see cref="Start"/>: once, at the start of the first frame after the component first became live,
/// after every creation hook of that frame and before its first <see cref="Update"/>.</item>
/// <item><see cref="Update"/>, <see cref="LateUpdate"/>: once per frame while live; <see cref="FixedUpdate"/> once per fixed step.</item>
/// <item><see cref="OnDestroy"/>: when the destruction is carried out at the end of the frame (only if it was created).</item>
/// </list>
/// Overrides of a base class that does work should call the base hook first.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    internal bool Awoken;
    internal bool Live;
    internal bool Started;
    internal bool StartQueued;
    internal readonly HookMask Hooks;

    /// <summary>Reads which hooks the concrete type overrides, so the frame loop calls only those.</summary>
    protected Component() => Hooks = HookMask.Of(GetType());

    // Attached or not is a plain reference test: a destroyed component still answers with its (destroyed) object.
    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => ReferenceEquals(sceneObject, null) ? throw new InvalidOperationException("The component is not attached yet; use it after AddComponent.") : sceneObject;

    /// <summary>The transform of the object this component is on.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>Enabled components receive frame hooks while their object is active. Setting it runs the enable or disable hook.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || sceneObject == null || !sceneObject.ActiveInHierarchy) return;
            if (value) Lifecycle.Activate(this); else Lifecycle.Deactivate(this, stopRoutines: false);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live && !IsDestroyed;

    /// <summary>The tag of the object this component is on.</summary>
    public string Tag => SceneObject.Tag;

    internal void Bind(SceneObject owner) { sceneObject = owner; Name = owner.Name; }

    /// <summary>The first component of type T on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    /// <summary>The first component of type T on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every component of type T on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first component of type T on this object or above it, or null.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a timed routine owned by this component. It runs synchronously up to its first wait.
    /// It stops when its object is deactivated or destroyed. On a component that is not live it is
    /// not started, a warning is logged and null is returned.
    /// </summary>
    public Routine? StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!Live || IsDestroyed)
        {
            Hearth.Diagnostics.Log.Warning($"Routine not started: '{Name}' ({GetType().Name}) is inactive.");
            return null;
        }
        return Engine.World.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine started by this component; null is ignored.</summary>
    public void StopRoutine(Routine? routine) { if (routine != null && routine.Owner == this) Engine.World.Routines.Stop(routine); }

    /// <summary>Stops every routine of this component. Tweens and delayed calls are not touched.</summary>
    public void StopAllRoutines() => Engine.World.Routines.StopAll(this);

    /// <summary>Creation: runs once, when attached to an active object or when the object is first activated, with its values set.</summary>
    protected virtual void Awake() { }
    /// <summary>The component became live (enabled on an active object).</summary>
    protected virtual void OnEnable() { }
    /// <summary>Once, before the component's first update, after every creation of that frame.</summary>
    protected virtual void Start() { }
    /// <summary>Every frame while live.</summary>
    protected virtual void Update() { }
    /// <summary>Every frame while live, after the updates, routines and tweens.</summary>
    protected virtual void LateUpdate() { }
    /// <summary>Every fixed step while live, before physics steps.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>The component stopped being live (disabled, its object deactivated, or being destroyed).</summary>
    protected virtual void OnDisable() { }
    /// <summary>The component or its object is being destroyed (at the end of the frame).</summary>
    protected virtual void OnDestroy() { }
    /// <summary>A body of this object started touching another one.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>A body of this object stopped touching another one.</summary>
    protected virtual void OnCollisionExit(Collision collision) { }
    /// <summary>A collider entered a trigger of this object, or this object's collider entered a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>The overlap that <see cref="OnTriggerEnter"/> reported ended.</summary>
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>The application moved to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window gained (true) or lost (false) the input focus.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }
    /// <summary>The application is about to quit.</summary>
    protected virtual void OnApplicationQuit() { }

    // The engine calls the hooks through these, so subclasses in any assembly override them as protected.
    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeUpdate() => Update();
    internal void InvokeLateUpdate() => LateUpdate();
    internal void InvokeFixedUpdate() => FixedUpdate();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();
    internal void InvokeOnCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void InvokeOnCollisionExit(Collision collision) => OnCollisionExit(collision);
    internal void InvokeOnTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void InvokeOnTriggerExit(Collider other) => OnTriggerExit(other);
    internal void InvokeOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void InvokeOnApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void InvokeOnApplicationQuit() => OnApplicationQuit();
}
