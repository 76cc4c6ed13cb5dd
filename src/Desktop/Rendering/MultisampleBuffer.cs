using Raylib_cs;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// A multisampled framebuffer that a render target is drawn into and then resolved from, so its edges are smoothed:
/// a colour and a depth render buffer of <see cref="Samples"/> samples, at the size of its target.
/// </summary>
/// <remarks>Created, resized and used only on the window's thread while the window is open.</remarks>
internal sealed class MultisampleBuffer : OffscreenFramebuffer
{
    private uint _color, _depth;

    private MultisampleBuffer(GlExtras gl, int samples) : base(gl) => Samples = samples;

    /// <summary>Samples per pixel.</summary>
    public int Samples { get; }

    /// <summary>A buffer of the given size, or null when the driver refuses one (the caller draws without).</summary>
    public static MultisampleBuffer? TryCreate(GlExtras gl, int samples, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(gl);
        var buffer = new MultisampleBuffer(gl, samples);
        if (buffer.TryResize(width, height)) return buffer;
        buffer.Dispose();
        return null;
    }

    /// <summary>Copies the smoothed picture into the framebuffer <paramref name="target"/> of the same size.</summary>
    public void ResolveInto(uint target)
    {
        Rlgl.BindFramebuffer(GlExtras.ReadFramebuffer, Framebuffer);
        Rlgl.BindFramebuffer(GlExtras.DrawFramebuffer, target);
        Gl.BlitColor(Width, Height);
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
    }

    protected override void AttachBuffers(int width, int height)
    {
        _color = Gl.GenRenderbuffer();
        _depth = Gl.GenRenderbuffer();
        Gl.RenderbufferStorageMultisample(_color, Samples, GlExtras.Rgba8, width, height);
        Gl.RenderbufferStorageMultisample(_depth, Samples, GlExtras.DepthComponent24, width, height);
        Gl.FramebufferRenderbuffer(GlExtras.ColorAttachment0, _color);
        Gl.FramebufferRenderbuffer(GlExtras.DepthAttachment, _depth);
    }

    protected override void DeleteBuffers()
    {
        Gl.DeleteRenderbuffer(_color);
        Gl.DeleteRenderbuffer(_depth);
        (_color, _depth) = (0, 0);
    }
}
