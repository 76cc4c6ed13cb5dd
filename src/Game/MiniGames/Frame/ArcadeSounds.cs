/*
 * Describes the arcade effects as data: a list of named recipes, built once when the class is
 * first used, holding layers of synthesised sound and no playback code. A layer has its own start,
 * length, envelope and gain, and layers whose times overlap sound together. Notes.Run spreads a
 * list of notes into layers by a start and a step, so a layer that follows a run must be timed by
 * hand. In gameOver, three notes 0.18 s apart fill 0.54 s, which is where the long low note
 * starts; changing the step or the note count means moving that start too.
 */
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// Recipes of the arcade games' common effects: start, gameOver, win, jump, shoot, hit, diamond, score, match,
/// drop (something falling, a falling whistle) and land (a wooden knock).
/// </summary>
public static class ArcadeSounds
{
    /// <summary>Every game recipe.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("start", [.. Notes.Run(Waveform.Triangle, [67, 72, 76, 79], 0f, 0.08f, 0.2f, new(0.004f, 0.1f, 0.5f, 0.06f), 0.6f)])
        {
            // Set on the recipe, not on a layer, so it covers the whole four-note run, whose last
            // note starts at 3 x 0.08 = 0.24 s.
            Echo = new Echo(0.08f, 0.25f, 0.2f),
        },
        new("gameOver",
        [
            .. Notes.Run(Waveform.Square, [67, 63, 60], 0f, 0.18f, 0.2f, new(0.004f, 0.08f, 0.6f, 0.05f), 0.4f, static (l, _) => l with { LowPass = 2000f }),
            new SoundLayer(Waveform.Square, Notes.Hz(55), 0.54f, 0.6f) { Envelope = new(0.004f, 0.2f, 0.6f, 0.3f), Gain = 0.4f, LowPass = 1500f, VibratoRate = 5f, VibratoDepth = 0.3f },
        ]),
        new("win",
        [
            .. Notes.Run(Waveform.Square, [72, 72, 72], 0f, 0.11f, 0.09f, new(0.003f, 0.04f, 0.6f, 0.02f), 0.35f, static (l, _) => l with { LowPass = 3500f }),
            .. Notes.Run(Waveform.Triangle, [72, 76, 79, 84], 0.33f, 0f, 0.7f, new(0.01f, 0.25f, 0.5f, 0.3f), 0.35f, static (l, _) => l with { VibratoRate = 5.5f, VibratoDepth = 0.15f }),
            new SoundLayer(Waveform.Square, Notes.Hz(84), 0.33f, 0.6f) { Envelope = new(0.005f, 0.2f, 0.5f, 0.3f), Gain = 0.25f, LowPass = 3000f },
        ])
        {
            // The three repeated notes start at 0, 0.11 and 0.22 s and last 0.09 s, leaving short
            // gaps that keep them apart. The second run has step 0, so its four notes start
            // together at 0.33 s as a chord, with the square layer doubling the top note 84.
            Echo = new Echo(0.1f, 0.25f, 0.2f),
        },
        new("jump", [new SoundLayer(Waveform.Square, Glide.Sweep(260f, 720f, 0.12f), 0f, 0.15f) { Envelope = new(0.002f, 0.12f, 0.2f, 0.03f), LowPass = 3000f }]),
        new("shoot",
        [
            new SoundLayer(Waveform.Square, Glide.Sweep(1800f, 250f, 0.14f), 0f, 0.16f) { Envelope = new(0.001f, 0.14f, 0.1f, 0.02f), LowPass = 5000f },
            SoundLayer.Noise(0f, 0.05f) with { HighPass = 2000f, Envelope = Envelope.Pluck(0.05f), Gain = 0.3f },
        ]),
        new("hit",
        [
            SoundLayer.Noise(0f, 0.12f) with { LowPass = 2500f, Envelope = Envelope.Pluck(0.11f) },
            new SoundLayer(Waveform.Sine, Glide.Sweep(180f, 70f, 0.1f), 0f, 0.15f) { Envelope = Envelope.Pluck(0.14f), Gain = 0.8f },
        ])
        {
            // Applies to the recipe as a whole, so the noise burst and the falling sine, which
            // both start at 0, are driven together.
            Drive = 1.5f,
        },
        new("diamond", [.. Notes.Run(Waveform.Sine, [96, 103], 0f, 0.06f, 0.4f, Envelope.Pluck(0.38f), 0.6f)])
        {
            // The second note enters at 0.06 s while the first, 0.4 s long, still rings, so the
            // echo repeats a blend of both.
            Echo = new Echo(0.07f, 0.3f, 0.25f),
        },
        new("score", [.. Notes.Run(Waveform.Square, [79, 84], 0f, 0.05f, 0.08f, new(0.002f, 0.05f, 0.3f, 0.02f), 0.5f, static (l, _) => l with { LowPass = 4000f })]),
        new("match",
        [
            new SoundLayer(Waveform.Triangle, Notes.Hz(88), 0f, 0.45f) { Envelope = Envelope.Pluck(0.43f), Gain = 0.6f },
            new SoundLayer(Waveform.Sine, Notes.Hz(95), 0f, 0.4f) { Envelope = Envelope.Pluck(0.38f), Gain = 0.4f },
        ]),
        new("drop", [new SoundLayer(Waveform.Sine, Glide.Sweep(1400f, 500f, 0.4f), 0f, 0.45f) { Envelope = new(0.02f, 0f, 1f, 0.12f), VibratoRate = 6f, VibratoDepth = 0.2f }]),
        new("land",
        [
            new SoundLayer(Waveform.Sine, Glide.Sweep(220f, 110f, 0.05f), 0f, 0.12f) { Envelope = Envelope.Pluck(0.11f) },
            SoundLayer.Noise(0f, 0.06f) with { LowPass = 900f, Envelope = Envelope.Pluck(0.05f), Gain = 0.5f },
        ]),
    ];
}
