using System.Numerics;
using Vorna.Platform.Input;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Puts the activity's overlay between the device and the game: each poll, the overlay sees the pointer first and
/// may take the gesture (an open advertisement, the banner); the game then sees the button up at the last position
/// it saw. The back key closes an open advertisement before the game sees it.
/// </summary>
internal sealed class OverlayInputFilter(IInputSource inner, DesktopActivity activity) : IInputSource
{
    private bool _deviceDownBefore;
    private bool _gameDown;
    private Vector2 _gamePosition;

    /// <inheritdoc />
    public void Poll(RawInput into)
    {
        inner.Poll(into);
        var down = into.PrimaryDown;
        var pressed = down && !_deviceDownBefore;
        var released = !down && _deviceDownBefore;
        _deviceDownBefore = down;
        var consumed = activity.Overlay.HandlePointer(into.PointerPosition, pressed, released);
        if (consumed)
        {
            into.PrimaryDown = _gameDown && down;
            into.PointerPosition = _gamePosition;
        }
        _gameDown = into.PrimaryDown;
        _gamePosition = into.PointerPosition;

        var back = (into.KeysDown.Contains(Key.Escape) || into.KeysTapped.Contains(Key.Escape)) && !_escapeHeld;
        _escapeHeld = into.KeysDown.Contains(Key.Escape);
        if (back && activity.HandleBack())
        {
            into.KeysDown.Remove(Key.Escape);
            into.KeysTapped.Remove(Key.Escape);
        }
    }

    private bool _escapeHeld;
}
