using Vorna.Platform;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine into the render target. The frame loop binds the target before calling
/// <see cref="Draw"/> and presents it afterwards; the renderer clears it itself and must not bind another target
/// without restoring this one.
/// </summary>
internal interface IFrameRenderer
{
    /// <summary>Draws the engine's current frame, for a screen of the given size, into the bound target.</summary>
    void Draw(Engine engine, RenderTarget2D target, int screenWidth, int screenHeight);
}
