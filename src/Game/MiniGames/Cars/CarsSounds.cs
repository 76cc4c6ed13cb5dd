using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>Recipes of the cars game's own effects: carSteer (a short tyre squeal) and carBoom (the crash).</summary>
public static class CarsSounds
{
    /// <summary>Every recipe of the game.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new("carSteer",
        [
            SoundLayer.Noise(0f, 0.16f) with { HighPass = 1800f, LowPass = 5200f, Envelope = new(0.01f, 0.1f, 0.3f, 0.05f), Gain = 0.45f },
            new SoundLayer(Waveform.Triangle, Glide.Sweep(900f, 650f, 0.16f), 0f, 0.16f) { Envelope = new(0.01f, 0.1f, 0.3f, 0.05f), Gain = 0.25f },
        ]),
        new("carBoom",
        [
            SoundLayer.Noise(0f, 1.1f) with { LowPass = 900f, Envelope = new(0.003f, 0.35f, 0.35f, 0.6f) },
            new SoundLayer(Waveform.Sine, Glide.Sweep(120f, 35f, 0.8f), 0f, 0.9f) { Envelope = new(0.003f, 0.4f, 0.3f, 0.4f), Gain = 0.9f },
        ])
        {
            Drive = 2f,
        },
    ];
}
