using System.Numerics;
using Vorna.Platform.Input;

namespace Vorna.Platform.Testing;

/// <summary>An input device driven by code: tests and scripted desktop runs set its state between frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _taps = [];
    private readonly System.Text.StringBuilder _typed = new();
    private float _wheel;

    /// <summary>Pointer position in screen pixels, y up.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>Whether the primary button is held.</summary>
    public bool PrimaryDown { get; set; }

    /// <summary>Whether the secondary button is held.</summary>
    public bool SecondaryDown { get; set; }

    /// <summary>Presses the pointer at a position.</summary>
    public void Press(Vector2 at)
    {
        Pointer = at;
        PrimaryDown = true;
    }

    /// <summary>Moves the pointer.</summary>
    public void Move(Vector2 to) => Pointer = to;

    /// <summary>Releases the pointer (optionally after moving it).</summary>
    public void Release(Vector2? at = null)
    {
        if (at is { } p) Pointer = p;
        PrimaryDown = false;
    }

    /// <summary>Holds a key down.</summary>
    public void KeyDown(Key key) => _held.Add(key);

    /// <summary>Lets a key go.</summary>
    public void KeyUp(Key key) => _held.Remove(key);

    /// <summary>Presses and releases a key within the next frame.</summary>
    public void TapKey(Key key) => _taps.Add(key);

    /// <summary>Types text in the next frame.</summary>
    public void Type(string text) => _typed.Append(text);

    /// <summary>Turns the wheel in the next frame.</summary>
    public void Scroll(float amount) => _wheel += amount;

    /// <inheritdoc />
    public void Poll(RawInput into)
    {
        into.PointerPosition = Pointer;
        into.PrimaryDown = PrimaryDown;
        into.SecondaryDown = SecondaryDown;
        into.Wheel = _wheel;
        foreach (var k in _held) into.KeysDown.Add(k);
        foreach (var k in _taps) into.KeysTapped.Add(k);
        into.Typed.Append(_typed);
        _wheel = 0;
        _taps.Clear();
        _typed.Clear();
    }
}
