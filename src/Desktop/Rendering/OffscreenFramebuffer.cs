using Raylib_cs;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// A framebuffer of the program's own with the buffers a subclass attaches, made again at every new size and freed
/// with its buffers.
/// </summary>
/// <remarks>Created, resized and used only on the window's thread while the window is open.</remarks>
internal abstract class OffscreenFramebuffer : IDisposable
{
    private uint _framebuffer;

    protected OffscreenFramebuffer(GlExtras gl)
    {
        ArgumentNullException.ThrowIfNull(gl);
        Gl = gl;
    }

    /// <summary>The entry points the buffers are made with.</summary>
    protected GlExtras Gl { get; }

    /// <summary>The framebuffer to bind (0 while none is made).</summary>
    public uint Framebuffer => _framebuffer;

    /// <summary>Width and height in pixels.</summary>
    public int Width { get; private set; }

    /// <inheritdoc cref="Width"/>
    public int Height { get; private set; }

    /// <summary>Makes the buffers the given size (kept when they are already); false, and nothing held, when the driver refuses them.</summary>
    public bool TryResize(int width, int height)
    {
        if (_framebuffer != 0 && width == Width && height == Height) return true;
        Release();
        _framebuffer = Rlgl.LoadFramebuffer();
        if (_framebuffer == 0) return false;
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, _framebuffer);
        AttachBuffers(width, height);
        var complete = Gl.BoundFramebufferComplete;
        Rlgl.BindFramebuffer(GlExtras.Framebuffer, 0);
        if (!complete)
        {
            Release();
            return false;
        }
        (Width, Height) = (width, height);
        return true;
    }

    /// <summary>Makes the buffers of the given size and attaches them to the bound framebuffer.</summary>
    protected abstract void AttachBuffers(int width, int height);

    /// <summary>Frees the buffers <see cref="AttachBuffers"/> made (any of them may be missing).</summary>
    protected abstract void DeleteBuffers();

    private void Release()
    {
        DeleteBuffers();
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        (_framebuffer, Width, Height) = (0, 0, 0);
    }

    /// <inheritdoc />
    public void Dispose() => Release();
}
