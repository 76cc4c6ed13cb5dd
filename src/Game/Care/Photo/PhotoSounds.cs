using Vorna.Platform.Art;

namespace Vorna.Game.Care;

/// <summary>The photo studio's sounds: the camera's shutter and the flash switch.</summary>
public static class PhotoSounds
{
    /// <summary>Name of the shutter sound.</summary>
    public const string Shutter = "cameraShutter";

    /// <summary>Name of the flash switch sound.</summary>
    public const string FlashSwitch = "flashSwitch";

    /// <summary>Every photo recipe.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(Shutter,
        [
            SoundLayer.Noise(0f, 0.05f) with { LowPass = 6000f, HighPass = 1500f, Envelope = Envelope.Pluck(0.045f), Gain = 0.8f },
            SoundLayer.Noise(0.09f, 0.07f) with { LowPass = 4000f, HighPass = 900f, Envelope = Envelope.Pluck(0.06f), Gain = 0.7f, Seed = 2 },
            new SoundLayer(Waveform.Square, Glide.Sweep(420f, 260f, 0.04f), 0.09f, 0.05f) { Envelope = Envelope.Pluck(0.04f), Gain = 0.15f },
        ]),
        new(FlashSwitch,
        [
            new SoundLayer(Waveform.Sine, Glide.Sweep(1800f, 3200f, 0.12f), 0f, 0.14f) { Envelope = new(0.005f, 0.1f, 0.2f, 0.03f), Gain = 0.4f },
            SoundLayer.Noise(0f, 0.03f) with { HighPass = 3000f, Envelope = Envelope.Pluck(0.025f), Gain = 0.3f },
        ]),
    ];
}
