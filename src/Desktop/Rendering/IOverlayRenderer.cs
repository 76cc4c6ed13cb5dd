namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws one kind of overlay of the draw list (the interface canvas and the like) over every camera pass.
/// </summary>
/// <remarks>
/// The <see cref="DrawListRenderer"/> offers each overlay to its overlay renderers in the order they were added; the
/// first that returns true has drawn it. State on entry is raylib's usual 2D state inside BeginTextureMode: the whole
/// target as viewport, no scissor, the engine's screen units (<c>width</c> by <c>height</c>, whatever the target's
/// pixel size; GL scissor rectangles are in target pixels, see <see cref="DrawListRenderer.PixelScale"/>) from the
/// target's top left with y DOWN (the engine's screen points have y up: use <c>height - y</c>), alpha blending, no depth test, raylib's default back-face culling, and alpha masked
/// from writing so the target stays opaque (leave the colour mask as it is). A renderer may
/// change that state; the draw list renderer restores it after each overlay. The fonts of
/// <see cref="DrawListRenderer.Fonts"/> and the textures of <see cref="DrawListRenderer.Textures"/> are there to share.
/// </remarks>
public interface IOverlayRenderer
{
    /// <summary>Draws the overlay for a screen of the given size when it is of a kind this renderer knows; false leaves it to the next renderer.</summary>
    bool TryDraw(object overlay, int width, int height);
}
