using System.Numerics;
using Vorna.Platform.Scenes;

namespace Vorna.Platform;

/// <summary>
/// An object of a scene: a name, tag, layer, an own active flag, a transform and components.
/// </summary>
/// <remarks>
/// A new object belongs to the engine that is current on the calling thread (<see cref="Engine.Current"/>) and to
/// the scene being built, or else the active scene, as a root. <see cref="ActiveInHierarchy"/> is true when the
/// object and all its ancestors are active and its scene has been activated. Adding a component to an object that is
/// active in a live scene runs the component's wake and enable before returning; otherwise they wait for the
/// object's first activation. Look-ups by name, tag and type see only objects active in the hierarchy.
/// </remarks>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    /// <summary>Creates an active, empty object with a plain transform.</summary>
    public GameObject(string name = "GameObject") : this(name, static _ => new Transform())
    {
    }

    /// <summary>Creates an object whose transform is made by the factory (a rect transform for interface objects).</summary>
    public GameObject(string name, Func<GameObject, Transform> makeTransform) : this(Engine.Current, name, makeTransform)
    {
    }

    internal GameObject(Engine engine, string name, Func<GameObject, Transform> makeTransform)
    {
        ArgumentNullException.ThrowIfNull(makeTransform);
        Engine = engine;
        Name = name;
        Transform = makeTransform(this);
        Transform.Attach(this);
        _components.Add(Transform);
        Transform.OnAttached();
        Scene = engine.SceneForNewObjects;
        Scene.AddRoot(this);
        ActiveInHierarchy = Scene.IsLive;
    }

    /// <summary>The engine the object belongs to.</summary>
    public Engine Engine { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; private set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's tag ("Untagged" by default).</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    /// <summary>The object's layer number.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active and its scene is live.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once <see cref="EngineObject.Destroy"/> has been called on this object or an ancestor.</summary>
    public bool DestroyScheduled { get; internal set; }

    /// <summary>The attached components, the transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal override Engine? OwningEngine => Engine;

    /// <summary>Activates or deactivates the object (and with it its descendants).</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        Engine.Lifecycle.RefreshActive(this);
    }

    /// <summary>Adds a new component; wake and enable run before this returns when the object is live.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component instance made by the caller.</summary>
    public Component AddComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component is Transform) throw new InvalidOperationException($"'{Name}' already has a transform.");
        if (component.IsDestroyed) throw new InvalidOperationException($"Cannot add a destroyed {component.GetType().Name} to '{Name}'.");
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        if (component is Behaviour b) Engine.Lifecycle.Register(b);
        if (ActiveInHierarchy)
        {
            component.OnHierarchyActiveChanged(true);
            if (component is Behaviour behaviour) Engine.Lifecycle.WakeAdded(behaviour);
        }
        return component;
    }

    /// <summary>The first component of a type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of a type, or null (non-generic form).</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>True and the component when the object has one of that type.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of a type.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return [.. list];
    }

    /// <summary>The first component of a type here or below (depth first), active objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !(Scene is { IsLive: false } && ActiveSelf)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var go = child.GameObject;
            if (!includeInactive && !go.ActiveSelf) continue;
            var found = go.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of a type here and below, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return [.. list];

        static void Collect(GameObject go, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !go.ActiveSelf) return;
            foreach (var c in go._components)
                if (c is T t && !c.IsDestroyed) list.Add(t);
            foreach (var child in go.Transform.ChildList) Collect(child.GameObject, list, includeInactive);
        }
    }

    /// <summary>The first component of a type here or in an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>True when the object's tag is the given one.</summary>
    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Calls a method by name on every behaviour of this object that has it; a routine method starts as a routine.</summary>
    public void SendMessage(string methodName, object? argument = null) => Engine.Messages.Send(this, methodName, argument);

    /// <summary>Active object by name or path in any loaded scene of the current engine.</summary>
    public static GameObject? Find(string name) => Engine.Current.Find(name);

    /// <summary>First active object with the tag in the current engine.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.FindWithTag(tag);

    /// <summary>Every active object with the tag in the current engine.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Engine.Current.FindGameObjectsWithTag(tag);

    /// <summary>Creates an object from a prefab in the current engine.</summary>
    public static GameObject Instantiate(Prefab prefab, Transform? parent = null) => Engine.Current.Instantiate(prefab, parent);

    /// <summary>Creates an object from a prefab at a world position and rotation in the current engine.</summary>
    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Current.Instantiate(prefab, position, rotation, parent);

    internal List<Component> ComponentList => _components;

    internal void SetActiveSilently(bool value)
    {
        _activeSelf = value;
        if (!value) ActiveInHierarchy = false;
    }

    internal void MoveToScene(Scene scene)
    {
        if (ReferenceEquals(scene, Scene)) return;
        Scene = scene;
        foreach (var child in Transform.ChildList) child.GameObject.MoveToScene(scene);
    }

    internal void OnParentChanged() => Engine.Lifecycle.RefreshActive(this);

    internal void RemoveComponent(Component c) => _components.Remove(c);
}
