namespace Vorna.Platform.Art;

/// <summary>
/// A named sound as data: layers mixed together, then an optional echo, soft clipping, fades and normalisation.
/// <see cref="SoundKit"/> renders it.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>A one-shot lasts until its last layer ends plus its echo's tail; a short fade at each end makes its first and
/// last samples exactly 0, so it never clicks.</item>
/// <item>A loop (<see cref="LoopLength"/> above 0) lasts exactly that long; whatever rings past its end (note tails,
/// echoes) comes back in at its start, so playing it round and round has no seam. Loops get no fades;
/// instead the kit turns them to start at a zero crossing (see <see cref="SoundKit"/>).</item>
/// <item>After mixing, the peak is normalised to <see cref="PeakDb"/> (effects about -3 dBFS, music about -9 dBFS),
/// so layer gains only set the balance.</item>
/// </list>
/// </summary>
public sealed record SoundRecipe(string Name, IReadOnlyList<SoundLayer> Layers)
{
    /// <summary>Longest sound accepted, in seconds.</summary>
    public const float MaxLength = 60f;

    /// <summary>Usual peak of sound effects, in dBFS.</summary>
    public const float EffectPeakDb = -3f;

    /// <summary>Usual peak of music, in dBFS.</summary>
    public const float MusicPeakDb = -9f;

    /// <summary>Peak level after normalisation, in dBFS (0 or below).</summary>
    public float PeakDb { get; init; } = EffectPeakDb;

    /// <summary>Optional echo over the whole mix.</summary>
    public Echo? Echo { get; init; }

    /// <summary>Soft-clip drive applied after the echo (0 for none; 1..4 warms, higher crunches).</summary>
    public float Drive { get; init; }

    /// <summary>Fade-in at the start of a one-shot, in seconds.</summary>
    public float FadeIn { get; init; } = 0.001f;

    /// <summary>Fade-out at the end of a one-shot, in seconds.</summary>
    public float FadeOut { get; init; } = 0.005f;

    /// <summary>Seed for the noise of every layer.</summary>
    public int Seed { get; init; }

    /// <summary>Length of one period for a loop, in seconds; 0 for a one-shot.</summary>
    public float LoopLength { get; init; }

    /// <summary>True for a loop.</summary>
    public bool IsLoop => LoopLength > 0f;

    /// <summary>Length in seconds: the loop's period, or the last layer's end plus the echo's tail.</summary>
    public float Length => IsLoop ? LoopLength : (Layers.Count == 0 ? 0f : Layers.Max(l => l.End)) + (Echo?.Tail ?? 0f);

    /// <summary>Checks the whole recipe; the error names the recipe and, where it applies, the layer.</summary>
    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(Name)) throw new ArgumentException("Sound recipe: a recipe needs a name.", nameof(Name));
        if (Layers is null || Layers.Count == 0) throw new ArgumentException($"Sound '{Name}': a recipe needs at least one layer.", nameof(Layers));
        for (var i = 0; i < Layers.Count; i++)
        {
            if (Layers[i] is not { } layer) throw new ArgumentException($"Sound '{Name}': layer {i} is missing.", nameof(Layers));
            layer.Validate($"Sound '{Name}' layer {i}");
            if (IsLoop && layer.Start >= LoopLength)
                throw new ArgumentException($"Sound '{Name}' layer {i}: starts at {layer.Start} s, past the loop's end at {LoopLength} s.", nameof(Layers));
        }

        if (!(PeakDb is <= 0f and >= -60f)) throw new ArgumentException($"Sound '{Name}': peak must be -60..0 dBFS, not {PeakDb}.", nameof(PeakDb));
        if (!(Drive is >= 0f and <= 20f)) throw new ArgumentException($"Sound '{Name}': drive must be 0..20, not {Drive}.", nameof(Drive));
        if (!(FadeIn is >= 0f and <= 1f) || !(FadeOut is >= 0f and <= 5f)) throw new ArgumentException($"Sound '{Name}': fades must be 0..1 s in and 0..5 s out.", nameof(FadeIn));
        if (!(LoopLength >= 0f && float.IsFinite(LoopLength))) throw new ArgumentException($"Sound '{Name}': loop length must be finite and not negative.", nameof(LoopLength));
        Echo?.Validate($"Sound '{Name}'");
        if (Length > MaxLength) throw new ArgumentException($"Sound '{Name}': {Length:0.##} s is longer than {MaxLength} s.", nameof(Layers));
    }
}
