/*
 * Draws the game's pictures in code and registers them by name in one catalogue. Create pairs each
 * name with a drawing function, a pixel size and a pixels-per-unit value; scenes, buttons and
 * animations then ask the catalogue for a sprite by that name. The names are therefore a contract:
 * BirdSprite builds the bird names, and the "Pressed" suffix links a button's two looks. The
 * private methods below draw on a canvas in pixel coordinates, with y growing downwards.
 */
using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The birds game's pictures: six birds (wings up, wings down, dazed), the spike, the candy, the sky, the walls and
/// the sprite buttons (each in a normal and a pressed look).
/// </summary>
public static class BirdsArt
{
    /// <summary>Body and wing colours of the six birds, by skin index.</summary>
    public static readonly (Color Body, Color Wing, Color Beak)[] Skins =
    [
        (Color.FromHex("#F6C744"), Color.FromHex("#E09A2D"), Color.FromHex("#F2994A")),
        (Color.FromHex("#F25F5C"), Color.FromHex("#B83B39"), Color.FromHex("#FFD23F")),
        (Color.FromHex("#3BCEAC"), Color.FromHex("#23907A"), Color.FromHex("#F2994A")),
        (Color.FromHex("#6FA8F5"), Color.FromHex("#3E6FC0"), Color.FromHex("#FFD23F")),
        (Color.FromHex("#8E6CEF"), Color.FromHex("#5B3FB5"), Color.FromHex("#F6C744")),
        (Color.FromHex("#FF8FC7"), Color.FromHex("#D45A97"), Color.FromHex("#FFE08A")),
    ];

    /// <summary>Pixels per world unit of the play pictures.</summary>
    public const float PixelsPerUnit = 160f;

    /// <summary>Colour of the spikes.</summary>
    public static readonly Color Spike = Color.FromHex("#5A5470");

    /// <summary>Sky colour behind the field.</summary>
    public static readonly Color Sky = Color.FromHex("#DDEFF7");

    private static readonly Color Button = Color.FromHex("#5CC98A");
    /// <summary>
    /// Face colour of "buyShort", which has the same label and 160-pixel width as "buy", so one
    /// picture can replace the other without changing the button's size.
    /// </summary>
    private static readonly Color Short = Color.FromHex("#E5534B");

    // Sprite buttons: name, label, colour, width in pixels.
    private static readonly (string Name, string Label, Color Color, int Width)[] ButtonLooks =
    [
        ("play", "Play", Button, 300), ("shop", "Birds", Calm, 300), ("quit", "Exit", Video, 300),
        ("share", "Share", Calm, 220), ("back", "Back", Calm, 220), ("yes", "Yes", Button, 200), ("no", "No", Video, 200),
        ("again", "Again", Button, 240), ("menu", "Menu", Calm, 240), ("buy", "Buy", Gold, 160), ("buyShort", "Buy", Short, 160), ("select", "Play", Button, 160),
    ];

    /// <summary>The game's catalogue.</summary>
    public static ArtCatalogue Catalogue { get; } = Create();

    /// <summary>Name of skin <paramref name="skin"/>'s picture in a pose ("up", "down" or "dead").</summary>
    public static string BirdSprite(int skin, string pose) => $"bird{skin}{pose}";

    /// <summary>
    /// Runs from the initializer of Catalogue, and static initializers run from top to bottom.
    /// Skins, ButtonLooks and the colours ButtonLooks copies must therefore stay declared above
    /// Catalogue; if ButtonLooks moved below it, the loop over the buttons would meet null.
    /// </summary>
    private static ArtCatalogue Create()
    {
        // Pixels divided by the last argument give the size in world units: "spike" is 88 / 160 =
        // 0.55 across, "entry" 4.6 by 1.2. "wall" (32 / 32) and "ground" (64 / 64) come out at
        // exactly one unit, and the scenes rely on that when they use a scale as a size.
        var c = new ArtCatalogue("Birds")
            .AddSprite("spike", () => ArtKit.Sprite(88, 88, SpikeShape, "spike", PixelsPerUnit))
            .AddSprite("candy", () => ArtKit.Sprite(96, 96, Candy, "candy", PixelsPerUnit))
            .AddSprite("sparkle", () => ArtKit.Sprite(96, 96, Sparkle, "sparkle", PixelsPerUnit))
            .AddSprite("sky", () => ArtKit.Sprite(64, 128, static s => s.VerticalGradient(new SKRect(0, 0, 64, 128), Color.FromHex("#BFE3F5"), Sky), "sky", 64f))
            .AddSprite("wall", () => ArtKit.Sprite(32, 32, static s => s.RoundRect(new SKRect(0, 0, 32, 32), 0, Color.FromHex("#8C86A3")), "wall", 32f))
            .AddSprite("ground", () => ArtKit.Sprite(64, 64, static s => s.VerticalGradient(new SKRect(0, 0, 64, 64), Color.FromHex("#8C86A3"), Color.FromHex("#5A5470")), "ground", 64f))
            .AddSprite("tap", () => ArtKit.Sprite(420, 120, static s => Pill(s, 420, "Tap to fly", Ink.WithAlpha(0.7f), pressed: false), "tap", 100f))
            .AddSprite("title", () => ArtKit.Sprite(600, 200, Title, "title", 100f))
            .AddSprite("panel", () => ArtKit.Sprite(400, 300, static s => s.RoundRect(new SKRect(4, 4, 396, 296), 40, Card, Ink, 6), "panel", 100f))
            .AddSprite("entry", () => ArtKit.Sprite(460, 120, static s => s.RoundRect(new SKRect(3, 3, 457, 117), 30, Card, Ink, 5), "entry", 100f));
        for (var skin = 0; skin < Skins.Length; skin++)
        {
            // A for loop has one variable shared by its passes, so the drawing functions must
            // capture a copy. Without it, a function run after the loop would read skin as 6 and
            // index past the end of Skins.
            var k = skin;
            c.AddSprite(BirdSprite(k, "up"), () => ArtKit.Sprite(128, 112, s => Bird(s, Skins[k], wingUp: true, dead: false), BirdSprite(k, "up"), PixelsPerUnit));
            c.AddSprite(BirdSprite(k, "down"), () => ArtKit.Sprite(128, 112, s => Bird(s, Skins[k], wingUp: false, dead: false), BirdSprite(k, "down"), PixelsPerUnit));
            c.AddSprite(BirdSprite(k, "dead"), () => ArtKit.Sprite(128, 112, s => Bird(s, Skins[k], wingUp: false, dead: true), BirdSprite(k, "dead"), PixelsPerUnit));
        }
        // Unlike the for loop above, foreach gives each pass fresh variables, so the drawing
        // functions can capture them directly.
        foreach (var (name, label, color, width) in ButtonLooks)
        {
            c.AddSprite(name, () => ArtKit.Sprite(width, 110, s => Pill(s, width, label, color, pressed: false), name, 100f));
            // BirdsKit.Button looks for this exact suffix and falls back to the normal picture
            // when the name is missing, so a misspelling would lose the pressed look without an
            // error.
            c.AddSprite(name + "Pressed", () => ArtKit.Sprite(width, 110, s => Pill(s, width, label, color, pressed: true), name + "Pressed", 100f));
        }
        foreach (var on in new[] { true, false })
        {
            var look = on ? "volumeOn" : "volumeOff";
            c.AddSprite(look, () => ArtKit.Sprite(110, 110, s => Speaker(s, on, pressed: false), look, 100f));
            c.AddSprite(look + "Pressed", () => ArtKit.Sprite(110, 110, s => Speaker(s, on, pressed: true), look + "Pressed", 100f));
        }
        return c;
    }

    /// <summary>
    /// Draws a button face 92 pixels high in a picture of at least 106. Released, the face spans 4
    /// to 96 over a shadow that shows down to 106; pressed, it drops to 10 to 102, darkens by 30
    /// percent towards Ink and loses the shadow, so it seems to sink.
    /// </summary>
    private static void Pill(SKCanvas s, int width, string label, Color color, bool pressed)
    {
        var fill = pressed ? Color.Lerp(color, Ink, 0.3f) : color;
        var top = pressed ? 10f : 4f;
        if (!pressed) s.RoundRect(new SKRect(4, 12, width - 4, 106), 44, Ink.WithAlpha(0.35f));
        s.RoundRect(new SKRect(4, top, width - 4, top + 92), 44, fill, Ink, 5);
        // The label hangs from top, so it moves down 6 pixels together with the pressed face.
        s.CenteredText(label, width / 2f, top + 48, 52, Light, bold: true);
    }

    private static void Title(SKCanvas s)
    {
        s.CenteredText("Birds", 300, 104, 150, Color.FromHex("#F25F5C"), bold: true, outline: Ink, outlineWidth: 10);
    }

    private static void Speaker(SKCanvas s, bool on, bool pressed)
    {
        s.Circle(55, 55, 50, pressed ? Color.Lerp(Calm, Ink, 0.3f) : Calm, Ink, 5);
        s.Polygon([new SKPoint(28, 44), new SKPoint(42, 44), new SKPoint(60, 28), new SKPoint(60, 82), new SKPoint(42, 66), new SKPoint(28, 66)], Light);
        using var line = ArtKit.Stroke(Light, 6);
        if (on)
        {
            // Angles run clockwise from the right, so starting at -50 and sweeping 100 centres
            // both sound waves on the speaker's open side.
            s.DrawArc(new SKRect(52, 38, 76, 72), -50, 100, false, line);
            s.DrawArc(new SKRect(56, 28, 88, 82), -50, 100, false, line);
        }
        else
        {
            s.DrawLine(68, 40, 88, 70, line);
            s.DrawLine(88, 40, 68, 70, line);
        }
    }

    // A diamond: half of it shows out of a wall or a ceiling, the other half hides behind.
    private static void SpikeShape(SKCanvas s) =>
        s.Polygon([new SKPoint(44, 2), new SKPoint(86, 44), new SKPoint(44, 86), new SKPoint(2, 44)], Spike, Color.FromHex("#3B3550"), 3);

    private static void Candy(SKCanvas s)
    {
        // The wrapper ends are drawn first because their tips reach x = 26 and x = 70, inside the
        // sweet's circle (22 to 74), which then covers them.
        s.Polygon([new SKPoint(4, 30), new SKPoint(26, 48), new SKPoint(4, 66)], Color.FromHex("#FF8FC7"));
        s.Polygon([new SKPoint(92, 30), new SKPoint(70, 48), new SKPoint(92, 66)], Color.FromHex("#FF8FC7"));
        s.Circle(48, 48, 26, Color.FromHex("#F25F5C"), Color.FromHex("#B83B39"), 3);
        using var swirl = ArtKit.Stroke(Light, 5);
        s.DrawArc(new SKRect(34, 34, 62, 62), 200, 200, false, swirl);
    }

    private static void Sparkle(SKCanvas s)
    {
        // Four long tips, 44 pixels from the centre, alternate with four inner corners offset by
        // 8, which gives a four-pointed star.
        s.Polygon([new SKPoint(48, 4), new SKPoint(56, 40), new SKPoint(92, 48), new SKPoint(56, 56), new SKPoint(48, 92), new SKPoint(40, 56), new SKPoint(4, 48), new SKPoint(40, 40)], Gold);
    }

    // Faces right; the bird is mirrored by its scale when it flies left.
    private static void Bird(SKCanvas s, (Color Body, Color Wing, Color Beak) skin, bool wingUp, bool dead)
    {
        s.Circle(58, 60, 42, skin.Body, Ink, 4);
        // The beak starts at x = 96, just inside the body's right edge at 100, so no gap shows
        // between them.
        s.Polygon([new SKPoint(96, 52), new SKPoint(124, 62), new SKPoint(96, 72)], skin.Beak, Ink, 3);
        s.Polygon([new SKPoint(18, 56), new SKPoint(2, 44), new SKPoint(6, 70)], skin.Wing, Ink, 3);
        // Both poses share the wing's root at y = 62 and differ in the tip alone: 10 is near the
        // top of the 112-pixel picture, 104 near its bottom. Swapping the two pictures makes the
        // wing beat.
        var wingTip = wingUp ? new SKPoint(30, 10) : new SKPoint(30, 104);
        s.Polygon([new SKPoint(38, 62), new SKPoint(70, 62), wingTip], skin.Wing, Ink, 3);
        if (dead)
        {
            // The cross is centred on (78, 44), the same point as the open eye, so the face keeps
            // its place when the dead picture replaces a living one.
            using var cross = ArtKit.Stroke(Ink, 5);
            s.DrawLine(70, 36, 86, 52, cross);
            s.DrawLine(86, 36, 70, 52, cross);
        }
        else
        {
            s.Circle(78, 44, 10, Light, Ink, 3);
            s.Circle(81, 44, 5, Ink);
        }
    }
}
