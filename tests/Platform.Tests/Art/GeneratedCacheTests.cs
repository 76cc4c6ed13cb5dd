/*
 * Tests a disk cache of generated pictures and sounds: a hit must equal a fresh make bit for bit,
 * a change of input must change the key, and a damaged or mismatched file must not be used.
 * GeneratedCache.Use makes a cache the one that ArtKit and SoundKit consult until its scope is
 * disposed, while some tests call the Store and Read methods directly. Writes happen in the
 * background, so a test flushes or disposes the cache before it relies on the files. The tests
 * share the recipes and the picture, and each has a temporary folder of its own.
 */
using SkiaSharp;
using Vorna.Platform.Art;
using Vorna.Platform.Audio;

namespace Vorna.Platform.Tests.Art;

public sealed class GeneratedCacheTests : IDisposable
{
    private static readonly ArtRecipe Recipe = new("Tests", 1);

    /// <summary>
    /// It has an echo and a layer with a sweep so that the edits in SoundChanges have something
    /// real to switch off or nudge.
    /// </summary>
    private static readonly SoundRecipe Beep = new("beep", [new SoundLayer(Waveform.Square, Glide.Sweep(440f, 880f, 0.05f), 0f, 0.1f)]) { Echo = new Echo(0.02f, 0.3f, 0.3f) };

    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID keeps cases out of one another's
    /// files. Nothing creates the folder here, because some tests check that it does not exist
    /// until a write happens.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorna-gencache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A threshold of zero makes even this quick picture worth writing. With a high threshold
    /// nothing would reach the disk and the hit tests would fail.
    /// </summary>
    private GeneratedCache NewCache() => new(_folder, minMakeMilliseconds: 0);

    private static void Picture(SKCanvas c)
    {
        c.VerticalGradient(new SKRect(0, 0, 24, 16), Color.red, Color.blue, 4f);
        c.Circle(12, 8, 6, Color.green.WithAlpha(0.5f), Color.black, 1.5f);
    }

    private static float[] Samples(AudioClip clip)
    {
        // Samples counts frames, so the buffer needs that number times the channels to hold the
        // whole clip.
        var data = new float[clip.Samples * clip.Channels];
        clip.GetData(data, 0);
        return data;
    }

    // Draws through a cache, waits for the write, and draws again: the second comes from the file.
    private (byte[] First, byte[] Second, int Made) DrawTwice(GeneratedCache cache)
    {
        var made = 0;
        // The wrapper counts real drawings: 1 after both calls means that the second was a hit, 2
        // means that nothing came from the cache.
        void Counting(SKCanvas c) { made++; Picture(c); }
        // The scope closes with this method but the cache stays open, since the caller owns it and
        // may go on to read or damage its files.
        using var scope = GeneratedCache.Use(cache);
        var first = ArtKit.Texture(24, 16, Counting, "pic", Recipe).RawBytes.ToArray();
        // Without the flush the second call could come before the file exists and draw again.
        // Flush must also return true when the writes fail, as the test with the unwritable folder
        // passes through here too.
        Assert.True(cache.Flush(TimeSpan.FromSeconds(10)));
        var second = ArtKit.Texture(24, 16, Counting, "pic", Recipe).RawBytes.ToArray();
        return (first, second, made);
    }

    [Fact]
    public void A_hit_gives_the_generated_pixels_and_samples_bit_for_bit()
    {
        using var cache = NewCache();
        var (first, second, made) = DrawTwice(cache);
        Assert.Equal(1, made);
        // The scope inside DrawTwice has closed and no recipe is passed, so this is a fresh
        // drawing to hold the cached bytes against.
        Assert.Equal(ArtKit.Texture(24, 16, Picture, "pic").RawBytes.ToArray(), second);
        Assert.Equal(first, second);

        var music = MusicLoops();
        using var scope = GeneratedCache.Use(cache);
        var beep = Samples(SoundKit.Clip(Beep));
        var loop = SoundKit.Clip(music);
        cache.Flush(TimeSpan.FromSeconds(10));
        // The picture above has already scored a hit, so the count is taken here and the two
        // repeated sounds must add exactly 2.
        var (hitsBefore, _, _, _) = cache.Totals;
        var beepAgain = SoundKit.Clip(Beep);
        var loopAgain = SoundKit.Clip(music);
        Assert.Equal(hitsBefore + 2, cache.Totals.Hits);
        Assert.Equal(SoundKit.Render(Beep), Samples(beepAgain));
        Assert.Equal(beep, Samples(beepAgain));
        Assert.Equal(Samples(loop), Samples(loopAgain));
        Assert.Equal(("beep", 1, SoundKit.SampleRate), (beepAgain.Name, beepAgain.Channels, beepAgain.Frequency));
    }

    private static MusicRecipe MusicLoops() => new("tune", 120f, [0, 3]) { Repeats = 1, Seed = 3 };

    /// <summary>
    /// Each row makes one edit to Beep, some as small as a mix of 0.3 to 0.31 or an end pitch of
    /// 880 to 881, and several inside a layer, so the key has to cover nested values at full
    /// precision. The row's name is the message on failure.
    /// </summary>
    public static TheoryData<string, Func<SoundRecipe, SoundRecipe>> SoundChanges => new()
    {
        { "peak", r => r with { PeakDb = -6f } },
        { "seed", r => r with { Seed = 1 } },
        { "echo off", r => r with { Echo = null } },
        { "echo mix", r => r with { Echo = new Echo(0.02f, 0.3f, 0.31f) } },
        { "layer pitch end", r => r with { Layers = [r.Layers[0] with { Pitch = Glide.Sweep(440f, 881f, 0.05f) }] } },
        { "layer low pass", r => r with { Layers = [r.Layers[0] with { LowPass = 2000f }] } },
        { "layer envelope", r => r with { Layers = [r.Layers[0] with { Envelope = Envelope.Pluck(0.05f) }] } },
        { "second layer", r => r with { Layers = [r.Layers[0], r.Layers[0] with { Start = 0.05f }] } },
    };

    [Theory]
    [MemberData(nameof(SoundChanges))]
    public void Any_change_of_a_sound_recipe_gives_a_new_key(string change, Func<SoundRecipe, SoundRecipe> edit)
    {
        // An empty with-expression makes a separate but equal recipe, so equal keys here show that
        // the key rests on content and not on the object.
        Assert.Equal(SoundRecipeKeys.KeyOf(Beep), SoundRecipeKeys.KeyOf(Beep with { }));
        Assert.True(SoundRecipeKeys.KeyOf(Beep) != SoundRecipeKeys.KeyOf(edit(Beep)), change);
    }

    [Fact]
    public void Music_and_art_keys_follow_every_input()
    {
        var tune = MusicLoops();
        Assert.Equal(SoundRecipeKeys.KeyOf(tune), SoundRecipeKeys.KeyOf(tune with { }));
        MusicRecipe[] musicChanges = [tune with { Seed = 4 }, tune with { Progression = [0, 4] }, tune with { Drums = true }, tune with { Bpm = 126f }];
        Assert.All(musicChanges, m => Assert.NotEqual(SoundRecipeKeys.KeyOf(tune), SoundRecipeKeys.KeyOf(m)));

        Action<SKCanvas> draw = Picture;
        var key = Recipe.KeyOf(draw, "pic", 24, 16);
        Assert.Equal(key, Recipe.KeyOf(draw, "pic", 24, 16));
        // One input differs in each entry. Swapping 24 x 16 for 16 x 24 keeps the area, so width
        // and height must count separately.
        RecipeKey[] artChanges =
        [
            Recipe.KeyOf(draw, "pic2", 24, 16), Recipe.KeyOf(draw, "pic", 16, 24), (Recipe with { Version = 2 }).KeyOf(draw, "pic", 24, 16),
            Recipe.With("#FF0000").KeyOf(draw, "pic", 24, 16), new ArtRecipe("Other", 1).KeyOf(draw, "pic", 24, 16),
        ];
        // Distinct over the five changed keys and the first one must leave six, which proves that
        // the changed keys also differ from one another.
        Assert.Equal(artChanges.Length + 1, artChanges.Append(key).Distinct().Count());
    }

    /// <summary>
    /// Each action harms a finished file in place. The flipped bit leaves the length as it was, so
    /// only a check of the content can notice it, while the other rows change the length.
    /// </summary>
    public static TheoryData<string, Action<string>> Damage => new()
    {
        { "truncated", path => { using var f = File.OpenWrite(path); f.SetLength(f.Length - 7); } },
        { "one payload bit", path => { var b = File.ReadAllBytes(path); b[^3] ^= 0x10; File.WriteAllBytes(path, b); } },
        { "longer", path => File.AppendAllText(path, "x") },
        { "header only", path => { using var f = File.OpenWrite(path); f.SetLength(40); } },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "garbage", path => File.WriteAllBytes(path, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 7))]) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_drawn_again_and_replaced(string damage, Action<string> harm)
    {
        using var cache = NewCache();
        var expected = DrawTwice(cache).First;
        // The file was written through the counting wrapper but is looked up with Picture itself,
        // so this test needs a key that does not tell the two callbacks apart.
        var file = cache.PathOf(Recipe.KeyOf((Action<SKCanvas>)Picture, "pic", 24, 16));
        Assert.Equal([file], Directory.GetFiles(_folder, "*.vgen"));
        harm(file);

        var (again, fromFile, made) = DrawTwice(cache);
        // Exactly one drawing proves both halves: 0 would mean that the damaged file was taken, 2
        // that it was not replaced by a good one.
        Assert.True(made == 1, damage);
        Assert.Equal(expected, again);
        Assert.Equal(expected, fromFile);
    }

    [Fact]
    public void A_file_of_another_size_or_kind_is_not_taken()
    {
        using var cache = NewCache();
        using var scope = GeneratedCache.Use(cache);
        var key = Recipe.KeyOf((Action<SKCanvas>)Picture, "pic", 24, 16);
        // Samples written under a picture's key, then a picture of another size: neither may be read as the picture.
        cache.StoreSamples(key, "pic", SoundKit.Render(Beep), 1, SoundKit.SampleRate, 0);
        cache.Flush(TimeSpan.FromSeconds(10));
        Assert.Null(cache.ReadTexture(key, 24, 16, "pic"));
        // The first two clip reads differ from the stored sound only in channels or only in rate.
        // The third matches and succeeds, so the refusals come from the mismatch and not from a
        // missing file.
        Assert.Null(cache.ReadClip(key, "pic", 2, SoundKit.SampleRate));
        Assert.Null(cache.ReadClip(key, "pic", 1, 22050));
        Assert.NotNull(cache.ReadClip(key, "pic", 1, SoundKit.SampleRate));
        // This replaces the samples under the same key. A 16 x 24 picture has as many pixels as a
        // 24 x 16 one, so the size of the data cannot tell them apart and the stored width and
        // height must be compared.
        cache.StoreTexture(key, ArtKit.Texture(16, 24, Picture, "pic"), 0);
        cache.Flush(TimeSpan.FromSeconds(10));
        Assert.Null(cache.ReadTexture(key, 24, 16, "pic"));
        Assert.Null(cache.ReadClip(key, "pic", 1, SoundKit.SampleRate));
        Assert.NotNull(cache.ReadTexture(key, 16, 24, "pic"));
    }

    [Fact]
    public void Writers_racing_on_one_entry_leave_a_whole_file()
    {
        var expected = ArtKit.Texture(24, 16, Picture, "pic").RawBytes.ToArray();
        var key = Recipe.KeyOf((Action<SKCanvas>)Picture, "pic", 24, 16);
        // Several caches on one folder stand for several runs started at once; each writes the entry many times
        // while readers keep reading it.
        var caches = Enumerable.Range(0, 4).Select(_ => NewCache()).ToArray();
        var texture = ArtKit.Texture(24, 16, Picture, "pic");
        var reads = 0;
        // With four caches, even steps fall to caches 0 and 2, which write, and odd steps to 1 and
        // 3, which read, so each read crosses from one cache object to another. A null read is
        // allowed, as the file may not be there yet, but a hit must be whole.
        Parallel.For(0, 200, i =>
        {
            var cache = caches[i % caches.Length];
            if (i % 2 == 0) cache.StoreTexture(key, texture, 0);
            else if (cache.ReadTexture(key, 24, 16, "pic") is { } hit)
            {
                Assert.Equal(expected, hit.RawBytes.ToArray());
                Interlocked.Increment(ref reads);
            }
        });
        // Nothing is flushed here, so the checks below rely on Dispose to finish the pending
        // writes and leave no temporary file behind.
        foreach (var cache in caches) cache.Dispose();
        using var last = NewCache();
        Assert.Equal(expected, last.ReadTexture(key, 24, 16, "pic")!.RawBytes.ToArray());
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void Held_writes_wait_for_the_delay_or_a_flush()
    {
        // With a delay of an hour, only the explicit flush can bring about the write during the
        // test.
        using var cache = new GeneratedCache(_folder, minMakeMilliseconds: 0, writeDelay: TimeSpan.FromHours(1));
        using var scope = GeneratedCache.Use(cache);
        var texture = ArtKit.Texture(24, 16, Picture, "pic", Recipe);
        Thread.Sleep(200);
        // The missing folder shows that nothing has been written yet, and that the folder is made
        // at the first write and not by the constructor.
        Assert.False(Directory.Exists(_folder));
        Assert.True(cache.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(texture.RawBytes.ToArray(), ArtKit.Texture(24, 16, Picture, "pic", Recipe).RawBytes.ToArray());
        Assert.Equal(1, cache.Totals.Hits);
    }

    [Fact]
    public void Quick_items_are_not_written_and_the_cap_removes_the_least_recently_used()
    {
        // Ten seconds is far longer than this picture takes to draw, so the item counts as too
        // cheap to store.
        using (var lazy = new GeneratedCache(_folder, minMakeMilliseconds: 10_000))
        {
            using var scope = GeneratedCache.Use(lazy);
            ArtKit.Texture(24, 16, Picture, "pic", Recipe);
            lazy.Flush(TimeSpan.FromSeconds(10));
        }
        Assert.False(Directory.Exists(_folder) && Directory.GetFiles(_folder).Length > 0);

        using (var cache = NewCache())
        {
            using var scope = GeneratedCache.Use(cache);
            for (var i = 0; i < 4; i++) ArtKit.Texture(24, 16, Picture, "pic" + i, Recipe);
            cache.Flush(TimeSpan.FromSeconds(10));
        }
        var files = Directory.GetFiles(_folder, "*.vgen").Order().ToArray();
        Assert.Equal(4, files.Length);
        // Sets the ages by file order: files[0] is ten days old and files[3] seven, so the first
        // files must be the first to go.
        for (var i = 0; i < files.Length; i++) File.SetLastWriteTimeUtc(files[i], DateTime.UtcNow.AddDays(i - 10));
        var size = new FileInfo(files[0]).Length;
        // The cap is three times one file, yet two of the four are expected to go, so trimming
        // continues below the cap itself. This cache stores nothing; the flush only waits for the
        // trimming.
        using (var capped = new GeneratedCache(_folder, sizeCap: size * 3))
            Assert.True(capped.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal([files[2], files[3]], Directory.GetFiles(_folder, "*.vgen").Order());
    }

    [Fact]
    public void Without_a_cache_or_with_an_unwritable_folder_art_is_simply_drawn()
    {
        Assert.Null(GeneratedCache.Current);
        var expected = ArtKit.Texture(24, 16, Picture, "pic").RawBytes.ToArray();
        Assert.Equal(expected, ArtKit.Texture(24, 16, Picture, "pic", Recipe).RawBytes.ToArray());

        // A plain file at the folder's path makes creating the folder fail without any change of
        // permissions.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            var log = new Diagnostics.Logger();
            using var cache = new GeneratedCache(_folder, log, minMakeMilliseconds: 0);
            var (first, second, made) = DrawTwice(cache);
            Assert.Equal(2, made);
            Assert.Equal(expected, first);
            Assert.Equal(expected, second);
            Assert.True(log.Contains(Diagnostics.LogLevel.Warning, "cannot write"));
        }
        finally
        {
            // Dispose deletes only a directory, so this file has to be removed here, even when an
            // assertion fails.
            File.Delete(_folder);
        }
    }
}
