/*
 * Times the coloring kernels one by one against a single canvas that Setup prepares from a drawn
 * line picture. The canvas is shared by the methods and keeps its state between operations, so the
 * two methods that need a blank mask clear it themselves. The fills and the mask start from pixel
 * (2, 2), while the strokes use fixed points and colours so each operation asks for the same work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Vorna.Game.Coloring.Raster;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Bench;

/// <summary>The coloring canvas's raster kernels on a 2048 x 2048 line picture: preparation, fills and one stroke segment each.</summary>
[MemoryDiagnoser]
public class ColoringBench
{
    private const int Size = 2048;
    private Color32[] _picture = [];
    private CanvasState _canvas = null!;
    private FillPattern _pattern = null!;

    [GlobalSetup]
    public void Setup()
    {
        _picture = LinePicture().GetPixels32();
        _canvas = new CanvasState(new Texture2D(Size, Size, name: "bench"));
        PicturePreparation.Prepare(_picture, _canvas);
        var pattern = new Color32[32 * 32];
        // Row plus column modulo 8 gives diagonal stripes four pixels wide: index 35 is row 1,
        // column 3, sum 4, and takes the second colour.
        for (var i = 0; i < pattern.Length; i++) pattern[i] = (i / 32 + i % 32) % 8 < 4 ? new Color32(250, 120, 90, 255) : new Color32(255, 240, 200, 255);
        _pattern = new FillPattern("bench", 32, 32, pattern);
        Drawing.NumSamples = Samples.None;
    }

    [Benchmark]
    public void Prepare() => PicturePreparation.Prepare(_picture, _canvas);

    /// <summary>The background, the largest region, from a corner seed.</summary>
    [Benchmark]
    public void BucketFillLargestRegion() => TextureExtension.FloodFillAreaNew(_canvas, 2, 2, new Color(0.3f, 0.6f, 0.9f));

    [Benchmark]
    public void PatternFillLargestRegion() => TextureExtension.FloodFillWithTexture(_canvas, 2, 2, _pattern);

    [Benchmark]
    public void BrushMaskLargestRegion()
    {
        // Emptied first so that the search does not start from the area marked by the previous
        // operation; the clear is part of the measured time.
        _canvas.ClearPaintableArea();
        TextureExtension.GetDrawableArea(_canvas, 2, 2);
    }

    [Benchmark]
    public void SprayDab() => Drawing.Spray(new Vector2(1000, 1000), 100f, new Color(0.9f, 0.2f, 0.4f), 0.5f, _canvas);

    [Benchmark]
    public void BrushSegment() => Drawing.PaintMultiplyOriginalPixels(new Vector2(200, 200), new Vector2(230, 215), 24f, new Color(0.2f, 0.7f, 0.3f), 0f, _canvas);

    [Benchmark]
    public void MarkerSegment()
    {
        // Drops the previous operation's record of painted pixels before the same segment is drawn
        // again, and is timed with it.
        _canvas.ClearRecentlyPainted();
        Drawing.PaintFlomaster(new Vector2(200, 200), new Vector2(230, 215), 24f, new Color(0.2f, 0.7f, 0.3f), 0f, _canvas);
    }

    // Rings, boxes and a diagonal lattice in black 6-pixel lines over white: one large background region and many small ones.
    internal static Texture2D LinePicture() => ArtKit.Texture(Size, Size, canvas =>
    {
        canvas.Clear(SKColors.White);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6 };
        // Radii run from 150 to 750, so the outer ring spans 274 to 1774 and stays below the
        // boxes, which end at 170. The corner used as fill seed therefore lies in the open
        // background.
        for (var i = 0; i < 6; i++) canvas.DrawCircle(1024, 1024, 150 + i * 120, ink);
        for (var i = 0; i < 12; i++) canvas.DrawRect(80 + i * 150, 60, 110, 110, ink);
        for (var i = 0; i < 16; i++) canvas.DrawLine(300 + i * 90, 1700, 400 + i * 90, 1950, ink);
    }, "bench-lines");
}
