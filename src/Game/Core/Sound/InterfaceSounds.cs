/*
 * Builds one list of named recipes when the class is first used. A recipe is a stack of layers,
 * oscillator tones from Tone and filtered noise bursts, whose start times and durations are
 * seconds within the clip and whose pitches are hertz. Coin and Buzz yield small groups of layers,
 * which are spread into the recipes next to single ones. GameSounds joins the list with the other
 * sets and adds it to the catalogue, where a clip is rendered on first request, so a recipe costs
 * little until it is played.
 */
using Vorna.Platform.Art;

namespace Vorna.Game.Core;

/// <summary>
/// Recipes of the interface's short sounds: the fifteen clips of the shared interface sound player (swipe, click,
/// boing, coin, buy, error, cuteButton, boing2, explosion, levelUp, star, multCoinSnd, whoosh1, whoosh2, breakSnd)
/// and a few general ones (open, close, pop, whoosh). Every recipe is plain data; tweak the numbers, not code.
/// </summary>
public static class InterfaceSounds
{
    /// <summary>Every interface recipe.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("click",
        [
            Tone(Waveform.Sine, Glide.Sweep(2200f, 1100f, 0.015f), 0f, 0.035f, new(0.0005f, 0.03f, 0f, 0.004f)),
            SoundLayer.Noise(0f, 0.012f) with { HighPass = 3000f, Envelope = Envelope.Pluck(0.01f), Gain = 0.35f },
        ]),
        new("swipe",
        [
            SoundLayer.Noise(0f, 0.24f) with { LowPass = Glide.Sweep(600f, 5000f, 0.12f).To(1500f, 0.12f), HighPass = 300f, Envelope = new(0.07f, 0f, 1f, 0.13f) },
        ]),
        new("whoosh",
        [
            SoundLayer.Noise(0f, 0.45f) with { LowPass = Glide.Sweep(300f, 2500f, 0.2f).To(400f, 0.25f), HighPass = 120f, Envelope = new(0.16f, 0f, 1f, 0.27f) },
        ]),
        new("whoosh1",
        [
            SoundLayer.Noise(0f, 0.38f) with { LowPass = Glide.Sweep(400f, 4500f, 0.34f), HighPass = 200f, Envelope = new(0.26f, 0f, 1f, 0.11f) },
        ]),
        new("whoosh2",
        [
            SoundLayer.Noise(0f, 0.42f) with { LowPass = Glide.Sweep(4500f, 300f, 0.4f), HighPass = 120f, Envelope = new(0.04f, 0f, 1f, 0.32f) },
        ]),
        new("coin", [.. Coin(0f, 0f, 1f)]),
        new("multCoinSnd", [.. new[] { 0f, 2f, -1f, 3f, 1f, 5f }.SelectMany((shift, i) => Coin(i * 0.09f, shift, 1f - i * 0.08f))])
        {
            // Six coins make twelve layers, each coin 0.09 s later and 0.08 quieter than the one
            // before. The sixth starts at 0.45 s with gain 0.6, and its ringing note ends at 0.45
            // + 0.075 + 0.4 = 0.925 s. The echo belongs to the recipe, not to a layer.
            Echo = new Echo(0.07f, 0.2f, 0.2f),
        },
        new("buy",
        [
            SoundLayer.Noise(0f, 0.05f) with { HighPass = 2500f, Envelope = Envelope.Pluck(0.05f), Gain = 0.4f },
            .. Coin(0f, 0f, 0.7f),
            Tone(Waveform.Sine, Notes.Hz(91), 0.06f, 0.5f, Envelope.Pluck(0.48f), 0.45f),
            Tone(Waveform.Sine, Notes.Hz(96), 0.06f, 0.5f, Envelope.Pluck(0.45f), 0.35f),
        ])
        {
            // The two sines start at 0.06 s, just before the coin's second note at 0.075 s. Notes
            // 88, 91 and 96 then ring together as a C major chord, so shifting the coin alone
            // would break the harmony.
            Echo = new Echo(0.07f, 0.25f, 0.2f),
        },
        new("error",
        [
            .. Buzz(Notes.Hz(63), 0f, 0.13f),
            .. Buzz(Notes.Hz(58), 0.16f, 0.24f),
        ])
        {
            // The second buzz is five semitones lower and starts at 0.16 s, 0.03 s after the first
            // ends; that gap keeps them apart as two notes.
            Drive = 1.5f,
        },
        new("levelUp",
        [
            .. Notes.Run(Waveform.Square, [72, 76, 79, 84], 0f, 0.07f, 0.12f, new(0.003f, 0.05f, 0.6f, 0.03f), 0.4f, static (l, _) => l with { LowPass = 3500f }),
            .. Notes.Run(Waveform.Triangle, [84, 88, 91], 0.29f, 0f, 0.65f, new(0.01f, 0.2f, 0.55f, 0.3f), 0.5f, static (l, _) => l with { VibratoRate = 6f, VibratoDepth = 0.15f }),
        ])
        {
            // The square run climbs in steps of 0.07 s, so its last note starts at 0.21 s and ends
            // at 0.33 s. The triangle run has a step of 0, which makes its three notes a chord;
            // starting at 0.29 s, it overlaps the climb and leaves no hole.
            Echo = new Echo(0.09f, 0.3f, 0.25f),
        },
        new("star",
        [
            .. Notes.Run(Waveform.Sine, [84, 88, 91, 96, 100], 0f, 0.045f, 0.32f, Envelope.Pluck(0.3f), 0.6f),
            Tone(Waveform.Triangle, Notes.Hz(103), 0.2f, 0.35f, new(0.05f, 0.1f, 0.5f, 0.2f), 0.15f) with { TremoloRate = 18f, TremoloDepth = 0.8f },
        ])
        {
            // Five notes 0.045 s apart put the last start at 0.18 s. The quiet trembling tone
            // enters at 0.2 s, once the climb is complete, and outlasts it by 0.05 s.
            Echo = new Echo(0.06f, 0.35f, 0.3f),
        },
        new("cuteButton",
        [
            Tone(Waveform.Sine, Glide.Sweep(500f, 1100f, 0.06f), 0f, 0.12f, new(0.002f, 0.08f, 0.3f, 0.03f)),
            Tone(Waveform.Triangle, Glide.Sweep(800f, 1500f, 0.05f), 0.06f, 0.11f, new(0.002f, 0.06f, 0.3f, 0.04f), 0.6f) with { VibratoRate = 12f, VibratoDepth = 0.4f },
        ]),
        new("boing",
        [
            Tone(Waveform.Triangle, Glide.From(110f).To(330f, 0.06f).To(260f, 0.5f), 0f, 0.55f, new(0.003f, 0.5f, 0f, 0.05f)) with { VibratoRate = 14f, VibratoDepth = 1.5f, TremoloRate = 14f, TremoloDepth = 0.4f },
            Tone(Waveform.Sine, Glide.From(55f).To(165f, 0.06f).To(130f, 0.5f), 0f, 0.5f, new(0.003f, 0.45f, 0f, 0.05f), 0.6f) with { VibratoRate = 14f, VibratoDepth = 1.5f },
        ]),
        new("boing2",
        [
            Tone(Waveform.Triangle, Glide.From(200f).To(600f, 0.04f).To(450f, 0.3f), 0f, 0.35f, new(0.002f, 0.32f, 0f, 0.03f)) with { VibratoRate = 20f, VibratoDepth = 1f },
        ]),
        new("explosion",
        [
            SoundLayer.Noise(0f, 1f) with { LowPass = Glide.Sweep(4000f, 150f, 0.8f), Envelope = new(0.002f, 0.9f, 0f, 0.08f) },
            Tone(Waveform.Sine, Glide.Sweep(90f, 35f, 0.4f), 0f, 0.5f, Envelope.Pluck(0.48f)),
            SoundLayer.Noise(0.01f, 0.25f) with { HighPass = 2000f, Envelope = Envelope.Pluck(0.22f), Gain = 0.3f, Seed = 1 },
        ])
        {
            // Drive is set for the whole recipe, so changing a layer's gain also changes the
            // balance that goes into it. The long noise carries the clip to 1 s, while the falling
            // sine and the crackle are over by 0.51 s.
            Drive = 2.5f,
        },
        new("breakSnd",
        [
            SoundLayer.Noise(0f, 0.08f) with { LowPass = 1200f, Envelope = Envelope.Pluck(0.08f), Gain = 0.6f },
            .. new[] { 0f, 0.03f, 0.07f, 0.11f }.Select((at, i) => SoundLayer.Noise(at, 0.06f) with { HighPass = 2500f, Envelope = Envelope.Pluck(0.05f), Gain = 0.7f - i * 0.12f, Seed = i + 1 }),
            .. new[] { 3200f, 4100f, 2700f, 5000f }.Select((hz, i) => Tone(Waveform.Sine, hz, 0.01f + i * 0.035f, 0.2f, Envelope.Pluck(0.18f), 0.25f)),
        ]),
        new("open",
        [
            Tone(Waveform.Sine, Glide.Sweep(300f, 900f, 0.1f), 0f, 0.16f, new(0.004f, 0.1f, 0.2f, 0.04f)),
            Tone(Waveform.Triangle, Glide.Sweep(600f, 1800f, 0.1f), 0f, 0.14f, new(0.004f, 0.08f, 0.2f, 0.04f), 0.2f),
        ]),
        new("close",
        [
            Tone(Waveform.Sine, Glide.Sweep(900f, 300f, 0.1f), 0f, 0.15f, new(0.004f, 0.1f, 0.2f, 0.04f)),
            Tone(Waveform.Triangle, Glide.Sweep(1800f, 600f, 0.1f), 0f, 0.12f, new(0.004f, 0.08f, 0.2f, 0.04f), 0.2f),
        ]),
        new("pop",
        [
            Tone(Waveform.Sine, Glide.From(350f).To(1300f, 0.025f).To(900f, 0.03f), 0f, 0.07f, new(0.001f, 0.05f, 0f, 0.01f)),
            SoundLayer.Noise(0f, 0.01f) with { HighPass = 1500f, Envelope = Envelope.Pluck(0.008f), Gain = 0.3f },
        ]),
    ];

    /// <summary>
    /// Covers the settings that tones share; filters, vibrato and tremolo are added by the caller
    /// using "with", which changes a copy. A plain float converts to a constant Glide, so breakSnd
    /// can pass 3200f where boing passes a sweep.
    /// </summary>
    private static SoundLayer Tone(Waveform wave, Glide pitch, float start, float duration, Envelope envelope, float gain = 1f) =>
        new(wave, pitch, start, duration) { Envelope = envelope, Gain = gain };

    // The classic two-note coin: a short B5, then a ringing E6, both shifted by semitones.
    private static IEnumerable<SoundLayer> Coin(float at, float semitones, float gain)
    {
        // Gain is halved here, so a coin of gain 0.6 plays its square waves at 0.3. A shift of 5
        // turns note 83 into 88.
        yield return Tone(Waveform.Square, Notes.Hz(83 + semitones), at, 0.08f, new(0.001f, 0f, 1f, 0.01f), 0.5f * gain) with { LowPass = 6000f };
        // Starts 0.005 s before the first note ends, so no gap is heard between them. The interval
        // stays five semitones whatever the shift, and the decay reaches silence after about 0.36
        // s, within the 0.4 s duration.
        yield return Tone(Waveform.Square, Notes.Hz(88 + semitones), at + 0.075f, 0.4f, new(0.001f, 0.36f, 0f, 0.02f), 0.5f * gain) with { LowPass = 6000f };
    }

    // A low buzzer note: two slightly detuned saws through a low pass.
    private static IEnumerable<SoundLayer> Buzz(float hz, float at, float duration)
    {
        // Shared by both layers so that they rise and fall as one note. Its timed stages take
        // 0.085 s, which fits the shortest buzz of 0.13 s.
        var envelope = new Envelope(0.005f, 0.05f, 0.7f, 0.03f);
        yield return Tone(Waveform.Saw, hz, at, duration, envelope, 0.6f) with { LowPass = 1200f };
        // This layer is a square wave tuned 1.2 % sharp: at 300 Hz it runs 3.6 Hz above the saw,
        // which roughens the tone. The two gains add up to 1.
        yield return Tone(Waveform.Square, hz * 1.012f, at, duration, envelope, 0.4f) with { LowPass = 1200f };
    }
}
