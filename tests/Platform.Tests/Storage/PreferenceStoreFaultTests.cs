using Microsoft.Data.Sqlite;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Platform.Tests.Storage;

/// <summary>Damaged files beside the store, bad rows, and files taken away under a running store.</summary>
public sealed class PreferenceStoreFaultTests
{
    private const int PageSize = 4096;
    private static readonly DateTime Stamp = new(2026, 12, 26, 5, 12, 0);
    private const string AsideSuffix = ".unreadable-20261226-051200";

    public static TheoryData<string> DamagedMainFiles => ["damaged page", "empty main file"];

    // The -wal holds the player's latest progress: it must go aside byte for byte with its main file, never be
    // checkpointed into a damaged file or deleted as the log of an empty one.
    [Theory]
    [MemberData(nameof(DamagedMainFiles))]
    public void A_damaged_main_file_goes_aside_with_its_log_untouched(string damage)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        StoreSnapshot.CrashedWithLog(path);
        if (damage == "empty main file") File.WriteAllBytes(path, []);
        else DamagePageOutsideTheLog(path);
        var main = File.ReadAllBytes(path);
        var wal = File.ReadAllBytes(path + "-wal");

        var log = new Logger();
        using var store = PreferenceStore.Open(path, log, () => Stamp);

        var aside = path + AsideSuffix;
        Assert.True(File.Exists(aside + "-wal"), $"No -wal aside; the folder holds {string.Join(", ", Directory.GetFiles(folder.Path).Select(Path.GetFileName))}");
        Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
        Assert.Equal(main, File.ReadAllBytes(aside));
        Assert.False(store.HasKey("late"));
        Assert.Equal(1, log.WarningCount);
        Assert.Equal(0, log.ErrorCount);
    }

    public static TheoryData<string, string, string> BadRows => new()
    {
        { "UPDATE prefs SET value = 'one' WHERE key = 'coins'", "coins", "text" },
        { "UPDATE prefs SET value = 3000000000 WHERE key = 'coins'", "coins", "32-bit" },
        { "UPDATE prefs SET value = -3000000000 WHERE key = 'coins'", "coins", "32-bit" },
        { "UPDATE prefs SET kind = 7 WHERE key = 'coins'", "coins", "kind 7" },
        { "UPDATE prefs SET value = X'00' WHERE key = 'name'", "name", "blob" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_is_skipped_with_a_warning_naming_its_key_and_the_rest_of_the_store_loads(string sql, string key, string problem)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        using (var store = PreferenceStore.Open(path, new Logger()))
        {
            store.SetInt("coins", 5);
            store.SetString("name", "Pip");
            store.SetFloat("hunger", 0.5f);
        }
        Execute(path, sql);

        var log = new Logger();
        using var reopened = PreferenceStore.Open(path, log, () => Stamp);

        Assert.Equal(path, reopened.DatabasePath);
        Assert.False(File.Exists(path + AsideSuffix));
        Assert.False(reopened.HasKey(key));
        Assert.Equal(0.5f, reopened.GetFloat("hunger"));
        Assert.Equal(key == "coins" ? "Pip" : "", reopened.GetString("name"));
        var warning = Assert.Single(log.History(), e => e.Level == LogLevel.Warning);
        Assert.Contains($"'{key}'", warning.Message, StringComparison.Ordinal);
        Assert.Contains(problem, warning.Message, StringComparison.Ordinal);
        Assert.Equal(0, log.ErrorCount);

        // A new value for the key replaces the bad row.
        reopened.SetInt(key, 9);
        reopened.Save();
        using var again = PreferenceStore.Open(path, log);
        Assert.Equal(9, again.GetInt(key));
        Assert.Equal(1, log.WarningCount);
    }

    // Deleting the -wal under a running store leaves SQLite writing into the unlinked log: a kill then loses every
    // commit since. The store notices at its next commit and rewrites everything into a fresh pair of files.
    [Fact]
    public void A_log_removed_while_in_use_is_noticed_and_the_store_rewritten()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        var log = new Logger();
        using var store = PreferenceStore.Open(path, log);
        store.SetInt("a", 1);
        store.Commit();
        Assert.True(File.Exists(path + "-wal"));

        File.Delete(path + "-wal");
        store.SetInt("b", 2);
        store.Commit();

        Assert.True(log.Contains(LogLevel.Error, path + "-wal"));
        var killed = folder.File("killed.db");
        StoreSnapshot.Copy(path, killed);
        using var afterKill = PreferenceStore.Open(killed, new Logger());
        Assert.Equal(1, afterKill.GetInt("a"));
        Assert.Equal(2, afterKill.GetInt("b"));
    }

    // Overwrites a page of the main file's table past page 1 that no frame of the -wal replaces, so the check sees it.
    private static void DamagePageOutsideTheLog(string path)
    {
        const int walHeader = 32, frameHeader = 24;
        var wal = File.ReadAllBytes(path + "-wal");
        var inLog = new HashSet<int>();
        for (var at = walHeader; at + frameHeader + PageSize <= wal.Length; at += frameHeader + PageSize)
            inLog.Add(System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(wal.AsSpan(at)));
        var bytes = File.ReadAllBytes(path);
        var page = Enumerable.Range(2, bytes.Length / PageSize - 1).First(p => !inLog.Contains(p));
        for (var i = (page - 1) * PageSize; i < page * PageSize; i++) bytes[i] = (byte)(i * 37 + 11);
        File.WriteAllBytes(path, bytes);
    }

    private static void Execute(string path, string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
