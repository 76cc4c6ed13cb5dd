namespace Vorna.Platform;

/// <summary>
/// A part attached to a game object: its transform, a renderer, a collider, a behaviour.
/// </summary>
/// <remarks>A component belongs to exactly one game object for its whole life; its name and tag are the object's.</remarks>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _gameObject?.Name ?? "";
        set { if (_gameObject is not null) _gameObject.Name = value; }
    }

    /// <summary>The object's tag.</summary>
    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>True when the object's tag is the given one.</summary>
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>The first component of a type on the same object, or null.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Every component of a type on the same object.</summary>
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    /// <summary>The first component of a type on this object or below it (active objects unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of a type on this object and below it.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of a type on this object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Calls a method by name on every component of this object that has it.</summary>
    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    internal override Engine? OwningEngine => _gameObject?.Engine;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>Called when the component is attached, before any callback; components set up internal state here.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>Called by the engine when the component is destroyed (engine-side clean-up, not the game's hook).</summary>
    internal virtual void OnComponentDestroyed()
    {
    }

    /// <summary>Called when the object's active state in the hierarchy changes (colliders, renderers).</summary>
    internal virtual void OnHierarchyActiveChanged(bool active)
    {
    }
}
