using SkiaSharp;

namespace Vorna.Platform.Art;

/// <summary>
/// What names a drawn picture in the <see cref="GeneratedCache"/>: the generator (a catalogue or drawing class),
/// its version, and the inputs that come from outside its code (data files, colours read from a catalogue).
/// </summary>
/// <remarks>
/// The key of a picture (see <see cref="KeyOf"/>) holds, besides these three: the picture's name and size, the build
/// identity of the assembly that holds the drawing code and of the art kit's own assembly, the kit's
/// <see cref="CacheVersion"/>, SkiaSharp's version, the fonts text is drawn with, and the runtime. So:
/// <list type="bullet">
/// <item>Changing drawing code needs nothing: the rebuilt assembly has a new build identity, and every picture it
/// draws is made again at the next start.</item>
/// <item>A picture drawn from data that is not compiled in (a content file, a catalogue's colours) must pass that
/// data as <see cref="Inputs"/>, or a change of the data would go unseen.</item>
/// <item>To drop a generator's pictures for any other reason, raise its <see cref="Version"/>; to drop every
/// picture, raise <see cref="CacheVersion"/>.</item>
/// </list>
/// </remarks>
public readonly record struct ArtRecipe(string Generator, int Version, string Inputs = "")
{
    /// <summary>Raise to make every cached picture again (a change of drawing outside any assembly, say).</summary>
    public const int CacheVersion = 1;

    private static readonly Lazy<byte[]> s_environment = new(Environment);

    /// <summary>The same generator and version with other inputs.</summary>
    public ArtRecipe With(string inputs) => this with { Inputs = inputs };

    /// <summary>The cache key of a picture of this recipe drawn by <paramref name="draw"/>.</summary>
    public RecipeKey KeyOf(Delegate draw, string name, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(draw);
        using var hasher = new RecipeHasher();
        return hasher.Add("art").Add(s_environment.Value).AddBuildOf(draw.Method.Module)
            .Add(Generator).Add(Version).Add(Inputs).Add(name).Add(width).Add(height).Finish();
    }

    /// <summary>Works out what every key shares, ahead of the first key.</summary>
    internal static void Prepare() => _ = s_environment.Value;

    // What every picture's look depends on besides its recipe, worked out once per process.
    private static byte[] Environment()
    {
        using var hasher = new RecipeHasher();
        hasher.Add(CacheVersion).AddBuildOf(typeof(ArtKit).Module).Add(typeof(SKCanvas).Assembly.GetName().Version?.ToString())
            .Add(System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription);
        foreach (var font in (string?[])[SystemFonts.Regular, SystemFonts.Bold])
        {
            hasher.Add(font);
            if (font is not null && new FileInfo(font) is { Exists: true } file) hasher.Add(file.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)).Add(file.LastWriteTimeUtc.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        return hasher.Finish().Bytes.ToArray();
    }
}
