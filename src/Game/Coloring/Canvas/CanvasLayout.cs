using System.Numerics;

namespace Vorna.Game.Coloring.Canvas;

/// <summary>
/// Where the picture quad and the strip above it go for a screen shape. Three aspect bands (width over height,
/// exclusive bounds, tested in order) have their own values; any other shape takes the band whose middle lies
/// nearest, so every window shape shows the picture.
/// </summary>
public readonly record struct CanvasLayout(Vector2 spiralAnchor, Vector2 spiralSizeDelta, float quadYOffset, float quadScale)
{
    // The strip's values were laid out on a 1280-pixel-high reference; the canvas here is 1920 high.
    private const float ReferenceScale = 1920f / 1280f;

    private static readonly (float Low, float High, CanvasLayout Layout)[] s_bands =
    [
        (0.73f, 0.77f, Band(3, -300, 588, 38, -0.4f, 7.1f)),
        (0.55f, 0.575f, Band(1, -340, 670, 38, -0.35f, 7.2f)),
        (0.61f, 0.635f, Band(2, -320, 640, 38, -0.3f, 7.1f)),
    ];

    /// <summary>The layout for a camera aspect.</summary>
    public static CanvasLayout ForAspect(float aspect)
    {
        foreach (var (low, high, layout) in s_bands)
            if (aspect > low && aspect < high) return layout;
        var nearest = s_bands[0];
        foreach (var band in s_bands)
            if (MathF.Abs(aspect - (band.Low + band.High) / 2f) < MathF.Abs(aspect - (nearest.Low + nearest.High) / 2f)) nearest = band;
        return nearest.Layout;
    }

    /// <summary>True when the aspect lies inside one of the bands.</summary>
    public static bool InBand(float aspect) => s_bands.Any(b => aspect > b.Low && aspect < b.High);

    private static CanvasLayout Band(float x, float y, float w, float h, float quadY, float scale) =>
        new(new Vector2(x, y) * ReferenceScale, new Vector2(w, h) * ReferenceScale, quadY, scale);
}
