namespace Vorna.Platform.Art;

/// <summary>
/// One voice of a <see cref="SoundRecipe"/>: a waveform that follows a pitch glide from <see cref="Start"/> for
/// <see cref="Duration"/> seconds, shaped by an envelope, optionally filtered, with vibrato and tremolo. Pure data.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Order of processing: oscillator (pitch and vibrato), low pass, high pass, then envelope, tremolo and gain.
/// Filtering before the envelope keeps every note's end exactly silent.</item>
/// <item>Glides (pitch and cut-offs) and tremolo run on the layer's own time: 0 is the layer's start.</item>
/// <item>Noise layers ignore the pitch; their generator is seeded from the recipe's seed, the layer's position and
/// <see cref="Seed"/>, so each layer has its own noise and the same recipe always sounds the same.</item>
/// </list>
/// </summary>
public sealed record SoundLayer(Waveform Wave, Glide Pitch, float Start, float Duration)
{
    /// <summary>Highest pitch a tonal layer may ask for, in Hz.</summary>
    public const float MaxPitch = 20000f;

    /// <summary>Loudness shape over the layer's duration.</summary>
    public Envelope Envelope { get; init; } = Envelope.Default;

    /// <summary>Linear gain applied before the recipe is normalised (the layers' balance).</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>Optional low-pass cut-off in Hz (may glide).</summary>
    public Glide? LowPass { get; init; }

    /// <summary>Optional high-pass cut-off in Hz (may glide).</summary>
    public Glide? HighPass { get; init; }

    /// <summary>Vibrato speed in Hz.</summary>
    public float VibratoRate { get; init; }

    /// <summary>Vibrato width in semitones either way (0 for none).</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Tremolo (loudness wobble) speed in Hz.</summary>
    public float TremoloRate { get; init; }

    /// <summary>Tremolo depth 0..1: how far the loudness dips at the wobble's low point (0 for none).</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Extra seed for a noise layer, to pick a different noise than its neighbours.</summary>
    public int Seed { get; init; }

    /// <summary>End time in seconds.</summary>
    public float End => Start + Duration;

    /// <summary>A noise layer (white noise until filtered).</summary>
    public static SoundLayer Noise(float start, float duration) => new(Waveform.Noise, 1f, start, duration);

    /// <summary>Checks the layer, naming <paramref name="owner"/> in the error.</summary>
    public void Validate(string owner)
    {
        if (Pitch is null) throw new ArgumentException($"{owner}: a layer needs a pitch.");
        if (!(Start >= 0f && float.IsFinite(Start))) throw new ArgumentException($"{owner}: start must be finite and not negative, not {Start}.");
        if (!(Duration > 0f && float.IsFinite(Duration))) throw new ArgumentException($"{owner}: duration must be positive and finite, not {Duration}.");
        if (!float.IsFinite(Gain)) throw new ArgumentException($"{owner}: gain must be finite, not {Gain}.");
        if (Wave != Waveform.Noise && Pitch.Max > MaxPitch) throw new ArgumentException($"{owner}: pitch {Pitch.Max} Hz is above {MaxPitch} Hz.");
        if (!(VibratoRate >= 0f && float.IsFinite(VibratoRate)) || !(VibratoDepth is >= 0f and <= 24f))
            throw new ArgumentException($"{owner}: vibrato must be a rate of 0 Hz or more and a depth of 0..24 semitones.");
        if (!(TremoloRate >= 0f && float.IsFinite(TremoloRate)) || !(TremoloDepth is >= 0f and <= 1f))
            throw new ArgumentException($"{owner}: tremolo must be a rate of 0 Hz or more and a depth of 0..1.");
        Envelope.Validate(owner);
    }

    /// <summary>Renders the layer and adds it into <paramref name="mix"/> at its start (wrapping when the mix is a loop).</summary>
    internal void RenderInto(Span<float> mix, int sampleRate, int noiseSeed, bool wrap)
    {
        var voice = new float[Math.Max(1, (int)MathF.Round(Duration * sampleRate))];
        Oscillator.Render(Wave, Pitch, voice, sampleRate, noiseSeed, VibratoRate, VibratoDepth);
        if (LowPass is { } low) OnePoleFilter.LowPass(voice, low, sampleRate);
        if (HighPass is { } high) OnePoleFilter.HighPass(voice, high, sampleRate);
        var duration = (float)voice.Length / sampleRate;
        for (var i = 0; i < voice.Length; i++)
        {
            var t = (float)i / sampleRate;
            var level = Envelope.Level(t, duration);
            if (TremoloDepth > 0f) level *= 1f - TremoloDepth * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * TremoloRate * t));
            voice[i] *= level;
        }

        SoundDsp.Mix(mix, voice, (long)MathF.Round(Start * sampleRate), Gain, wrap);
    }
}
