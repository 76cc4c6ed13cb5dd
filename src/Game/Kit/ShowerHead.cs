using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Kit;

/// <summary>
/// What every shower head of the bath does while it is held, whichever bath it hangs in: it is grabbed where the
/// pointer touched it, follows the pointer in its parent's space inside a box, runs its water sound and keeps a few
/// drops falling. What the water fills and when the bath ends is the head's own.
/// </summary>
internal static class ShowerHead
{
    /// <summary>The head's screen point and the world offset from the pointer to the head, taken at the press.</summary>
    public static (Vector3 ScreenPoint, Vector3 Offset) Grab(Camera camera, Transform head, Vector2 pointer)
    {
        var screen = camera.WorldToScreenPoint(head.Position);
        return (screen, head.Position - camera.ScreenToWorldPoint(new Vector3(pointer, screen.Z)));
    }

    /// <summary>
    /// One drag frame: the water sound starts if it stopped, the head follows the pointer (kept inside
    /// <paramref name="min"/> .. <paramref name="max"/> of its parent's space) and a drop falls while fewer than
    /// <paramref name="maxDrops"/> live.
    /// </summary>
    public static void Spray(Transform head, Camera? camera, Vector2 pointer, Vector3 screenPoint, Vector3 offset, Vector3 min, Vector3 max,
        AudioSource? sound, GameObject? drops, Prefab? drop, int maxDrops)
    {
        var water = sound.Alive();
        if (water is not null && !water.IsPlaying) water.Play();
        if (camera is not null)
        {
            var world = camera.ScreenToWorldPoint(new Vector3(pointer, screenPoint.Z)) + offset;
            var local = head.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
            head.LocalPosition = Vector3.Clamp(local, min, max);
        }
        if (drops.Alive() is { } holder && drop is not null && holder.Transform.ChildCount < maxDrops)
            drop.Instantiate(holder.Transform.Position, Quaternion.Identity, holder.Transform);
    }
}
