/*
 * Checks what a preference store does when its database cannot be written while it is open: the
 * failure is logged, the values stay readable in memory and pending, and a later Save writes them.
 * One test blocks the commit with another connection's lock, the other deletes the folder and puts
 * a file in its place. Both end by opening the same path again, so the last assertions read the
 * disk and not the first store's memory.
 */
using Microsoft.Data.Sqlite;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Platform.Tests.Storage;

public sealed class PreferenceStoreFailureTests
{
    [Fact]
    public void A_commit_blocked_by_a_lock_is_logged_kept_pending_and_written_by_a_later_save()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        var log = new Logger();
        using var store = PreferenceStore.Open(path, log);
        store.SetInt("a", 1);
        store.Commit();

        using (var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            other.Open();
            using var begin = other.CreateCommand();
            begin.CommandText = "BEGIN IMMEDIATE";
            // BEGIN IMMEDIATE takes SQLite's write lock at once, without writing anything, so the
            // store's commit cannot get it. Disposing the connection at the end of the block
            // releases it.
            begin.ExecuteNonQuery();

            store.SetInt("a", 2);
            store.Commit();
            Assert.Equal(1, log.ErrorCount);
            Assert.Equal(1, store.PendingWrites);
            Assert.Equal(2, store.GetInt("a"));

            // The next frame's commit waits out the retry delay instead of stalling every frame on the lock.
            store.Commit();
            Assert.Equal(1, log.ErrorCount);
        }

        // Save has to write at once, even if the retry delay that held back the last commit is
        // still running.
        store.Save();
        Assert.Equal(0, store.PendingWrites);
        Assert.Equal(1, log.ErrorCount);
        using var disk = PreferenceStore.Open(path, new Logger());
        Assert.Equal(2, disk.GetInt("a"));
    }

    [Fact]
    public void A_database_removed_while_in_use_is_logged_and_recreated_from_memory_once_possible()
    {
        using var folder = new TempFolder();
        var saves = folder.File("saves");
        var path = Path.Combine(saves, "prefs.db");
        var log = new Logger();
        using var store = PreferenceStore.Open(path, log);
        store.SetInt("a", 1);
        store.Commit();

        // Removed, and for now nothing can take its place.
        Directory.Delete(saves, recursive: true);
        // A plain file with the folder's name keeps the folder, and so the database, from being
        // created again.
        File.WriteAllText(saves, "in the way");
        store.SetInt("b", 2);
        store.Commit();
        Assert.True(log.ErrorCount >= 1);
        Assert.True(log.Contains(LogLevel.Error, path));
        Assert.Equal(1, store.PendingWrites);

        File.Delete(saves);
        store.Save();
        Assert.Equal(0, store.PendingWrites);
        using var disk = PreferenceStore.Open(path, new Logger());
        // Key a was committed to the deleted file, so finding it here shows that Save wrote all
        // values and not just the pending b.
        Assert.Equal(1, disk.GetInt("a"));
        Assert.Equal(2, disk.GetInt("b"));
    }
}
