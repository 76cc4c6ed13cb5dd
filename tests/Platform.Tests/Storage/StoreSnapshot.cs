namespace Vorna.Platform.Tests.Storage;

/// <summary>
/// A store's files as a kill would leave them: copied while the store is open, so the last commits are still in
/// the -wal beside the main file.
/// </summary>
internal static class StoreSnapshot
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Copies the open store's files at <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Copy(string from, string to)
    {
        foreach (var suffix in Companions)
        {
            if (File.Exists(from + suffix)) File.Copy(from + suffix, to + suffix, overwrite: true);
        }
    }

    /// <summary>A crashed store at <paramref name="path"/> whose -wal holds key "late" over a main file holding "early" and many filler rows.</summary>
    public static void CrashedWithLog(string path)
    {
        var live = path + ".live";
        using (var store = Vorna.Platform.Storage.PreferenceStore.Open(live, new Vorna.Platform.Diagnostics.Logger()))
        {
            store.SetInt("early", 1);
            for (var i = 0; i < 400; i++) store.SetString($"filler.{i}", new string('x', 40));
        }
        using (var store = Vorna.Platform.Storage.PreferenceStore.Open(live, new Vorna.Platform.Diagnostics.Logger()))
        {
            store.SetInt("late", 2);
            store.Commit();
            Copy(live, path);
        }
        foreach (var suffix in Companions) File.Delete(live + suffix);
        if (new FileInfo(path + "-wal").Length == 0) throw new InvalidOperationException("The snapshot's -wal is empty.");
    }
}
