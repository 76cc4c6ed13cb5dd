/*
 * Draws the talk-back icons in code instead of loading image files. A catalogue maps each sprite
 * name to a drawing function, and TalkBackBuilder looks the sprites up by those names. One routine
 * draws both microphone states, so their outlines line up when one replaces the other.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Home;

/// <summary>The talk-back pictures: the microphone on and off, the voice buttons' faces and the slider parts.</summary>
internal static class TalkBackArt
{
    private static readonly Color Body = Color.FromHex("#5B4B8A");
    private static readonly Color Grille = Color.FromHex("#9C8BCF");
    private static readonly Color Slash = Color.FromHex("#E5484D");

    /// <summary>
    /// Static initializers run in textual order, so the colours must stay above this property for
    /// any drawing that reads them.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("TalkBack")
        .AddSprite("micOn", () => ArtKit.Sprite(128, 128, c => Microphone(c, off: false), "micOn"))
        .AddSprite("micOff", () => ArtKit.Sprite(128, 128, c => Microphone(c, off: true), "micOff"))
        .AddSprite("close", () => ArtKit.Sprite(128, 128, Cross, "close"))
        .AddSprite("track", () => ArtKit.Sprite(256, 48, c => c.RoundRect(new SKRect(2, 12, 254, 36), 12, Color.FromHex("#E8DDF7"), Grille, 3), "track"))
        .AddSprite("handle", () => ArtKit.Sprite(64, 64, c => c.Circle(32, 32, 28, Color.FromHex("#FFB547"), Body, 4), "handle"));

    private static void Cross(SKCanvas c)
    {
        using var pen = ArtKit.Stroke(Body, 16);
        c.DrawLine(34, 34, 94, 94, pen);
        c.DrawLine(94, 34, 34, 94, pen);
    }

    private static void Microphone(SKCanvas c, bool off)
    {
        c.RoundRect(new SKRect(44, 14, 84, 80), 20, off ? Grille : Body);
        // Four bars, at y 28, 40, 52 and 64; the last ends at 68, inside the body's lower edge at
        // 80.
        for (var y = 28; y <= 64; y += 12) c.RoundRect(new SKRect(52, y, 76, y + 4), 2, Color.white.WithAlpha(0.6f));
        using var stand = ArtKit.Stroke(off ? Grille : Body, 7);
        using var arc = new SKPath();
        // Skia measures angles clockwise from the right, so this is the lower half of the oval;
        // its lowest point, (64, 96), is where the stem starts.
        arc.AddArc(new SKRect(32, 36, 96, 96), 0, 180);
        c.DrawPath(arc, stand);
        c.DrawLine(64, 96, 64, 112, stand);
        c.DrawLine(46, 114, 82, 114, stand);
        if (!off) return;
        using var slash = ArtKit.Stroke(Slash, 9);
        c.DrawLine(24, 24, 104, 108, slash);
    }
}
