/*
 * Checks how a preference store opens when its path is not usable in the normal way. An unreadable
 * file is moved aside and replaced by a fresh one, an impossible folder gives a store that lives
 * in memory, and a read-only folder gives the stored values without saving changes. MakeUnreadable
 * builds the bad files, from raw bytes, from a real store closed beforehand, or with SQL run
 * through Execute. Tests read the original bytes before calling Open, then compare them with what
 * is on disk afterwards.
 */
using Microsoft.Data.Sqlite;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Platform.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests
{
    /// <summary>
    /// Passed to Open as its clock, so the name of the file set aside is known in advance: the
    /// suffix below is this same moment, with 05:12:00 written as 051200.
    /// </summary>
    private static readonly DateTime Stamp = new(2026, 12, 26, 5, 12, 0);
    private const string AsideSuffix = ".unreadable-20261226-051200";

    public static TheoryData<string> UnreadableFiles =>
        [
            "garbage with a journal", "damaged header", "foreign database", "newer schema version",
            "key column ignores case",
        ];

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_intact_and_the_store_starts_empty_on_a_fresh_file(string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        MakeUnreadable(kind, path);
        // Both files are read before Open, which is expected to move them. Only the garbage case
        // writes a -wal itself, so null is a normal value here and skips the comparison below.
        var original = File.ReadAllBytes(path);
        var wal = File.Exists(path + "-wal") ? File.ReadAllBytes(path + "-wal") : null;

        var log = new Logger();
        using (var store = PreferenceStore.Open(path, log, () => Stamp))
        {
            var aside = path + AsideSuffix;
            Assert.Equal(path, store.DatabasePath);
            // Two of the kinds hold key a in the damaged file; its absence shows that nothing was
            // carried over into the fresh one.
            Assert.False(store.HasKey("a"));
            Assert.Equal(original, File.ReadAllBytes(aside));
            if (wal is not null) Assert.Equal(wal, File.ReadAllBytes(aside + "-wal"));
            var warning = Assert.Single(log.History(), e => e.Level == LogLevel.Warning);
            Assert.Contains($"'{path}'", warning.Message, StringComparison.Ordinal);
            Assert.Contains($"'{aside}'", warning.Message, StringComparison.Ordinal);
            Assert.Equal(0, log.ErrorCount);
            // Left to Dispose to write, without a Commit. The reopening below must find it and log
            // nothing, which shows that the fresh file is a valid store.
            store.SetInt("b", 2);
        }

        var reopenLog = new Logger();
        using var reopened = PreferenceStore.Open(path, reopenLog);
        Assert.Equal(2, reopened.GetInt("b"));
        Assert.Equal(0, reopenLog.WarningCount + reopenLog.ErrorCount);
    }

    [Fact]
    public void A_second_unreadable_file_never_overwrites_the_first_one_kept_aside()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        // The two contents differ in both value and length, so a swapped or overwritten file
        // cannot pass the comparisons at the end.
        byte[] first = [.. Enumerable.Repeat((byte)0xA1, 3000)];
        byte[] second = [.. Enumerable.Repeat((byte)0xB2, 5000)];
        var log = new Logger();

        File.WriteAllBytes(path, first);
        PreferenceStore.Open(path, log, () => Stamp).Dispose();
        // Replaces the fresh store that the first Open left at this path. With the same Stamp in
        // both calls, the second file wants the same aside name and has to get the ending -2.
        File.WriteAllBytes(path, second);
        PreferenceStore.Open(path, log, () => Stamp).Dispose();

        // Ordinal order puts the plain suffix before the same text followed by -2, so asides[0] is
        // the first file.
        var asides = Directory.GetFiles(folder.Path, "prefs.db.unreadable-*").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal([path + AsideSuffix, path + AsideSuffix + "-2"], asides);
        Assert.Equal(first, File.ReadAllBytes(asides[0]));
        Assert.Equal(second, File.ReadAllBytes(asides[1]));
        Assert.Equal(2, log.WarningCount);
    }

    public static TheoryData<string> UnusableFolders => ["a file in its place", "/dev/null"];

    // Running as root defeats a folder without permission, so the folder in the path is something else.
    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_path_where_no_file_can_be_made_logs_a_warning_and_the_store_runs_in_memory(string folderKind)
    {
        using var folder = new TempFolder();
        var notAFolder = folderKind == "/dev/null" ? "/dev/null" : folder.File("not-a-folder");
        if (folderKind != "/dev/null") File.WriteAllText(notAFolder, "keep me");
        var path = Path.Combine(notAFolder, "data", "prefs.db");

        var log = new Logger();
        using var store = PreferenceStore.Open(path, log);
        Assert.Null(store.DatabasePath);
        Assert.NotNull(store.NotSavedReason);
        Assert.Equal(0, log.ErrorCount);
        Assert.True(log.Contains(LogLevel.Warning, path));

        store.SetInt("a", 1);
        store.Commit();
        store.Save();
        Assert.Equal(1, store.GetInt("a"));
        // A store without a file has nothing left to write, so Commit and Save leave no pending
        // count and log no error, while the value still reads back.
        Assert.Equal(0, store.PendingWrites);
        Assert.Equal(0, log.ErrorCount);
        // The file standing in the way must not be deleted or replaced to make room for the
        // folder.
        if (folderKind != "/dev/null") Assert.Equal("keep me", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void A_readable_store_in_a_read_only_folder_loads_read_only_instead_of_starting_empty()
    {
        using var folder = new TempFolder();
        var saves = folder.File("saves");
        var path = Path.Combine(saves, "prefs.db");
        using (var store = PreferenceStore.Open(path, new Logger()))
        {
            store.SetInt("coins", 40);
            store.SetString("name", "Pip");
        }
        // Taken after the first store is closed and before the folder is locked, to show at the
        // end that the change to 41 never reached the file.
        var bytes = File.ReadAllBytes(path);
        // Declared after the temporary folder and therefore disposed before it: the folder must be
        // writable again before TempFolder can delete its contents.
        using var readOnly = ReadOnlyFolder.Make(saves);
        // Null means the folder could not be made unwritable here, for example on a system other
        // than Linux; the test then passes without checking anything.
        if (readOnly is null) return;

        var log = new Logger();
        using (var store = PreferenceStore.Open(path, log))
        {
            // On failure the message shows the store's log, which tells why the values did not
            // load.
            Assert.True(store.GetInt("coins") == 40, string.Join("\n", log.History().Select(e => e.Message)));
            Assert.Equal("Pip", store.GetString("name"));
            Assert.Null(store.DatabasePath);
            Assert.NotNull(store.NotSavedReason);
            Assert.Equal(0, log.ErrorCount);
            Assert.True(log.Contains(LogLevel.Warning, "read-only"));
            store.SetInt("coins", 41);
        }
        Assert.Equal(bytes, File.ReadAllBytes(path));
        // Reading must leave no -wal, -shm or set-aside file beside the database.
        Assert.Equal(["prefs.db"], Directory.GetFiles(saves).Select(Path.GetFileName));
    }

    /// <summary>
    /// Writes a file of the given kind at path. The names must match those in UnreadableFiles; an
    /// unknown one throws, so a misspelt case cannot pass as a readable file.
    /// </summary>
    private static void MakeUnreadable(string kind, string path)
    {
        switch (kind)
        {
            case "garbage with a journal":
                // The first byte is 7, so the file cannot carry SQLite's header, which begins with
                // the letter S.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 31 + 7))]);
                File.WriteAllBytes(path + "-wal", [.. Enumerable.Range(0, 600).Select(i => (byte)(i * 13))]);
                break;
            case "damaged header":
                StoreWithOneKey(path);
                // The 16 characters written below cover exactly the 16-byte text at the start of
                // an SQLite file; the rest, with the stored row, stays as it was.
                var bytes = File.ReadAllBytes(path);
                "damaged header!!"u8.CopyTo(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "foreign database":
                // A sound SQLite file, but with another table and without the application id that
                // the last case sets.
                Execute(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
            case "newer schema version":
                StoreWithOneKey(path);
                // Changes the version number alone; the table and its row stay as the store wrote
                // them. The number has to stay above PreferenceDatabase.SchemaVersion for this
                // case to mean a newer file.
                Execute(path, "PRAGMA user_version = 2;");
                break;
            case "key column ignores case":
                // Application id and version match the store's own, so the refusal has to come
                // from the table itself: with NOCASE, "Score" and "score" would be one primary
                // key.
                Execute(path,
                    "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY COLLATE NOCASE, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
                    $"PRAGMA application_id = {PreferenceDatabase.ApplicationId}; PRAGMA user_version = {PreferenceDatabase.SchemaVersion};");
                break;
            default:
                throw new ArgumentException($"Unknown kind of unreadable file '{kind}'.", nameof(kind));
        }
    }

    /// <summary>
    /// Leaves a closed store behind: Dispose writes the value, so callers can change the file right
    /// after this returns.
    /// </summary>
    private static void StoreWithOneKey(string path)
    {
        using var store = PreferenceStore.Open(path, new Logger());
        store.SetInt("a", 1);
    }

    private static void Execute(string path, string sql)
    {
        // With pooling off, disposing the connection really closes the file. A pooled one could
        // keep it open while the test goes on to move or read it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
