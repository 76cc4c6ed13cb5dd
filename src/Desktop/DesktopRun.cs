using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vorna.Desktop.Activity;
using Vorna.Desktop.Input;
using Vorna.Desktop.Rendering;
using Vorna.Desktop.Screenshots;
using Vorna.Desktop.Scripting;
using Vorna.Desktop.Sound;
using Vorna.Desktop.Window;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Activity;
using Vorna.Platform.Art;
using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Rendering;
using Vorna.Platform.UI;
using Vorna.Platform.Scenes;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;

namespace Vorna.Desktop;

/// <summary>
/// One run of the game in the window: the engine, its input device, the render target and the frame loop.
/// </summary>
/// <remarks>
/// Order of a frame: window keys (F11); the script's cue (screenshots of the last drawn frame, quit); the fixed clock
/// moves 1/60 s when asked; <see cref="Engine.Step"/>, which builds the frame's draw list; the frame drawn at the
/// window's pixel size, straight into the window's letterbox or, with multisampling, into the view in the step's
/// render phase (<see cref="FrameTargets"/>); the host activity's overlay and the notices over it; the window shows
/// it; then the frame's screenshots (scene load, periodic). Screenshots are drawn again from the
/// frame's draw list at the design size, overlays included, so they do not depend on the window's size.
/// Start-up: the first scene is built on a thread of its own (<see cref="SceneBoot"/>) while the main thread opens the
/// window, shows it black and loads the text faces; the main thread takes the engine over when the build is done.
/// The run ends when the window is closed (or Ctrl+C / SIGTERM / SIGHUP arrives), the frame budget is spent, the script quits or the game quits; in every
/// case the end screenshot is taken from the last drawn frame and then the engine quits through
/// <see cref="Engine.Quit"/> (every disable runs, the store commits). A scene sets the screen to its orientation's
/// design size when it is built, before its objects wake.
/// </remarks>
internal sealed class DesktopRun : IDisposable
{
    private const double FixedFrameSeconds = 1.0 / 60.0;
    // --draw-stats counts the frame this many frames after the run starts or a script mark, once it has settled.
    private const int DrawStatsDelayFrames = 60;

    private readonly DesktopOptions _options;
    private readonly Logger _log;
    private readonly InputScript? _script;
    private readonly ManualClock? _fixedClock;
    private readonly Engine _engine;
    private readonly PreferenceStore _prefs;
    private readonly DesktopActivity _activity;
    private DesktopSound? _sound;
    private readonly EngineFrameRenderer _renderer;
    private readonly FrameTiming _timing = new();
    private readonly ScreenshotWriter? _screenshots;
    private readonly UserFolders _folders;
    private readonly ProfileLock _profileLock;
    private readonly GeneratedCache _generated;
    private readonly List<string> _notices = [];
    private ScreenshotWriter? _scriptScreenshots;
    private readonly List<string> _namedShotsAfterDraw = [];
    private GameWindow? _window;
    private FrameTargets? _frames;
    private ScriptPlayer? _player;
    private string? _loadedScene;
    private volatile bool _stopRequested;
    private bool _scriptEndLogged;
    private int? _homeLoadedAt; // frame count when "Main" first loaded
    private int _lastDrawnFrame; // engine frame number of the picture in the render target, 0 before the first
    private DrawStats? _drawStats;
    private readonly Action _drawOverlay;
    private string _drawStatsTitle = "run";
    private int _drawStatsCountdown = DrawStatsDelayFrames;

    /// <summary>
    /// Prepares a run: takes the profile's lock (raises <see cref="ProfileInUseException"/> when another copy holds
    /// it) and opens the store; the window opens in <see cref="Run"/>. <paramref name="logProblem"/> is shown to the
    /// player when there is no log file.
    /// </summary>
    public DesktopRun(DesktopOptions options, UserFolders folders, Logger log, InputScript? script, string? logProblem = null)
    {
        _options = options;
        _log = log;
        // The home music takes longest to make of anything the first scene needs: it starts before all else.
        HomePrefetch.StartMusic(log);
        _script = script;
        log.DebugEnabled = options.DebugLog;
        if (options.FixedStep) _fixedClock = new ManualClock();
        // Read before the profile is taken: an unreadable file is a bad command line.
        var fileMicrophone = options.MicrophoneFile is { } wav ? FileMicrophone.Open(wav, log) : null;
        _profileLock = ProfileLock.Acquire(folders.DataPath);
        // In place before anything is drawn or synthesised: a warm cache spares the start most of that work.
        _generated = new GeneratedCache(folders.CachePath, log, writeDelay: GeneratedCache.DefaultWriteDelay);
        GeneratedCache.Install(_generated);
        _prefs = PreferenceStore.Open(Path.Combine(folders.DataPath, "prefs.db"), log);
        if (_prefs.NotSavedReason is { } reason) _notices.Add($"Progress is not saved this run: {reason}.");
        if (logProblem is not null) _notices.Add($"Note: {logProblem}.");
        foreach (var notice in _notices) log.Info($"Shown on screen: {notice}");
        _engine = new Engine(new EngineOptions { Clock = _fixedClock, Log = log, Seed = options.Seed, Prefs = _prefs, DataFolder = Path.Combine(folders.DataPath, "files") });
        _renderer = new EngineFrameRenderer(log);
        _activity = new DesktopActivity(DesktopActivitySettings.ForDesktop(folders.PicturesPath, folders.StatePath), log);
        ActivityReceivers.InstallInto(_engine.AddModule(new ActivityFacade(_activity)));
        // In place before the first scene wakes, so the home's recorder finds it.
        if (fileMicrophone is not null) AudioModule.Of(_engine).Microphone = fileMicrophone;
        if (options.ScreenshotFolder is { } dir) _screenshots = new ScreenshotWriter(dir, log);
        _folders = folders;
        _drawOverlay = DrawOverlay;
    }

    /// <summary>
    /// Runs until the window closes, the frame budget is spent or the game quits; raises
    /// <see cref="WindowUnavailableException"/> when no window can be opened.
    /// </summary>
    public void Run()
    {
        // Taken first: a stop that comes while the window opens or the first scene is built is seen by the loop's
        // first turn and ends the run through the normal quit, instead of killing the program unsaved.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestStop);
        _engine.Scenes.SceneBuilt += OnSceneBuilt;
        _engine.Scenes.SceneLoaded += scene =>
        {
            _loadedScene = scene.Name;
            if (scene.Name == HomeScene.Name) _homeLoadedAt ??= _engine.Time.FrameCount;
        };
        // The first scene is built on a worker while the main thread opens the window and shows it black, and the
        // sound devices are probed on another; the main thread touches the engine again only once the build is done.
        var sound = DesktopSound.StartProbing(_engine, _log, openMicrophone: _options.MicrophoneFile is null);
        var boot = SceneBoot.Start(Boot);
        try
        {
            _window = GameWindow.Open(_log);
            _timing.Phase(_log, "window open");
            _window.PresentBlank();
            _timing.Phase(_log, "window drawn");
            WarmRenderer();
            boot.Wait();
        }
        catch
        {
            boot.Abandon();
            sound.Result.Dispose();
            throw;
        }
        _timing.Phase(_log, "scene built");
        _log.Info(string.Create(CultureInfo.InvariantCulture, $"Start-up: the boot thread built the scene in {boot.BuildTime.TotalMilliseconds:0} ms (JIT {boot.JitTime.TotalMilliseconds:0} ms, {boot.JitMethods} methods)"));
        _sound = sound.Result.Install();
        var window = _window;
        _window.MatchOrientation(_engine.Screen.Width, _engine.Screen.Height);
        _frames = new FrameTargets(_engine, _renderer, () => (window.Width, window.Height));
        AntiAliasing.Apply(_frames, _options.AntiAliasing, _log);
        _renderer.Renderer.UseLayerCache = _options.LayerCache;
        if (_options.DrawStats) StartDrawStats();
        // The frame is drawn inside the engine's render phase, after the draw list and the canvas are built.
        RenderModule.Of(_engine);
        CanvasModule.Of(_engine);
        _engine.AddModule(new FrameDrawModule(_frames));
        _engine.Input.Source = MakeInputSource(_window);
        _log.Info($"Running {(_options.Frames is { } n ? $"{n} frames" : "until the window closes")}{(_options.FixedStep ? " with fixed 1/60 s steps" : "")}, screen {_engine.Screen.Width}x{_engine.Screen.Height}");

        try
        {
            Loop(_window);
            if (_lastDrawnFrame > 0) _screenshots?.End(Picture(), _lastDrawnFrame);
        }
        finally
        {
            if (!_engine.HasQuit) _engine.Quit();
            _sound?.Dispose();
            _sound = null;
        }
        _timing.Report(_log);
        var (hits, misses, readMs, makeMs) = _generated.Totals;
        _log.Info($"Generated cache: {hits} read in {readMs:0} ms, {misses} made in {makeMs:0} ms ({_generated.Folder})");
        _log.Info($"Quit after {_engine.Time.FrameCount} frames, {_log.ErrorCount} error(s), {_log.WarningCount} warning(s)");
    }

    // What the first frame would otherwise wait for on the main thread and needs no scene: the text faces (their
    // atlases take the longest) are loaded while the boot thread builds.
    private void WarmRenderer()
    {
        var fonts = _renderer.Renderer.Fonts;
        _ = fonts.Regular;
        _ = fonts.Bold;
    }

    // Runs on the boot thread (see SceneBoot).
    private void Boot()
    {
        _engine.MakeCurrent();
        try
        {
            GameBootstrap.Boot(_engine, _options.Scene, _options.SkipTutorial);
        }
        catch (ArgumentException) when (_options.Scene is { } name && _engine.Scenes.BuildIndexOf(name) < 0)
        {
            var names = string.Join(", ", _engine.Scenes.BuildList.Select(d => d.Name));
            throw new UsageException($"--scene: '{name}' is not in the build list ({names}).");
        }
    }

    // The activity's overlay sees the pointer and the back key before the game does.
    private OverlayInputFilter MakeInputSource(GameWindow window)
    {
        if (_script is null) return new OverlayInputFilter(new RaylibInput(() => window.LetterboxFor(_engine.Screen.Width, _engine.Screen.Height)), _activity);
        var input = new ScriptedInput();
        _player = new ScriptPlayer(_script, input, () => _engine.Screen.Height);
        _log.Info($"Playing script {_script.Name}: {_script.Actions.Count} action(s), {_script.FrameCount} frame(s)");
        return new OverlayInputFilter(input, _activity);
    }

    private void Loop(GameWindow window)
    {
        while (!_engine.HasQuit)
        {
            if (window.CloseRequested || _stopRequested)
            {
                _log.Info(_stopRequested ? "Stopped by a signal" : "Window closed");
                return;
            }
            window.HandleWindowKeys();
            if (_player is not null && PlayScript()) return;

            _timing.FrameStart();
            if (_drawStats is not null && --_drawStatsCountdown == 0) _drawStats.Arm(_drawStatsTitle);
            _fixedClock?.Advance(FixedFrameSeconds);
            _activity.Overlay.ScreenSize = new System.Numerics.Vector2(_engine.Screen.Width, _engine.Screen.Height);
            _activity.BeforeFrame(_engine.Time);
            _sound?.Pump();
            _engine.Step();
            // The game quit during the frame: its objects are gone, so the last drawn frame stays the final picture.
            if (_engine.HasQuit) return;

            var frames = _frames!;
            frames.Finish(window, _drawOverlay, OverlayDrawer.OpaqueBottom(_activity.Overlay.State));
            // The home takes input from the frame after its load, once its starts have run.
            _timing.FrameDrawn(_log, sceneStarted: _homeLoadedAt is { } loaded && _engine.Time.FrameCount > loaded);
            frames.Show(window);
            _timing.FrameAllocated(frames.AllocatedBytes);
            window.TargetFrameRate = _engine.Screen.TargetFrameRate;
            _lastDrawnFrame = _engine.Time.FrameCount;

            TakeFrameScreenshots();
            if (_options.Frames is { } budget && _engine.Time.FrameCount >= budget) return;
        }
    }

    private void StartDrawStats()
    {
        if (GlExtras.Load() is not { } gl)
        {
            _log.Warning("--draw-stats: the driver gives no sample-count queries; nothing is counted");
            return;
        }
        _drawStats = new DrawStats(gl, _log);
        _renderer.Renderer.Stats = _drawStats;
    }

    // Without --screenshots a script's shots go to the pictures folder, which is made only then.
    private ScreenshotWriter ScriptScreenshots => _scriptScreenshots ??= _screenshots ?? new ScreenshotWriter(_folders.Pictures, _log);

    // Returns true when the script ends the run.
    private bool PlayScript()
    {
        var cue = _player!.Advance();
        if (cue.Mark is { } mark)
        {
            _timing.BeginSection(mark);
            (_drawStatsTitle, _drawStatsCountdown) = (mark, DrawStatsDelayFrames);
        }
        foreach (var name in cue.Screenshots)
        {
            if (_lastDrawnFrame > 0) ScriptScreenshots.Named(Picture(), name);
            else _namedShotsAfterDraw.Add(name);
        }
        if (_player.Finished && !_scriptEndLogged)
        {
            _scriptEndLogged = true;
            if (!cue.Quit) _log.Info($"Script {_script!.Name} finished before frame {_engine.Time.FrameCount + 1}; the input stays as it left it");
        }
        if (!cue.Quit) return false;
        _log.Info($"Script {_script!.Name} quits");
        return true;
    }

    // The last frame at the design size with the activity's overlay, as the screenshots show it.
    private RenderTarget2D Picture() => _frames!.DrawDesign(DrawOverlay);

    private void DrawOverlay()
    {
        var font = _renderer.Renderer.Fonts.Regular;
        OverlayDrawer.Draw(_activity.Overlay.State, _frames!.Height, font);
        NoticeDrawer.Draw(_notices, _engine.Time.FrameCount, _frames.Width, _frames.Height, font);
    }

    private void TakeFrameScreenshots()
    {
        foreach (var name in _namedShotsAfterDraw) ScriptScreenshots.Named(Picture(), name);
        _namedShotsAfterDraw.Clear();
        var frame = _engine.Time.FrameCount;
        if (_loadedScene is { } scene)
        {
            _loadedScene = null;
            if (_screenshots is not null) _screenshots.SceneLoaded(Picture(), frame, scene);
        }
        if (_options.ScreenshotEvery is { } every && frame % every == 0 && _screenshots is not null) _screenshots.Periodic(Picture(), frame);
    }

    // Ctrl+C, SIGTERM and SIGHUP (the launching terminal closed) end the run like closing the window, so the game
    // still saves.
    private void RequestStop(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
    }

    private void OnSceneBuilt(Scene scene)
    {
        var (w, h) = scene.Orientation == SceneOrientation.Landscape
            ? (Screen.PortraitHeight, Screen.PortraitWidth)
            : (Screen.PortraitWidth, Screen.PortraitHeight);
        _engine.Screen.SetSize(w, h);
        // The first scene is built off the main thread; Run turns the window once that build is done.
        if (_frames is not null) _window?.MatchOrientation(w, h);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _sound?.Dispose();
        _sound = null;
        _renderer.Dispose();
        _drawStats?.Dispose();
        _frames?.Dispose();
        _window?.Dispose();
        _engine.Dispose();
        _prefs.Dispose();
        _generated.Dispose();
        _profileLock.Dispose();
    }
}
