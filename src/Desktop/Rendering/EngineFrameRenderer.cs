using Vorna.Platform;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The frame loop's renderer: draws the engine's last draw list (<see cref="RenderModule.DrawList"/>) into the bound
/// render target with a <see cref="DrawListRenderer"/>.
/// </summary>
/// <remarks>
/// Make it when the run starts (no GPU work happens until the first frame), add overlay renderers to
/// <see cref="Renderer"/>, call <see cref="Draw"/> with a framebuffer bound after each engine step,
/// and dispose it before the window closes.
/// </remarks>
internal sealed class EngineFrameRenderer(Logger log) : IFrameRenderer, IDisposable
{
    /// <summary>The renderer that draws the list (its caches, fonts and overlay hook).</summary>
    public DrawListRenderer Renderer { get; } = WithCanvas(new DrawListRenderer(log));

    private static DrawListRenderer WithCanvas(DrawListRenderer renderer)
    {
        renderer.AddOverlayRenderer(new CanvasOverlayRenderer(renderer));
        return renderer;
    }

    /// <inheritdoc />
    public void Draw(Engine engine, int pixelWidth, int pixelHeight, int originX, int originY, int screenWidth, int screenHeight, int hiddenRows = 0, (int Width, int Height)? window = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Renderer.Render(RenderModule.Of(engine).DrawList, pixelWidth, pixelHeight, screenWidth, screenHeight, originX, originY, hiddenRows, window);
    }

    /// <inheritdoc />
    public void Dispose() => Renderer.Dispose();
}
