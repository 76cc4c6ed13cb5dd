using System.Numerics;
using Raylib_cs;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws the run's notices for the player (saves off, no log file) as a strip across the top of the bound render
/// target, one line each, for the first <see cref="ShownFrames"/> frames of the run.
/// </summary>
internal static class NoticeDrawer
{
    /// <summary>How long the strip stays, in frames (10 s at 60 fps).</summary>
    public const int ShownFrames = 600;

    private const float LineShare = 0.022f, Margin = 0.6f;
    private static readonly Raylib_cs.Color Strip = new(150, 40, 40, 230);
    private static readonly Raylib_cs.Color Ink = new(255, 244, 224, 255);

    /// <summary>Draws <paramref name="notices"/> when <paramref name="frame"/> is still within the time shown.</summary>
    public static void Draw(IReadOnlyList<string> notices, int frame, int width, int height, Font font)
    {
        if (notices.Count == 0 || frame > ShownFrames) return;
        var size = MathF.Max(16f, height * LineShare);
        // Long lines shrink the text until the widest fits.
        foreach (var notice in notices)
        {
            var measured = Raylib.MeasureTextEx(font, notice, size, 1f).X;
            var room = width - size * Margin * 2;
            if (measured > room) size *= room / measured;
        }
        var line = size * 1.3f;
        Raylib.DrawRectangle(0, 0, width, (int)(line * notices.Count + size * Margin * 2), Strip);
        for (var i = 0; i < notices.Count; i++)
            Raylib.DrawTextEx(font, notices[i], new Vector2(size * Margin, size * Margin + line * i), size, 1f, Ink);
    }
}
