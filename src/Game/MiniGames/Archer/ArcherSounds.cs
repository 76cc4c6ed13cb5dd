using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>The archer's effects: the string's twang, the arrow's swoosh, the thunk of a hit, and the chimes of a centre and of any other band.</summary>
public static class ArcherSounds
{
    /// <summary>The string is let go.</summary>
    public const string StringRelease = "archerString";

    /// <summary>The arrow leaves the bow.</summary>
    public const string Swoosh = "archerSwoosh";

    /// <summary>The arrow sticks in the target.</summary>
    public const string TargetHit = "archerThunk";

    /// <summary>A hit in the centre band.</summary>
    public const string HitCentre = "archerCentre";

    /// <summary>A hit in any other band.</summary>
    public const string HitOther = "archerOther";

    /// <summary>Every recipe of the game.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(StringRelease, [new SoundLayer(Waveform.Triangle, Glide.Sweep(220f, 180f, 0.25f), 0f, 0.3f) { Envelope = Envelope.Pluck(0.28f), VibratoRate = 18f, VibratoDepth = 0.4f }]),
        new(Swoosh, [SoundLayer.Noise(0f, 0.35f) with { LowPass = Glide.Sweep(5000f, 900f, 0.35f), HighPass = 400f, Envelope = new(0.05f, 0.1f, 0.6f, 0.15f), Gain = 0.7f }]),
        new(TargetHit,
        [
            new SoundLayer(Waveform.Sine, Glide.Sweep(160f, 60f, 0.12f), 0f, 0.16f) { Envelope = Envelope.Pluck(0.15f) },
            SoundLayer.Noise(0f, 0.05f) with { LowPass = 1200f, Envelope = Envelope.Pluck(0.05f), Gain = 0.6f },
        ]),
        new(HitCentre, [.. Notes.Run(Waveform.Sine, [84, 88, 91, 96], 0f, 0.07f, 0.4f, Envelope.Pluck(0.38f), 0.5f)])
        {
            Echo = new Echo(0.09f, 0.3f, 0.25f),
        },
        new(HitOther, [.. Notes.Run(Waveform.Triangle, [76, 79], 0f, 0.06f, 0.2f, Envelope.Pluck(0.18f), 0.5f)]),
    ];
}
