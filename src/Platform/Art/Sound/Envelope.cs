namespace Vorna.Platform.Art;

/// <summary>
/// An attack-decay-sustain-release loudness shape for one note, as data.
/// <para>Rules, for a note of total length D (seconds):</para>
/// <list type="bullet">
/// <item>The release takes the last <see cref="Release"/> seconds of the note: the note is held until D - Release
/// and is exactly silent at D. Attack and decay run from the start; a note shorter than them releases from wherever
/// it got to, so there is never a jump.</item>
/// <item>Attack: a straight rise from 0 to 1 over <see cref="Attack"/>. Decay: a curve from 1 down to
/// <see cref="Sustain"/> over <see cref="Decay"/>, levelling out as it arrives. Release: a curve from the held level
/// to 0, steep first and gentle at the end.</item>
/// <item>Times are seconds, not negative; the sustain level is 0..1.</item>
/// </list>
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A quick, even note: 5 ms attack, full sustain, 30 ms release.</summary>
    public static Envelope Default { get; } = new(0.005f, 0f, 1f, 0.03f);

    /// <summary>A struck note that dies away: instant attack, fall to silence over the note.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.01f);

    /// <summary>A swelling note: slow attack, full sustain, slow release.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    /// <summary>Checks the times and level, naming <paramref name="owner"/> in the error.</summary>
    public void Validate(string owner)
    {
        if (!(Attack >= 0f && float.IsFinite(Attack)) || !(Decay >= 0f && float.IsFinite(Decay)) || !(Release >= 0f && float.IsFinite(Release)))
            throw new ArgumentException($"{owner}: envelope times must be finite and not negative ({this}).");
        if (!(Sustain is >= 0f and <= 1f))
            throw new ArgumentException($"{owner}: envelope sustain must be 0..1 ({this}).");
    }

    /// <summary>The level at <paramref name="t"/> seconds into a note lasting <paramref name="duration"/> seconds.</summary>
    public float Level(float t, float duration)
    {
        if (t <= 0f || t >= duration) return 0f;
        var gate = MathF.Max(duration - Release, 0f);
        if (t < gate) return Held(t);
        var u = (t - gate) / (duration - gate);
        var from = Held(gate);
        return from * (1f - u) * (1f - u);
    }

    /// <summary>Writes the envelope of a note of <paramref name="output"/>'s length into it.</summary>
    public void Render(Span<float> output, int sampleRate)
    {
        var duration = (float)output.Length / sampleRate;
        for (var i = 0; i < output.Length; i++) output[i] = Level((float)i / sampleRate, duration);
    }

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            var v = 1f - t / Decay;
            return Sustain + (1f - Sustain) * v * v;
        }

        return Sustain;
    }
}
