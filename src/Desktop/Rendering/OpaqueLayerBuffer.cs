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
/// Area rows (GL rows from the area's bottom) are cache rows counted from its top: a scissor over area rows
/// [a, b) is cache rows [height - b, height - a). Everything runs on the window's thread with its context current.
/// </remarks>
internal sealed class OpaqueLayerBuffer : IDisposable
{
    private readonly GlExtras _gl;
    private uint _framebuffer, _color, _depth;

    public OpaqueLayerBuffer(GlExtras gl) => _gl = gl;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Makes the buffers the given size (kept when they are already); false when the driver refuses.</summary>
    public bool TryResize(int width, int height)
    {
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) return false;
        _color = _gl.CreateBgraTexture(width, height);
        _depth = _gl.GenRenderbuffer();
        _gl.RenderbufferStorage(_depth, GlExtras.Depth24Stencil8, width, height);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, _framebuffer);
        _gl.FramebufferTexture(GlExtras.ColorAttachment0, _color);
        _gl.FramebufferRenderbuffer(GlExtras.DepthStencilAttachment, _depth);
        var complete = _gl.BoundFramebufferComplete;
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
        if (!complete)
        {
            Release();
            return false;
        }
        (Width, Height) = (width, height);
        return true;
    }

    /// <summary>Binds the buffer for drawing, upside down (see the remarks); <see cref="EndDraw"/> gives the window back.</summary>
    public void BeginDraw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, _framebuffer);
        _gl.SetClipOrigin(upperLeft: true);
    }

    /// <summary>Ends the drawing begun by <see cref="BeginDraw"/>: the window's framebuffer is bound again.</summary>
    public void EndDraw()
    {
        Rlgl.DrawRenderBatchActive();
        _gl.SetClipOrigin(upperLeft: false);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
    }

    /// <summary>
    /// Copies colour, depth and stencil into the window's framebuffer with the lower left corner at pixel
    /// (<paramref name="x"/>, <paramref name="y"/>); leaves the scissor test off.
    /// </summary>
    public void CopyToWindow(int x, int y)
    {
        Rlgl.DrawRenderBatchActive();
        // A scissored blit is drawn, not copied.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(GlExtras.ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(GlExtras.DrawFramebuffer, 0);
        _gl.Blit(0, Height, Width, 0, x, y, x + Width, y + Height,
            GlExtras.ColorBufferBit | GlExtras.DepthBufferBit | GlExtras.StencilBufferBit);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
    }

    private void Release()
    {
        _gl.DeleteTexture(_color);
        _gl.DeleteRenderbuffer(_depth);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        (_framebuffer, _color, _depth, Width, Height) = (0, 0, 0, 0, 0);
    }

    /// <inheritdoc />
    public void Dispose() => Release();
}
