using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Kit;

/// <summary>
/// What every shower head of the bath does while it is held, whichever bath it hangs in: grabbed like any held
/// thing (<see cref="PointerGrab"/>), it follows the pointer in its parent's space inside a box, runs its water sound
/// and keeps a few drops falling. What the water fills and when the bath ends is the head's own.
/// </summary>
internal static class ShowerHead
{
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
            var world = PointerGrab.At(camera, pointer, screenPoint, offset);
            var local = head.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
            head.LocalPosition = Vector3.Clamp(local, min, max);
        }
        if (drops.Alive() is { } holder && drop is not null && holder.Transform.ChildCount < maxDrops)
            drop.Instantiate(holder.Transform.Position, Quaternion.Identity, holder.Transform);
    }
}
