using Raylib_cs;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// A multisampled framebuffer that a render target is drawn into and then resolved from, so its edges are smoothed:
/// a colour and a depth render buffer of <see cref="Samples"/> samples, at the size of its target.
/// </summary>
/// <remarks>Created, resized and used only on the window's thread while the window is open.</remarks>
internal sealed class MultisampleBuffer : IDisposable
{
    private readonly GlExtras _gl;
    private uint _framebuffer, _color, _depth;

    private MultisampleBuffer(GlExtras gl, int samples) => (_gl, Samples) = (gl, samples);

    /// <summary>Samples per pixel.</summary>
    public int Samples { get; }

    /// <summary>The framebuffer to bind for drawing.</summary>
    public uint Framebuffer => _framebuffer;

    /// <summary>Width and height in pixels.</summary>
    public int Width { get; private set; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; private set; }

    /// <summary>A buffer of the given size, or null when the driver refuses one (the caller draws without).</summary>
    public static MultisampleBuffer? TryCreate(GlExtras gl, int samples, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(gl);
        var buffer = new MultisampleBuffer(gl, samples);
        if (buffer.TryResize(width, height)) return buffer;
        buffer.Dispose();
        return null;
    }

    /// <summary>Makes the buffers for a new size; false (and nothing held) when the driver refuses them.</summary>
    public bool TryResize(int width, int height)
    {
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) return false;
        _color = _gl.GenRenderbuffer();
        _depth = _gl.GenRenderbuffer();
        _gl.RenderbufferStorageMultisample(_color, Samples, GlExtras.Rgba8, width, height);
        _gl.RenderbufferStorageMultisample(_depth, Samples, GlExtras.DepthComponent24, width, height);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, _framebuffer);
        _gl.FramebufferRenderbuffer(GlExtras.ColorAttachment0, _color);
        _gl.FramebufferRenderbuffer(GlExtras.DepthAttachment, _depth);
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

    /// <summary>Copies the smoothed picture into the framebuffer <paramref name="target"/> of the same size.</summary>
    public void ResolveInto(uint target)
    {
        Rlgl.BindFramebuffer(GlExtras.ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(GlExtras.DrawFramebuffer, target);
        _gl.BlitColor(Width, Height);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
    }

    private void Release()
    {
        _gl.DeleteRenderbuffer(_color);
        _gl.DeleteRenderbuffer(_depth);
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        (_framebuffer, _color, _depth, Width, Height) = (0, 0, 0, 0, 0);
    }

    /// <inheritdoc />
    public void Dispose() => Release();
}
