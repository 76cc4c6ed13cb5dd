using System.Runtime.InteropServices;
using Raylib_cs;
using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The off-screen picture the game is drawn into, at the engine's screen size; the window shows it letterboxed.
/// </summary>
/// <remarks>
/// Rules: it is created, resized and read only on the window's thread while the window is open. A resize replaces the
/// raylib render texture and leaves it uncleared. Pixels are read bottom row first (OpenGL's order, which is also the
/// order of <see cref="Vorna.Platform.Textures.Texture2D"/>), alpha forced to opaque, since the window shows the
/// picture over black.
/// </remarks>
internal sealed class RenderTarget2D : IFramePixelSource, IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;
    private MultisampleBuffer? _multisample;

    /// <summary>Creates a target of the given size.</summary>
    public RenderTarget2D(int width, int height) => Resize(width, height);

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The raylib render texture (bind with BeginTextureMode).</summary>
    public RenderTexture2D Texture => _loaded ? _texture : throw new ObjectDisposedException(nameof(RenderTarget2D));

    /// <summary>Replaces the texture with one of a new size; nothing happens when the size is the same.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render target {width}x{height} must be positive.");
        if (_loaded && width == Width && height == Height) return;
        Unload();
        _texture = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_texture))
            throw new InvalidOperationException($"Render target {width}x{height} could not be created by the GPU driver.");
        Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        (Width, Height, _loaded) = (width, height, true);
    }

    /// <summary>Samples per pixel of the drawing (1 when drawn without multisampling).</summary>
    public int Samples => _multisample?.Samples ?? 1;

    /// <summary>
    /// From now on draws between <see cref="BeginDraw"/> and <see cref="EndDraw"/> go through a multisampled buffer
    /// of <paramref name="samples"/> samples, resolved into the texture, so edges are smoothed; false (and drawing
    /// as before) when the driver refuses the buffer.
    /// </summary>
    public bool UseMultisampling(GlExtras gl, int samples)
    {
        _multisample?.Dispose();
        _multisample = MultisampleBuffer.TryCreate(gl, samples, Width, Height);
        return _multisample is not null;
    }

    /// <summary>Binds the target for drawing (its multisampled buffer when it has one).</summary>
    public void BeginDraw()
    {
        if (_multisample is { } ms && !ms.TryResize(Width, Height))
        {
            ms.Dispose();
            _multisample = null;
        }
        if (_multisample is null)
        {
            Raylib.BeginTextureMode(Texture);
            return;
        }
        // raylib binds the id and takes the viewport from the texture's size, so the multisampled framebuffer
        // stands in for the render texture's own.
        var target = Texture;
        target.Id = _multisample.Framebuffer;
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends the drawing begun by <see cref="BeginDraw"/>; a multisampled picture is resolved into the texture.</summary>
    public void EndDraw()
    {
        Raylib.EndTextureMode();
        _multisample?.ResolveInto(Texture.Id);
    }

    /// <summary>The current pixels, Width * Height, bottom row first, opaque.</summary>
    public unsafe Color32[] ReadFrame()
    {
        var image = Raylib.LoadImageFromTexture(Texture.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var count = image.Width * image.Height;
            if (image.Data == null || count != Width * Height)
                throw new InvalidOperationException($"Render target {Width}x{Height}: the GPU returned an image of {image.Width}x{image.Height}.");
            var pixels = new Color32[count];
            new ReadOnlySpan<Color32>(image.Data, count).CopyTo(pixels);
            var bytes = MemoryMarshal.AsBytes(pixels.AsSpan());
            for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return pixels;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The current pixels as a texture (row 0 at the bottom), ready for PNG encoding.</summary>
    public Vorna.Platform.Textures.Texture2D ReadTexture(string name)
    {
        var texture = new Vorna.Platform.Textures.Texture2D(Width, Height, TextureFormat.RGBA32, name);
        ReadFrame().CopyTo(texture.Pixels);
        return texture;
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _multisample?.Dispose();
        _multisample = null;
        Unload();
    }
}
