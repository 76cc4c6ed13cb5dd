using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>The circle game's pictures: the wheel of four coloured sectors and the picker that points up from its hub.</summary>
public static class CircleArt
{
    /// <summary>Colours of sector IDs 0 to 3.</summary>
    public static readonly Color[] SectorColours =
        [Color.FromHex("#F25F5C"), Color.FromHex("#FFD23F"), Color.FromHex("#3BCEAC"), Color.FromHex("#8E6CEF")];

    /// <summary>Pixels of the wheel's picture; the picture is 2 × <see cref="WheelRadius"/> world units wide.</summary>
    public const int WheelPixels = 520;

    /// <summary>World radius of the wheel.</summary>
    public const float WheelRadius = 2.6f;

    /// <summary>World radius of the hub, where the picker sits and no sector is.</summary>
    public const float HubRadius = 0.9f;

    /// <summary>The game's catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("Circle")
        .AddSprite("wheel", () => ArtKit.Sprite(WheelPixels, WheelPixels, Wheel, "wheel", WheelPixels / (2f * WheelRadius)))
        .AddSprite("picker", () => ArtKit.Sprite(200, 260, PickerShape, "picker", 200 / (2f * HubRadius), new System.Numerics.Vector2(0.5f, 100f / 260f)));

    // Sector k covers the wheel's angles 90k to 90k + 90 counter-clockwise from +x; the canvas turns clockwise.
    private static void Wheel(SKCanvas c)
    {
        const float Mid = WheelPixels / 2f, Rim = Mid - 6f;
        var oval = new SKRect(Mid - Rim, Mid - Rim, Mid + Rim, Mid + Rim);
        for (var k = 0; k < 4; k++)
        {
            using var paint = ArtKit.Fill(SectorColours[k]);
            c.DrawArc(oval, -(90f * k + 90f), 90f, true, paint);
        }
        using var rim = ArtKit.Stroke(Ink, 10f);
        c.DrawCircle(Mid, Mid, Rim, rim);
        using var spokes = ArtKit.Stroke(Color.white, 8f);
        c.DrawLine(Mid - Rim, Mid, Mid + Rim, Mid, spokes);
        c.DrawLine(Mid, Mid - Rim, Mid, Mid + Rim, spokes);
        c.Circle(Mid, Mid, Mid * HubRadius / WheelRadius + 8f, Ink);
    }

    // White, so that the renderer's colour shows the target: a disc with a pointer up to the sectors.
    private static void PickerShape(SKCanvas c)
    {
        c.Polygon([new SKPoint(60, 70), new SKPoint(100, 4), new SKPoint(140, 70)], Color.white);
        c.Circle(100, 160, 92, Color.white);
        c.Circle(100, 160, 40, new Color(1f, 1f, 1f, 0.7f));
    }
}
