/*
 * Checks that preference changes stay in memory until `Commit`, and that a commit writes them as
 * one database transaction. The first test compares the open store with a second store opened on
 * the same file, before and after the commit. The second counts transactions through an SQLite
 * commit hook and measures the cost of idle commits.
 */
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Platform.Tests.Storage;

public sealed class PreferenceStoreCommitTests
{
    [Fact]
    public void Changes_are_read_back_at_once_but_reach_the_file_only_at_commit()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using var store = PreferenceStore.Open(path, new Logger());
        store.SetInt("kept", 1);
        store.SetInt("gone", 2);
        store.Commit();

        // The key changes type here, from integer to string, and the new value must replace the
        // old one.
        store.SetString("kept", "ten");
        store.DeleteKey("gone");
        store.SetFloat("new", 0.5f);
        Assert.Equal("ten", store.GetString("kept"));
        Assert.False(store.HasKey("gone"));
        Assert.Equal(0.5f, store.GetFloat("new"));
        Assert.Equal(3, store.PendingWrites);

        // Each snapshot is a second store, on its own connection, loading what the file holds now.
        using (var disk = PreferenceStore.Open(path, new Logger()))
        {
            Assert.Equal(1, disk.GetInt("kept"));
            Assert.Equal(2, disk.GetInt("gone"));
            Assert.False(disk.HasKey("new"));
        }

        store.Commit();
        Assert.Equal(0, store.PendingWrites);
        using (var disk = PreferenceStore.Open(path, new Logger()))
        {
            Assert.Equal("ten", disk.GetString("kept"));
            Assert.False(disk.HasKey("gone"));
            Assert.Equal(0.5f, disk.GetFloat("new"));
        }
    }

    [Fact]
    public void Each_commit_with_changes_is_one_transaction_and_one_without_changes_does_nothing()
    {
        using var folder = new TempFolder();
        using var store = PreferenceStore.Open(folder.File("prefs.db"), new Logger());
        var transactions = 0;
        // SQLite calls the hook whenever a transaction commits. Returning 0 lets the commit
        // proceed; any other value would turn it into a rollback.
        SQLitePCL.raw.sqlite3_commit_hook(store.Connection!.Handle, _ =>
        {
            transactions++;
            return 0;
        }, null);

        for (var i = 0; i < 50; i++) store.SetInt($"k{i}", i);
        store.DeleteKey("k3");
        store.Commit();
        Assert.Equal(1, transactions);

        // Clearing and the write after it must share one transaction, so the counter rises only
        // from 1 to 2.
        store.DeleteAll();
        store.SetString("after", "clear");
        store.Commit();
        Assert.Equal(2, transactions);

        store.Commit();
        // The counter covers this thread only. A single allocation in any of the 1000 idle commits
        // would make the totals differ.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) store.Commit();
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2, transactions);
    }
}
