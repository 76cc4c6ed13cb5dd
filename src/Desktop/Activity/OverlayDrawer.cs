using System.Numerics;
using Raylib_cs;
using Vorna.Desktop.Rendering;
using Vorna.Platform;
using PColor = Vorna.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Draws the activity's overlay over the game in the bound render target: the banner strip, an open interstitial or
/// rewarded-video card, then the brightness dimming. Coordinates come in the engine's screen pixels (y up) and are
/// turned into raylib's (y down) here.
/// </summary>
internal static class OverlayDrawer
{
    // Pixels between the glyphs of a label, as raylib's text calls take it.
    private const float Spacing = 1f;

    private static readonly PColor Banner = PColor.FromHex("#2E2A3A");
    private static readonly PColor Accent = PColor.FromHex("#FFB38A");
    private static readonly PColor Card = PColor.FromHex("#FFF4E0");
    private static readonly PColor Ink = PColor.FromHex("#3B2C4A");
    private static readonly PColor Watch = PColor.FromHex("#2BB3A3");

    /// <summary>
    /// The height, in screen units, of the strip along the screen's whole bottom edge that <see cref="Draw"/> paints
    /// opaquely for the state (the banner, when it is shown and its colour is opaque); 0 when nothing hides the bottom.
    /// Everything drawn later only blends over it, so what lies under it is never seen.
    /// </summary>
    public static float OpaqueBottom(ActivityOverlayState state)
    {
        if (state.Banner is not { } banner || Banner.a < 1f) return 0f;
        var screen = state.Screen;
        var spansBottom = banner.xMin <= screen.xMin && banner.xMax >= screen.xMax && banner.yMin <= screen.yMin;
        return spansBottom ? MathF.Max(0f, banner.yMax - screen.yMin) : 0f;
    }

    /// <summary>Draws the state for a screen of the given height.</summary>
    public static void Draw(ActivityOverlayState state, int screenHeight, Font font)
    {
        if (state.Banner is { } banner)
        {
            Fill(banner, Banner, screenHeight);
            Label("Advertisement", banner, 0.35f, Accent, screenHeight, font);
        }
        if (state.Interstitial is { } ad)
        {
            Fill(ad.Panel, PColor.FromHex("#1B1726"), screenHeight);
            var middle = ad.Panel with { y = ad.Panel.y + ad.Panel.height * 0.45f, height = ad.Panel.height * 0.1f };
            Label("Advertisement", middle, 0.8f, Accent, screenHeight, font);
            Label(ad.Placement, middle with { y = middle.y - middle.height }, 0.45f, Card, screenHeight, font);
            Round(ad.CloseButton, Card, screenHeight);
            Label("X", ad.CloseButton, 0.5f, Ink, screenHeight, font);
        }
        if (state.Video is { } video)
        {
            Fill(video.Shade, PColor.black.WithAlpha(0.6f), screenHeight);
            Round(video.Card, Card, screenHeight);
            var title = video.Card with { y = video.Card.y + video.Card.height * 0.55f, height = video.Card.height * 0.45f };
            Label("Rewarded video", title, 0.2f, Ink, screenHeight, font);
            Round(video.WatchButton, Watch, screenHeight);
            Label("Watch", video.WatchButton, 0.45f, Card, screenHeight, font);
            Round(video.SkipButton, PColor.FromHex("#C9BFD6"), screenHeight);
            Label("Skip", video.SkipButton, 0.45f, Ink, screenHeight, font);
        }
        if (state.DimAmount > 0f) Fill(state.Screen, PColor.black.WithAlpha(state.DimAmount), screenHeight);
    }

    private static Rectangle ToRaylib(Rect r, int screenHeight) => new(r.x, screenHeight - r.y - r.height, r.width, r.height);

    private static RColor Convert(PColor c)
    {
        Color32 b = c;
        return new RColor(b.r, b.g, b.b, b.a);
    }

    private static void Fill(Rect r, PColor c, int screenHeight) => Raylib.DrawRectangleRec(ToRaylib(r, screenHeight), Convert(c));

    private static void Round(Rect r, PColor c, int screenHeight) => Raylib.DrawRectangleRounded(ToRaylib(r, screenHeight), 0.35f, 12, Convert(c));

    // Text centred in the rectangle, its size a share of the rectangle's height.
    private static void Label(string text, Rect r, float share, PColor c, int screenHeight, Font font)
    {
        if (string.IsNullOrEmpty(text)) return;
        var size = Math.Clamp(r.height * share, 18f, 140f);
        // Glyph by glyph from the string's characters: raylib's string calls would convert the text every frame.
        var width = FontCache.MeasureLine(font, text, size, Spacing);
        var rr = ToRaylib(r, screenHeight);
        FontCache.DrawLine(font, text, new Vector2(rr.X + (rr.Width - width) / 2f, rr.Y + (rr.Height - size) / 2f), size, Convert(c), Spacing);
    }
}
