using System.Numerics;
using Raylib_cs;
using Vorna.Platform.UI;
using Rect = Vorna.Platform.Rect;
using TextAnchor = Vorna.Platform.TextAnchor;
using EngineFontStyle = Vorna.Platform.UI.FontStyle;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws the interface canvas (the <see cref="CanvasModule"/> overlay of the draw list): images as the triangles of
/// <see cref="UiGeometry"/> with their textures, and texts with the shared fonts, clipped by masks.
/// </summary>
/// <remarks>
/// Item corners are engine screen pixels with y up; raylib's overlay space has y down, so every point is turned with
/// <c>height - y</c>. GPU textures hold their top row first, so an engine texture coordinate v is sampled at 1 - v.
/// Clip rectangles go to the GL scissor (inside a render texture GL counts rows from the bottom, as the engine's
/// screen does), kept within the rows the renderer leaves visible. Text is laid out in the item's axis-aligned
/// bounds: lines break at '\n' and, when the item wraps, at spaces that would pass its width; lines are placed by
/// the item's alignment.
/// </remarks>
internal sealed class CanvasOverlayRenderer(DrawListRenderer renderer) : IOverlayRenderer
{
    private readonly List<UiVertex> _vertices = new(256);
    // The lines of the text being drawn, as ranges of its string, so laying out a text makes no strings.
    private readonly List<(int Start, int Length)> _lines = [];

    /// <inheritdoc />
    public bool TryDraw(object overlay, int width, int height)
    {
        if (overlay is not CanvasModule canvas) return false;
        // Interface quads come in either winding (mirrored images, y flipped into raylib's space); none is culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        var clipped = false;
        Rect clip = default;
        // Indexed: the list's enumerator through its interface would be boxed every frame.
        var items = canvas.DrawItems;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.HasClip != clipped || (item.HasClip && item.Clip != clip))
            {
                Rlgl.DrawRenderBatchActive();
                if (item.HasClip)
                {
                    var s = renderer.PixelScale;
                    var (ox, oy) = renderer.Origin;
                    renderer.ScissorWithin(ox + (int)MathF.Floor(item.Clip.x * s.X), oy + (int)MathF.Floor(item.Clip.y * s.Y), (int)MathF.Ceiling(item.Clip.width * s.X), (int)MathF.Ceiling(item.Clip.height * s.Y));
                }
                else
                {
                    renderer.ScissorToVisible();
                }
                clipped = item.HasClip;
                clip = item.Clip;
            }
            if (renderer.Stats is { Measuring: true } stats)
            {
                stats.Begin();
                DrawItem(item, height);
                stats.Drawn();
                stats.End($"ui {item.Kind}", item.Source.Name);
            }
            else
            {
                DrawItem(item, height);
            }
        }
        Rlgl.DrawRenderBatchActive();
        if (clipped) renderer.ScissorToVisible();
        Rlgl.EnableBackfaceCulling();
        return true;
    }

    private void DrawItem(in UiDrawItem item, int height)
    {
        if (item.Kind == UiDrawKind.Text) DrawText(item, height);
        else DrawImage(item, height);
    }

    private void DrawImage(in UiDrawItem item, int height)
    {
        var color = RaylibColor.From(item.Color);
        // Blended at alpha 0 it leaves every pixel as it was (input blockers and faded-out images).
        if (color.A == 0) return;
        _vertices.Clear();
        UiGeometry.Build(item, _vertices);
        if (_vertices.Count == 0) return;
        var texture = item.Texture is { } t ? renderer.Textures.Get(t) : TextureCache.White;
        // Quads with the last corner repeated, as raylib draws textured triangles: its batch keeps a texture only
        // within one draw mode, and every other 2D call draws quads.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 2 < _vertices.Count; i += 3)
        {
            Corner(_vertices[i], color, height);
            Corner(_vertices[i + 1], color, height);
            Corner(_vertices[i + 2], color, height);
            Corner(_vertices[i + 2], color, height);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UiVertex v, Raylib_cs.Color color, int height)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(v.Uv.X, 1f - v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
    }

    private void DrawText(in UiDrawItem item, int height)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f || item.Color.a <= 0f) return;
        var font = item.FontStyle is EngineFontStyle.Bold or EngineFontStyle.BoldAndItalic ? renderer.Fonts.Bold : renderer.Fonts.Regular;
        var size = item.FontSize;
        var lineHeight = size * (item.LineSpacing > 0f ? item.LineSpacing : 1f);
        var bounds = item.Bounds;
        Layout(font, item.Text, size, item.WrapLines ? bounds.width : float.PositiveInfinity);
        var blockHeight = lineHeight * (_lines.Count - 1) + size;
        var (column, row) = Place(item.Alignment);
        var top = row switch
        {
            0 => bounds.yMax,
            1 => bounds.y + (bounds.height + blockHeight) / 2f,
            _ => bounds.y + blockHeight,
        };
        var color = RaylibColor.From(item.Color);
        var text = item.Text.AsSpan();
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = text.Slice(_lines[i].Start, _lines[i].Length);
            var w = FontCache.MeasureLine(font, line, size);
            var x = column switch
            {
                0 => bounds.x,
                1 => bounds.x + (bounds.width - w) / 2f,
                _ => bounds.xMax - w,
            };
            var y = height - (top - i * lineHeight);
            FontCache.DrawLine(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, color);
        }
    }

    // Column and row of an anchor: 0 left/upper, 1 centre/middle, 2 right/lower.
    private static (int Column, int Row) Place(TextAnchor a) => ((int)a % 3, (int)a / 3);

    // Lines break at '\n' and, when wrapping, before a word that would pass the width; a line that starts a
    // paragraph after empty words (leading spaces) starts at its first word.
    private void Layout(Font font, string text, float size, float maxWidth)
    {
        _lines.Clear();
        var all = text.AsSpan();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var paragraphEnd = end < 0 ? text.Length : end;
            if (float.IsPositiveInfinity(maxWidth) || FontCache.MeasureLine(font, all[start..paragraphEnd], size) <= maxWidth)
                _lines.Add((start, paragraphEnd - start));
            else
                Wrap(font, all, start, paragraphEnd, size, maxWidth);
            if (end < 0) return;
            start = end + 1;
        }
    }

    private void Wrap(Font font, ReadOnlySpan<char> text, int start, int end, float size, float maxWidth)
    {
        var lineStart = start;
        var lineEnd = start;
        var wordStart = start;
        while (true)
        {
            var space = text[wordStart..end].IndexOf(' ');
            var wordEnd = space < 0 ? end : wordStart + space;
            if (lineEnd == lineStart)
            {
                lineStart = wordStart;
                lineEnd = wordEnd;
            }
            else if (FontCache.MeasureLine(font, text[lineStart..wordEnd], size) > maxWidth)
            {
                _lines.Add((lineStart, lineEnd - lineStart));
                lineStart = wordStart;
                lineEnd = wordEnd;
            }
            else
            {
                lineEnd = wordEnd;
            }
            if (space < 0) break;
            wordStart = wordEnd + 1;
        }
        _lines.Add((lineStart, lineEnd - lineStart));
    }
}
