using BenchmarkDotNet.Attributes;
using Vorna.Game.Tests.MiniGames;

namespace Vorna.Bench;

/// <summary>
/// One frame of each built arcade scene, headless, in the middle of its scripted run (the same scripts as the
/// arcade tests: the game is played, lost and restarted over and over). Goal: under 1 ms of logic per frame at the
/// median and nothing allocated in a steady frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArcadeSceneBench : IDisposable
{
    private ArcadeRun _arcade = null!;
    private ArcadeScript _script = null!;

    /// <summary>The scene played.</summary>
    [ParamsSource(nameof(Scenes))]
    public string Scene { get; set; } = "";

    /// <summary>Every scene that has a script.</summary>
    public static IEnumerable<string> Scenes => ArcadeScript.All.Select(s => s.Name);

    [GlobalSetup]
    public void Setup()
    {
        _script = ArcadeScript.All.First(s => s.Name == Scene);
        _arcade = new ArcadeRun().Boot(_script.Scene);
        // Past the first runs, so every clip, sprite and pooled object has been made once.
        for (var i = 0; i < 1800; i++) _script.Step(_arcade);
    }

    [GlobalCleanup]
    public void Cleanup() => Dispose();

    [Benchmark]
    public void Frame() => _script.Step(_arcade);

    public void Dispose()
    {
        _arcade?.Dispose();
        GC.SuppressFinalize(this);
    }
}
