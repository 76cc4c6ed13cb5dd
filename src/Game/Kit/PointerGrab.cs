using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Kit;

/// <summary>
/// How the home's held things (shower heads, soaps, foods) follow the pointer: at the press the object's screen
/// depth and its offset from the pointer are taken, and while held it stays at that depth and offset, so it never
/// jumps to the pointer.
/// </summary>
internal static class PointerGrab
{
    /// <summary>The screen point of <paramref name="held"/> and the world offset from the pointer to it.</summary>
    public static (Vector3 ScreenPoint, Vector3 Offset) Take(Camera camera, Transform held, Vector2 pointer)
    {
        var screen = camera.WorldToScreenPoint(held.Position);
        return (screen, held.Position - At(camera, pointer, screen, Vector3.Zero));
    }

    /// <summary>Where the held object goes for a pointer position: on the grab's screen depth, plus its offset.</summary>
    public static Vector3 At(Camera camera, Vector2 pointer, Vector3 screenPoint, Vector3 offset) =>
        camera.ScreenToWorldPoint(new Vector3(pointer, screenPoint.Z)) + offset;
}
