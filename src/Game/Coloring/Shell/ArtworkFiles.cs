using System.Globalization;
using Vorna.Platform.Diagnostics;

namespace Vorna.Game.Coloring.Shell;

/// <summary>One artwork file: its picture and edit numbers and its last write time.</summary>
public readonly record struct ArtworkFile(int Picture, int Edit, string Path, DateTime WrittenUtc)
{
    /// <summary>The item name: picture number, "coloringPictureedit", edit number.</summary>
    public string ItemName => ArtworkFiles.ItemName(Picture, Edit);
}

/// <summary>
/// The artwork files at the top of the data folder: their names, the listing for the gallery and the safe write.
/// </summary>
/// <remarks>
/// Files in the data folder are outside input. Only names of exactly the form picture number, "coloringPictureedit",
/// edit number, ".png" with a picture number in range count as artwork; anything else is passed over with a logged
/// warning, so a stray file can never index the picture arrays or name a path. A save writes a temporary file and
/// renames it over the old one, so a crash in the middle of a save leaves the old artwork whole.
/// </remarks>
public static class ArtworkFiles
{
    /// <summary>The text between the two numbers of an artwork's name.</summary>
    public const string Infix = "coloringPictureedit";

    /// <summary>The file extension of artwork.</summary>
    public const string Extension = ".png";

    /// <summary>The largest edit number a name may carry.</summary>
    public const int MaxEdit = 999_999;

    private const string TempSuffix = ".saving";
    private const int MaxDigits = 6;

    /// <summary>The item name of an artwork.</summary>
    public static string ItemName(int picture, int edit) => string.Create(CultureInfo.InvariantCulture, $"{picture}{Infix}{edit}");

    /// <summary>The file name of an artwork.</summary>
    public static string FileName(int picture, int edit) => ItemName(picture, edit) + Extension;

    /// <summary>The numbers of an item name ("3coloringPictureedit5") or a file name with ".png"; false for any other name.</summary>
    public static bool TryParse(string name, int pictureCount, out int picture, out int edit)
    {
        picture = edit = -1;
        var text = name.AsSpan();
        if (text.EndsWith(Extension, StringComparison.Ordinal)) text = text[..^Extension.Length];
        var split = text.IndexOf(Infix, StringComparison.Ordinal);
        if (split <= 0) return false;
        var first = text[..split];
        var second = text[(split + Infix.Length)..];
        if (!IsNumber(first) || !IsNumber(second)) return false;
        var p = int.Parse(first, NumberStyles.None, CultureInfo.InvariantCulture);
        var e = int.Parse(second, NumberStyles.None, CultureInfo.InvariantCulture);
        if (p >= pictureCount || e > MaxEdit) return false;
        picture = p;
        edit = e;
        return true;
    }

    /// <summary>The artwork files directly in the folder, oldest first; every other top-level file is logged and passed over.</summary>
    public static List<ArtworkFile> List(string folder, int pictureCount, Logger log)
    {
        var found = new List<ArtworkFile>();
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Artwork folder {folder} cannot be listed: {e.Message}");
            return found;
        }
        foreach (var path in files)
        {
            var name = System.IO.Path.GetFileName(path);
            if (!name.EndsWith(Extension, StringComparison.Ordinal) || !TryParse(name, pictureCount, out var p, out var e))
            {
                if (!name.EndsWith(TempSuffix, StringComparison.Ordinal)) log.Warning($"'{name}' in the data folder is not artwork; passed over.");
                continue;
            }
            try
            {
                found.Add(new ArtworkFile(p, e, path, File.GetLastWriteTimeUtc(path)));
            }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException)
            {
                log.Warning($"Artwork {name} cannot be read: {x.Message}");
            }
        }
        // A stable sort: equal times keep the listing order.
        return [.. found.OrderBy(f => f.WrittenUtc)];
    }

    /// <summary>Writes the bytes as the artwork's file: a temporary file first (opened by <paramref name="open"/>, a plain file by default), then renamed over the old one.</summary>
    public static string Write(string folder, int picture, int edit, byte[] png, Func<string, FileStream>? open = null)
    {
        ArgumentNullException.ThrowIfNull(png);
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, FileName(picture, edit));
        var temp = path + TempSuffix;
        using (var stream = open?.Invoke(temp) ?? new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(png);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        return path;
    }

    /// <summary>True when the artwork's file exists in the folder.</summary>
    public static bool Exists(string folder, int picture, int edit) => File.Exists(System.IO.Path.Combine(folder, FileName(picture, edit)));

    /// <summary>The candidate edit number, or the next above it whose file does not exist yet.</summary>
    public static int FreeEdit(string folder, int picture, int candidate)
    {
        var edit = Math.Max(0, candidate);
        while (edit < MaxEdit && Exists(folder, picture, edit)) edit++;
        return edit;
    }

    private static bool IsNumber(ReadOnlySpan<char> text)
    {
        if (text.Length is 0 or > MaxDigits) return false;
        foreach (var c in text)
            if (c is < '0' or > '9') return false;
        return true;
    }
}
