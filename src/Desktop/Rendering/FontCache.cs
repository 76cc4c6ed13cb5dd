using System.Numerics;
using System.Text;
using Raylib_cs;
using Vorna.Platform.Art;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// The fonts every renderer draws text with: the machine's regular and bold sans-serif faces (see
/// <see cref="SystemFonts"/>) rasterised once at <see cref="BaseSize"/> pixels, or raylib's built-in font when the
/// machine has none.
/// </summary>
/// <remarks>
/// Rules: a face is loaded on first use (the window's GL context must be open) with the glyphs of
/// <see cref="Codepoints"/>: ASCII, Latin-1, the Serbian Latin letters (č ć š ž đ and their capitals) and common
/// typographic marks; a character outside the set draws as raylib's fallback glyph. The atlas has mipmaps and
/// trilinear filtering so small world text stays smooth. A face that cannot be loaded is logged once and replaced by
/// raylib's default font, which is never unloaded here. <see cref="MeasureLine"/> and <see cref="Scale"/> measure
/// the way raylib's DrawTextEx draws with no extra spacing.
/// </remarks>
public sealed class FontCache : IDisposable
{
    /// <summary>The pixel height the TrueType faces are rasterised at.</summary>
    public const int BaseSize = 96;

    private static readonly int[] s_codepoints = BuildCodepoints();

    private readonly Logger _log;
    private Font _regular, _bold;
    private bool _regularLoaded, _boldLoaded, _regularOwned, _boldOwned, _disposed;

    /// <summary>Makes a cache that loads nothing until a font is asked for.</summary>
    public FontCache(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
    }

    /// <summary>The characters the TrueType faces are loaded with.</summary>
    public static IReadOnlyList<int> Codepoints => s_codepoints;

    /// <summary>The regular face.</summary>
    public Font Regular
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (!_regularLoaded)
            {
                (_regular, _regularOwned) = Load(SystemFonts.Regular, "regular");
                _regularLoaded = true;
            }
            return _regular;
        }
    }

    /// <summary>The bold face (the regular one when the machine has no bold face).</summary>
    public Font Bold
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_boldLoaded) return _bold;
            if (SystemFonts.Bold is { } path && path != SystemFonts.Regular) (_bold, _boldOwned) = Load(path, "bold");
            else _bold = Regular;
            _boldLoaded = true;
            return _bold;
        }
    }

    /// <summary>True when the regular face is a TrueType face of the machine rather than raylib's built-in font.</summary>
    public bool HasTrueType => Regular.Texture.Id != 0 && _regularOwned;

    /// <summary>The factor from a font's atlas pixels to a line of the given height.</summary>
    public static float Scale(Font font, float lineHeight) => font.BaseSize > 0 ? lineHeight / font.BaseSize : 0f;

    /// <summary>
    /// The width of one line of text drawn with lines of the given height (same units as the height), with
    /// <paramref name="spacing"/> between glyphs, as raylib's MeasureTextEx gives it.
    /// </summary>
    public static unsafe float MeasureLine(Font font, ReadOnlySpan<char> line, float lineHeight, float spacing = 0f)
    {
        var width = 0f;
        var glyphs = 0;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            width += Advance(font, index);
            glyphs++;
        }
        return width * Scale(font, lineHeight) + (glyphs > 0 ? (glyphs - 1) * spacing : 0f);
    }

    /// <summary>
    /// Draws one line (no line breaks) as raylib's DrawTextEx does, <paramref name="spacing"/> between glyphs, glyph by
    /// glyph, so no string is converted for the call.
    /// </summary>
    public static unsafe void DrawLine(Font font, ReadOnlySpan<char> line, Vector2 position, float lineHeight, Raylib_cs.Color color, float spacing = 0f)
    {
        var scale = Scale(font, lineHeight);
        var x = 0f;
        foreach (var rune in line.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            if (rune.Value != ' ' && rune.Value != '\t')
                Raylib.DrawTextCodepoint(font, rune.Value, new Vector2(position.X + x, position.Y), lineHeight, color);
            var advance = font.Glyphs[index].AdvanceX;
            x += (advance == 0 ? font.Recs[index].Width : advance) * scale + spacing;
        }
    }

    /// <summary>How far the pen moves after a glyph, in atlas pixels.</summary>
    public static unsafe float Advance(Font font, int glyphIndex)
    {
        var glyph = font.Glyphs[glyphIndex];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[glyphIndex].Width + glyph.OffsetX;
    }

    /// <summary>Frees the loaded faces.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_boldOwned) Raylib.UnloadFont(_bold);
        if (_regularOwned) Raylib.UnloadFont(_regular);
    }

    // The face and whether this cache owns it (false for raylib's default font).
    private (Font Font, bool Owned) Load(string? path, string what)
    {
        if (path is null)
        {
            _log.Warning($"No {what} TrueType font found on this machine; text uses raylib's built-in font.");
            return (Raylib.GetFontDefault(), false);
        }
        var font = Raylib.LoadFontEx(path, BaseSize, s_codepoints, s_codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _log.Warning($"Font '{path}' could not be loaded; {what} text uses raylib's built-in font.");
            return (Raylib.GetFontDefault(), false);
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        return (font, true);
    }

    private static int[] BuildCodepoints()
    {
        var set = new List<int>();
        for (var c = 32; c <= 126; c++) set.Add(c);
        for (var c = 160; c <= 255; c++) set.Add(c);
        foreach (var ch in "ČčĆćŠšŽžĐđ‘’‚“”„–—…•€™") set.Add(new Rune(ch).Value);
        return [.. set];
    }
}
