using System.Numerics;
using Vorna.Game.Coloring.Canvas;
using Vorna.Game.Coloring.Raster;
using Vorna.Game.Coloring.Scene;
using Vorna.Game.Coloring.Shell;
using Vorna.Game.Scenes;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;
using Vorna.Game.Tests.Runs;

namespace Vorna.Game.Tests.Coloring;

/// <summary>A fresh headless run of the coloring scene, with helpers that touch canvas pixels through the camera.</summary>
internal sealed class ColoringRun : IDisposable
{
    public const string Elsewhere = "Elsewhere";

    public ColoringRun(Action<string>? prepareDataFolder = null, bool pastSplash = true, Action<ScriptedActivity>? device = null)
    {
        GameRun.ResetStatics();
        Run = new HeadlessRun([ColoringScene.Definition, PlaceholderScene.ReturnsHome(Elsewhere)]);
        Directory.CreateDirectory(Run.Engine.DataFolder);
        prepareDataFolder?.Invoke(Run.Engine.DataFolder);
        device?.Invoke(Run.Activity);
        Run.Boot(ColoringScene.Name);
        Run.Step(2);
        if (pastSplash) PastSplash();
    }

    /// <summary>Runs until the artwork has loaded and the splash has ended (the rate prompt decided, the music going).</summary>
    public void PastSplash()
    {
        WorkerWait.Until(() => Shell.artworkFetched, () => Run.Step(), "the artwork to load");
        // The splash ends on frames alone once the artwork is in.
        for (var i = 0; i < 4000 && Shell.SplashScreen is not null; i++) Run.Step();
        Assert.Null(Shell.SplashScreen);
        Run.StepSeconds(1.7f); // the pause before the music and its fade-in
    }

    /// <summary>Runs frames until the condition holds, letting loads on workers finish.</summary>
    public void Until(Func<bool> condition, string what)
    {
        WorkerWait.Until(condition, () => Run.Step(), what);
    }

    public HeadlessRun Run { get; }
    public Engine Engine => Run.Engine;
    public Painter Painter => Engine.FindObjectOfType<Painter>() ?? throw new InvalidOperationException("No canvas in the scene.");
    public MainColoringScript Shell => MainColoringScript.Instance ?? throw new InvalidOperationException("The shell has not woken.");
    public CanvasState Canvas => Painter.canvas ?? throw new InvalidOperationException("No picture is open.");
    public Camera Camera => Camera.MainOf(Engine)!;

    /// <summary>Opens a picture and runs until painting is on.</summary>
    public void Open(int picture)
    {
        Painter.SelectImg(picture);
        Run.Step(4);
        Assert.True(MainColoringScript.gameOn);
        Run.Step(3); // three touch-free frames since the last gesture
    }

    /// <summary>The screen point over the centre of canvas pixel (x, y).</summary>
    public Vector2 ScreenOf(int x, int y)
    {
        var w = Canvas.width;
        var world = Painter.Quad.Transform.TransformPoint(new Vector3((x + 0.5f) / w - 0.5f, (y + 0.5f) / w - 0.5f, 0f));
        var screen = Camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Tap(int x, int y) => Run.Tap(ScreenOf(x, y));

    /// <summary>Presses on one pixel, holds over the others a frame each, releases on the last.</summary>
    public void Stroke(params (int X, int Y)[] pixels)
    {
        Run.Input.Press(ScreenOf(pixels[0].X, pixels[0].Y));
        Run.Step();
        foreach (var (x, y) in pixels.Skip(1))
        {
            Run.Input.Move(ScreenOf(x, y));
            Run.Step();
        }
        Run.Input.Release();
        Run.Step();
    }

    /// <summary>Lets the undo stack's worker finish and the frame see it.</summary>
    public void Settle()
    {
        UndoRedoControl.stack!.Pending.Wait();
        Run.Step();
    }

    public void Undo()
    {
        Settle();
        UndoRedoControl.undoPointer!.Click();
        WorkerWait.Until(() => !UndoRedoControl.IsLoading, () => Run.Step(), "the undo's snapshot to load");
        Run.Step(3);
    }

    // The worker's last snapshot lands before the engine deletes its temporary data folder, so the folder neither
    // fails to go nor comes back.
    public void Dispose()
    {
        UndoRedoControl.stack?.Pending.Wait();
        Run.Dispose();
    }
}
