namespace Vorna.Platform.Audio;

/// <summary>Window applied to the samples before a spectrum is taken.</summary>
public enum FftWindow
{
    /// <summary>No shaping: every sample weighs 1.</summary>
    Rectangular,

    /// <summary>Triangle (Bartlett) window.</summary>
    Triangle,

    /// <summary>Hamming window.</summary>
    Hamming,

    /// <summary>Hann window.</summary>
    Hanning,

    /// <summary>Blackman window.</summary>
    Blackman,
}
