using System.Numerics;
using System.Text;
using Raylib_cs;
using Vorna.Platform.Rendering;
using RlColor = Raylib_cs.Color;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws text items (text meshes) glyph by glyph from the regular font's atlas, as quads in the object's x-y plane
/// reading along +x.
/// </summary>
/// <remarks>
/// Layout, in the object's local units: a line is <c>CharacterSize × FontSize / 10</c> tall, lines start
/// <see cref="DrawItem.LineSpacing"/> line heights apart and break at '\n'; the block is as wide as its widest
/// line (measured from the real glyphs) and as tall as the engine's text mesh bounds say (one line plus the
/// spacing of the others). <see cref="DrawItem.Anchor"/> puts that point of the block at the origin and
/// <see cref="DrawItem.Alignment"/> places each line within the block's width. Colour: the material colour times
/// the text colour.
/// </remarks>
internal sealed class WorldTextDrawer(FontCache fonts)
{
    private const float UnitsPerPoint = 0.1f;

    private readonly List<float> _widths = [];

    /// <summary>Draws one text item into the immediate batch.</summary>
    public unsafe void Draw(DrawItem item)
    {
        var text = item.Text.AsSpan();
        if (text.IsEmpty) return;
        var font = fonts.Regular;
        var lineHeight = item.CharacterSize * item.FontSize * UnitsPerPoint;
        if (!(lineHeight > 0) || font.BaseSize <= 0) return;
        var scale = FontCache.Scale(font, lineHeight);
        var step = lineHeight * item.LineSpacing;

        _widths.Clear();
        var blockWidth = 0f;
        for (var rest = text; !rest.IsEmpty || _widths.Count == 0;)
        {
            var line = NextLine(ref rest, out var more);
            var w = FontCache.MeasureLine(font, line, lineHeight);
            _widths.Add(w);
            blockWidth = MathF.Max(blockWidth, w);
            if (more && rest.IsEmpty) _widths.Add(0f); // a closing '\n' leaves an empty last line
        }
        var blockHeight = lineHeight + (_widths.Count - 1) * step;
        var column = (int)item.Anchor % 3;
        var row = (int)item.Anchor / 3;
        var left = -blockWidth * column * 0.5f;
        var top = blockHeight * row * 0.5f;

        var color = RaylibColor.From(item.Material.Color * item.Tint);
        var atlas = font.Texture;
        var pad = font.GlyphPadding;
        ImmediateQuads.Begin(atlas.Id);
        var index = 0;
        for (var rest = text; index < _widths.Count; index++)
        {
            var line = NextLine(ref rest, out _);
            var lineWidth = _widths[index];
            var pen = left + item.Alignment switch
            {
                TextMeshAlignment.Center => (blockWidth - lineWidth) * 0.5f,
                TextMeshAlignment.Right => blockWidth - lineWidth,
                _ => 0f,
            };
            var lineTop = top - index * step;
            foreach (var rune in line.EnumerateRunes())
            {
                var g = Raylib.GetGlyphIndex(font, rune.Value);
                if (!Rune.IsWhiteSpace(rune))
                {
                    var rec = font.Recs[g];
                    var info = font.Glyphs[g];
                    var x0 = pen + (info.OffsetX - pad) * scale;
                    var y0 = lineTop - (info.OffsetY - pad) * scale;
                    var x1 = x0 + (rec.Width + 2 * pad) * scale;
                    var y1 = y0 - (rec.Height + 2 * pad) * scale;
                    var s0 = (rec.X - pad) / atlas.Width;
                    var t0 = (rec.Y - pad) / atlas.Height;
                    var s1 = (rec.X + rec.Width + pad) / atlas.Width;
                    var t1 = (rec.Y + rec.Height + pad) / atlas.Height;
                    Glyph(item.World, x0, y0, x1, y1, s0, t0, s1, t1, color);
                }
                pen += FontCache.Advance(font, g) * scale;
            }
        }
        ImmediateQuads.End();
    }

    // The text up to the next '\n' (which is consumed); more tells whether a '\n' ended it.
    private static ReadOnlySpan<char> NextLine(ref ReadOnlySpan<char> rest, out bool more)
    {
        var at = rest.IndexOf('\n');
        more = at >= 0;
        var line = more ? rest[..at] : rest;
        rest = more ? rest[(at + 1)..] : [];
        return line;
    }

    // A glyph quad from its top-left (x0, y0) to bottom-right (x1, y1) in local units, atlas coordinates top-first.
    private static void Glyph(in Matrix4x4 world, float x0, float y0, float x1, float y1, float s0, float t0, float s1, float t1, RlColor color)
    {
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x0, y1, 0), world), s0, t1, color);
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x1, y1, 0), world), s1, t1, color);
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x1, y0, 0), world), s1, t0, color);
        ImmediateQuads.Vertex(Vector3.Transform(new Vector3(x0, y0, 0), world), s0, t0, color);
    }
}
