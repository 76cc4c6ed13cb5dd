using Vorna.Platform.Diagnostics;

namespace Vorna.Platform.Art;

/// <summary>
/// Keeps the <see cref="GeneratedCache"/>'s folder tidy: removes temporary files that a run which died left behind,
/// and the entries least recently used (oldest file time; a hit refreshes it) while the folder is over its cap.
/// </summary>
internal static class CachePruner
{
    public const string EntryExtension = ".vgen";
    public const string TempExtension = ".tmp";

    // Older than any write in progress could be.
    private static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(10);

    public static void Prune(string folder, long sizeCap, Logger? log)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            var now = DateTime.UtcNow;
            foreach (var temp in new DirectoryInfo(folder).EnumerateFiles("*" + TempExtension))
                if (now - temp.LastWriteTimeUtc > StaleTempAge) TryDelete(temp.FullName);
            var entries = new DirectoryInfo(folder).GetFiles("*" + EntryExtension);
            var total = entries.Sum(f => f.Length);
            if (total <= sizeCap) return;
            var removed = 0;
            // Down to three quarters of the cap, so that the next runs do not prune again at once.
            foreach (var entry in entries.OrderBy(f => f.LastWriteTimeUtc))
            {
                if (total <= sizeCap * 3 / 4) break;
                total -= entry.Length;
                TryDelete(entry.FullName);
                removed++;
            }
            log?.Info($"Generated cache: removed {removed} old entries to stay under {sizeCap >> 20} MiB");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Generated cache: cannot tidy {folder}: {e.Message}");
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone already, or held by another run: the next prune tries again.
        }
    }
}
