using System.Text;
using Raylib_cs;
using Vorna.Desktop.Rendering;
using Vorna.Platform.Input;

namespace Vorna.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard as the engine's input device.
/// </summary>
/// <remarks>
/// The left button is the primary button (the finger), the right one the secondary, the wheel the pinch. The mouse
/// position goes through the current letterbox into the game's screen pixels with y up; in the black bars it lies
/// outside the screen. A key that went down and up between two polls is reported as tapped (raylib queues presses).
/// Buttons are read as held or not at the poll: raylib keeps no queue for them, so a press and release that both
/// arrive between two frames (shorter than a frame) is not seen. Typed characters are the window's text input
/// (raylib's character queue), so they follow the keyboard layout.
/// </remarks>
internal sealed class RaylibInput(Func<Letterbox> letterbox) : IInputSource
{
    private static readonly Dictionary<KeyboardKey, Key> FromRaylib = KeyMap.All.ToDictionary(p => p.Raylib, p => p.Key);

    /// <inheritdoc />
    public void Poll(RawInput into)
    {
        into.PointerPosition = letterbox().WindowToGame(Raylib.GetMousePosition());
        into.PrimaryDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        into.SecondaryDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        into.Wheel = Raylib.GetMouseWheelMove();

        // By index: a foreach over the read-only list would box its enumerator on every poll.
        var keys = KeyMap.All;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, raylib) = keys[i];
            if (Raylib.IsKeyDown(raylib)) into.KeysDown.Add(key);
        }
        // The pressed-key queue also holds keys already let go again within the frame.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (FromRaylib.TryGetValue(k, out var key) && !into.KeysDown.Contains(key)) into.KeysTapped.Add(key);
        }

        Span<char> units = stackalloc char[2];
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(c, out var rune)) continue;
            into.Typed.Append(units[..rune.EncodeToUtf16(units)]);
        }
    }
}
