using BenchmarkDotNet.Attributes;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform.Art;
using Vorna.Platform.Audio;
using Vorna.Platform.Textures;

namespace Vorna.Bench;

/// <summary>
/// What a warm cache saves at start: a kitchen food picture (192 px) and the home's music loop (16 s), each made
/// afresh against read from a warm cache in a temporary folder.
/// </summary>
[MemoryDiagnoser]
public class GeneratedCacheBench : IDisposable
{
    private string _folder = "";
    private GeneratedCache? _cache;
    private string _shape = "";
    private MusicRecipe _music = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "vorna-bench-cache-" + Guid.NewGuid().ToString("N"));
        _cache = new GeneratedCache(_folder, minMakeMilliseconds: 0);
        _shape = FoodArt.Shapes[0];
        _music = GameSounds.Music.First(m => m.Name == "musicHome");
        ReadFood();
        ReadHomeMusic();
        _cache.Flush(TimeSpan.FromSeconds(30));
    }

    [GlobalCleanup]
    public void Cleanup() => Dispose();

    public void Dispose()
    {
        _cache?.Dispose();
        _cache = null;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    [Benchmark(Baseline = true)]
    public Sprite DrawFood() => FoodArt.Draw("benchFood", _shape);

    [Benchmark]
    public Sprite ReadFood()
    {
        using var scope = GeneratedCache.Use(_cache);
        return FoodArt.Draw("benchFood", _shape);
    }

    [Benchmark]
    public AudioClip RenderHomeMusic() => SoundKit.Clip(_music);

    [Benchmark]
    public AudioClip ReadHomeMusic()
    {
        using var scope = GeneratedCache.Use(_cache);
        return SoundKit.Clip(_music);
    }
}
