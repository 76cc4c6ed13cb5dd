namespace Vorna.Platform.UI;

/// <summary>
/// The interface's part of the frame's drawing: the draw items of every root canvas in draw order, which the
/// desktop draws on top of the scene.
/// </summary>
public static class UiRenderer
{
    /// <summary>Lays out and gathers the draw items now (the list is reused by later calls and by the render phase).</summary>
    public static IReadOnlyList<UiDrawItem> Collect(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<CanvasModule>()?.Collect() ?? [];
    }

    /// <summary>The draw items built in the last render phase (empty without canvases).</summary>
    public static IReadOnlyList<UiDrawItem> LastFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.GetModule<CanvasModule>()?.DrawItems ?? [];
    }
}
