namespace Vorna.Platform.Art;

/// <summary>
/// Finds a TrueType font on the machine for drawn text (the art kit) and for the window's text (the desktop).
/// Looks in the usual font folders for a short list of friendly sans-serif faces; null when none is there, in which
/// case callers fall back to a built-in font or skip text.
/// </summary>
public static class SystemFonts
{
    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf", "arial.ttf"];
    private static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Arial Bold.ttf", "arialbd.ttf"];
    private static readonly Lazy<string?> s_regular = new(() => Find(RegularNames));
    private static readonly Lazy<string?> s_bold = new(() => Find(BoldNames) ?? s_regular.Value);

    /// <summary>Path of a regular sans-serif face, or null.</summary>
    public static string? Regular => s_regular.Value;

    /// <summary>Path of a bold sans-serif face (the regular one when no bold exists), or null.</summary>
    public static string? Bold => s_bold.Value;

    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
        }
        yield return "/System/Library/Fonts";
        yield return "/Library/Fonts";
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(windows)) yield return windows;
    }

    private static string? Find(string[] names)
    {
        var files = new List<string>();
        foreach (var folder in Folders())
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                files.AddRange(Directory.EnumerateFiles(folder, "*.ttf", SearchOption.AllDirectories));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unreadable folder is skipped; the others may still hold a font.
            }
        }
        foreach (var name in names)
        {
            var hit = files.Find(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase));
            if (hit is not null) return hit;
        }
        return null;
    }
}
