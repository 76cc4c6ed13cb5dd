using System.Globalization;
using Vorna.Platform.Diagnostics;

namespace Vorna.Platform.Storage;

/// <summary>
/// Opens a preference file and keeps an unreadable one aside.
/// <para>Rules: the folder is created when missing. A file that is not a readable preference database (or a lone
/// <c>-wal</c> whose main file is empty or gone) is moved,
/// together with its <c>-wal</c>, <c>-shm</c> and <c>-journal</c> companions, to
/// <c>NAME.unreadable-yyyyMMdd-HHmmss</c> (local time) next to it, with <c>-2</c>, <c>-3</c>... appended while any of
/// those names is taken; nothing is ever overwritten. A warning names both paths, then a fresh file is created.
/// Failures to reach the folder or file propagate to the caller.</para>
/// </summary>
internal static class PreferenceFileRecovery
{
    private const string AsideMarker = ".unreadable-";
    private const string StampFormat = "yyyyMMdd-HHmmss";
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    /// <summary>Opens the database at <paramref name="path"/>, moving an unreadable file aside first.</summary>
    public static PreferenceDatabase Open(
        string path, Dictionary<string, PreferenceValue> into, Logger log, Func<DateTime> clock)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        try
        {
            return PreferenceDatabase.Open(path, into, log.Warning);
        }
        catch (UnreadablePreferenceFileException e)
        {
            into.Clear();
            var aside = MoveAside(path, clock());
            log.Warning($"Preference database '{path}' could not be read ({e.Message}). " +
                        $"It was moved to '{aside}' and preferences start empty.");
            return PreferenceDatabase.Open(path, into, log.Warning);
        }
    }

    /// <summary>Moves the file and its companions to a free aside name and returns that name.</summary>
    internal static string MoveAside(string path, DateTime now)
    {
        var stem = path + AsideMarker + now.ToString(StampFormat, CultureInfo.InvariantCulture);
        var aside = stem;
        for (var counter = 2; IsTaken(aside); counter++) aside = $"{stem}-{counter}";

        // The main file first, it matters most (it may be missing when only its log is left). A companion that cannot
        // follow throws, so no fresh file is made beside a stale journal that SQLite would replay into it.
        if (File.Exists(path)) File.Move(path, aside, overwrite: false);
        foreach (var suffix in Companions)
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: false);
        }
        return aside;
    }

    private static bool IsTaken(string aside) =>
        Path.Exists(aside) || Companions.Any(suffix => Path.Exists(aside + suffix));
}
