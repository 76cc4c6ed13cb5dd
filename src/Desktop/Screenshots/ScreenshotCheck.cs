using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Desktop.Screenshots;

/// <summary>
/// Checks that the PNG files of a folder are real pictures: each decodes and has more than one distinct colour.
/// Used by the smoke script through <c>--check-screenshots DIR</c>.
/// </summary>
internal static class ScreenshotCheck
{
    /// <summary>Checks every PNG in the folder, writing one line per file; true when there is at least one and all pass.</summary>
    public static bool Run(string folder, TextWriter report)
    {
        if (!Directory.Exists(folder))
        {
            report.WriteLine($"FAIL {folder}: no such folder");
            return false;
        }
        var files = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToArray();
        if (files.Length == 0)
        {
            report.WriteLine($"FAIL {folder}: no PNG files");
            return false;
        }
        var ok = true;
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            try
            {
                var texture = Png.Decode(File.ReadAllBytes(file), name);
                var colours = CountColours(texture.Pixels, limit: 64);
                var passed = colours > 1;
                ok &= passed;
                report.WriteLine($"{(passed ? "ok  " : "FAIL")} {name}: {texture.Width}x{texture.Height}, {(colours >= 64 ? "64+" : colours.ToString(System.Globalization.CultureInfo.InvariantCulture))} colour(s){(passed ? "" : " - blank")}");
            }
            catch (Exception e) when (e is IOException or ImageDecodeException)
            {
                ok = false;
                report.WriteLine($"FAIL {name}: {e.Message}");
            }
        }
        report.WriteLine($"{(ok ? "ok  " : "FAIL")} {files.Length} screenshot(s) in {folder}");
        return ok;
    }

    /// <summary>The number of distinct colours, counting no further than <paramref name="limit"/>.</summary>
    public static int CountColours(ReadOnlySpan<Color32> pixels, int limit)
    {
        var seen = new HashSet<Color32>();
        foreach (var p in pixels)
        {
            if (seen.Add(p) && seen.Count >= limit) break;
        }
        return seen.Count;
    }
}
