using System.Globalization;
using System.Numerics;
using Vorna.Platform.Input;

namespace Vorna.Desktop.Scripting;

/// <summary>
/// A small text file of timed input actions, played one frame at a time by <see cref="ScriptPlayer"/>.
/// </summary>
/// <remarks>
/// Format: one action a line; blank lines and anything from '#' on are ignored; words are separated by spaces; verbs and
/// key names are case-insensitive. Coordinates are design-resolution pixels from the top left with y down, as one
/// reads a screenshot (the player turns them into the engine's y-up pixels). Frames each action takes in brackets:
/// <code>
/// wait N                      N frames (at most 10 000 000), input unchanged [N]
/// tap X Y                     press at X Y, release next frame    [2]
/// press X Y                   press and hold at X Y               [1]
/// move X Y                    move the pointer                    [1]
/// release [X Y]               release (after moving to X Y)       [1]
/// drag X1 Y1 X2 Y2 [F]        press, move over F frames (10), release [F+2]
/// key NAME                    tap a key (Escape, Enter, A, Digit1, F5, ...) [1]
/// keydown NAME / keyup NAME   hold or let go of a key             [1]
/// type TEXT                   type the rest of the line           [1]
/// scroll AMOUNT               turn the wheel                      [1]
/// screenshot NAME             save the last drawn frame as NAME.png [0]
/// quit                        quit through the normal path
/// </code>
/// </remarks>
internal sealed class InputScript
{
    private const int DefaultDragFrames = 10;

    private InputScript(string name, IReadOnlyList<ScriptAction> actions) => (Name, Actions) = (name, actions);

    /// <summary>The script's file name (or label), for messages.</summary>
    public string Name { get; }

    /// <summary>The actions in order.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; }

    /// <summary>The most frames one wait or drag may take (about 46 hours at 60 fps); more is refused at parse time.</summary>
    public const int MaxFramesPerAction = 10_000_000;

    /// <summary>Total frames the script takes before it ends or quits (64-bit: many long waits add up past 32 bits).</summary>
    public long FrameCount => Actions.Sum(a => (long)FramesOf(a));

    /// <summary>Reads a script file; raises <see cref="ScriptFormatException"/> for a bad line.</summary>
    public static InputScript Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    /// <summary>Parses script text; raises <see cref="ScriptFormatException"/> naming the line of the first fault.</summary>
    public static InputScript Parse(string text, string name)
    {
        ArgumentNullException.ThrowIfNull(text);
        var actions = new List<ScriptAction>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            actions.Add(new LineReader(name, i + 1, line).Read());
        }
        return new InputScript(name, actions);
    }

    private static int FramesOf(ScriptAction a) => a switch
    {
        WaitAction w => w.Frames,
        TapAction => 2,
        DragAction d => d.Frames + 2,
        ScreenshotAction or MarkAction or QuitAction => 0,
        _ => 1,
    };

    private sealed class LineReader(string source, int lineNumber, string line)
    {
        private static readonly char[] Separators = [' ', '\t'];
        private readonly string[] _words = line.Split(Separators, StringSplitOptions.RemoveEmptyEntries);

        public ScriptAction Read()
        {
            var verb = _words[0].ToLowerInvariant();
            return verb switch
            {
                "wait" => Args(1, 1, () => new WaitAction(lineNumber, Count(1, "frame count", min: 0, max: MaxFramesPerAction))),
                "tap" => Args(2, 2, () => new TapAction(lineNumber, Point(1))),
                "press" => Args(2, 2, () => new PressAction(lineNumber, Point(1))),
                "move" => Args(2, 2, () => new MoveAction(lineNumber, Point(1))),
                "release" => Args(0, 2, () => new ReleaseAction(lineNumber, _words.Length == 3 ? Point(1) : null), oneIsWrong: true),
                "drag" => Args(4, 5, () => new DragAction(lineNumber, Point(1), Point(3), _words.Length == 6 ? Count(5, "frame count", min: 1, max: MaxFramesPerAction) : DefaultDragFrames)),
                "key" => Args(1, 1, () => new KeyTapAction(lineNumber, KeyName(1))),
                "keydown" => Args(1, 1, () => new KeyHoldAction(lineNumber, KeyName(1), true)),
                "keyup" => Args(1, 1, () => new KeyHoldAction(lineNumber, KeyName(1), false)),
                "type" => new TypeAction(lineNumber, Rest()),
                "scroll" => Args(1, 1, () => new ScrollAction(lineNumber, Number(1, "scroll amount"))),
                "screenshot" => Args(1, 1, () => new ScreenshotAction(lineNumber, FileStem(1))),
                "mark" => Args(1, 1, () => new MarkAction(lineNumber, FileStem(1))),
                "quit" => Args(0, 0, () => new QuitAction(lineNumber)),
                _ => throw Fail($"unknown action '{_words[0]}' (expected wait, tap, press, move, release, drag, key, keydown, keyup, type, scroll, screenshot, mark or quit)"),
            };
        }

        private ScriptAction Args(int min, int max, Func<ScriptAction> make, bool oneIsWrong = false)
        {
            var count = _words.Length - 1;
            if (count < min || count > max || (oneIsWrong && count == 1))
            {
                var expected = min == max ? $"{min}" : oneIsWrong ? $"{min} or {max}" : $"{min} to {max}";
                throw Fail($"'{_words[0]}' takes {expected} argument{(max == 1 ? "" : "s")}, got {count}");
            }
            return make();
        }

        private string Rest()
        {
            var text = line[_words[0].Length..].TrimStart(Separators);
            if (text.Length == 0) throw Fail("'type' needs the text to type");
            return text;
        }

        private float Number(int index, string what)
        {
            if (!float.TryParse(_words[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
                throw Fail($"{what} '{_words[index]}' is not a number");
            return v;
        }

        private Vector2 Point(int index) => new(Number(index, "x"), Number(index + 1, "y"));

        private int Count(int index, string what, int min, int max)
        {
            if (!int.TryParse(_words[index], NumberStyles.None, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
                throw Fail($"{what} '{_words[index]}' must be a whole number from {min} to {max}");
            return v;
        }

        private Key KeyName(int index)
        {
            var word = _words[index];
            if (word.All(char.IsLetterOrDigit) && !word.All(char.IsDigit) && Enum.TryParse<Key>(word, ignoreCase: true, out var key) && key != Key.None)
                return key;
            throw Fail($"unknown key '{word}' (e.g. Escape, Enter, Space, Backspace, A, Digit1, F5, Left)");
        }

        private string FileStem(int index)
        {
            var word = _words[index];
            if (word.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.') && !word.StartsWith('.'))
                return word.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? word[..^4] : word;
            throw Fail($"screenshot name '{word}' may use only letters, digits, '-', '_' and '.' and must not start with '.'");
        }

        private ScriptFormatException Fail(string detail) => new(source, lineNumber, detail);
    }
}
