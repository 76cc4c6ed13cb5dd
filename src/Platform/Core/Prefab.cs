using System.Numerics;

namespace Vorna.Platform;

/// <summary>
/// A recipe for an object hierarchy that can be instantiated many times (the builder adds children and components).
/// </summary>
/// <remarks>
/// The builder runs while the new root is held inactive, so no component wakes during building; the root is then
/// placed and activated, and every wake and enable of the new hierarchy runs before instantiation returns.
/// </remarks>
public sealed class Prefab(string name, Action<GameObject> build)
{
    /// <summary>The name the instances get.</summary>
    public string Name { get; } = name;

    internal Action<GameObject> Build { get; } = build ?? throw new ArgumentNullException(nameof(build));

    /// <summary>Whether instances start active (an inactive prefab instance wakes at its first activation).</summary>
    public bool StartsActive { get; init; } = true;

    /// <summary>Creates an instance in the current engine.</summary>
    public GameObject Instantiate(Transform? parent = null) => Engine.Current.Instantiate(this, parent);

    /// <summary>Creates an instance at a world position and rotation in the current engine.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Current.Instantiate(this, position, rotation, parent);
}
