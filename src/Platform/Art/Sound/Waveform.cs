namespace Vorna.Platform.Art;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A hollow, buzzy tone; its edges are band-limited so high notes do not alias.</summary>
    Square,

    /// <summary>A soft, flute-like tone (odd harmonics falling fast).</summary>
    Triangle,

    /// <summary>A bright, brassy tone with every harmonic; band-limited like the square.</summary>
    Saw,

    /// <summary>White noise from a seeded generator; the layer's pitch is ignored.</summary>
    Noise,
}
