using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// Draw lines plays its own effects: the click of a won level, the completion chime, game over, the swipe and
/// back of the page buttons, and the pop of a line stepping into a cell.
/// </summary>
public static class DrawLinesSounds
{
    /// <summary>Level won, before the completion sound.</summary>
    public const string Klik = "drawLinesKlik";

    /// <summary>A colour reached its second dot; the board is covered.</summary>
    public const string Completed = "drawLinesCompleted";

    /// <summary>Game over.</summary>
    public const string GameOver = "drawLinesGameOver";

    /// <summary>Page and menu buttons.</summary>
    public const string Swipe = "drawLinesSwipe";

    /// <summary>A line steps into a new cell.</summary>
    public const string Loptice = "drawLinesStep";

    /// <summary>Closing buttons.</summary>
    public const string BackZvuk = "drawLinesBack";

    /// <summary>The first button click (level buttons).</summary>
    public const string Click1 = "drawLinesClick1";

    /// <summary>The second button click (icons).</summary>
    public const string Click2 = "drawLinesClick2";

    /// <summary>Every recipe of the game.</summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        new(Klik, [new SoundLayer(Waveform.Square, Notes.Hz(84), 0f, 0.05f) { Envelope = Envelope.Pluck(0.05f), Gain = 0.4f, LowPass = 4000f }]),
        new(Completed, [.. Notes.Run(Waveform.Triangle, [76, 81, 88], 0f, 0.07f, 0.25f, Envelope.Pluck(0.24f), 0.55f)])
        {
            Echo = new Echo(0.08f, 0.25f, 0.2f),
        },
        new(GameOver, [.. Notes.Run(Waveform.Triangle, [72, 67, 64, 60], 0f, 0.16f, 0.22f, new(0.004f, 0.1f, 0.6f, 0.08f), 0.5f)]),
        new(Swipe, [SoundLayer.Noise(0f, 0.16f) with { HighPass = 900f, LowPass = 3000f, Envelope = new(0.04f, 0.08f, 0.3f, 0.04f), Gain = 0.5f }]),
        new(Loptice, [new SoundLayer(Waveform.Sine, Glide.Sweep(520f, 880f, 0.05f), 0f, 0.07f) { Envelope = Envelope.Pluck(0.07f), Gain = 0.55f }]),
        new(Click1, [new SoundLayer(Waveform.Sine, Notes.Hz(79), 0f, 0.04f) { Envelope = Envelope.Pluck(0.04f), Gain = 0.45f }]),
        new(Click2, [new SoundLayer(Waveform.Triangle, Notes.Hz(86), 0f, 0.035f) { Envelope = Envelope.Pluck(0.035f), Gain = 0.4f, LowPass = 5000f }]),
        new(BackZvuk, [new SoundLayer(Waveform.Sine, Glide.Sweep(700f, 350f, 0.1f), 0f, 0.12f) { Envelope = Envelope.Pluck(0.12f), Gain = 0.5f }]),
    ];
}
