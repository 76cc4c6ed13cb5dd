using System.Numerics;
using Vorna.Platform.Testing;

namespace Vorna.Desktop.Scripting;

/// <summary>What the script asks of the frame loop before the next frame.</summary>
/// <param name="Screenshots">Names to save the last drawn frame under, before the next frame runs.</param>
/// <param name="Quit">True when the run should end now, through the normal quit path.</param>
/// <param name="Mark">The timing section that starts with the next frame, or null.</param>
internal readonly record struct ScriptCue(IReadOnlyList<string> Screenshots, bool Quit, string? Mark = null);

/// <summary>
/// Plays an <see cref="InputScript"/> into a <see cref="ScriptedInput"/>, one frame per <see cref="Advance"/>.
/// </summary>
/// <remarks>
/// The frame loop calls <see cref="Advance"/> once before every frame; it sets the input that frame sees and returns
/// the screenshots asked for since the previous frame (they show the frame drawn last) and whether to quit. Script
/// points (y down from the top left) become screen pixels with y up using the screen height at the moment the
/// action plays, so a scene that turns to landscape is addressed in its own size. When the script runs out, the
/// input stays as the last action left it and the run goes on.
/// </remarks>
internal sealed class ScriptPlayer
{
    private readonly ScriptedInput _input;
    private readonly Func<int> _screenHeight;
    private readonly IEnumerator<bool> _frames;
    private readonly List<string> _screenshots = [];
    private bool _quit;
    private string? _mark;

    /// <summary>A player of a script into an input device, reading the screen height through a callback.</summary>
    public ScriptPlayer(InputScript script, ScriptedInput input, Func<int> screenHeight)
    {
        ArgumentNullException.ThrowIfNull(script);
        _input = input ?? throw new ArgumentNullException(nameof(input));
        _screenHeight = screenHeight ?? throw new ArgumentNullException(nameof(screenHeight));
        _frames = Play(script).GetEnumerator();
    }

    /// <summary>True once every action has played.</summary>
    public bool Finished { get; private set; }

    /// <summary>Sets the input of the next frame; returns the screenshots due now and whether to quit.</summary>
    public ScriptCue Advance()
    {
        _screenshots.Clear();
        _mark = null;
        if (!Finished && !_quit && !_frames.MoveNext()) Finished = true;
        return new ScriptCue(_screenshots.Count == 0 ? [] : [.. _screenshots], _quit, _mark);
    }

    // Each yield is one frame with the input set so far; screenshots and quit take no frame.
    private IEnumerable<bool> Play(InputScript script)
    {
        foreach (var action in script.Actions)
        {
            switch (action)
            {
                case WaitAction w:
                    for (var i = 0; i < w.Frames; i++) yield return true;
                    break;
                case TapAction t:
                    _input.Press(ToScreen(t.At));
                    yield return true;
                    _input.Release();
                    yield return true;
                    break;
                case PressAction p:
                    _input.Press(ToScreen(p.At));
                    yield return true;
                    break;
                case MoveAction m:
                    _input.Move(ToScreen(m.To));
                    yield return true;
                    break;
                case ReleaseAction r:
                    _input.Release(r.At is { } at ? ToScreen(at) : null);
                    yield return true;
                    break;
                case DragAction d:
                    _input.Press(ToScreen(d.From));
                    yield return true;
                    for (var i = 1; i <= d.Frames; i++)
                    {
                        _input.Move(ToScreen(Vector2.Lerp(d.From, d.To, i / (float)d.Frames)));
                        yield return true;
                    }
                    _input.Release();
                    yield return true;
                    break;
                case KeyTapAction k:
                    _input.TapKey(k.Key);
                    yield return true;
                    break;
                case KeyHoldAction k:
                    if (k.Down) _input.KeyDown(k.Key);
                    else _input.KeyUp(k.Key);
                    yield return true;
                    break;
                case TypeAction t:
                    _input.Type(t.Text);
                    yield return true;
                    break;
                case ScrollAction s:
                    _input.Scroll(s.Amount);
                    yield return true;
                    break;
                case ScreenshotAction s:
                    _screenshots.Add(s.Name);
                    break;
                case MarkAction m:
                    _mark = m.Name;
                    break;
                case QuitAction:
                    _quit = true;
                    yield break;
                default:
                    throw new InvalidOperationException($"{script.Name}:{action.Line}: no player for {action.GetType().Name}.");
            }
        }
    }

    private Vector2 ToScreen(Vector2 scriptPoint) => new(scriptPoint.X, _screenHeight() - scriptPoint.Y);
}
