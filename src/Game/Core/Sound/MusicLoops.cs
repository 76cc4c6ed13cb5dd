using Vorna.Platform.Art;

namespace Vorna.Game.Core;

/// <summary>
/// The two music loops: "musicHome", a calm 16 s loop (I-vi-IV-V in C at 120 beats per minute, soft triangle
/// melody and pad), and "musicGame", a busier 13.7 s loop (vi-IV-I-V in D at 140, square lead, driving bass and
/// drums). Each is a fixed seed, so the tunes never change between runs.
/// </summary>
public static class MusicLoops
{
    /// <summary>Every music recipe.</summary>
    public static IReadOnlyList<MusicRecipe> All { get; } =
    [
        new("musicHome", 120f, [0, 5, 3, 4])
        {
            Seed = 11,
            MelodyDensity = 0.45f,
            MelodyWave = Waveform.Triangle,
            BassWave = Waveform.Triangle,
            PadWave = Waveform.Sine,
            Echo = new Echo(0.375f, 0.3f, 0.2f),
        },
        new("musicGame", 140f, [5, 3, 0, 4])
        {
            Seed = 7,
            KeyRoot = 62,
            MelodyDensity = 0.7f,
            MelodyWave = Waveform.Square,
            MelodyGain = 0.3f,
            BassWave = Waveform.Saw,
            BassGain = 0.45f,
            PadWave = Waveform.Triangle,
            PadGain = 0.1f,
            DrivingBass = true,
            Drums = true,
        },
    ];
}
