using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// Tap and jump's own effects: the ball's hop, the chime of a passed gap, the fall at game over, and the three
/// scene effects (a bulb breaking, an electric crackle, a power hum).
/// </summary>
public static class TapAndJumpSounds
{
    /// <summary>A tap pushes the ball up.</summary>
    public const string BallUp = "tapJumpBallUp";

    /// <summary>A gap was passed.</summary>
    public const string Score = "tapJumpScore";

    /// <summary>The ball touched a bar.</summary>
    public const string GameOver = "tapJumpGameOver";

    /// <summary>A bulb breaking.</summary>
    public const string BulbBroken = "tapJumpBulb";

    /// <summary>An electric crackle.</summary>
    public const string Shock = "tapJumpShock";

    /// <summary>A rising power hum.</summary>
    public const string Power = "tapJumpPower";

    /// <summary>Every recipe of the game.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(BallUp, [new SoundLayer(Waveform.Sine, Glide.Sweep(330f, 880f, 0.09f), 0f, 0.12f) { Envelope = new(0.002f, 0.08f, 0.3f, 0.03f), Gain = 0.8f }]),
        new(Score, [.. Notes.Run(Waveform.Triangle, [84, 88, 91], 0f, 0.06f, 0.12f, new(0.002f, 0.06f, 0.4f, 0.05f), 0.5f)])
        {
            Echo = new Echo(0.07f, 0.25f, 0.2f),
        },
        new(GameOver,
        [
            new SoundLayer(Waveform.Square, Glide.Sweep(660f, 90f, 0.7f), 0f, 0.75f) { Envelope = new(0.004f, 0.2f, 0.6f, 0.2f), Gain = 0.4f, LowPass = 1800f },
            SoundLayer.Noise(0f, 0.15f) with { LowPass = 2000f, Envelope = Envelope.Pluck(0.14f), Gain = 0.5f },
        ]),
        new(BulbBroken,
        [
            SoundLayer.Noise(0f, 0.25f) with { HighPass = 3000f, Envelope = Envelope.Pluck(0.24f) },
            new SoundLayer(Waveform.Sine, Notes.Hz(100), 0f, 0.2f) { Envelope = Envelope.Pluck(0.18f), Gain = 0.4f },
        ]),
        new(Shock, [SoundLayer.Noise(0f, 0.4f) with { LowPass = 6000f, HighPass = 800f, Envelope = new(0.001f, 0.1f, 0.5f, 0.1f), Gain = 0.6f, VibratoRate = 30f, VibratoDepth = 0.5f }])
        {
            Drive = 2f,
        },
        new(Power, [new SoundLayer(Waveform.Saw, Glide.Sweep(60f, 240f, 0.5f), 0f, 0.55f) { Envelope = new(0.05f, 0.1f, 0.8f, 0.1f), Gain = 0.35f, LowPass = 1200f }]),
    ];
}
