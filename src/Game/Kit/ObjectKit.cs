using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Kit;

/// <summary>The one helper that makes an empty child object at a local position, for every builder.</summary>
internal static class ObjectKit
{
    /// <summary>An empty object under <paramref name="parent"/> at a local position, turned by local Euler angles (degrees) when given.</summary>
    public static GameObject Child(string name, Transform parent, Vector3 localPosition = default, Vector3? localEuler = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        if (localEuler is { } e) go.Transform.LocalRotation = VectorMath.Euler(e);
        return go;
    }
}
