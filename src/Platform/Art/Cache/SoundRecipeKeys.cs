namespace Vorna.Platform.Art;

/// <summary>
/// The cache keys of synthesised sounds: every field of the recipe that changes the samples, the sound kit's
/// <see cref="CacheVersion"/> and sample rate, the build identity of the kit's assembly (so any change of the
/// synthesiser's code makes every sound again) and the runtime.
/// </summary>
/// <remarks>
/// A new field in <see cref="SoundRecipe"/>, <see cref="SoundLayer"/>, <see cref="MusicRecipe"/>, <see cref="Echo"/>,
/// <see cref="Envelope"/> or <see cref="Glide"/> must be added here as well; the rebuilt assembly drops the old
/// entries meanwhile, but two recipes that differ only in the forgotten field would share one entry. Raise
/// <see cref="CacheVersion"/> to make every sound again for any other reason.
/// </remarks>
public static class SoundRecipeKeys
{
    /// <summary>Raise to make every cached sound again.</summary>
    public const int CacheVersion = 1;

    /// <summary>The key of a one-shot or loop recipe.</summary>
    public static RecipeKey KeyOf(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        using var h = Start("sound");
        h.Add(recipe.Name).Add(recipe.PeakDb).Add(recipe.Drive).Add(recipe.FadeIn).Add(recipe.FadeOut).Add(recipe.Seed).Add(recipe.LoopLength);
        AddEcho(h, recipe.Echo);
        h.Add(recipe.Layers.Count);
        foreach (var layer in recipe.Layers)
        {
            h.Add((int)layer.Wave).Add(layer.Start).Add(layer.Duration).Add(layer.Gain).Add(layer.Seed)
                .Add(layer.VibratoRate).Add(layer.VibratoDepth).Add(layer.TremoloRate).Add(layer.TremoloDepth)
                .Add(layer.Envelope.Attack).Add(layer.Envelope.Decay).Add(layer.Envelope.Sustain).Add(layer.Envelope.Release);
            AddGlide(h, layer.Pitch);
            AddGlide(h, layer.LowPass);
            AddGlide(h, layer.HighPass);
        }
        return h.Finish();
    }

    /// <summary>The key of a music loop (its notes follow from the recipe, so the recipe is enough).</summary>
    public static RecipeKey KeyOf(MusicRecipe music)
    {
        ArgumentNullException.ThrowIfNull(music);
        using var h = Start("music");
        h.Add(music.Name).Add(music.Bpm).Add(music.BeatsPerBar).Add(music.BarsPerChord).Add(music.Repeats).Add(music.KeyRoot)
            .Add(music.Minor).Add(music.Seed).Add(music.MelodyDensity).Add((int)music.MelodyWave).Add((int)music.BassWave)
            .Add((int)music.PadWave).Add(music.MelodyGain).Add(music.BassGain).Add(music.PadGain).Add(music.DrivingBass)
            .Add(music.Drums).Add(music.PeakDb);
        AddEcho(h, music.Echo);
        h.Add(music.Progression.Count);
        foreach (var degree in music.Progression) h.Add(degree);
        return h.Finish();
    }

    private static RecipeHasher Start(string kind) =>
        new RecipeHasher().Add(kind).Add(CacheVersion).Add(SoundKit.SampleRate).AddBuildOf(typeof(SoundKit).Module)
            .Add(System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription);

    private static void AddEcho(RecipeHasher h, Echo? echo)
    {
        h.Add(echo.HasValue);
        if (echo is { } e) h.Add(e.Delay).Add(e.Feedback).Add(e.Mix);
    }

    private static void AddGlide(RecipeHasher h, Glide? glide)
    {
        h.Add(glide is not null);
        glide?.AddTo(h);
    }
}
