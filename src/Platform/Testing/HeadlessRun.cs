using System.Numerics;
using Vorna.Platform.Activity;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Input;
using Vorna.Platform.Scenes;
using Vorna.Platform.Storage;

namespace Vorna.Platform.Testing;

/// <summary>
/// A fresh engine with no window for tests and benchmarks: a manual clock, scripted input, fixed frame steps.
/// </summary>
public sealed class HeadlessRun : IDisposable
{
    /// <summary>Makes an engine with the given build list (may be empty) and an in-memory content store.</summary>
    /// <param name="buildList">The scenes (may be empty).</param>
    /// <param name="seed">Seed of the engine's random source.</param>
    /// <param name="content">Data files (default: an empty in-memory store).</param>
    /// <param name="start">"Now" at the start.</param>
    /// <param name="prefs">The preference store (default: a new one in memory); the caller keeps ownership.</param>
    /// <param name="dataFolder">The player's file folder (default: a temporary one, deleted with the run).</param>
    public HeadlessRun(IEnumerable<SceneDefinition>? buildList = null, int seed = 12345, ContentStore? content = null, DateTime? start = null, PreferenceStore? prefs = null, string? dataFolder = null)
    {
        Clock = start is { } s ? new ManualClock(s) : new ManualClock();
        Log = new Logger();
        Engine = new Engine(new EngineOptions { Clock = Clock, Log = Log, Seed = seed, Content = content ?? new ContentStore(null), Prefs = prefs, DataFolder = dataFolder });
        Engine.Input.Source = Input;
        Engine.AddModule(new ActivityFacade(Activity));
        if (buildList is not null) Engine.Scenes.SetBuildList(buildList);
    }

    /// <summary>The engine.</summary>
    public Engine Engine { get; }

    /// <summary>The clock the engine reads.</summary>
    public ManualClock Clock { get; }

    /// <summary>The engine's log.</summary>
    public Logger Log { get; }

    /// <summary>The engine's preference store.</summary>
    public PreferenceStore Prefs => Engine.Prefs;

    /// <summary>The scripted host activity (on the device unless told otherwise).</summary>
    public ScriptedActivity Activity { get; } = new();

    /// <summary>The scripted input device.</summary>
    public ScriptedInput Input { get; } = new();

    /// <summary>Real seconds each step advances the clock by.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>Boots a scene of the build list (it wakes now, starts in the first frame).</summary>
    public HeadlessRun Boot(string sceneName)
    {
        Engine.Boot(sceneName);
        return this;
    }

    /// <summary>Boots a single scene made by a builder.</summary>
    public HeadlessRun BootWith(Action<Scene> build, string name = "Test")
    {
        Engine.Scenes.SetBuildList([new SceneDefinition(name, build)]);
        Engine.Boot(name);
        return this;
    }

    /// <summary>Runs frames, each advancing the clock by <see cref="FrameDelta"/>.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(FrameDelta);
            Engine.Step();
        }
    }

    /// <summary>Runs frames for about the given real seconds.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameDelta - 1e-4f)));

    /// <summary>Moves the wall clock without running frames, as while the game is closed.</summary>
    public void ShiftClock(TimeSpan by) => Clock.ShiftNow(by);

    /// <summary>Presses, holds for a frame and releases the pointer at a screen position.</summary>
    public void Tap(Vector2 at)
    {
        Input.Press(at);
        Step();
        Input.Release();
        Step();
    }

    /// <summary>Presses at one point, moves to another over some frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.Move(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        Input.Release();
        Step();
    }

    /// <summary>Presses and releases a key in the next frame and runs it.</summary>
    public void PressKey(Key key)
    {
        Input.TapKey(key);
        Step();
    }

    /// <summary>Lines of the log at error level.</summary>
    public IEnumerable<string> Errors => Log.History().Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <inheritdoc />
    public void Dispose() => Engine.Dispose();
}
