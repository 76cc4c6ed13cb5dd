using System.Numerics;
using Vorna.Platform.Input;

namespace Vorna.Desktop.Scripting;

/// <summary>One line of an input script; <see cref="Line"/> is its line number in the file, for messages.</summary>
internal abstract record ScriptAction(int Line);

/// <summary>Runs frames with the input left as it is.</summary>
internal sealed record WaitAction(int Line, int Frames) : ScriptAction(Line);

/// <summary>Presses at a point for one frame and releases there in the next.</summary>
internal sealed record TapAction(int Line, Vector2 At) : ScriptAction(Line);

/// <summary>Presses and holds at a point (one frame).</summary>
internal sealed record PressAction(int Line, Vector2 At) : ScriptAction(Line);

/// <summary>Moves the pointer, held or not (one frame).</summary>
internal sealed record MoveAction(int Line, Vector2 To) : ScriptAction(Line);

/// <summary>Releases the pointer, where it is or at a point (one frame).</summary>
internal sealed record ReleaseAction(int Line, Vector2? At) : ScriptAction(Line);

/// <summary>Presses at one point, moves in even steps to another over some frames, then releases.</summary>
internal sealed record DragAction(int Line, Vector2 From, Vector2 To, int Frames) : ScriptAction(Line);

/// <summary>Presses and releases a key within one frame.</summary>
internal sealed record KeyTapAction(int Line, Key Key) : ScriptAction(Line);

/// <summary>Holds a key down (true) or lets it go (false), one frame.</summary>
internal sealed record KeyHoldAction(int Line, Key Key, bool Down) : ScriptAction(Line);

/// <summary>Types text in one frame.</summary>
internal sealed record TypeAction(int Line, string Text) : ScriptAction(Line);

/// <summary>Turns the wheel in one frame.</summary>
internal sealed record ScrollAction(int Line, float Amount) : ScriptAction(Line);

/// <summary>Saves the last drawn frame under a name (takes no frame).</summary>
internal sealed record ScreenshotAction(int Line, string Name) : ScriptAction(Line);

/// <summary>Starts a named timing section: the frames from here to the next mark or the end are reported together (takes no frame).</summary>
internal sealed record MarkAction(int Line, string Name) : ScriptAction(Line);

/// <summary>Ends the run through the normal quit path.</summary>
internal sealed record QuitAction(int Line) : ScriptAction(Line);
