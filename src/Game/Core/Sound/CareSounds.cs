/*
 * Describes short synthesized sounds as data: each recipe is a name plus a list of layers,
 * filtered noise or gliding sine tones, each with its own start and duration in seconds. The list
 * is built once, when the type is initialised, and the same instance is returned afterwards.
 * Repeated strokes are generated from an index that shifts the start time and, for noise, the
 * seed, so the repeats are not copies of one another. Spacing against duration decides the feel:
 * soap strokes leave a gap (0.3 apart, 0.26 long), while brush strokes overlap slightly (0.12
 * apart, 0.14 long).
 */
using Vorna.Platform.Art;

namespace Vorna.Game.Core;

/// <summary>
/// Recipes of the care scenes' sounds: the shower's running water (a loop), the soap rubbing on fur (a loop), and
/// the hand washing's squirt of the tube, its lather, its splash of water and its sparkle, and the make-up strokes
/// (eyeshadow dab, lipstick glide, blush brush, mascara flick, eraser rub).
/// </summary>
public static class CareSounds
{
    /// <summary>Every care recipe.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("showerWater",
        [
            SoundLayer.Noise(0f, 1.6f) with { LowPass = 5200f, HighPass = 700f, Envelope = new(0.01f, 0f, 1f, 0.01f), Gain = 0.5f, TremoloRate = 9f, TremoloDepth = 0.12f },
            SoundLayer.Noise(0f, 1.6f) with { LowPass = 900f, HighPass = 200f, Envelope = new(0.01f, 0f, 1f, 0.01f), Gain = 0.3f, Seed = 3 },
        ])
        {
            // Equals the duration of both noise layers, so the water fills the whole loop; change
            // the three numbers together, or the loop gains a silence or cuts the noise.
            LoopLength = 1.6f,
        },
        new("soapRub",
        [
            .. Enumerable.Range(0, 4).Select(i => SoundLayer.Noise(i * 0.3f, 0.26f) with
            {
                LowPass = Glide.Sweep(2400f, 4200f, 0.13f).To(2400f, 0.13f), HighPass = 900f, Envelope = new(0.06f, 0f, 1f, 0.08f), Gain = 0.55f, Seed = i,
            }),
        ])
        {
            // Four strokes times the 0.3 spacing. The last runs from 0.9 to 1.16, so the 0.04
            // pause before the loop restarts matches the pause between strokes and the rhythm
            // stays even.
            LoopLength = 1.2f,
        },
        new("tubeSquirt",
        [
            SoundLayer.Noise(0f, 0.18f) with { LowPass = Glide.Sweep(600f, 2600f, 0.18f), HighPass = 150f, Envelope = new(0.01f, 0.05f, 0.6f, 0.08f), Gain = 0.7f },
            new SoundLayer(Waveform.Sine, Glide.Sweep(180f, 90f, 0.12f), 0.02f, 0.14f) { Envelope = Envelope.Pluck(0.12f), Gain = 0.35f },
        ]),
        new("lather",
        [
            .. Enumerable.Range(0, 6).Select(i => new SoundLayer(Waveform.Sine, Glide.Sweep(900f + 170f * (i % 3), 1500f + 120f * i, 0.05f), i * 0.11f, 0.06f)
            {
                // Bubble 4, for example, starts at 0.44 and glides from 1070 to 1980: the modulo
                // restarts the lower pitch every three bubbles while the upper one keeps climbing.
                Envelope = Envelope.Pluck(0.05f), Gain = 0.3f,
            }),
            SoundLayer.Noise(0f, 0.7f) with { LowPass = 3000f, HighPass = 800f, Envelope = new(0.1f, 0f, 1f, 0.2f), Gain = 0.2f },
        ]),
        new("splash",
        [
            SoundLayer.Noise(0f, 0.9f) with { LowPass = Glide.Sweep(6000f, 1500f, 0.9f), HighPass = 300f, Envelope = new(0.02f, 0.2f, 0.5f, 0.5f), Gain = 0.6f },
        ]),
        new("sparkle",
        [
            .. new[] { 88, 92, 95, 100 }.Select((note, i) => new SoundLayer(Waveform.Sine, Notes.Hz(note), i * 0.07f, 0.35f) { Envelope = Envelope.Pluck(0.3f), Gain = 0.35f }),
        ])
        {
            // Set on the recipe, not on a single note; the notes themselves overlap and end at
            // 0.56 (0.21 + 0.35).
            Echo = new Echo(0.09f, 0.3f, 0.25f),
        },
        new("makeupDab",
        [
            SoundLayer.Noise(0f, 0.22f) with { LowPass = 3800f, HighPass = 1200f, Envelope = new(0.02f, 0.08f, 0.4f, 0.1f), Gain = 0.45f },
            new SoundLayer(Waveform.Sine, Glide.Sweep(1400f, 1900f, 0.1f), 0f, 0.1f) { Envelope = Envelope.Pluck(0.1f), Gain = 0.15f },
        ]),
        new("makeupGlide",
        [
            SoundLayer.Noise(0f, 0.35f) with { LowPass = Glide.Sweep(1800f, 2800f, 0.35f), HighPass = 500f, Envelope = new(0.05f, 0f, 1f, 0.12f), Gain = 0.4f, Seed = 5 },
        ]),
        new("makeupBrush",
        [
            .. Enumerable.Range(0, 3).Select(i => SoundLayer.Noise(i * 0.12f, 0.14f) with
            {
                LowPass = 6000f, HighPass = 2500f, Envelope = new(0.03f, 0f, 1f, 0.06f), Gain = 0.35f, Seed = 7 + i,
            }),
        ]),
        new("makeupFlick",
        [
            SoundLayer.Noise(0f, 0.12f) with { LowPass = Glide.Sweep(2500f, 7000f, 0.12f), HighPass = 1500f, Envelope = new(0.01f, 0.04f, 0.5f, 0.05f), Gain = 0.45f, Seed = 11 },
        ]),
        new("makeupErase",
        [
            .. Enumerable.Range(0, 4).Select(i => SoundLayer.Noise(i * 0.09f, 0.1f) with
            {
                LowPass = 1600f, HighPass = 300f, Envelope = new(0.02f, 0f, 1f, 0.04f), Gain = 0.5f, Seed = 20 + i,
            }),
        ]),
    ];
}
