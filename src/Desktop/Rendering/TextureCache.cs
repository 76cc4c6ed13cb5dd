using System.Runtime.InteropServices;
using Raylib_cs;
using Vorna.Platform.Diagnostics;
using EngineTexture = Vorna.Platform.Textures.Texture2D;
using FilterMode = Vorna.Platform.Textures.FilterMode;
using GpuTexture = Raylib_cs.Texture2D;
using WrapMode = Vorna.Platform.Textures.WrapMode;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's textures: each texture is uploaded once per <see cref="EngineTexture.Version"/>
/// (and size) and kept while it is drawn.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Uploads are RGBA8 with the rows flipped: the engine stores its bottom row first, the GPU copy holds the top
/// row first as every raylib image does, so raylib's own 2D calls (DrawTexturePro and the like) show it upright.
/// In texture coordinates that means an engine (u, v) is sampled at (u, 1 - v).</item>
/// <item>The sampler follows the texture's <see cref="FilterMode"/> (point or bilinear) and <see cref="WrapMode"/>
/// (clamp or repeat), checked at every use, so changing them needs no Apply. A texture whose pixels are all the
/// same is sampled by point whatever its filter: blending equal pixels gives that pixel, and a software renderer
/// fetches one pixel per fragment instead of four.</item>
/// <item>Entries are keyed by the texture object. One that has not been drawn for <see cref="EvictAfterFrames"/>
/// frames is freed (the engine may have dropped it; if not, it is uploaded again when next drawn). Everything is
/// freed at <see cref="Dispose"/>, which must run while the window's GL context is still open.</item>
/// <item>A texture the driver refuses is logged once and drawn as plain white.</item>
/// </list>
/// </remarks>
public sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames without use after which a GPU copy is freed.</summary>
    public const int EvictAfterFrames = GpuCache<EngineTexture, Entry>.EvictAfterFrames;

    private readonly GpuCache<EngineTexture, Entry> _entries = new();
    private readonly Logger _log;
    private byte[] _flipped = [];

    /// <summary>Makes an empty cache that logs to the given logger.</summary>
    public TextureCache(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>Raylib's built-in 1 x 1 white texture (for drawing without a picture).</summary>
    public static GpuTexture White => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>How many textures are on the GPU.</summary>
    public int Count => _entries.Count;

    /// <summary>The GPU copy of a texture, uploaded now when it is new or changed.</summary>
    public GpuTexture Get(EngineTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var entry = _entries.GetOrAdd(texture, static () => new Entry(), out var added);
        if (added) Upload(texture, entry);
        else if (entry.Version != texture.Version || entry.Width != texture.Width || entry.Height != texture.Height) Refresh(texture, entry);
        if (!entry.Owned) return White;
        var filter = entry.Uniform ? FilterMode.Point : texture.FilterMode;
        if (entry.Filter != filter)
        {
            entry.Filter = filter;
            Raylib.SetTextureFilter(entry.Gpu, filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }
        if (entry.Wrap != texture.WrapMode)
        {
            entry.Wrap = texture.WrapMode;
            Raylib.SetTextureWrap(entry.Gpu, texture.WrapMode == WrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        }
        return entry.Gpu;
    }

    /// <summary>Ends a frame (the draw list renderer calls it once per frame): textures unused for <see cref="EvictAfterFrames"/> frames are freed now and then.</summary>
    public void EndFrame() => _entries.EndFrame();

    /// <summary>Frees every GPU copy.</summary>
    public void Dispose() => _entries.Dispose();

    private void Refresh(EngineTexture texture, Entry entry)
    {
        if (entry.Owned && entry.Width == texture.Width && entry.Height == texture.Height)
        {
            entry.Version = texture.Version;
            entry.Uniform = IsUniform(texture.RawBytes);
            fixed (byte* data = FlipRows(texture))
                Rlgl.UpdateTexture(entry.Gpu.Id, 0, 0, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, data);
            return;
        }
        entry.Unload();
        Upload(texture, entry);
    }

    private void Upload(EngineTexture texture, Entry entry)
    {
        uint id;
        fixed (byte* data = FlipRows(texture))
            id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        entry.Gpu = new GpuTexture { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        (entry.Version, entry.Width, entry.Height, entry.Owned) = (texture.Version, texture.Width, texture.Height, id != 0);
        entry.Uniform = IsUniform(texture.RawBytes);
        entry.Filter = (FilterMode)(-1);
        entry.Wrap = (WrapMode)(-1);
        if (id == 0) _log.Warning($"Texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded; it draws as white until it changes.");
    }

    /// <summary>True when every RGBA pixel of <paramref name="rgba"/> equals the first, all four bytes.</summary>
    internal static bool IsUniform(ReadOnlySpan<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba[..(rgba.Length / 4 * 4)]);
        return pixels.Length == 0 || !pixels.ContainsAnyExcept(pixels[0]);
    }

    // The texture's bytes with the top row first, in a buffer reused between uploads.
    private byte[] FlipRows(EngineTexture texture)
    {
        var source = texture.RawBytes;
        if (_flipped.Length < source.Length) _flipped = new byte[source.Length];
        var row = texture.Width * 4;
        for (var y = 0; y < texture.Height; y++)
            source.Slice(y * row, row).CopyTo(_flipped.AsSpan((texture.Height - 1 - y) * row, row));
        return _flipped;
    }

    private sealed class Entry : IGpuEntry
    {
        public GpuTexture Gpu;
        public bool Owned; // false when the driver refused the upload
        public bool Uniform; // every pixel the same
        public int Version, Width, Height;

        public int LastUsed { get; set; }
        public FilterMode Filter;
        public WrapMode Wrap;

        public void Unload()
        {
            if (Owned) Rlgl.UnloadTexture(Gpu.Id);
            Owned = false;
        }
    }
}
