namespace Vorna.Platform.Art;

/// <summary>
/// Turns a <see cref="MusicRecipe"/> into the notes of a looping <see cref="SoundRecipe"/>.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Chords are triads built on the scale (major, or natural minor). The pad holds each chord for its bars with a
/// slow swell; the bass plays the root on the first beat and the fifth half-way through each bar, or, when driving,
/// the root in eighth notes with an octave jump on the off-beats of the last beat.</item>
/// <item>The melody steps in eighth notes: the first step of each bar always starts a note on a chord tone; other
/// steps start one with the recipe's density, moving by a small random step along the scale, and snapping to a
/// chord tone on strong beats. A note lasts until the next one (at most a half bar). The random choices come only
/// from the recipe's seed, so a recipe always composes the same tune.</item>
/// <item>Drums: kick on beats 1 and 3, snare on 2 and 4, closed hi-hat on every off-beat.</item>
/// </list>
/// </summary>
public static class MusicComposer
{
    private static readonly int[] s_major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] s_minor = [0, 2, 3, 5, 7, 8, 10];
    private static readonly int[] s_steps = [-2, -1, -1, 0, 1, 1, 2];
    private const int MelodyLowest = 0;
    private const int MelodyHighest = 11;

    /// <summary>The loop's recipe: every note of pad, bass, melody and drums.</summary>
    public static SoundRecipe Compose(MusicRecipe music)
    {
        ArgumentNullException.ThrowIfNull(music);
        music.Validate();
        var layers = new List<SoundLayer>();
        var scale = music.Minor ? s_minor : s_major;
        var beat = music.BeatLength;
        var bar = beat * music.BeatsPerBar;
        var random = new NoiseGenerator(music.Seed);
        var melodyDegree = 7;
        for (var b = 0; b < music.Bars; b++)
        {
            var chord = music.Progression[b / music.BarsPerChord % music.Progression.Count];
            var start = b * bar;
            if (b % music.BarsPerChord == 0) AddPad(layers, music, scale, chord, start, bar * music.BarsPerChord);
            AddBass(layers, music, scale, chord, start, beat);
            melodyDegree = AddMelody(layers, music, scale, chord, start, beat, melodyDegree, ref random);
            if (music.Drums) AddDrums(layers, music, start, beat, b);
        }

        return new SoundRecipe(music.Name, layers)
        {
            LoopLength = music.Length,
            PeakDb = music.PeakDb,
            Echo = music.Echo,
            Drive = 1f,
            Seed = music.Seed,
        };
    }

    private static float Midi(MusicRecipe music, int[] scale, int degree, int octave) =>
        music.KeyRoot + 12 * (octave + (int)Math.Floor(degree / 7.0)) + scale[((degree % 7) + 7) % 7];

    private static void AddPad(List<SoundLayer> layers, MusicRecipe music, int[] scale, int chord, float start, float length)
    {
        for (var i = 0; i < 3; i++)
        {
            layers.Add(new SoundLayer(music.PadWave, Notes.Hz(Midi(music, scale, chord + 2 * i, -1)), start, length)
            {
                Envelope = Envelope.Swell(MathF.Min(0.3f, length / 4), MathF.Min(0.4f, length / 3)),
                Gain = music.PadGain,
                LowPass = 2500f,
                VibratoRate = 4.5f,
                VibratoDepth = 0.05f,
            });
        }
    }

    private static void AddBass(List<SoundLayer> layers, MusicRecipe music, int[] scale, int chord, float start, float beat)
    {
        var envelope = new Envelope(0.008f, 0.25f, 0.6f, 0.06f);
        SoundLayer Note(int degree, float at, float length) =>
            new(music.BassWave, Notes.Hz(Midi(music, scale, degree, -2)), at, length) { Envelope = envelope, Gain = music.BassGain, LowPass = 900f };

        if (!music.DrivingBass)
        {
            var half = beat * music.BeatsPerBar / 2;
            layers.Add(Note(chord, start, half * 0.95f));
            layers.Add(Note(chord + 4, start + half, half * 0.95f));
            return;
        }

        var eighths = music.BeatsPerBar * 2;
        for (var i = 0; i < eighths; i++)
        {
            var degree = i >= eighths - 2 && i % 2 == 1 ? chord + 7 : chord;
            layers.Add(Note(degree, start + i * beat / 2, beat / 2 * 0.8f));
        }
    }

    private static int AddMelody(List<SoundLayer> layers, MusicRecipe music, int[] scale, int chord, float start, float beat, int degree, ref NoiseGenerator random)
    {
        var steps = music.BeatsPerBar * 2;
        var starts = new List<int> { 0 };
        for (var s = 1; s < steps; s++)
            if (random.NextFloat() < music.MelodyDensity) starts.Add(s);

        for (var n = 0; n < starts.Count; n++)
        {
            var step = starts[n];
            degree = Math.Clamp(degree + s_steps[random.Next(s_steps.Length)], MelodyLowest, MelodyHighest);
            if (step % 4 == 0) degree = NearestChordTone(degree, chord);
            var next = n + 1 < starts.Count ? starts[n + 1] : steps;
            var length = Math.Min(next - step, steps / 2) * beat / 2;
            layers.Add(new SoundLayer(music.MelodyWave, Notes.Hz(Midi(music, scale, degree, 0)), start + step * beat / 2, length * 0.9f)
            {
                Envelope = new Envelope(0.01f, 0.12f, 0.7f, MathF.Min(0.08f, length * 0.3f)),
                Gain = music.MelodyGain,
                LowPass = 4000f,
                VibratoRate = 5.5f,
                VibratoDepth = 0.12f,
            });
        }

        return degree;
    }

    // The chord tone (root, third or fifth in any octave) closest to the given scale degree; ties go down.
    private static int NearestChordTone(int degree, int chord)
    {
        for (var distance = 0; distance < 4; distance++)
        {
            if (IsChordTone(degree - distance, chord)) return Math.Max(MelodyLowest, degree - distance);
            if (IsChordTone(degree + distance, chord)) return Math.Min(MelodyHighest, degree + distance);
        }

        return degree;
    }

    private static bool IsChordTone(int degree, int chord) => ((degree - chord) % 7 + 7) % 7 is 0 or 2 or 4;

    private static void AddDrums(List<SoundLayer> layers, MusicRecipe music, float start, float beat, int bar)
    {
        for (var i = 0; i < music.BeatsPerBar; i++)
        {
            var at = start + i * beat;
            if (i % 2 == 0)
            {
                layers.Add(new SoundLayer(Waveform.Sine, Glide.Sweep(150f, 45f, 0.12f), at, 0.22f) { Envelope = Envelope.Pluck(0.2f), Gain = 0.9f });
            }
            else
            {
                layers.Add(SoundLayer.Noise(at, 0.14f) with { Envelope = Envelope.Pluck(0.12f), Gain = 0.3f, LowPass = 6000f, HighPass = 900f, Seed = bar * 16 + i });
                layers.Add(new SoundLayer(Waveform.Triangle, Glide.Sweep(240f, 170f, 0.08f), at, 0.1f) { Envelope = Envelope.Pluck(0.09f), Gain = 0.25f });
            }

            layers.Add(SoundLayer.Noise(at + beat / 2, 0.045f) with { Envelope = Envelope.Pluck(0.04f), Gain = 0.12f, HighPass = 7000f, Seed = 1000 + bar * 16 + i });
        }
    }
}
