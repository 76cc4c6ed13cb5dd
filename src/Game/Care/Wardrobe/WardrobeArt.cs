using System.Collections.Concurrent;
using SkiaSharp;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

/// <summary>
/// The pictures of the wardrobe's entries, drawn with the art kit and keyed by category and entry name: garment
/// textures (they wrap once round a garment shell, whose front is the middle of the picture), eye textures in the
/// pet's eye layout (iris in the middle, the pupil moved by texture offsets), and fur textures. Each picture is drawn
/// once a run and shared, whichever thread asks first (a worker draws the home's ahead, <see cref="DrawAhead"/>).
/// </summary>
internal static class WardrobeArt
{
    /// <summary>Size of a garment or fur texture.</summary>
    public const int Width = 128, Height = 64;

    private static readonly ConcurrentDictionary<string, Lazy<Texture2D>> s_drawn = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, Action<SKCanvas>> Garments = new(StringComparer.Ordinal)
    {
        ["Red Scarf"] = c => Knit(c, "#D9413A", "#FFF4E8"),
        ["Blue Sweater"] = c => Knit(c, "#3F78D0", "#DDEBFF"),
        ["Striped Shirt"] = c => Band(c, "#FFFFFF", "#23406E", 12f, 5f),
        ["Denim Overalls"] = c => { c.Clear(Sk("#4C6FA8")); c.Dots(Full, 10f, 1.2f, Color.FromHex("#E9C46A")); },
        ["Yellow Raincoat"] = c => { c.Clear(Sk("#FFD23F")); Front(c, (cx, cy) => { c.Circle(cx, cy - 8, 3, Color.FromHex("#3B2C4A")); c.Circle(cx, cy + 8, 3, Color.FromHex("#3B2C4A")); }); },
        ["Polka Dot Dress"] = c => { c.Clear(Sk("#FF8FB1")); c.Dots(Full, 14f, 3.2f, Color.white); },
        ["Green Hoodie"] = c => { c.Clear(Sk("#4DBB6B")); Front(c, (cx, cy) => HomeArt.Heart(c, cx, cy, 9f, Color.FromHex("#FFF4E8"))); },
        ["Cosy Pyjamas"] = c => c.Checker(Full, 8f, Color.FromHex("#B9A7E8"), Color.FromHex("#E9E1FF")),
        ["Sailor Suit"] = c => { Band(c, "#FFFFFF", "#1F3A70", 64f, 10f); Front(c, (cx, cy) => HomeArt.Star(c, cx, cy, 9f, 4f, Color.FromHex("#D9413A"), null, 0f)); },
        ["Red Tie"] = c => c.Clear(Sk("#D9413A")),
        ["Blue Striped Tie"] = c => Band(c, "#2F5FB3", "#FFFFFF", 10f, 3f),
        ["Polka Dot Tie"] = c => { c.Clear(Sk("#6A3FA0")); c.Dots(Full, 9f, 2f, Color.white); },
        ["Green Check Tie"] = c => c.Checker(Full, 6f, Color.FromHex("#2E8B57"), Color.FromHex("#A8E6B8")),
        ["Golden Tie"] = c => { c.Clear(Sk("#E2B33C")); c.Stripes(Full, 16f, 2f, Color.FromHex("#FFF1B8")); },
        ["Black Tie"] = c => c.Clear(Sk("#2A2430")),
        ["Rainbow Tie"] = Rainbow,
        ["Star Tie"] = c => { c.Clear(Sk("#23406E")); for (var i = 0; i < 8; i++) HomeArt.Star(c, 8 + i * 16, 16 + i % 2 * 32, 6f, 2.6f, Color.FromHex("#FFE066"), null, 0f); },
    };

    private static readonly Dictionary<string, Action<SKCanvas>> Eyes = new(StringComparer.Ordinal)
    {
        ["Classic Eyes"] = c => Eye(c, "#40528C"),
        ["Green Eyes"] = c => Eye(c, "#3FA34D"),
        ["Blue Eyes"] = c => Eye(c, "#3A9BE0"),
        ["Hazel Eyes"] = c => Eye(c, "#9A6A2F"),
        ["Violet Eyes"] = c => Eye(c, "#8A4FD0"),
        ["Golden Eyes"] = c => Eye(c, "#E0A422"),
        ["Starry Eyes"] = c => { Eye(c, "#2B3A80"); HomeArt.Star(c, Width / 2f, Height / 2f, 8f, 3.5f, Color.FromHex("#FFE066"), null, 0f); },
        ["Heart Eyes"] = c => { c.Clear(SKColors.White); HomeArt.Heart(c, Width / 2f, Height / 2f - 2f, 10f, Color.FromHex("#E8436B")); },
        ["Sleepy Eyes"] = c => { Eye(c, "#5A6A9A"); c.RoundRect(new SKRect(0, 0, Width, Height / 2f - 2f), 0f, PetArt.FurColor); },
    };

    private static readonly Dictionary<string, Action<SKCanvas>> Furs = new(StringComparer.Ordinal)
    {
        ["Sky Fur"] = c => c.Clear(PetArt.FurColor.Sk()),
        ["Spotted Fur"] = c => { c.Clear(PetArt.FurColor.Sk()); c.Dots(Full, 22f, 5f, Color.FromHex("#2F7F9A")); },
        ["Tiger Stripes"] = c => { c.Clear(Sk("#F29A38")); Vertical(c, "#3B2418", 14f, 4f); },
        ["Candy Pink"] = c => { c.Clear(Sk("#FF9EC4")); c.Dots(Full, 18f, 2f, Color.white); },
        ["Golden Fur"] = c => c.VerticalGradient(Full, Color.FromHex("#FFE08A"), Color.FromHex("#E2A93C")),
        ["Midnight Stars"] = c => { c.Clear(Sk("#2B2F6B")); for (var i = 0; i < 12; i++) HomeArt.Star(c, 6 + i * 11, 10 + i * 23 % 46, 4f, 1.8f, Color.FromHex("#FFF1A8"), null, 0f); },
        ["Leopard"] = c => { c.Clear(Sk("#F3C979")); for (var i = 0; i < 16; i++) c.Circle(6 + i * 37 % 124, 6 + i * 13 % 56, 4f, Color.FromHex("#F3C979"), Color.FromHex("#5A3A1E"), 2.5f); },
        ["Rainbow Fur"] = Rainbow,
        ["Mint Checks"] = c => c.Checker(Full, 16f, Color.FromHex("#9FE3C5"), Color.FromHex("#D8F7E8")),
    };

    private static readonly SKRect Full = new(0, 0, Width, Height);

    /// <summary>The picture of an entry of a texture or garment category; unknown names are an error naming both.</summary>
    public static Texture2D Texture(string category, string entry)
    {
        var key = category + "/" + entry;
        if (s_drawn.TryGetValue(key, out var drawn)) return drawn.Value;
        var (table, width, height) = category switch
        {
            WardrobeCatalogue.Clothes or WardrobeCatalogue.Tie => (Garments, Width, Height),
            WardrobeCatalogue.Eyes => (Eyes, PetArt.EyeWidth, PetArt.EyeHeight),
            WardrobeCatalogue.Fur => (Furs, Width, Height),
            _ => throw new ArgumentException($"The wardrobe draws no pictures for the category '{category}'.", nameof(category)),
        };
        var draw = table.GetValueOrDefault(entry)
            ?? throw new InvalidOperationException($"The wardrobe has no picture for '{entry}' of '{category}'.");
        return s_drawn.GetOrAdd(key, _ => new Lazy<Texture2D>(() =>
        {
            // The tables of pictures are code, so the category and entry (in the name) are the whole recipe.
            var texture = ArtKit.Texture(width, height, draw, "Wardrobe" + key, new ArtRecipe("WardrobeArt", 1));
            texture.WrapMode = WrapMode.Repeat;
            return texture;
        })).Value;
    }

    /// <summary>Draws every picture the home's outfit loaders take from <paramref name="catalogue"/>.</summary>
    public static void DrawAhead(WardrobeCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        foreach (var category in (string[])[WardrobeCatalogue.Clothes, WardrobeCatalogue.Tie])
            foreach (var item in catalogue.Category(category).Items.Skip(1)) Texture(category, item.Name);
        foreach (var category in (string[])[WardrobeCatalogue.Eyes, WardrobeCatalogue.Fur])
            foreach (var item in catalogue.Category(category).Items) Texture(category, item.Name);
    }


    private static SKColor Sk(string hex) => Color.FromHex(hex).Sk();

    // A knitted look: a colour with a lighter band across the chest.
    private static void Knit(SKCanvas c, string main, string band)
    {
        c.Clear(Sk(main));
        c.RoundRect(new SKRect(0, Height * 0.42f, Width, Height * 0.58f), 0f, Color.FromHex(band));
        c.Dots(new SKRect(0, Height * 0.42f, Width, Height * 0.58f), 8f, 1.5f, Color.FromHex(main));
    }

    // Horizontal bands round the garment.
    private static void Band(SKCanvas c, string main, string stripe, float spacing, float width)
    {
        c.Clear(Sk(main));
        for (var y = spacing / 2f; y < Height; y += spacing)
            c.RoundRect(new SKRect(0, y - width / 2f, Width, y + width / 2f), 0f, Color.FromHex(stripe));
    }

    private static void Vertical(SKCanvas c, string stripe, float spacing, float width)
    {
        for (var x = spacing / 2f; x < Width; x += spacing)
            c.RoundRect(new SKRect(x - width / 2f, 0, x + width / 2f, Height), width / 2f, Color.FromHex(stripe));
    }

    private static void Rainbow(SKCanvas c)
    {
        string[] colours = ["#E8436B", "#F29A38", "#FFE066", "#4DBB6B", "#3A9BE0", "#8A4FD0"];
        var band = Height / (float)colours.Length;
        for (var i = 0; i < colours.Length; i++) c.RoundRect(new SKRect(0, i * band, Width, (i + 1) * band + 1), 0f, Color.FromHex(colours[i]));
    }

    // A detail on the chest: the middle of the picture faces forward on the garment.
    private static void Front(SKCanvas c, Action<float, float> draw) => draw(Width / 2f, Height / 2f);

    private static void Eye(SKCanvas c, string iris)
    {
        c.Clear(SKColors.White);
        const float cx = PetArt.EyeWidth / 2f, cy = PetArt.EyeHeight / 2f;
        c.Circle(cx, cy, 11f, Color.FromHex(iris));
        c.Circle(cx, cy, 6.5f, new Color(0.05f, 0.04f, 0.06f, 1f));
        c.Circle(cx - 3.5f, cy - 3.5f, 2.5f, Color.white);
    }

    [ResetStatics]
    private static void ResetStatics() => s_drawn.Clear();
}
