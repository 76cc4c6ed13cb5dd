namespace Vorna.Platform.Art;

/// <summary>
/// A short music loop as data: a chord progression in a key, played by a pad, a bass line and a melody that
/// <see cref="MusicComposer"/> invents from <see cref="Seed"/>, optionally with drums.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item><see cref="Progression"/> holds scale degrees, 0 for the key's first chord (I) up to 6 (VII); each chord
/// lasts <see cref="BarsPerChord"/> bars and the whole progression plays <see cref="Repeats"/> times, with a new
/// melody each time.</item>
/// <item>The loop lasts exactly <see cref="Length"/> seconds; pick a tempo whose beat is a whole number of samples
/// (60, 90, 100, 105, 120, 126 or 140 beats per minute at 44100 Hz) so the seam falls between samples.</item>
/// <item>The same recipe always composes the same notes.</item>
/// </list>
/// </summary>
public sealed record MusicRecipe(string Name, float Bpm, IReadOnlyList<int> Progression)
{
    /// <summary>Beats in a bar.</summary>
    public int BeatsPerBar { get; init; } = 4;

    /// <summary>Bars each chord lasts.</summary>
    public int BarsPerChord { get; init; } = 1;

    /// <summary>Times the progression plays in one loop.</summary>
    public int Repeats { get; init; } = 2;

    /// <summary>MIDI note of the key's tonic around which the chords sit (60 is middle C).</summary>
    public int KeyRoot { get; init; } = 60;

    /// <summary>True for a minor key.</summary>
    public bool Minor { get; init; }

    /// <summary>Seed of the melody.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Chance (0..1) that an eighth-note step starts a new melody note.</summary>
    public float MelodyDensity { get; init; } = 0.6f;

    /// <summary>Sound of the melody.</summary>
    public Waveform MelodyWave { get; init; } = Waveform.Triangle;

    /// <summary>Sound of the bass.</summary>
    public Waveform BassWave { get; init; } = Waveform.Triangle;

    /// <summary>Sound of the chord pad.</summary>
    public Waveform PadWave { get; init; } = Waveform.Sine;

    /// <summary>Balance of the melody before normalisation.</summary>
    public float MelodyGain { get; init; } = 0.5f;

    /// <summary>Balance of the bass before normalisation.</summary>
    public float BassGain { get; init; } = 0.6f;

    /// <summary>Balance of each pad note before normalisation.</summary>
    public float PadGain { get; init; } = 0.18f;

    /// <summary>True for a bass line in eighth notes (busier) instead of a root and fifth per bar.</summary>
    public bool DrivingBass { get; init; }

    /// <summary>True to add kick, snare and hi-hat.</summary>
    public bool Drums { get; init; }

    /// <summary>Optional echo over the loop (wraps round the seam).</summary>
    public Echo? Echo { get; init; }

    /// <summary>Peak level after normalisation, in dBFS.</summary>
    public float PeakDb { get; init; } = SoundRecipe.MusicPeakDb;

    /// <summary>Length of one beat in seconds.</summary>
    public float BeatLength => 60f / Bpm;

    /// <summary>Bars in one loop.</summary>
    public int Bars => Progression.Count * BarsPerChord * Repeats;

    /// <summary>Length of the loop in seconds.</summary>
    public float Length => Bars * BeatsPerBar * BeatLength;

    /// <summary>Checks the recipe; the error names it.</summary>
    public void Validate()
    {
        if (string.IsNullOrWhiteSpace(Name)) throw new ArgumentException("Music recipe: a recipe needs a name.", nameof(Name));
        if (!(Bpm is >= 40f and <= 240f)) throw new ArgumentException($"Music '{Name}': tempo must be 40..240 beats per minute, not {Bpm}.", nameof(Bpm));
        if (Progression is null || Progression.Count == 0) throw new ArgumentException($"Music '{Name}': the progression needs at least one chord.", nameof(Progression));
        if (Progression.Any(d => d is < 0 or > 6)) throw new ArgumentException($"Music '{Name}': chords are scale degrees 0..6.", nameof(Progression));
        if (BeatsPerBar is < 2 or > 8 || BarsPerChord is < 1 or > 8 || Repeats is < 1 or > 8)
            throw new ArgumentException($"Music '{Name}': beats per bar 2..8, bars per chord 1..8 and repeats 1..8.", nameof(BeatsPerBar));
        if (KeyRoot is < 36 or > 84) throw new ArgumentException($"Music '{Name}': key root must be MIDI note 36..84, not {KeyRoot}.", nameof(KeyRoot));
        if (!(MelodyDensity is >= 0f and <= 1f)) throw new ArgumentException($"Music '{Name}': melody density must be 0..1.", nameof(MelodyDensity));
    }
}
