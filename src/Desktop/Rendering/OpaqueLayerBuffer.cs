using Raylib_cs;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The off-screen colour and depth picture of a pass's still opaque meshes (see <see cref="OpaqueLayerCache"/>), kept
/// so that later frames copy it into the window instead of shading those meshes again.
/// </summary>
/// <remarks>
/// The copy must be a plain memory copy to pay on a software renderer, and Mesa copies a blit that way only when both
/// buffers have the same pixel format and the same row order with no scaling. So the colour is stored as BGRA bytes
/// and the depth with its stencil as the window's are, and the picture is drawn upside down (the clip origin at the
/// upper left, <see cref="GlExtras.SetClipOrigin"/>), in the row order of the window's buffer: the blit then flips it
/// back in GL's terms and the driver sees no flip at all. The clip origin also keeps the fill rules and the facing
/// of triangles as GL defines them for the window, so the cached pixels are the ones the window would have got.
/// The buffer has the window's size, and the area is drawn at the window's own pixels: the rasteriser then meets the
/// same coordinates, down to the rounding, as when drawing straight into the window. Window rows [a, b) (GL rows
/// from the bottom) are buffer rows [height - b, height - a) (<see cref="Row"/>), for viewports and scissors alike.
/// Everything runs on the window's thread with its context current.
/// </remarks>
internal sealed class OpaqueLayerBuffer(GlExtras gl) : OffscreenFramebuffer(gl)
{
    private uint _color, _depth;

    /// <summary>The first buffer row of window rows that end below row <paramref name="end"/> (see the remarks).</summary>
    public static int Row(int windowHeight, int end) => windowHeight - end;

    /// <summary>Binds the buffer for drawing, upside down (see the remarks); <see cref="EndDraw"/> gives the window back.</summary>
    public void BeginDraw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, Framebuffer);
        Gl.SetClipOrigin(upperLeft: true);
    }

    /// <summary>Ends the drawing begun by <see cref="BeginDraw"/>: the window's framebuffer is bound again.</summary>
    public void EndDraw()
    {
        Rlgl.DrawRenderBatchActive();
        Gl.SetClipOrigin(upperLeft: false);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
    }

    /// <summary>
    /// Copies colour, depth and stencil of the window's area of the given size whose lower left corner is pixel
    /// (<paramref name="x"/>, <paramref name="y"/>) into the window's framebuffer; leaves the scissor test off.
    /// </summary>
    public void CopyToWindow(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        // A scissored blit is drawn, not copied.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(GlExtras.ReadFramebuffer, Framebuffer);
        Rlgl.BindFramebuffer(GlExtras.DrawFramebuffer, 0);
        var top = Row(Height, y + height);
        Gl.Blit(x, top + height, x + width, top, x, y, x + width, y + height,
            GlExtras.ColorBufferBit | GlExtras.DepthBufferBit | GlExtras.StencilBufferBit);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
    }

    protected override void AttachBuffers(int width, int height)
    {
        _color = Gl.CreateBgraTexture(width, height);
        _depth = Gl.GenRenderbuffer();
        Gl.RenderbufferStorage(_depth, GlExtras.Depth24Stencil8, width, height);
        Gl.FramebufferTexture(GlExtras.ColorAttachment0, _color);
        Gl.FramebufferRenderbuffer(GlExtras.DepthStencilAttachment, _depth);
    }

    protected override void DeleteBuffers()
    {
        Gl.DeleteTexture(_color);
        Gl.DeleteRenderbuffer(_depth);
        (_color, _depth) = (0, 0);
    }
}
