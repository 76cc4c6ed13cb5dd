using Vorna.Platform.Audio;

namespace Vorna.Platform.Art;

/// <summary>
/// The game's synthesiser: turns <see cref="SoundRecipe"/>s and <see cref="MusicRecipe"/>s into mono samples and
/// <see cref="AudioClip"/>s at <see cref="SampleRate"/> Hz. Stateless and static: every call renders afresh (the
/// <see cref="SoundCatalogue"/> keeps the results).
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Rendering is deterministic: the same recipe gives the same samples, sample for sample, on every call.</item>
/// <item>Order: each layer is rendered and added at its start; then echo, soft clip, fades (one-shots only) and
/// normalisation to the recipe's peak. A loop is
/// turned (by at most <see cref="LoopTurnWindow"/>) to start at a zero crossing, so its first play does not click. See <see cref="SoundRecipe"/> for lengths and loops.</item>
/// <item>A recipe is validated before rendering; a bad one throws an <see cref="ArgumentException"/> naming it.</item>
/// </list>
/// </summary>
public static class SoundKit
{
    /// <summary>Sample rate of everything the kit makes, in Hz.</summary>
    public const int SampleRate = 44100;

    /// <summary>How far back from its end a loop may be turned to start at a zero crossing, in seconds.</summary>
    public const float LoopTurnWindow = 0.02f;

    // A sample this small counts as silence at a loop's start.
    private const float QuietLevel = 1e-4f;

    /// <summary>Renders a recipe to mono samples.</summary>
    public static float[] Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        recipe.Validate();
        var samples = new float[Math.Max(1, (int)MathF.Round(recipe.Length * SampleRate))];
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var layer = recipe.Layers[i];
            var seed = unchecked(recipe.Seed * 1_000_003 + layer.Seed * 7919 + i);
            layer.RenderInto(samples, SampleRate, seed, recipe.IsLoop);
        }

        recipe.Echo?.Apply(samples, SampleRate, recipe.IsLoop);
        SoundDsp.SoftClip(samples, recipe.Drive);
        if (recipe.IsLoop) StartAtZeroCrossing(samples);
        else SoundDsp.Fade(samples, Samples(recipe.FadeIn), Samples(recipe.FadeOut));
        if (SoundDsp.Peak(samples) == 0f) throw new ArgumentException($"Sound '{recipe.Name}': the recipe renders silence.", nameof(recipe));
        SoundDsp.Normalise(samples, recipe.PeakDb);
        return samples;
    }

    /// <summary>
    /// Renders a recipe to a mono clip named after it, or reads the same samples from the
    /// <see cref="GeneratedCache"/> when one is in place and holds the recipe (see <see cref="SoundRecipeKeys"/>).
    /// </summary>
    public static AudioClip Clip(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        return Cached(recipe.Name, () => SoundRecipeKeys.KeyOf(recipe), () => Render(recipe));
    }

    /// <summary>Composes and renders a music loop to a mono clip named after it, or reads it from the cache.</summary>
    public static AudioClip Clip(MusicRecipe music)
    {
        ArgumentNullException.ThrowIfNull(music);
        return Cached(music.Name, () => SoundRecipeKeys.KeyOf(music), () => Render(MusicComposer.Compose(music)));
    }

    private static AudioClip Cached(string name, Func<RecipeKey> key, Func<float[]> render)
    {
        if (GeneratedCache.Current is not { } cache) return AudioClip.FromSamples(name, render(), 1, SampleRate);
        var k = key();
        if (cache.ReadClip(k, name, 1, SampleRate) is { } hit) return hit;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var samples = render();
        cache.StoreSamples(k, name, samples, 1, SampleRate, start);
        return AudioClip.FromSamples(name, samples, 1, SampleRate);
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    // Turns a loop so that it starts where the sound crosses zero, taken from the last moments of the period (echo
    // tails wrapped round to the start would otherwise make its very first play click). Turning a periodic buffer
    // keeps the seam, and moves every note later by the same few milliseconds.
    private static void StartAtZeroCrossing(float[] samples)
    {
        var window = Math.Min(samples.Length - 1, Samples(LoopTurnWindow));
        var best = 0;
        var bestLevel = MathF.Abs(samples[0]);
        for (var k = 1; k <= window && bestLevel > 0f; k++)
        {
            var i = samples.Length - k;
            var crossing = MathF.Sign(samples[i]) != MathF.Sign(samples[(i + 1) % samples.Length]);
            var level = MathF.Abs(samples[i]);
            if (level < bestLevel && (crossing || level < QuietLevel))
            {
                best = k;
                bestLevel = level;
                if (level < QuietLevel) break;
            }
        }

        if (best == 0) return;
        var turned = new float[samples.Length];
        samples.AsSpan(samples.Length - best).CopyTo(turned);
        samples.AsSpan(0, samples.Length - best).CopyTo(turned.AsSpan(best));
        turned.CopyTo(samples, 0);
    }
}
