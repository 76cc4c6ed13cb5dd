/*
 * Measures TextureScaler.Bilinear on arrays that Setup allocates before timing starts, so the
 * benchmarks that write into a prepared target count neither noise generation nor the target's
 * allocation.
 */
using BenchmarkDotNet.Attributes;
using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Bench;

/// <summary>Bilinear scaling between 1024 and 2048 pixels square, on all cores and on one.</summary>
[MemoryDiagnoser]
public class TextureBench
{
    private const int Small = 1024, Large = 2048;
    private Color32[] _small = [];
    private Color32[] _large = [];
    private Color32[] _toLarge = [];
    private Color32[] _toSmall = [];

    [GlobalSetup]
    public void Setup()
    {
        // The fixed seed gives the same pixels on every run, which keeps results comparable.
        var random = new Random(7);
        _small = Noise(Small * Small, random);
        _large = Noise(Large * Large, random);
        _toLarge = new Color32[Large * Large];
        _toSmall = new Color32[Small * Small];
    }

    [Benchmark(Baseline = true)]
    public void Up1024To2048() => TextureScaler.Bilinear(_small, Small, Small, _toLarge, Large, Large);

    [Benchmark]
    public void Down2048To1024() => TextureScaler.Bilinear(_large, Large, Large, _toSmall, Small, Small);

    [Benchmark]
    public Color32[] Up1024To2048NewArray() => TextureScaler.Bilinear(_small, Small, Small, Large, Large);

    /// <summary>
    /// Same input and target as the baseline, so the ratio between them shows what the extra
    /// workers gain.
    /// </summary>
    [Benchmark]
    public void Up1024To2048OneWorker() => TextureScaler.Bilinear(_small, Small, Small, _toLarge, Large, Large, workers: 1);

    private static Color32[] Noise(int count, Random random)
    {
        var pixels = new Color32[count];
        // AsBytes views the array's own memory, so the random bytes land directly in the pixels
        // without a copy.
        random.NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
        return pixels;
    }
}
