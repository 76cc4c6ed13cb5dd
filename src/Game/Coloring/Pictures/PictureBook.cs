/*
 * Turns a picture number into a drawing: the number is an index into the list, so inserting or
 * reordering entries renumbers the pictures after them. AssetScript clears a canvas to white,
 * scales the 1024-unit space to the wanted size and calls the entry's delegate with a fresh
 * LineArt, so one recipe serves both the full picture and its icon. The recipes only stroke
 * outlines and fill nothing, so a later shape never hides an earlier one; where outlines overlap,
 * both stay visible and cut the paper into separate regions. No state passes between recipes, and
 * the pen width is the only setting that carries from one call to the next within one.
 */
namespace Vorna.Game.Coloring.Pictures;

/// <summary>
/// The coloring book's line-art pictures, by picture number: animals, the pet, toys, houses, vehicles and nature,
/// each a recipe for <see cref="LineArt"/>. Picture "kite" crosses its sail with one-pixel diagonal lines, whose
/// sides touch only at corners; picture "rainbow" has thin bands between its arcs.
/// </summary>
internal static class PictureBook
{
    /// <summary>Every picture: its name and its drawing.</summary>
    public static IReadOnlyList<(string Name, Action<LineArt> Draw)> All { get; } =
    [
        ("cat", Cat), ("dog", Dog), ("fish", Fish), ("bird", Bird), ("pet", Pet), ("kite", Kite), ("rainbow", Rainbow),
        ("ball", Ball), ("teddy", Teddy), ("house", House), ("castle", Castle), ("car", Car), ("train", Train),
        ("boat", Boat), ("plane", Plane), ("rocket", Rocket), ("flower", Flower), ("tree", Tree), ("sun", Sun),
        ("butterfly", Butterfly), ("snail", Snail), ("duck", Duck),
    ];

    /// <summary>
    /// The line stops 40 units short of both edges (40 and 1024 - 984), so by itself it does not
    /// part the paper above it from the paper below: the two stay joined around its ends.
    /// </summary>
    private static void Ground(LineArt a) => a.Line(40, 900, 984, 900);

    private static void Cat(LineArt a)
    {
        a.Oval(512, 660, 230, 200);
        a.Circle(512, 380, 170);
        a.Shape(375, 290, 380, 130, 470, 225);
        // Mirrors the ear above about the centre line x = 512: each x is 1024 minus its partner,
        // as in 1024 - 375 = 649.
        a.Shape(649, 290, 644, 130, 554, 225);
        a.Oval(450, 360, 28, 38);
        a.Oval(574, 360, 28, 38);
        a.Shape(490, 430, 534, 430, 512, 455);
        a.Polyline(512, 455, 512, 480, 470, 500);
        a.Polyline(512, 480, 554, 500);
        a.Blob(720, 760, 860, 700, 880, 560, 830, 540, 810, 660, 700, 700);
        a.Oval(420, 840, 70, 40);
        a.Oval(604, 840, 70, 40);
    }

    private static void Dog(LineArt a)
    {
        a.Oval(540, 680, 250, 170);
        a.Circle(360, 400, 160);
        a.Oval(230, 420, 55, 130);
        a.Oval(490, 420, 55, 130);
        a.Oval(310, 370, 22, 30);
        a.Oval(410, 370, 22, 30);
        a.Oval(360, 470, 60, 40);
        a.Circle(360, 455, 18);
        // The legs start at y 790, inside the body, whose outline passes about y 811 at x 380, so
        // the overlap becomes a small region of its own in each leg.
        a.Box(380, 790, 450, 900, 25);
        a.Box(640, 790, 710, 900, 25);
        a.Shape(780, 620, 900, 520, 910, 560, 800, 660);
    }

    private static void Fish(LineArt a)
    {
        a.Blob(150, 512, 330, 300, 620, 320, 760, 512, 620, 700, 330, 720);
        a.Shape(740, 512, 920, 360, 920, 660);
        a.Circle(300, 470, 40);
        a.Arc(480, 512, 120, -60, 120);
        a.Shape(420, 330, 520, 200, 600, 340);
        // Each circle moves 60 right and 40 up and grows by 6: from centre (200, 200) with radius
        // 22 to centre (380, 80) with radius 40.
        for (var i = 0; i < 4; i++) a.Circle(200 + i * 60, 200 - i * 40, 22 + i * 6);
    }

    private static void Bird(LineArt a)
    {
        a.Oval(500, 560, 260, 190);
        a.Circle(700, 380, 120);
        a.Shape(810, 370, 930, 400, 810, 430);
        a.Circle(720, 350, 22);
        a.Blob(300, 520, 480, 440, 560, 560, 420, 650);
        a.Shape(250, 540, 90, 470, 110, 640);
        a.Line(450, 745, 430, 880);
        a.Line(560, 745, 580, 880);
        Ground(a);
    }

    private static void Pet(LineArt a)
    {
        a.Oval(512, 640, 260, 240);
        a.Circle(512, 350, 200);
        a.Oval(340, 180, 60, 110);
        a.Oval(684, 180, 60, 110);
        a.Circle(440, 330, 50);
        a.Circle(584, 330, 50);
        a.Circle(440, 330, 18);
        a.Circle(584, 330, 18);
        // Angles run clockwise with y down, so 20 to 160 degrees passes through 90, the lowest
        // point at y 470, and the mouth curves upward at its ends.
        a.Arc(512, 400, 70, 20, 140);
        a.Oval(330, 620, 60, 120);
        a.Oval(694, 620, 60, 120);
        a.Oval(420, 880, 90, 45);
        a.Oval(604, 880, 90, 45);
        a.Oval(512, 680, 130, 120);
    }

    // The sail's cross is drawn in one-pixel diagonal steps: each quarter is a region of its own.
    private static void Kite(LineArt a)
    {
        a.Shape(512, 90, 800, 400, 512, 760, 224, 400);
        a.Hairline(512, 90, 512, 760);
        a.Hairline(224, 400, 800, 400);
        // The two diagonals join the midpoints of opposite sail edges, for example (656, 245)
        // between (512, 90) and (800, 400). They meet the vertical at y 412.5, just below the
        // horizontal at y 400, so two tiny triangles lie between the crossings. A fill that also
        // stepped to diagonal neighbours would leak through these lines.
        a.Hairline(368, 245, 656, 580);
        a.Hairline(656, 245, 368, 580);
        a.Polyline(512, 760, 470, 830, 560, 880, 480, 950);
        a.Shape(470, 830, 430, 800, 440, 860);
        a.Shape(560, 880, 600, 850, 600, 910);
    }

    // Thick arcs with thin bands of paper between them.
    private static void Rainbow(LineArt a)
    {
        a.Width(16f);
        // Radii fall from 420 to 250 in steps of 34; with a 16-unit stroke, 18 units of paper stay
        // clear between arcs, about 3.5 pixels in a 200-pixel icon.
        for (var i = 0; i < 6; i++) a.Arc(512, 760, 420 - i * 34, 180, 180);
        // The width stays set until changed, so without this the base line and both blobs would be
        // drawn at 16 too.
        a.Width(LineArt.Pen);
        // Closes the open lower ends of the arcs at y 760; without it the bands would run into the
        // paper below.
        a.Line(70, 760, 954, 760);
        a.Blob(80, 800, 170, 720, 280, 760, 300, 860, 160, 880);
        a.Blob(744, 800, 840, 720, 950, 760, 960, 870, 800, 880);
    }

    private static void Ball(LineArt a)
    {
        a.Circle(512, 480, 330);
        a.Arc(512, 480, 330, 200, 140);
        a.Line(512, 150, 512, 810);
        a.Oval(512, 480, 140, 330);
        a.Line(182, 480, 842, 480);
        a.Oval(512, 860, 260, 40);
    }

    private static void Teddy(LineArt a)
    {
        a.Oval(512, 650, 210, 230);
        a.Circle(512, 320, 170);
        a.Circle(370, 180, 65);
        a.Circle(654, 180, 65);
        a.Oval(512, 380, 70, 55);
        a.Circle(450, 290, 20);
        a.Circle(574, 290, 20);
        a.Oval(300, 600, 70, 120);
        a.Oval(724, 600, 70, 120);
        a.Oval(400, 870, 90, 60);
        a.Oval(624, 870, 90, 60);
        a.Oval(512, 660, 110, 130);
    }

    private static void House(LineArt a)
    {
        a.Box(220, 440, 804, 880);
        // The roof's base lies 10 units, one pen width, below the wall's top at y 440, so the two
        // strokes abut and leave no sliver of paper between them.
        a.Shape(170, 450, 512, 150, 854, 450);
        a.Box(440, 660, 580, 880, 10);
        a.Box(280, 520, 400, 630);
        a.Line(340, 520, 340, 630);
        a.Box(624, 520, 744, 630);
        a.Line(624, 575, 744, 575);
        a.Box(660, 200, 730, 330);
        Ground(a);
    }

    private static void Castle(LineArt a)
    {
        a.Box(260, 400, 764, 880);
        // Each tower overlaps the wall by 40 units (x 260 to 300 here), which leaves a narrow
        // strip as a region of its own.
        a.Box(140, 300, 300, 880);
        a.Box(724, 300, 884, 880);
        a.Shape(130, 300, 220, 150, 310, 300);
        a.Shape(714, 300, 804, 150, 894, 300);
        for (var i = 0; i < 4; i++) a.Box(300 + i * 112, 340, 360 + i * 112, 400);
        a.Shape(430, 880, 430, 700, 512, 620, 594, 700, 594, 880);
        a.Circle(220, 450, 35);
        a.Circle(804, 450, 35);
    }

    private static void Car(LineArt a)
    {
        a.Shape(100, 700, 120, 540, 300, 520, 390, 380, 680, 380, 780, 520, 920, 550, 930, 700);
        a.Shape(420, 410, 530, 410, 530, 520, 350, 520);
        a.Shape(560, 410, 670, 410, 740, 520, 560, 520);
        // The body's closing edge at y 700 runs through both wheels and their hubs, so each ring
        // and each hub is split into an upper and a lower region.
        a.Circle(290, 710, 95);
        a.Circle(750, 710, 95);
        a.Circle(290, 710, 40);
        a.Circle(750, 710, 40);
        Ground(a);
    }

    private static void Train(LineArt a)
    {
        a.Box(120, 420, 480, 760, 20);
        a.Box(480, 520, 900, 760, 20);
        a.Box(180, 300, 420, 420);
        a.Box(700, 380, 790, 520);
        a.Box(190, 480, 410, 620, 10);
        for (var i = 0; i < 4; i++) a.Circle(220 + i * 200, 800, 70);
        a.Blob(700, 360, 760, 250, 860, 220, 900, 300, 800, 330);
        Ground(a);
    }

    private static void Boat(LineArt a)
    {
        a.Shape(120, 620, 904, 620, 770, 820, 250, 820);
        a.Line(512, 620, 512, 150);
        a.Shape(530, 170, 830, 580, 530, 580);
        a.Shape(490, 220, 250, 580, 490, 580);
        a.Polyline(60, 880, 180, 850, 300, 880, 420, 850, 540, 880, 660, 850, 780, 880, 900, 850, 980, 870);
        a.Circle(300, 700, 30);
        a.Circle(720, 700, 30);
    }

    private static void Plane(LineArt a)
    {
        a.Blob(120, 520, 300, 450, 800, 440, 920, 500, 800, 570, 300, 580);
        a.Shape(420, 470, 560, 200, 640, 200, 580, 470);
        a.Shape(420, 560, 560, 820, 640, 820, 580, 560);
        a.Shape(170, 490, 120, 330, 200, 330, 260, 470);
        for (var i = 0; i < 4; i++) a.Circle(640 + i * 60, 500, 18);
    }

    private static void Rocket(LineArt a)
    {
        // Blob passes through the midpoints between its points, not the points themselves: the
        // nose is listed at y 90, but with both neighbouring midpoints at y 195 the curve peaks at
        // about y 143.
        a.Blob(512, 90, 640, 300, 640, 700, 384, 700, 384, 300);
        a.Circle(512, 380, 70);
        a.Shape(390, 560, 250, 760, 390, 720);
        a.Shape(634, 560, 774, 760, 634, 720);
        a.Shape(440, 720, 584, 720, 512, 920);
        a.Circle(200, 200, 20);
        a.Circle(840, 300, 25);
        a.Circle(780, 120, 15);
    }

    private static void Flower(LineArt a)
    {
        for (var i = 0; i < 6; i++)
        {
            var t = i * MathF.PI / 3f;
            // Petal centres sit 150 from (512, 360) at 60-degree steps; i = 1 gives about (587,
            // 490). Neighbouring centres are also 150 apart, less than two radii (190), so the
            // petals overlap.
            a.Oval(512 + 150 * MathF.Cos(t), 360 + 150 * MathF.Sin(t), 95, 95);
        }
        a.Circle(512, 360, 100);
        a.Line(512, 600, 512, 900);
        a.Blob(512, 760, 620, 660, 760, 680, 640, 780);
        a.Blob(512, 820, 400, 720, 270, 740, 390, 840);
        Ground(a);
    }

    private static void Tree(LineArt a)
    {
        a.Blob(512, 100, 760, 180, 840, 400, 720, 600, 300, 600, 180, 400, 260, 180);
        a.Shape(450, 600, 574, 600, 600, 900, 424, 900);
        a.Circle(420, 300, 35);
        a.Circle(600, 260, 35);
        a.Circle(640, 450, 35);
        a.Circle(380, 470, 35);
        Ground(a);
    }

    private static void Sun(LineArt a)
    {
        a.Circle(380, 380, 160);
        for (var i = 0; i < 10; i++)
        {
            var t = i * MathF.PI / 5f;
            // Each ray is a triangle with its base at radius 190, 30 clear of the disc, and its
            // tip at 290. For i = 0 the tip is (670, 380) and the base corners are near (569, 357)
            // and (569, 403).
            a.Shape(380 + 190 * MathF.Cos(t - 0.12f), 380 + 190 * MathF.Sin(t - 0.12f), 380 + 290 * MathF.Cos(t), 380 + 290 * MathF.Sin(t),
                380 + 190 * MathF.Cos(t + 0.12f), 380 + 190 * MathF.Sin(t + 0.12f));
        }
        a.Blob(520, 760, 620, 640, 800, 620, 930, 700, 900, 840, 560, 860);
        a.Arc(330, 400, 60, 20, 140);
    }

    private static void Butterfly(LineArt a)
    {
        a.Blob(500, 480, 300, 200, 110, 250, 170, 500);
        // Left and right halves are mirror images, each pair of x values adding up to 1024, so a
        // change to one side needs the same change on the other.
        a.Blob(524, 480, 724, 200, 914, 250, 854, 500);
        a.Blob(500, 540, 220, 560, 200, 800, 420, 760);
        a.Blob(524, 540, 804, 560, 824, 800, 604, 760);
        a.Oval(512, 520, 30, 230);
        a.Polyline(500, 300, 440, 160, 400, 140);
        a.Polyline(524, 300, 584, 160, 624, 140);
        a.Circle(260, 360, 50);
        a.Circle(764, 360, 50);
    }

    private static void Snail(LineArt a)
    {
        // Concentric radii 260, 200, 140 and 80 make closed rings, not one continuous spiral, so
        // each band fills separately.
        for (var i = 0; i < 4; i++) a.Circle(560, 520, 260 - i * 60);
        a.Blob(120, 800, 200, 560, 300, 560, 340, 780, 880, 790, 900, 860, 150, 870);
        a.Line(200, 580, 160, 430);
        a.Line(260, 575, 280, 430);
        a.Circle(160, 420, 22);
        a.Circle(280, 420, 22);
        Ground(a);
    }

    private static void Duck(LineArt a)
    {
        a.Blob(200, 600, 400, 520, 800, 520, 860, 700, 600, 800, 260, 760);
        a.Circle(330, 380, 130);
        // Both base corners lie on the head's outline: at y 430 the circle's left side is at 330 -
        // 120 = 210.
        a.Shape(200, 370, 80, 410, 210, 430);
        a.Circle(350, 350, 22);
        a.Blob(520, 620, 680, 580, 760, 680, 600, 720);
        a.Polyline(60, 880, 200, 850, 340, 880, 480, 850, 620, 880, 760, 850, 960, 880);
    }
}
