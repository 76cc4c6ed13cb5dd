using System.Numerics;

namespace Vorna.Platform.UI;

/// <summary>
/// A recipe for an interface hierarchy whose root has a <see cref="RectTransform"/> (engine prefabs make plain
/// roots), instantiated like a prefab: built while held inactive, then placed under the parent with its rectangle
/// settings kept, then activated, so every wake and enable runs before <see cref="Instantiate"/> returns.
/// </summary>
/// <remarks>The builder must create children under the root (for example with <see cref="UiObject.Create"/>) before
/// adding their components, so nothing wakes early.</remarks>
public sealed class UiPrefab(string name, Action<GameObject> build)
{
    private readonly Action<GameObject> _build = build ?? throw new ArgumentNullException(nameof(build));

    /// <summary>The name the instances get.</summary>
    public string Name { get; } = name;

    /// <summary>Creates an instance under a parent (or as a root of the active scene) in the current engine.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        var go = UiObject.Create(Name);
        go.SetActive(false);
        _build(go);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        go.SetActive(true);
        return go;
    }

    /// <summary>Creates an instance under a parent at an anchored position.</summary>
    public GameObject Instantiate(Transform parent, Vector2 anchoredPosition)
    {
        var go = Instantiate(parent);
        go.Rect().AnchoredPosition = anchoredPosition;
        return go;
    }
}
