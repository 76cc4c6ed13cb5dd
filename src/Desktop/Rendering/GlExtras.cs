using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The few OpenGL entry points that raylib's rlgl layer does not wrap (multisampled render buffers, sample-count queries, the renderer's
/// name), taken from the function pointers raylib's own OpenGL loader filled in when the window opened. Where the
/// native library does not export them, <see cref="Load"/> returns null and the callers go without.
/// </summary>
/// <remarks>Only valid on the window's thread while the window is open (the pointers belong to its GL context).</remarks>
internal sealed unsafe class GlExtras
{
    public const uint Renderbuffer = 0x8D41, Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    public const uint ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, Rgba8 = 0x8058, DepthComponent24 = 0x81A6;
    public const uint MaxSamples = 0x8D57, RendererName = 0x1F01, ColorBufferBit = 0x4000, FramebufferComplete = 0x8CD5, Nearest = 0x2600;
    public const uint SamplesPassed = 0x8914, QueryResult = 0x8866;
    private const uint MajorVersion = 0x821B, MinorVersion = 0x821C, NumExtensions = 0x821D, Extensions = 0x1F03;
    public const uint DepthBufferBit = 0x100, StencilBufferBit = 0x400;
    public const uint DepthStencilAttachment = 0x821A, Depth24Stencil8 = 0x88F0, Texture2D = 0x0DE1;
    public const uint Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    public const uint LowerLeft = 0x8CA1, UpperLeft = 0x8CA2, NegativeOneToOne = 0x935E;

    private readonly delegate* unmanaged<int, uint*, void> _genRenderbuffers;
    private readonly delegate* unmanaged<int, uint*, void> _deleteRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> _bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> _renderbufferStorageMultisample;
    private readonly delegate* unmanaged<uint, uint, uint, uint, void> _framebufferRenderbuffer;
    private readonly delegate* unmanaged<uint, uint> _checkFramebufferStatus;
    private readonly delegate* unmanaged<uint, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<uint, byte*> _getString;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;
    private readonly delegate* unmanaged<int, uint*, void> _genQueries;
    private readonly delegate* unmanaged<int, uint*, void> _deleteQueries;
    private readonly delegate* unmanaged<uint, uint, void> _beginQuery;
    private readonly delegate* unmanaged<uint, void> _endQuery;
    private readonly delegate* unmanaged<uint, uint, uint*, void> _getQueryObjectuiv;
    private readonly delegate* unmanaged<uint, void> _clear;
    private readonly delegate* unmanaged<int, uint*, void> _genTextures;
    private readonly delegate* unmanaged<int, uint*, void> _deleteTextures;
    private readonly delegate* unmanaged<uint, uint, void> _bindTexture;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _texImage2D;
    private readonly delegate* unmanaged<uint, uint, uint, uint, int, void> _framebufferTexture2D;
    private readonly delegate* unmanaged<uint, uint, int, int, void> _renderbufferStorage;
    private readonly delegate* unmanaged<uint, uint, void> _clipControl;
    private readonly delegate* unmanaged<uint, uint, byte*> _getStringi;

    private GlExtras(IntPtr[] f)
    {
        _genRenderbuffers = (delegate* unmanaged<int, uint*, void>)f[0];
        _deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)f[1];
        _bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)f[2];
        _renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)f[3];
        _framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)f[4];
        _checkFramebufferStatus = (delegate* unmanaged<uint, uint>)f[5];
        _getIntegerv = (delegate* unmanaged<uint, int*, void>)f[6];
        _getString = (delegate* unmanaged<uint, byte*>)f[7];
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)f[8];
        _genQueries = (delegate* unmanaged<int, uint*, void>)f[9];
        _deleteQueries = (delegate* unmanaged<int, uint*, void>)f[10];
        _beginQuery = (delegate* unmanaged<uint, uint, void>)f[11];
        _endQuery = (delegate* unmanaged<uint, void>)f[12];
        _getQueryObjectuiv = (delegate* unmanaged<uint, uint, uint*, void>)f[13];
        _clear = (delegate* unmanaged<uint, void>)f[14];
        _genTextures = (delegate* unmanaged<int, uint*, void>)f[15];
        _deleteTextures = (delegate* unmanaged<int, uint*, void>)f[16];
        _bindTexture = (delegate* unmanaged<uint, uint, void>)f[17];
        _texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)f[18];
        _framebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)f[19];
        _renderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)f[20];
        _getStringi = (delegate* unmanaged<uint, uint, byte*>)f[21];
        _clipControl = (delegate* unmanaged<uint, uint, void>)ClipControlEntry();
    }

    private static readonly string[] Names =
    [
        "glGenRenderbuffers", "glDeleteRenderbuffers", "glBindRenderbuffer", "glRenderbufferStorageMultisample",
        "glFramebufferRenderbuffer", "glCheckFramebufferStatus", "glGetIntegerv", "glGetString", "glBlitFramebuffer",
        "glGenQueries", "glDeleteQueries", "glBeginQuery", "glEndQuery", "glGetQueryObjectuiv", "glClear",
        "glGenTextures", "glDeleteTextures", "glBindTexture", "glTexImage2D", "glFramebufferTexture2D", "glRenderbufferStorage",
        "glGetStringi",
    ];

    // raylib's loader leaves out glClipControl (OpenGL 4.5, or ARB_clip_control): it is asked of the GL library
    // itself, and only when the context names the extension (the library hands out pointers for anything).
    private nint ClipControlEntry()
    {
        var version = 0;
        _getIntegerv(MajorVersion, &version);
        var minor = 0;
        _getIntegerv(MinorVersion, &minor);
        if (version * 10 + minor < 45 && !HasExtension("GL_ARB_clip_control")) return 0;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return 0;
        if (!NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)) return 0;
        var name = "glClipControl\0"u8;
        fixed (byte* n = name) return ((delegate* unmanaged<byte*, nint>)getProc)(n);
    }

    private bool HasExtension(string name)
    {
        var count = 0;
        _getIntegerv(NumExtensions, &count);
        for (var i = 0; i < count; i++)
            if (Marshal.PtrToStringUTF8((IntPtr)_getStringi(Extensions, (uint)i)) == name) return true;
        return false;
    }

    /// <summary>The entry points of the open window's context, or null when the native library does not give them.</summary>
    public static GlExtras? Load()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var library))
            return null;
        var pointers = new IntPtr[Names.Length];
        for (var i = 0; i < Names.Length; i++)
        {
            // raylib's loader keeps each entry point in an exported variable "glad_<name>"; it is null when the
            // driver lacks the function.
            if (!NativeLibrary.TryGetExport(library, "glad_" + Names[i], out var slot)) return null;
            pointers[i] = *(IntPtr*)slot;
            if (pointers[i] == IntPtr.Zero) return null;
        }
        return new GlExtras(pointers);
    }

    /// <summary>Clears the buffers of the bound target that the mask names (colour, depth, stencil bits).</summary>
    public void Clear(uint mask) => _clear(mask);

    /// <summary>The driver's renderer name ("llvmpipe (LLVM 15.0.6, 256 bits)", a GPU's name).</summary>
    public string Renderer => Marshal.PtrToStringUTF8((IntPtr)_getString(RendererName)) ?? "";

    /// <summary>The most samples a multisampled buffer may have.</summary>
    public int MaxSampleCount
    {
        get
        {
            var n = 0;
            _getIntegerv(MaxSamples, &n);
            return n;
        }
    }

    public uint GenRenderbuffer()
    {
        uint id = 0;
        _genRenderbuffers(1, &id);
        return id;
    }

    public void DeleteRenderbuffer(uint id)
    {
        if (id != 0) _deleteRenderbuffers(1, &id);
    }

    public void RenderbufferStorageMultisample(uint id, int samples, uint format, int width, int height)
    {
        _bindRenderbuffer(Renderbuffer, id);
        _renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
    }

    public void FramebufferRenderbuffer(uint attachment, uint renderbuffer) =>
        _framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, renderbuffer);

    /// <summary>Copies the colour of the bound read framebuffer into the bound draw framebuffer, same size.</summary>
    public void BlitColor(int width, int height) => _blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);

    /// <summary>A new query object (for <see cref="CountSamples"/>).</summary>
    public uint GenQuery()
    {
        uint id = 0;
        _genQueries(1, &id);
        return id;
    }

    /// <summary>Frees a query object made by <see cref="GenQuery"/>.</summary>
    public void DeleteQuery(uint id)
    {
        if (id != 0) _deleteQueries(1, &id);
    }

    /// <summary>Starts counting the samples that pass the depth test into query <paramref name="id"/>.</summary>
    public void BeginSampleCount(uint id) => _beginQuery(SamplesPassed, id);

    /// <summary>Stops the count begun by <see cref="BeginSampleCount"/>.</summary>
    public void EndSampleCount() => _endQuery(SamplesPassed);

    /// <summary>The finished count of query <paramref name="id"/> (waits for the GPU).</summary>
    public long SampleCount(uint id)
    {
        uint n = 0;
        _getQueryObjectuiv(id, QueryResult, &n);
        return n;
    }

    /// <summary>True when <see cref="SetClipOrigin"/> works (OpenGL 4.5 or ARB_clip_control).</summary>
    public bool HasClipControl => _clipControl != null;

    /// <summary>
    /// Where clip space's top lands: at the framebuffer's last row as usual, or with <paramref name="upperLeft"/> at
    /// row 0, drawing the picture upside down (in the row order of a window's buffer in software drivers).
    /// </summary>
    public void SetClipOrigin(bool upperLeft) => _clipControl(upperLeft ? UpperLeft : LowerLeft, NegativeOneToOne);

    /// <summary>A new texture of 8-bit channels stored in blue, green, red, alpha order, its pixels undefined.</summary>
    public uint CreateBgraTexture(int width, int height)
    {
        uint id = 0;
        _genTextures(1, &id);
        _bindTexture(Texture2D, id);
        // An unsized internal format with data given as BGRA bytes lets the driver store the texture as BGRA.
        _texImage2D(Texture2D, 0, (int)Rgba, width, height, 0, Bgra, UnsignedByte, null);
        _bindTexture(Texture2D, 0);
        return id;
    }

    public void DeleteTexture(uint id)
    {
        if (id != 0) _deleteTextures(1, &id);
    }

    public void RenderbufferStorage(uint id, uint format, int width, int height)
    {
        _bindRenderbuffer(Renderbuffer, id);
        _renderbufferStorage(Renderbuffer, format, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
    }

    public void FramebufferTexture(uint attachment, uint texture) =>
        _framebufferTexture2D(Framebuffer, attachment, Texture2D, texture, 0);

    /// <summary>
    /// Copies the buffers the mask names from rectangle (<paramref name="sx0"/>, <paramref name="sy0"/>)-(<paramref name="sx1"/>,
    /// <paramref name="sy1"/>) of the bound read framebuffer to the one given of the bound draw framebuffer, nearest.
    /// </summary>
    public void Blit(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, uint mask) =>
        _blitFramebuffer(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, mask, Nearest);

    public bool BoundFramebufferComplete => _checkFramebufferStatus(Framebuffer) == FramebufferComplete;
}
