using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Saves PNG pictures into one folder under safe names, never replacing a file.
/// </summary>
/// <remarks>
/// Rules:
/// - The name becomes a plain file name: separators, characters that some desktop forbids in names and control
///   characters turn into '_', runs of dots collapse so ".." never survives, leading and trailing dots and spaces go,
///   a trailing ".png" is dropped (it is added back), long names are cut, an empty result is "picture".
/// - When "name.png" exists, "name (2).png", "name (3).png" and so on are tried; each file is created with
///   create-new, so two saves can never write over each other.
/// - Contract faults (no bytes, not a PNG) throw; I/O failures are logged as warnings and the save returns null.
/// </remarks>
internal sealed class PictureFolder(string folder, Logger log)
{
    private const int MaximumStemLength = 100;
    private const int MaximumCopies = 10_000;
    private const string Extension = ".png";
    private const string FallbackStem = "picture";
    private static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly char[] Forbidden = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];
    private static readonly string[] ReservedStems =
        ["CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
         "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9"];

    /// <summary>Writes the picture; the path of the new file, or null when it could not be written.</summary>
    public string? Save(byte[] png, string name)
    {
        ArgumentNullException.ThrowIfNull(png);
        ArgumentNullException.ThrowIfNull(name);
        if (png.Length < PngSignature.Length || !png.AsSpan(0, PngSignature.Length).SequenceEqual(PngSignature))
            throw new ArgumentException($"Picture '{name}' is not PNG data.", nameof(png));
        var stem = SafeStem(name);
        try
        {
            Directory.CreateDirectory(folder);
            for (var copy = 1; copy <= MaximumCopies; copy++)
            {
                var path = Path.Combine(folder, copy == 1 ? stem + Extension : $"{stem} ({copy}){Extension}");
                if (TryCreate(path, png)) return path;
            }
            log.Warning($"Desktop activity: picture '{stem}' not saved: {MaximumCopies} copies already exist in {folder}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Desktop activity: picture '{stem}' not saved in {folder}: {e.Message}");
        }
        return null;
    }

    /// <summary>The file name (without extension) a picture name is saved under.</summary>
    public static string SafeStem(string name)
    {
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i]) || Array.IndexOf(Forbidden, chars[i]) >= 0) chars[i] = '_';
        var stem = new string(chars);
        while (stem.Contains("..", StringComparison.Ordinal)) stem = stem.Replace("..", ".", StringComparison.Ordinal);
        stem = stem.Trim(' ', '.');
        if (stem.EndsWith(Extension, StringComparison.OrdinalIgnoreCase)) stem = stem[..^Extension.Length].Trim(' ', '.');
        if (stem.Length > MaximumStemLength) stem = stem[..MaximumStemLength].Trim(' ', '.');
        if (stem.Length == 0) return FallbackStem;
        var device = stem.Split('.')[0];
        return ReservedStems.Contains(device, StringComparer.OrdinalIgnoreCase) ? "_" + stem : stem;
    }

    private static bool TryCreate(string path, byte[] png)
    {
        using var stream = OpenNew(path);
        if (stream is null) return false;
        try
        {
            stream.Write(png);
            return true;
        }
        catch
        {
            stream.Dispose();
            File.Delete(path);
            throw;
        }
    }

    // The new file, or null when the name is already taken.
    private static FileStream? OpenNew(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path))
        {
            return null;
        }
    }
}
