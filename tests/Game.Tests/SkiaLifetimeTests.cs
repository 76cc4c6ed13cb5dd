using System.Text.RegularExpressions;

namespace Vorna.Game.Tests;

/// <summary>
/// Every Skia object that owns native memory (paints, paths, fonts, shaders, filters, bitmaps...) is held in a variable
/// and disposed, never made inside a call's arguments or handed straight to a setter. SkiaSharp frees such an object
/// from its finalizer, and once the call has read its handle nothing keeps it alive: a collection during the draw lets
/// the finalizer thread free the paint while the drawing thread is still reading it, which crashed the art drawn ahead
/// at start-up (a segmentation fault in the paint's bounds check). The check reads the sources.
/// </summary>
public partial class SkiaLifetimeTests
{
    private const string Owning = "SK(?:Paint|Path|Font|Shader|MaskFilter|PathEffect|ImageFilter|ColorFilter|Blender|Typeface|TextBlob|Bitmap|Image|Surface|Data|Picture|Region|Pixmap|Canvas|Codec)";
    private const string Made = $@"(?:ArtKit\.(?:Fill|Stroke)\(|\bnew {Owning}\b|\b{Owning}\.(?:Create|From|Decode)\w*\()";

    [GeneratedRegex($@"[(,\[]\s*{Made}|(?:\.|[{{,]\s*)\w+\s*=\s*{Made}")]
    private static partial Regex Unheld();

    /// <summary>Lines of a source that make an owning Skia object nobody holds, as "line: text".</summary>
    private static IEnumerable<string> Faults(string source) =>
        source.Split('\n').Select((line, i) => (line, i))
            .Where(l => !l.line.TrimStart().StartsWith("//", StringComparison.Ordinal) && Unheld().IsMatch(l.line))
            .Select(l => $"{l.i + 1}: {l.line.Trim()}");

    [Theory]
    [InlineData("c.DrawRect(new SKRect(0, 0, 4, 4), ArtKit.Fill(Leaf));", true)]
    [InlineData("canvas.DrawPath(path, new SKPaint { Color = SKColors.Red });", true)]
    [InlineData("canvas.DrawText(\"a\", 0, 0, new SKFont(face, 12), paint);", true)]
    [InlineData("p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);", true)]
    [InlineData("using var p = new SKPaint { Shader = SKShader.CreateColor(SKColors.Red) };", true)]
    [InlineData("using var p = ArtKit.Fill(Leaf);", false)]
    [InlineData("using var shader = SKShader.CreateLinearGradient(a, b, [top.Sk(), bottom.Sk()], SKShaderTileMode.Clamp);", false)]
    [InlineData("c.FillRect(new SKRect(0, 0, 4, 4), Leaf);", false)]
    [InlineData("var u = a.Op(b, SKPathOp.Union) ?? new SKPath(a);", false)]
    [InlineData("path.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));", false)]
    [InlineData("// c.DrawRect(r, ArtKit.Fill(Leaf));", false)]
    public void The_check_sees_an_owning_object_nobody_holds(string line, bool fault) =>
        Assert.Equal(fault, Faults(line).Any());

    [Fact]
    public void No_source_makes_an_owning_skia_object_inside_a_call()
    {
        var src = Path.Combine(LayoutTests.RepositoryRoot(), "src");
        var faults = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(file => Faults(File.ReadAllText(file)).Select(f => $"{Path.GetRelativePath(src, file)}:{f}"))
            .ToList();
        Assert.True(File.Exists(Path.Combine(src, "Platform", "Art", "ArtKit.cs")), "src/Platform/Art/ArtKit.cs is missing");
        Assert.Empty(faults);
    }
}
