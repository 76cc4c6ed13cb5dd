using System.Numerics;

namespace Vorna.Platform.Input;

/// <summary>The raw device state for one frame, filled by an <see cref="IInputSource"/>.</summary>
public sealed class RawInput
{
    /// <summary>Pointer position in screen pixels, y up.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the primary button (or the finger) is down.</summary>
    public bool PrimaryDown { get; set; }

    /// <summary>True while the secondary button is down (two-finger pan).</summary>
    public bool SecondaryDown { get; set; }

    /// <summary>Wheel movement this frame (pinch).</summary>
    public float Wheel { get; set; }

    /// <summary>Keys held now.</summary>
    public HashSet<Key> KeysDown { get; } = [];

    /// <summary>Keys that went down and up again within this frame (a quick tap between polls).</summary>
    public HashSet<Key> KeysTapped { get; } = [];

    /// <summary>Characters typed this frame.</summary>
    public System.Text.StringBuilder Typed { get; } = new();
}

/// <summary>Supplies the device's input once per frame (the desktop's window, or a script in tests).</summary>
public interface IInputSource
{
    /// <summary>Writes the current state into <paramref name="into"/>; keys and typed text are cleared by the caller first.</summary>
    void Poll(RawInput into);
}

/// <summary>What a pointer hit: the object and its distance from the camera (smaller is nearer).</summary>
public readonly record struct PointerHit(GameObject Target, float Distance);

/// <summary>Finds the collider under a screen point (the physics of each dimension supplies one).</summary>
public interface IPointerPicker
{
    /// <summary>The nearest object under the point, or null.</summary>
    PointerHit? Pick(Vector2 screenPosition);
}
