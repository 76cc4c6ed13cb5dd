using System.Collections;

namespace Vorna.Platform;

/// <summary>
/// A scripted component: the game's code lives in subclasses of this type.
/// </summary>
/// <remarks>
/// Order of calls:
/// <list type="number">
/// <item><see cref="Awake"/> once, at the object's first activation (not at load for an object that starts
/// inactive). Adding the component to an active object, or instantiating, runs it before returning.</item>
/// <item><see cref="OnEnable"/> at every activation while <see cref="Enabled"/>.</item>
/// <item><see cref="Start"/> once, before the first update, after every wake and enable of the scene being loaded
/// (or, for a behaviour that woke during a frame, before the next frame's fixed steps and updates; one that wakes
/// inside a start call starts in the same pass).</item>
/// <item><see cref="FixedUpdate"/> at each fixed step, <see cref="Update"/> every frame, <see cref="LateUpdate"/>
/// after animation, each only while active and enabled and after start.</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated (also through a parent) or destroyed.</item>
/// <item><see cref="OnDestroy"/> at destroy (end of frame), only if the behaviour ever woke.</item>
/// </list>
/// Types are ordered by <see cref="ExecutionOrderAttribute"/>, then by the order they became live.
/// Routines and delayed calls are owned by the behaviour: routines end when its object is deactivated or destroyed
/// (not when only the behaviour is disabled); delayed and repeating calls keep running while inactive and end at destroy.
/// An exception thrown by a callback is caught by the frame loop and logged with the object's name.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled;
    internal bool InRegistry;
    internal bool StartPending;
    internal long Sequence;
    internal BehaviourHooks Hooks = null!;

    /// <summary>Whether the behaviour wants callbacks; separate from the object's active flag.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            var go = GameObject;
            if (!Awoken || !go.ActiveInHierarchy || IsDestroyed) return;
            if (value) go.Engine.Lifecycle.Enable(this);
            else go.Engine.Lifecycle.Disable(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy && Awoken;

    /// <summary>The engine running this behaviour.</summary>
    protected Engine Engine => GameObject.Engine;

    /// <summary>The engine's clock values for this frame.</summary>
    protected Time Time => GameObject.Engine.Time;

    /// <summary>Touches, pointer and keys of the frame.</summary>
    protected Input.InputModule Input => GameObject.Engine.Input;

    /// <summary>Called once when the object first becomes active.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the behaviour becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the first update.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called once a frame.</summary>
    protected internal virtual void Update() { }

    /// <summary>Called at every fixed step (0.02 s of game time).</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Called once a frame after animation.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>Called when the behaviour stops being active and enabled.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called when the behaviour is destroyed, if it ever woke.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Called when the pointer is pressed over this object's collider.</summary>
    protected internal virtual void OnMouseDown() { }

    /// <summary>Called every frame while the pointer that pressed this object is held.</summary>
    protected internal virtual void OnMouseDrag() { }

    /// <summary>Called when the pointer that pressed this object is released, wherever it is.</summary>
    protected internal virtual void OnMouseUp() { }

    /// <summary>Called when the pointer that pressed this object is released over it.</summary>
    protected internal virtual void OnMouseUpAsButton() { }

    /// <summary>Called when the game quits, before the disables.</summary>
    protected internal virtual void OnApplicationQuit() { }

    // ---- routines -------------------------------------------------------------------------------------------

    /// <summary>Starts a routine; its first step runs now. Named after its iterator method.</summary>
    public Routine? StartCoroutine(IEnumerator routine) => GameObject.Engine.Routines.Start(this, routine, null);

    /// <summary>Starts a routine by the name of a method of this behaviour that returns an iterator.</summary>
    public Routine? StartCoroutine(string methodName, object? argument = null) =>
        GameObject.Engine.Routines.StartByName(this, methodName, argument);

    /// <summary>Stops every routine of this behaviour with that name; nothing when none runs.</summary>
    public void StopCoroutine(string methodName) => GameObject.Engine.Routines.StopByName(this, methodName);

    /// <summary>Stops one routine.</summary>
    public void StopCoroutine(Routine? routine) => GameObject.Engine.Routines.Stop(routine);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => GameObject.Engine.Routines.StopAll(this);

    // ---- delayed calls --------------------------------------------------------------------------------------

    /// <summary>Calls a method of this behaviour by name after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => GameObject.Engine.Invokes.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls a method by name after a delay and then every period (scaled seconds); catches up within a frame.</summary>
    public void InvokeRepeating(string methodName, float delay, float period) =>
        GameObject.Engine.Invokes.Schedule(this, methodName, delay, period);

    /// <summary>Cancels every pending call of that name on this behaviour.</summary>
    public void CancelInvoke(string methodName) => GameObject.Engine.Invokes.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelInvoke() => GameObject.Engine.Invokes.Cancel(this, null);

    /// <summary>True when a call of that name is pending.</summary>
    public bool IsInvoking(string methodName) => GameObject.Engine.Invokes.IsPending(this, methodName);

    /// <summary>True when any call is pending on this behaviour.</summary>
    public bool IsInvoking() => GameObject.Engine.Invokes.IsPending(this, null);

    // ---- look-ups and creation ------------------------------------------------------------------------------

    /// <summary>Active object by name (or path) in any loaded scene, kept objects included; null when none.</summary>
    protected GameObject? Find(string name) => GameObject.Engine.Find(name);

    /// <summary>Creates an object from a prefab; its wakes and enables run before this returns.</summary>
    protected GameObject Instantiate(Prefab prefab, Transform? parent = null) => GameObject.Engine.Instantiate(prefab, parent);

    /// <summary>Creates an object from a prefab at a world position and rotation.</summary>
    protected GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        GameObject.Engine.Instantiate(prefab, position, rotation, parent);

    /// <summary>First active component of a type in the loaded scenes.</summary>
    protected T? FindObjectOfType<T>() where T : class => GameObject.Engine.FindObjectOfType<T>();
}
