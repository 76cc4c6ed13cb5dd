using Vorna.Platform;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine into an area of the bound framebuffer (a render target, or the window's letterbox).
/// The caller binds the framebuffer before calling <see cref="Draw"/> and presents it afterwards; the renderer clears
/// it itself and must not bind another framebuffer without restoring this one.
/// </summary>
internal interface IFrameRenderer
{
    /// <summary>
    /// Draws the engine's current frame, for a screen of the given size, into the area of the given pixel size whose
    /// lower left corner is (<paramref name="originX"/>, <paramref name="originY"/>) in GL's rows from the bottom. The
    /// area's lowest <paramref name="hiddenRows"/> rows are left undrawn: the caller covers them opaquely afterwards.
    /// <paramref name="window"/>, when given, says the bound framebuffer is the window's, of that pixel size (the
    /// renderer may then copy parts of the picture into it from a cache).
    /// </summary>
    void Draw(Engine engine, int pixelWidth, int pixelHeight, int originX, int originY, int screenWidth, int screenHeight, int hiddenRows = 0, (int Width, int Height)? window = null);
}
