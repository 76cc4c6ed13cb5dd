using BenchmarkDotNet.Attributes;
using Vorna.Game;
using Vorna.Platform.Content;
using Vorna.Platform.Testing;

namespace Vorna.Bench;

/// <summary>
/// One steady frame of the start-up scenes: the splash after its count (off the device, waiting on its continue
/// button) and the cross-promotion carousel after its snap, each a headless run of the real scene.
/// </summary>
[MemoryDiagnoser]
public class StartSceneBench : IDisposable
{
    private HeadlessRun _run = null!;

    /// <summary>The scene measured.</summary>
    [Params("Splash", "InterstitalCross")]
    public string Scene { get; set; } = "Splash";

    [GlobalSetup]
    public void Setup()
    {
        GameRun.ResetStatics();
        _run = new HeadlessRun(GameRun.BuildList, content: ContentStore.BesideProgram());
        // A profile past the tutorial: the splash holds the home's load, as on every start but the first.
        Vorna.Game.Core.FirstStart.MarkDone(_run.Prefs);
        _run.Activity.IsOnDevice = false;
        _run.Boot(Scene);
        _run.Step(300);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _run.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void Frame() => _run.Step();
}
