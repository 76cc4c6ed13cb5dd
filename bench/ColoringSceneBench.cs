using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorna.Game;
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Scene;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Bench;

/// <summary>
/// Frames of the coloring scene: the picture gallery after the splash (music playing), and with a picture open a
/// steady frame and a frame of a held spray stroke.
/// </summary>
[MemoryDiagnoser]
public class ColoringSceneBench : IDisposable
{
    private HeadlessRun _run = null!;
    private HeadlessRun _gallery = null!;
    private Vector2 _onPicture;

    [GlobalSetup]
    public void Setup()
    {
        GameRun.ResetStatics();
        _gallery = new HeadlessRun([ColoringScene.Definition]);
        _gallery.Boot(ColoringScene.Name);
        _gallery.Step(300);
        GameRun.ResetStatics();
        _run = new HeadlessRun([ColoringScene.Definition]);
        _run.Boot(ColoringScene.Name);
        _run.Step(2);
        var painter = _run.Engine.FindObjectOfType<Painter>()!;
        painter.SelectImg(0);
        _run.Step(120);
        var cam = Camera.MainOf(_run.Engine)!;
        var world = painter.Quad.Transform.TransformPoint(new Vector3(0.3f, 0.3f, 0f));
        var screen = cam.WorldToScreenPoint(world);
        _onPicture = new Vector2(screen.X, screen.Y);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _run.Dispose();
        _gallery.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public void GalleryFrame() => _gallery.Step();

    [Benchmark]
    public void SteadyFrame() => _run.Step();

    [IterationSetup(Target = nameof(SprayFrame))]
    public void HoldSpray()
    {
        _run.Engine.FindObjectOfType<Painter>()!.SetSpray();
        _run.Input.Press(_onPicture);
        _run.Step(2);
    }

    [IterationCleanup(Target = nameof(SprayFrame))]
    public void LiftSpray()
    {
        _run.Input.Release();
        _run.Step(4);
    }

    /// <summary>One frame with the finger resting on the picture: a spray dab of radius 100.</summary>
    [Benchmark]
    public void SprayFrame() => _run.Step();
}
