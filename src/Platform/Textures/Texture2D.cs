using System.Runtime.InteropServices;

namespace Vorna.Platform.Textures;

/// <summary>
/// A pixel buffer the game paints on and the desktop draws.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Pixels are <see cref="Color32"/> in one flat array, row after row, row 0 at the bottom: pixel (x, y), with x
/// from the left and y from the bottom, is at index y * Width + x.</item>
/// <item>Reads outside the texture follow <see cref="WrapMode"/>: Clamp takes the edge pixel, Repeat wraps around.
/// Writes outside the texture are ignored.</item>
/// <item>Changes stay in memory until <see cref="Apply"/>, which bumps <see cref="Version"/>; the desktop uploads a
/// texture whose version (or size) differs from the one it holds.</item>
/// <item>An <see cref="TextureFormat.RGB24"/> texture stores alpha 255 on every write path; writes through
/// <see cref="Pixels"/> are raw and are made opaque at <see cref="Apply"/>.</item>
/// <item>Main thread only, except that a texture not yet shared may be built on a worker (image loads).</item>
/// </list>
/// </remarks>
public sealed class Texture2D
{
    /// <summary>The largest width or height a texture may have.</summary>
    public const int MaxSize = 16384;

    private Color32[] _pixels;

    /// <summary>Makes a texture of transparent black pixels.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, string name = "")
    {
        ArgumentNullException.ThrowIfNull(name);
        CheckSize(width, height, name);
        Name = name;
        Width = width;
        Height = height;
        Format = format;
        _pixels = new Color32[width * height];
        if (format == TextureFormat.RGB24) MakeOpaque();
    }

    /// <summary>The texture's name, for logs and look-ups.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>The channels this texture keeps.</summary>
    public TextureFormat Format { get; private set; }

    /// <summary>How the renderer samples this texture when drawing it scaled.</summary>
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;

    /// <summary>What reads and the renderer take for coordinates outside the texture.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Clamp;

    /// <summary>Bumped by every <see cref="Apply"/>; the desktop re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixel buffer itself, without a copy, for hot loops. Call <see cref="Apply"/> after writing.</summary>
    public Span<Color32> Pixels => _pixels;

    /// <summary>The colour of pixel (x, y); outside the texture the wrap mode decides which pixel is read.</summary>
    public Color GetPixel(int x, int y) => GetPixel32(x, y);

    /// <summary>The bytes of pixel (x, y); outside the texture the wrap mode decides which pixel is read.</summary>
    public Color32 GetPixel32(int x, int y) => _pixels[Wrap(y, Height) * Width + Wrap(x, Width)];

    /// <summary>Sets pixel (x, y); a position outside the texture is ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        Color32 c = color;
        _pixels[y * Width + x] = Format == TextureFormat.RGB24 ? c with { a = 255 } : c;
    }

    /// <summary>
    /// The colour at normalised coordinates (0..1 across the texture), blended from the four nearest pixel centres.
    /// The wrap mode resolves neighbours past the edges. Independent of <see cref="FilterMode"/>.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var fx = u * Width - 0.5f;
        var fy = v * Height - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        Color a = GetPixel32(x0, y0), b = GetPixel32(x0 + 1, y0);
        Color c = GetPixel32(x0, y0 + 1), d = GetPixel32(x0 + 1, y0 + 1);
        var bottom = a + (b - a) * tx;
        var top = c + (d - c) * tx;
        return bottom + (top - bottom) * ty;
    }

    /// <summary>A copy of all pixels, bottom row first.</summary>
    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    /// <summary>Replaces all pixels from an array of exactly Width * Height entries, bottom row first.</summary>
    public void SetPixels32(Color32[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        CheckLength(pixels.Length, nameof(pixels));
        pixels.CopyTo(_pixels, 0);
        if (Format == TextureFormat.RGB24) MakeOpaque();
    }

    /// <summary>A copy of all pixels as float colours, bottom row first.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[_pixels.Length];
        for (var i = 0; i < result.Length; i++) result[i] = _pixels[i];
        return result;
    }

    /// <summary>Replaces all pixels from an array of exactly Width * Height colours, bottom row first.</summary>
    public void SetPixels(Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        CheckLength(colors.Length, nameof(colors));
        for (var i = 0; i < colors.Length; i++) _pixels[i] = colors[i];
        if (Format == TextureFormat.RGB24) MakeOpaque();
    }

    /// <summary>Marks the pixels as changed so the desktop uploads them before the next draw.</summary>
    public void Apply()
    {
        if (Format == TextureFormat.RGB24) MakeOpaque();
        Version++;
    }

    /// <summary>Gives the texture a new size with transparent black pixels (opaque black for RGB24). Call <see cref="Apply"/> after filling it.</summary>
    public void Reinitialize(int width, int height)
    {
        CheckSize(width, height, Name);
        Width = width;
        Height = height;
        _pixels = new Color32[width * height];
        if (Format == TextureFormat.RGB24) MakeOpaque();
    }

    /// <summary>
    /// Replaces size and pixels by a decoded PNG (or other image Skia reads) and applies. Returns false, leaving the
    /// texture as it was, when the data is not a complete image.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Texture2D decoded;
        try
        {
            decoded = Png.Decode(data, Name);
        }
        catch (ImageDecodeException)
        {
            return false;
        }
        Adopt(decoded.Width, decoded.Height, decoded._pixels);
        Apply();
        return true;
    }

    /// <summary>A new texture with the same pixels and settings, not yet shared with the desktop.</summary>
    public Texture2D Copy(string? name = null)
    {
        var copy = new Texture2D(Width, Height, Format, name ?? Name) { FilterMode = FilterMode, WrapMode = WrapMode };
        _pixels.CopyTo(copy._pixels, 0);
        return copy;
    }

    /// <summary>Takes over an array of width * height pixels as the new buffer, without copying.</summary>
    internal void Adopt(int width, int height, Color32[] pixels)
    {
        CheckSize(width, height, Name);
        if (pixels.Length != width * height)
            throw new ArgumentException($"Texture '{Name}': {pixels.Length} pixels given for {width} x {height}.", nameof(pixels));
        Width = width;
        Height = height;
        _pixels = pixels;
        if (Format == TextureFormat.RGB24) MakeOpaque();
    }

    /// <summary>The pixel buffer itself, for code that needs the array rather than a span.</summary>
    internal Color32[] Buffer => _pixels;

    /// <summary>The bytes of the pixel buffer, four per pixel in RGBA order.</summary>
    internal Span<byte> PixelBytes => MemoryMarshal.AsBytes(_pixels.AsSpan());

    /// <summary>The pixel bytes, four per pixel in RGBA order, bottom row first: what a drawing back-end uploads.</summary>
    public ReadOnlySpan<byte> RawBytes => PixelBytes;

    internal static void CheckSize(int width, int height, string name)
    {
        if (width is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(width), width, $"Texture '{name}': width must be 1..{MaxSize}.");
        if (height is < 1 or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(height), height, $"Texture '{name}': height must be 1..{MaxSize}.");
    }

    private void CheckLength(int length, string paramName)
    {
        if (length != _pixels.Length)
            throw new ArgumentException($"Texture '{Name}' is {Width} x {Height} and needs {_pixels.Length} pixels, not {length}.", paramName);
    }

    private int Wrap(int i, int size)
    {
        if ((uint)i < (uint)size) return i;
        if (WrapMode == WrapMode.Clamp) return i < 0 ? 0 : size - 1;
        var r = i % size;
        return r < 0 ? r + size : r;
    }

    private void MakeOpaque()
    {
        var px = _pixels.AsSpan();
        for (var i = 0; i < px.Length; i++) px[i] = px[i] with { a = 255 };
    }
}
