using System.Numerics;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Where the game's screen sits in the window: scaled uniformly to fit, centred, with black bars on the two
/// remaining sides.
/// </summary>
/// <remarks>
/// Window points are pixels from the window's top left with y down (as raylib reports the mouse); game points are the
/// engine's screen pixels with y up from the bottom left. A window point in a bar maps outside the game's screen and
/// is not clamped.
/// </remarks>
internal readonly record struct Letterbox(float OffsetX, float OffsetY, float Scale, int GameWidth, int GameHeight)
{
    /// <summary>The placement of a game screen of the given size in a window of the given size.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, int gameWidth, int gameHeight)
    {
        if (gameWidth <= 0 || gameHeight <= 0)
            throw new ArgumentOutOfRangeException(nameof(gameWidth), $"Game screen {gameWidth}x{gameHeight} must be positive.");
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = Math.Min(w / (float)gameWidth, h / (float)gameHeight);
        return new Letterbox((w - gameWidth * scale) / 2f, (h - gameHeight * scale) / 2f, scale, gameWidth, gameHeight);
    }

    /// <summary>Width of the game's area in the window.</summary>
    /// <summary>
    /// The letterbox in whole pixels of a window <paramref name="windowHeight"/> pixels high, as GL places a viewport:
    /// x from the left, y of the lower edge counted from the window's bottom row.
    /// </summary>
    public (int X, int Y, int Width, int Height) GlPixels(int windowHeight)
    {
        var w = Math.Max(1, (int)MathF.Round(Width));
        var h = Math.Max(1, (int)MathF.Round(Height));
        return ((int)MathF.Round(OffsetX), windowHeight - (int)MathF.Round(OffsetY) - h, w, h);
    }

    public float Width => GameWidth * Scale;

    /// <summary>Height of the game's area in the window.</summary>
    public float Height => GameHeight * Scale;

    /// <summary>A window point (y down) to game screen pixels (y up).</summary>
    public Vector2 WindowToGame(Vector2 window) =>
        new((window.X - OffsetX) / Scale, GameHeight - (window.Y - OffsetY) / Scale);

    /// <summary>Game screen pixels (y up) to a window point (y down).</summary>
    public Vector2 GameToWindow(Vector2 game) =>
        new(OffsetX + game.X * Scale, OffsetY + (GameHeight - game.Y) * Scale);
}
