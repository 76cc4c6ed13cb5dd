using Vorna.Platform.Art;

namespace Vorna.Game.Core;

/// <summary>
/// Recipes of the pet's voice and body sounds, played by its animation events: giggle, fall (a thud), yawn, snore,
/// eat (munching), burp, happy and sad. The head hit uses the interface's "boing". Voices are saw or triangle tones
/// through a low pass (a rough mouth) with vibrato; body sounds are filtered noise over low sine thumps.
/// </summary>
public static class CharacterSounds
{
    /// <summary>Every character recipe.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("giggle", [.. Enumerable.Range(0, 5).SelectMany(Giggle)]),
        new("fall",
        [
            Tone(Waveform.Sine, Glide.Sweep(110f, 40f, 0.15f), 0f, 0.35f, Envelope.Pluck(0.33f)),
            SoundLayer.Noise(0f, 0.2f) with { LowPass = 350f, Envelope = Envelope.Pluck(0.18f), Gain = 0.6f },
            SoundLayer.Noise(0f, 0.04f) with { LowPass = 1500f, Envelope = Envelope.Pluck(0.04f), Gain = 0.25f, Seed = 1 },
        ])
        {
            Drive = 1.5f,
        },
        new("yawn",
        [
            Tone(Waveform.Saw, Glide.From(260f).To(420f, 0.35f).To(380f, 0.3f).To(200f, 0.6f), 0f, 1.3f, new(0.2f, 0f, 1f, 0.45f), 0.8f) with
            {
                LowPass = Glide.From(600f).To(1800f, 0.4f).To(700f, 0.8f),
                HighPass = 150f,
                VibratoRate = 5f,
                VibratoDepth = 0.2f,
            },
            SoundLayer.Noise(0f, 1.3f) with { LowPass = 1500f, HighPass = 300f, Envelope = new(0.25f, 0f, 1f, 0.5f), Gain = 0.15f },
        ]),
        new("snore",
        [
            Tone(Waveform.Saw, 85f, 0f, 1.2f, new(0.5f, 0f, 1f, 0.5f)) with { LowPass = 450f, TremoloRate = 28f, TremoloDepth = 0.8f },
            SoundLayer.Noise(0f, 1.2f) with { LowPass = 800f, HighPass = 150f, Envelope = new(0.5f, 0f, 1f, 0.5f), Gain = 0.3f, TremoloRate = 28f, TremoloDepth = 0.6f },
            SoundLayer.Noise(1.35f, 0.9f) with { LowPass = Glide.Sweep(1200f, 500f, 0.9f), HighPass = 200f, Envelope = new(0.15f, 0f, 1f, 0.6f), Gain = 0.35f, Seed = 1 },
            Tone(Waveform.Sine, Glide.Sweep(900f, 700f, 0.6f), 1.4f, 0.7f, new(0.2f, 0f, 1f, 0.4f), 0.06f),
        ]),
        new("eat", [.. Enumerable.Range(0, 3).SelectMany(Bite)]),
        new("burp",
        [
            Tone(Waveform.Saw, Glide.Sweep(120f, 85f, 0.45f), 0f, 0.55f, new(0.02f, 0.1f, 0.8f, 0.2f)) with
            {
                LowPass = 700f,
                HighPass = 60f,
                TremoloRate = 32f,
                TremoloDepth = 0.7f,
                VibratoRate = 9f,
                VibratoDepth = 1f,
            },
            SoundLayer.Noise(0f, 0.5f) with { LowPass = 500f, Envelope = new(0.02f, 0.1f, 0.7f, 0.2f), Gain = 0.25f },
        ])
        {
            Drive = 2.5f,
        },
        new("happy",
        [
            .. Chirp(Glide.From(520f).To(880f, 0.18f).To(1040f, 0.15f), 0f, 0.4f),
            .. Chirp(Glide.Sweep(660f, 1320f, 0.15f), 0.42f, 0.3f),
        ]),
        new("sad",
        [
            Tone(Waveform.Saw, Glide.From(440f).To(470f, 0.15f).To(290f, 0.7f), 0f, 0.95f, new(0.06f, 0f, 1f, 0.35f), 0.7f) with
            {
                LowPass = Glide.Sweep(1600f, 700f, 0.9f),
                VibratoRate = 5f,
                VibratoDepth = 0.35f,
            },
            Tone(Waveform.Sine, Glide.From(440f).To(470f, 0.15f).To(290f, 0.7f), 0f, 0.95f, new(0.06f, 0f, 1f, 0.35f), 0.3f) with { VibratoRate = 5f, VibratoDepth = 0.35f },
        ]),
    ];

    private static SoundLayer Tone(Waveform wave, Glide pitch, float start, float duration, Envelope envelope, float gain = 1f) =>
        new(wave, pitch, start, duration) { Envelope = envelope, Gain = gain };

    // One "he" of the giggle: a falling nasal voice with a breath of noise; each is a little lower than the last.
    private static IEnumerable<SoundLayer> Giggle(int i)
    {
        var at = i * 0.1f;
        var fall = MathF.Pow(0.96f, i);
        yield return Tone(Waveform.Saw, Glide.Sweep(720f * fall, 620f * fall, 0.07f), at, 0.075f, new(0.01f, 0.03f, 0.6f, 0.03f), 0.8f) with
        {
            LowPass = 1800f,
            HighPass = 400f,
            VibratoRate = 8f,
            VibratoDepth = 0.5f,
        };
        yield return SoundLayer.Noise(at, 0.06f) with { HighPass = 2000f, LowPass = 6000f, Envelope = Envelope.Pluck(0.05f), Gain = 0.15f, Seed = i };
    }

    // One munch: a soft crunch, a crisp crackle and a low thump, each bite a little different.
    private static IEnumerable<SoundLayer> Bite(int i)
    {
        var at = i * 0.18f;
        yield return SoundLayer.Noise(at, 0.1f) with { LowPass = 1800f, HighPass = 200f, Envelope = new(0.003f, 0.08f, 0f, 0.01f), Gain = 0.8f, Seed = i };
        yield return SoundLayer.Noise(at + 0.01f, 0.05f) with { HighPass = 3000f, Envelope = Envelope.Pluck(0.045f), Gain = 0.3f, Seed = 10 + i };
        yield return Tone(Waveform.Sine, Glide.Sweep(140f - i * 10f, 90f, 0.06f), at, 0.08f, Envelope.Pluck(0.075f), 0.5f);
    }

    // A bright voiced chirp: a sine body and a filtered saw edge sharing one pitch glide.
    private static IEnumerable<SoundLayer> Chirp(Glide pitch, float at, float duration)
    {
        var envelope = new Envelope(0.02f, 0.1f, 0.7f, 0.12f);
        yield return Tone(Waveform.Sine, pitch, at, duration, envelope, 0.6f) with { VibratoRate = 7f, VibratoDepth = 0.3f };
        yield return Tone(Waveform.Saw, pitch, at, duration, envelope, 0.35f) with { LowPass = 2500f, VibratoRate = 7f, VibratoDepth = 0.3f };
    }
}
