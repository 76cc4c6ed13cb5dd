using System.Globalization;

namespace Vorna.Desktop;

/// <summary>An unusable command line; the message says what is wrong.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>
/// The command line of Vorna.Desktop. <see cref="Help"/> documents every option; <see cref="Parse"/> raises
/// <see cref="UsageException"/> for an unknown option, a missing value or a value out of range.
/// </summary>
internal sealed class DesktopOptions
{
    /// <summary>The text printed by --help.</summary>
    public const string Help = """
        Usage: Vorna.Desktop [options]

        Runs the game in a window (portrait 540x960, resizable; F11 toggles full screen; Escape is the back key).

        Options:
          --frames N             Run N frames, then quit through the normal path (every disable runs, the store commits).
          --screenshots DIR      Write PNG screenshots of the game's picture (not the window) into DIR: at every scene
                                 load, at the end of the run, and when the script asks.
          --screenshot-every K   Also write one every K frames (needs --screenshots).
          --scene NAME           Start in the scene NAME of the build list instead of the first one.
          --script FILE          Play input from FILE instead of the mouse and keyboard (format below).
          --fixed-step           Advance game time by exactly 1/60 s per frame from a fixed date, with a fixed random
                                 seed, so that a run repeats exactly.
          --seed N               Seed of the game's random source (default: random, or 12345 with --fixed-step).
          --skip-tutorial        Treat the profile as one that has been through the tutorial: a first start goes
                                 from the splash straight to the home scene instead of the intro and the tutorial.
          --anti-aliasing MODE   Smooth edges: auto (on a graphics card, off on a software renderer; the default),
                                 on, or off.
          --debug-log            Also log the developer's trace lines (level DEBUG), which are off by default.
          --no-layer-cache       Shade the room's still furniture every frame instead of copying a picture of it
                                 kept from an earlier frame (the same picture; for comparing the cost).
          --draw-stats           Log where the pixels of a frame go (per draw, shaded fragments), for one frame a
                                 second after the run starts and after every script mark; slows those frames.
          --data-dir DIR         Use DIR as the profile: saves in DIR/data, logs in DIR/state, pictures in DIR/pictures.
          --microphone-file WAV  Hear the wave file WAV instead of the microphone, from its start at every capture and
                                 over again while it lasts (PCM 8/16/24/32-bit or float, mixed to mono).
          --write-test-voice WAV
                                 Do not run the game: write a test recording to WAV (half a second of quiet, a second
                                 and a half of a spoken vowel, four seconds of quiet) and exit.
          --check-screenshots DIR
                                 Do not run the game: check that every PNG in DIR decodes and has more than one colour;
                                 print one line per file and exit 1 when any fails or there is none.
          -h, --help             Print this text and exit.

        Folders (without --data-dir): data $XDG_DATA_HOME/vorna (~/.local/share/vorna), logs $XDG_STATE_HOME/vorna
        (~/.local/state/vorna, file vorna.log), pictures $XDG_PICTURES_DIR/Vorna (~/Pictures/Vorna).

        Script format: one action a line, '#' starts a comment. Coordinates are design pixels (1080x1920 portrait,
        1920x1080 landscape) from the top left with y down, as in a screenshot.
          wait N                     run N frames (N up to 10000000, as for F)     tap X Y   press and release (2 frames)
          press X Y                  press and hold          move X Y               move the pointer
          release [X Y]              release                 drag X1 Y1 X2 Y2 [F]   press, move over F frames (10), release
          key NAME                   tap a key (Escape, Enter, Space, A, Digit1, F5, Left, ...)
          keydown NAME / keyup NAME  hold / let go a key     type TEXT              type the rest of the line
          scroll AMOUNT              turn the wheel          screenshot NAME        save the last frame as NAME.png
          mark NAME                  time the frames from here to the next mark as section NAME (in the log)
          quit                       quit through the normal path
        Screenshots asked by a script go to --screenshots DIR, or to the pictures folder without it.

        Exit code: 0 when the run ended cleanly; 1 when an error was logged or a screenshot check failed;
        2 for a bad command line or script; 3 when the program crashed; 4 when no window could be opened;
        5 when another copy of the game is running on the same profile.
        """;

    /// <summary>Frames to run before quitting, or null to run until the window closes.</summary>
    public int? Frames { get; private set; }

    /// <summary>Folder for screenshots, or null for none.</summary>
    public string? ScreenshotFolder { get; private set; }

    /// <summary>A periodic screenshot every this many frames, or null.</summary>
    public int? ScreenshotEvery { get; private set; }

    /// <summary>Scene to start in, or null for the first of the build list.</summary>
    public string? Scene { get; private set; }

    /// <summary>Input script file, or null for the mouse and keyboard.</summary>
    public string? ScriptFile { get; private set; }

    /// <summary>True to advance game time by exactly 1/60 s per frame.</summary>
    public bool FixedStep { get; private set; }

    /// <summary>Seed of the engine's random source, or null for a random one.</summary>
    public int? Seed { get; private set; }

    /// <summary>Edge smoothing asked for.</summary>
    public Rendering.AntiAliasingMode AntiAliasing { get; private set; }

    /// <summary>True to write debug lines to the log.</summary>
    public bool DebugLog { get; private set; }

    /// <summary>False to draw every mesh every frame, without the cached layer of still ones (--no-layer-cache).</summary>
    public bool LayerCache { get; private set; } = true;

    /// <summary>True to log the shaded fragments of each draw for some frames (--draw-stats).</summary>
    public bool DrawStats { get; private set; }

    /// <summary>The profile counts as one that has been through the tutorial (--skip-tutorial).</summary>
    public bool SkipTutorial { get; private set; }

    /// <summary>Profile folder holding data, state and pictures, or null for the user's folders.</summary>
    public string? DataFolder { get; private set; }

    /// <summary>Folder whose screenshots to check instead of running, or null.</summary>
    public string? CheckScreenshotsFolder { get; private set; }

    /// <summary>Wave file heard in place of the microphone, or null for the machine's microphone.</summary>
    public string? MicrophoneFile { get; private set; }

    /// <summary>Wave file to write the test recording to instead of running, or null.</summary>
    public string? TestVoiceFile { get; private set; }

    /// <summary>True to print the help and exit.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Reads the command line.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new UsageException($"{name} needs a value.");
            switch (name)
            {
                case "-h" or "--help": o.ShowHelp = true; break;
                case "--frames": o.Frames = Positive(name, Value()); break;
                case "--screenshots": o.ScreenshotFolder = Folder(name, Value()); break;
                case "--screenshot-every": o.ScreenshotEvery = Positive(name, Value()); break;
                case "--scene": o.Scene = Text(name, Value()); break;
                case "--script": o.ScriptFile = Text(name, Value()); break;
                case "--fixed-step": o.FixedStep = true; break;
                case "--debug-log": o.DebugLog = true; break;
                case "--draw-stats": o.DrawStats = true; break;
                case "--no-layer-cache": o.LayerCache = false; break;
                case "--skip-tutorial": o.SkipTutorial = true; break;
                case "--anti-aliasing": o.AntiAliasing = Mode(name, Value()); break;
                case "--seed": o.Seed = Integer(name, Value()); break;
                case "--data-dir": o.DataFolder = Folder(name, Value()); break;
                case "--check-screenshots": o.CheckScreenshotsFolder = Folder(name, Value()); break;
                case "--microphone-file": o.MicrophoneFile = Folder(name, Value()); break;
                case "--write-test-voice": o.TestVoiceFile = Folder(name, Value()); break;
                default: throw new UsageException($"Unknown option '{name}' (see --help).");
            }
        }
        if (o.ScreenshotEvery is not null && o.ScreenshotFolder is null)
            throw new UsageException("--screenshot-every needs --screenshots DIR.");
        if (o.FixedStep) o.Seed ??= FixedSeed;
        return o;
    }

    private const int FixedSeed = 12345;

    private static int Integer(string name, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new UsageException($"{name} needs a whole number, got '{value}'.");

    private static int Positive(string name, string value)
    {
        var n = Integer(name, value);
        return n > 0 ? n : throw new UsageException($"{name} needs a number above 0, got {n}.");
    }

    private static Rendering.AntiAliasingMode Mode(string name, string value) => value switch
    {
        "auto" => Rendering.AntiAliasingMode.Auto,
        "on" => Rendering.AntiAliasingMode.On,
        "off" => Rendering.AntiAliasingMode.Off,
        _ => throw new UsageException($"{name} needs auto, on or off, got '{value}'."),
    };

    private static string Text(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{name} needs a non-empty value.") : value;

    private static string Folder(string name, string value) => Path.GetFullPath(Text(name, value));
}
