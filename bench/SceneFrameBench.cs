using BenchmarkDotNet.Attributes;
using Vorna.Game;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Storage;
using Vorna.Platform.Testing;
using Vorna.Platform.UI;

namespace Vorna.Bench;

/// <summary>
/// The shape of every scene benchmark: a fresh run of the real game headless (statics reset, the shipped build list
/// and Content, the draw list and canvas built every frame as in the window), a scripted lead-in that brings the
/// scene to the state named by the parameter, then one steady frame per operation. Logic time and bytes per frame
/// come from BenchmarkDotNet's timer and memory diagnoser. A scene joins by deriving and writing
/// <see cref="Enter"/>.
/// </summary>
[MemoryDiagnoser]
public abstract class SceneFrameBench
{
    /// <summary>Frames run after the lead-in so routines, tweens and transitions have settled.</summary>
    protected const int SettleFrames = 240;

    private PreferenceStore _prefs = null!;

    /// <summary>The run being measured.</summary>
    protected HeadlessRun Run { get; private set; } = null!;

    /// <summary>Brings the booted run to the state to measure (taps, scene loads, frames).</summary>
    protected abstract void Enter(HeadlessRun run);

    /// <summary>The scene booted before <see cref="Enter"/>.</summary>
    protected abstract string SceneName { get; }

    [GlobalSetup]
    public void Setup()
    {
        GameRun.ResetStatics();
        _prefs = PreferenceStore.InMemory(new Logger());
        var start = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);
        // A reward day that began at the start, so the first start's daily reward panel does not cover the scene.
        _prefs.SetString(DayChallange.DayBeganKey, TimeStamp.Encode(start));
        _prefs.SetInt(DayChallange.DayNumberKey, 1);
        Run = new HeadlessRun(GameRun.BuildList, content: ContentStore.BesideProgram(), start: start, prefs: _prefs);
        RenderModule.Of(Run.Engine);
        CanvasModule.Of(Run.Engine);
        Run.Boot(SceneName);
        Run.Step();
        Enter(Run);
        Run.Step(SettleFrames);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Run.Dispose();
        _prefs.Dispose();
    }

    /// <summary>One steady frame: input, fixed steps, updates, animation, the draw list and the canvas.</summary>
    [Benchmark]
    public void Frame() => Run.Step();
}
