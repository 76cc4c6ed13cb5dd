/*
 * Draws the space shooter's pictures in code and registers each under a name in one catalogue. An
 * entry pairs the name with a lambda that hands a drawing method, a canvas size and a scale to
 * ArtKit, so registering draws nothing by itself. SpaceShooterScene then fetches the sprites by
 * these names, which must match on both sides.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.MiniGames.SpaceShooter;

/// <summary>The space shooter's pictures: the star field, the ship, the bullet, three meteors, the explosion and the ship's blast.</summary>
internal static class SpaceShooterArt
{
    /// <summary>Names of the meteor looks.</summary>
    public static readonly string[] MeteorNames = ["meteor0", "meteor1", "meteor2"];

    /// <summary>
    /// The last number is pixels per world unit: 480 / 24 gives the 20 units of height. Meteors at
    /// 128 / 64 are 2 units wide, which matches MeteorScript.Radius of 1 at size 1, so changing
    /// that scale parts the picture from its contact circle.
    /// </summary>
    public static ArtCatalogue Catalogue { get; } = new ArtCatalogue("SpaceShooter")
        // 1080 x 1920 design pixels over 20 units of height: one tile covers the screen.
        .AddSprite("stars", () => ArtKit.Sprite(270, 480, Stars, "stars", 24f))
        .AddSprite("ship", () => ArtKit.Sprite(128, 128, Ship, "ship", 96f))
        .AddSprite("bullet", () => ArtKit.Sprite(16, 48, Bullet, "bullet", 100f))
        .AddSprite("meteor0", () => ArtKit.Sprite(128, 128, c => Meteor(c, 0), "meteor0", 64f))
        .AddSprite("meteor1", () => ArtKit.Sprite(128, 128, c => Meteor(c, 1), "meteor1", 64f))
        .AddSprite("meteor2", () => ArtKit.Sprite(128, 128, c => Meteor(c, 2), "meteor2", 64f))
        .AddSprite("explosion", () => ArtKit.Sprite(128, 128, Explosion, "explosion", 64f))
        .AddSprite("blast", () => ArtKit.Sprite(128, 128, Explosion, "blast", 48f));

    private static void Stars(SKCanvas c)
    {
        // One flat colour: the two tiles stack without a seam.
        c.Clear(Color.FromHex("#1B1640").Sk());
        // A fixed scatter (no random source at build time): the same sky every time.
        for (var i = 0; i < 90; i++)
        {
            // 97 shares no factor with 270, nor 181 with 480, so no two of the 90 stars share a
            // column or a row. Star 3 lands at x = 304 % 270 = 34, y = 550 % 480 = 70.
            var x = (i * 97 + 13) % 270;
            var y = (i * 181 + 7) % 480;
            var r = 0.6f + i % 3 * 0.5f;
            c.Circle(x, y, r, Color.white.WithAlpha(0.35f + i % 4 * 0.15f));
        }
    }

    private static void Ship(SKCanvas c)
    {
        c.Polygon([new SKPoint(64, 6), new SKPoint(100, 96), new SKPoint(64, 80), new SKPoint(28, 96)], Color.FromHex("#E0E6F0"), Color.FromHex("#2E2440"), 5);
        c.Polygon([new SKPoint(28, 70), new SKPoint(6, 118), new SKPoint(40, 100)], Color.FromHex("#F25C54"), Color.FromHex("#2E2440"), 4);
        c.Polygon([new SKPoint(100, 70), new SKPoint(122, 118), new SKPoint(88, 100)], Color.FromHex("#F25C54"), Color.FromHex("#2E2440"), 4);
        c.Circle(64, 48, 11, Color.FromHex("#6FA8F5"), Color.FromHex("#2E2440"), 4);
        c.Polygon([new SKPoint(54, 92), new SKPoint(74, 92), new SKPoint(64, 124)], Color.FromHex("#F6C744"));
    }

    private static void Bullet(SKCanvas c) => c.RoundRect(new SKRect(3, 2, 13, 46), 5, Color.FromHex("#FFE08A"), Color.FromHex("#F2994A"), 2);

    private static void Meteor(SKCanvas c, int look)
    {
        Color[] bodies = [Color.FromHex("#8D7B68"), Color.FromHex("#9E9E9E"), Color.FromHex("#A1887F")];
        // Looks run from 0 to 2; any other index throws here, before the switch's default arm
        // could draw it.
        var body = bodies[look];
        SKPoint[] outline = look switch
        {
            0 => [new(64, 4), new(104, 20), new(124, 62), new(108, 106), new(66, 124), new(22, 110), new(4, 64), new(20, 22)],
            1 => [new(58, 4), new(110, 16), new(124, 70), new(96, 118), new(48, 124), new(8, 94), new(6, 40)],
            _ => [new(70, 4), new(118, 34), new(120, 88), new(80, 124), new(30, 116), new(4, 70), new(26, 18)],
        };
        c.Polygon(outline, body, Color.FromHex("#4E342E"), 5);
        c.Circle(44 + look * 6, 46, 12, Color.FromHex("#6D5D4E"));
        c.Circle(82, 74 - look * 4, 9, Color.FromHex("#6D5D4E"));
        c.Circle(58, 94, 6, Color.FromHex("#6D5D4E"));
    }

    private static void Explosion(SKCanvas c)
    {
        // Fades to full transparency at radius 62, inside the 64 pixel half width, so no square
        // edge shows.
        c.RadialGradient(64, 64, 62, Color.FromHex("#FFF3B0"), Color.FromHex("#F25C54").WithAlpha(0f));
        c.Circle(64, 64, 24, Color.FromHex("#FFE08A"));
    }
}
