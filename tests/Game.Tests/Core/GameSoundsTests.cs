/*
 * Renders the game's sounds and measures the samples, so a bad recipe shows up without anyone
 * listening. Effects are recipes already, while music is first turned into one by MusicComposer;
 * both then go through SoundKit.Render. Further tests check the list of names, repeatable
 * rendering, and the catalogue that hands out finished clips.
 */
using Vorna.Game.Core;
using Vorna.Platform.Art;

namespace Vorna.Game.Tests.Core;

public class GameSoundsTests
{
    /// <summary>
    /// Built once and shared by the tests. ToDictionary throws on a repeated name, so an effect and
    /// a music piece cannot share one.
    /// </summary>
    private static readonly Dictionary<string, SoundRecipe> s_recipes =
        GameSounds.Effects.Concat(GameSounds.Music.Select(MusicComposer.Compose)).ToDictionary(r => r.Name);

    public static TheoryData<string> Names => [.. GameSounds.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_renders_clean_at_its_level_without_a_click(string name)
    {
        var recipe = s_recipes[name];
        var samples = SoundKit.Render(recipe);

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        // Music loops run 8 to 16 s; the short loops held under a stroke and the effects last at most 2.5 s.
        var music = recipe.IsLoop && recipe.LoopLength >= 8f;
        // Music is held to a fixed peak of -9 dB, whatever its recipe states, while other sounds
        // are held to the peak in their own recipe. The next line keeps that peak between -18 and
        // -3 dB.
        var (peakDb, shortest, longest) = music ? (-9f, 8f, 16f) : (recipe.PeakDb, 0.02f, 2.5f);
        Assert.InRange(peakDb, -18f, -3f);
        Assert.Equal(peakDb, SoundDsp.GainToDb(SoundDsp.Peak(samples)), 0.05f);
        Assert.InRange(samples.Length / (float)SoundKit.SampleRate, shortest, longest);
        // Loud enough to hear, not one spike normalised up: the average level is within 20 dB of the peak.
        Assert.True(SoundDsp.GainToDb(SoundDsp.Rms(samples)) > peakDb - 20f, $"'{name}' is too quiet on average.");
        // Starting or stopping on a large sample clicks.
        Assert.InRange(samples[0], -0.005f, 0.005f);
        Assert.InRange(samples[^1], -0.005f, 0.005f);
    }

    [Theory]
    [InlineData("musicHome")]
    [InlineData("musicGame")]
    public void A_music_loop_continues_across_its_seam_like_anywhere_else(string name)
    {
        var samples = SoundKit.Render(s_recipes[name]);
        var steps = new float[samples.Length - 1];
        // Collects the jump between each pair of neighbouring samples. Once sorted, they show how
        // large a step is normal inside this piece.
        for (var i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        var seam = MathF.Abs(samples[0] - samples[^1]);
        // The jump from the last sample back to the first may not exceed the 99th percentile of
        // the inner steps. With 1000 steps that is index 990, so only the nine largest lie above
        // it, and a few sharp attacks cannot excuse an audible seam.
        Assert.True(seam <= steps[steps.Length * 99 / 100], $"'{name}' jumps by {seam} at its seam.");
        // The loop is a whole number of beats, so a looping source keeps time round after round.
        var music = GameSounds.Music.Single(m => m.Name == name);
        Assert.Equal(MathF.Round(music.Length * SoundKit.SampleRate), samples.Length);
    }

    [Fact]
    public void The_set_holds_every_sound_the_game_asks_for_once()
    {
        string[] wanted =
        [
            "swipe", "click", "boing", "coin", "buy", "error", "cuteButton", "boing2", "explosion", "levelUp", "star",
            "multCoinSnd", "whoosh1", "whoosh2", "breakSnd", "open", "close", "pop", "whoosh",
            "giggle", "fall", "yawn", "snore", "eat", "burp", "happy", "sad", "start", "musicHome", "musicGame",
        ];
        // This finds missing names only; a sound that is not in the list above is allowed. The
        // next line catches repeats.
        Assert.Empty(wanted.Except(GameSounds.Names));
        Assert.Equal(GameSounds.Names.Count, GameSounds.Names.Distinct().Count());
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        // Noise is where an unseeded random source would show, so up to four recipes with a noise
        // layer are rendered twice, along with one music piece. The lines after it repeat the
        // composing step as well.
        foreach (var recipe in s_recipes.Values.Where(r => r.Layers.Any(l => l.Wave == Waveform.Noise)).Take(4).Append(s_recipes["musicGame"]))
            Assert.Equal(SoundKit.Render(recipe), SoundKit.Render(recipe));
        var music = GameSounds.Music[0];
        Assert.Equal(SoundKit.Render(MusicComposer.Compose(music)), SoundKit.Render(MusicComposer.Compose(music)));
    }

    [Fact]
    public void The_catalogue_loads_every_sound_up_front()
    {
        var catalogue = GameSounds.Create();
        Assert.Equal(GameSounds.Names, catalogue.Names);
        catalogue.LoadAll();
        var home = catalogue.Clip("musicHome");
        Assert.Equal(16f, home.Length, 0.001f);
        // A second request must return the same object, not a newly rendered copy.
        Assert.Same(home, catalogue.Clip("musicHome"));
        Assert.All(catalogue.Names, n => Assert.Equal(n, catalogue.Clip(n).Name));
    }
}
