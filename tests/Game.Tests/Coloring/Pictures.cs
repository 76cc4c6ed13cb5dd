/*
 * Builds small square canvases for the raster tests and reads them back as text. The builders fill
 * a pixel array and hand it to Prepared, which runs the real picture preparation, so a test starts
 * from banded values and not from the raw colours.
 */
using Vorna.Game.Coloring.Raster;
using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Tests.Coloring;

/// <summary>Small prepared canvases drawn as text, top row first: '#' black outline, '.' white, 'g' mid gray.</summary>
internal static class Pictures
{
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);
    public static readonly Color32 Gray = new(166, 166, 166, 255); // prepares to 0.5

    public static CanvasState Canvas(params string[] rows)
    {
        // The row count is also the width, so a drawing must be square; a row of another length
        // throws.
        var w = rows.Length;
        var pixels = new Color32[w * w];
        for (var r = 0; r < w; r++)
        {
            if (rows[r].Length != w) throw new ArgumentException($"Row {r} is not {w} wide.");
            // Text runs top first but y grows upwards: with 3 rows, r = 0 becomes y = 2.
            var y = w - 1 - r;
            for (var x = 0; x < w; x++)
                pixels[y * w + x] = rows[r][x] switch { '#' => Black, 'g' => Gray, _ => White };
        }
        return Prepared(pixels, w);
    }

    public static CanvasState Blank(int w, Color32? fill = null)
    {
        var pixels = new Color32[w * w];
        Array.Fill(pixels, fill ?? White);
        return Prepared(pixels, w);
    }

    public static CanvasState Prepared(Color32[] pixels, int w)
    {
        var state = new CanvasState(new Texture2D(w, w, name: "canvas"));
        PicturePreparation.Prepare(pixels, state);
        return state;
    }

    /// <summary>The canvas as text, top row first: '.' unchanged white, '#' black, 'r' red-ish, 'b' blue-ish, '?' other.</summary>
    public static string[] Show(CanvasState s)
    {
        var rows = new string[s.width];
        for (var r = 0; r < s.width; r++)
        {
            var chars = new char[s.width];
            for (var x = 0; x < s.width; x++)
            {
                var c = s.Pixel(x, s.width - 1 - r);
                // Exact white and black come first. Red and blue use thresholds so that shaded
                // paint still counts, and an unpainted gray reads as '?'.
                chars[x] = c == White ? '.' : c == Black ? '#' : c.r > 200 && c.g < 60 && c.b < 60 ? 'r' : c.b > 200 && c.r < 60 && c.g < 60 ? 'b' : '?';
            }
            rows[r] = new string(chars);
        }
        return rows;
    }
}
