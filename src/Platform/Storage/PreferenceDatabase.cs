using Microsoft.Data.Sqlite;

namespace Vorna.Platform.Storage;

/// <summary>
/// The SQLite file behind a <see cref="PreferenceStore"/>: checks and loads it at open, writes batches of changes.
/// <para>File format: one table <c>prefs(key TEXT PRIMARY KEY COLLATE BINARY, kind INTEGER, value)</c> without rowid;
/// <c>value</c> has no declared type so SQLite keeps each value exactly as bound (INTEGER, REAL or TEXT; a float NaN
/// is stored as NULL because SQLite has no NaN). The header carries our application id and schema version.</para>
/// <para>A file that fails the check (not SQLite, damaged, another schema, an empty main file whose <c>-wal</c> holds
/// data) raises <see cref="UnreadablePreferenceFileException"/> before anything is written to it or to its
/// <c>-wal</c>: the check runs on a read-only connection, which can neither checkpoint nor delete the log. A single
/// row whose value does not fit its kind (another storage class, an integer outside 32 bits, an unknown kind) is
/// skipped with a warning naming its key, so that key reads as its default; the rest loads. Problems reaching the
/// file (folder missing or read-only, read-only file, locked) raise the <see cref="SqliteException"/> or
/// <see cref="IOException"/> as it came.</para>
/// <para>Journal: WAL with synchronous=NORMAL, so a committed transaction survives the process being killed.</para>
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    internal const long ApplicationId = 0x566F726E; // "Vorn"
    internal const long SchemaVersion = 1;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    // Seconds Microsoft.Data.Sqlite keeps retrying a locked database; 1 is the smallest finite value.
    private const int BusyTimeoutSeconds = 1;

    // name:type:notnull:pk of each column, in order, as pragma_table_info reports them.
    private const string ExpectedColumns = "key:TEXT:1:1|kind:INTEGER:1:0|value::0:0";

    private static readonly string CreateSchemaSql =
        "BEGIN IMMEDIATE;" +
        "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY COLLATE BINARY, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
        $"PRAGMA application_id = {ApplicationId};" +
        $"PRAGMA user_version = {SchemaVersion};" +
        "COMMIT;";

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteParameter _deleteKey;

    private PreferenceDatabase(string path, SqliteConnection connection)
    {
        Path = path;
        _connection = connection;
        _begin = Command("BEGIN IMMEDIATE");
        _commit = Command("COMMIT");
        _rollback = Command("ROLLBACK");
        _upsert = Command(
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        // No declared type: each value binds as its own runtime type (INTEGER, REAL, TEXT or NULL).
        _upsertValue = _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        _delete = Command("DELETE FROM prefs WHERE key = $key");
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteAll = Command("DELETE FROM prefs");
    }

    /// <summary>Full path of the database file.</summary>
    public string Path { get; }

    /// <summary>The open connection (tests hook into it to count transactions).</summary>
    internal SqliteConnection Connection => _connection;

    /// <summary>
    /// Opens or creates the file and loads every row into <paramref name="into"/>; <paramref name="warn"/> hears of
    /// each row skipped.
    /// </summary>
    public static PreferenceDatabase Open(string path, Dictionary<string, PreferenceValue> into, Action<string> warn)
    {
        var isNew = CheckReadOnly(path);
        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new IOException($"'{path}' can only be opened read-only.");
            if (isNew) Execute(connection, CreateSchemaSql);
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Load(connection, path, into, warn);
            return new PreferenceDatabase(path, connection);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            connection.Dispose();
            throw new UnreadablePreferenceFileException($"'{path}' is not a readable SQLite database: {e.Message}", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Checks the existing file like <see cref="Open"/> and loads its rows without writing anything (for a file that
    /// cannot be opened for writing); raises as <see cref="Open"/> does.
    /// </summary>
    public static void LoadReadOnly(string path, Dictionary<string, PreferenceValue> into, Action<string> warn)
    {
        // In a read-only folder SQLite cannot make the -shm a WAL database needs even to read; with no log to replay
        // the file can be read as immutable instead, which needs none.
        if (new FileInfo(path).Length == 0) return;
        CheckHeader(path);
        var log = new FileInfo(path + "-wal");
        var source = log.Exists && log.Length > 0 ? path : new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri + "?immutable=1";
        using var connection = Connect(source, SqliteOpenMode.ReadOnly);
        try
        {
            if (!CheckSchema(connection, path)) Load(connection, path, into, warn);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new UnreadablePreferenceFileException($"'{path}' is not a readable SQLite database: {e.Message}", e);
        }
    }

    // Runs every check of an existing file on a read-only connection; returns true when there is no database yet.
    private static bool CheckReadOnly(string path)
    {
        var file = new FileInfo(path);
        var log = new FileInfo(path + "-wal");
        if (!file.Exists || file.Length == 0)
        {
            // An empty main file cannot own a log: SQLite would start afresh and throw the log away.
            if (log.Exists && log.Length > 0)
                throw new UnreadablePreferenceFileException($"'{path}' is empty or missing but its write-ahead log holds {log.Length} bytes.");
            return true;
        }
        CheckHeader(path);
        using var connection = Connect(path, SqliteOpenMode.ReadOnly);
        try
        {
            return CheckSchema(connection, path);
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new UnreadablePreferenceFileException($"'{path}' is not a readable SQLite database: {e.Message}", e);
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Writes changes in one transaction: optionally clears the table first, then stores or deletes each key of
    /// <paramref name="changedKeys"/> as <paramref name="values"/> has it (a key missing there is deleted), or stores
    /// every value when <paramref name="changedKeys"/> is null. On failure the transaction is rolled back and the
    /// exception propagates.
    /// </summary>
    public void Write(Dictionary<string, PreferenceValue> values, HashSet<string>? changedKeys, bool clearFirst)
    {
        _begin.ExecuteNonQuery();
        try
        {
            if (clearFirst) _deleteAll.ExecuteNonQuery();
            if (changedKeys is null)
            {
                foreach (var (key, value) in values) Upsert(key, value);
            }
            else
            {
                foreach (var key in changedKeys)
                {
                    if (values.TryGetValue(key, out var value)) Upsert(key, value);
                    else Delete(key);
                }
            }
            _commit.ExecuteNonQuery();
        }
        catch
        {
            RollBackIfOpen();
            throw;
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private void Upsert(string key, PreferenceValue value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = (int)value.Kind;
        _upsertValue.Value = value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.Text,
        };
        _upsert.ExecuteNonQuery();
    }

    private void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    private void RollBackIfOpen()
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) != 0) return;
        try
        {
            _rollback.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // The caller drops this connection after any failed write, which ends the transaction anyway.
        }
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    // SQLite given a file that is not a database may still open, recover and delete the -wal beside it; a file without
    // the SQLite header never reaches it, so it goes aside with its companions untouched.
    private static void CheckHeader(string path)
    {
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            var read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            if (read == header.Length && header.SequenceEqual(SqliteHeader)) return;
        }
        throw new UnreadablePreferenceFileException($"'{path}' does not start with the SQLite header.");
    }

    // Checks the file before anything writes to it, so a foreign database keeps its exact bytes when moved aside.
    // Returns true for a database without any table yet, which gets our schema.
    private static bool CheckSchema(SqliteConnection connection, string path)
    {
        var check = Scalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok") throw new UnreadablePreferenceFileException($"'{path}' is damaged: {check}");

        var applicationId = (long)Scalar(connection, "PRAGMA application_id")!;
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        var objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_master")!;
        if (applicationId == 0 && version == 0 && objects == 0) return true;
        if (applicationId != ApplicationId)
            throw new UnreadablePreferenceFileException($"'{path}' is not a preference database (application id {applicationId}).");
        if (version != SchemaVersion)
            throw new UnreadablePreferenceFileException($"'{path}' has preference schema version {version}, expected {SchemaVersion}.");

        var columns = string.Join('|', Rows(connection,
            "SELECT name || ':' || type || ':' || \"notnull\" || ':' || pk FROM pragma_table_info('prefs') ORDER BY cid"));
        var keyCollation = Scalar(connection,
            "SELECT coll FROM pragma_index_xinfo((SELECT name FROM pragma_index_list('prefs') WHERE origin = 'pk')) " +
            "WHERE name = 'key'") as string;
        if (columns != ExpectedColumns || keyCollation != "BINARY")
            throw new UnreadablePreferenceFileException($"'{path}' has an unexpected prefs table ({columns}, key collation {keyCollation}).");
        return false;
    }

    private static void Load(SqliteConnection connection, string path, Dictionary<string, PreferenceValue> into, Action<string> warn)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, typeof(value), value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            var storage = reader.GetString(2);
            PreferenceValue? value = (kind, storage) switch
            {
                (0, "integer") when reader.GetInt64(3) is >= int.MinValue and <= int.MaxValue => PreferenceValue.FromInt(reader.GetInt32(3)),
                (1, "real") => PreferenceValue.FromFloat((float)reader.GetDouble(3)),
                (1, "null") => PreferenceValue.FromFloat(float.NaN),
                (2, "text") => PreferenceValue.FromString(reader.GetString(3)),
                _ => null,
            };
            if (value is { } good)
            {
                into[key] = good;
                continue;
            }
            var problem = (kind, storage) switch
            {
                (0, "integer") => $"its integer {reader.GetInt64(3)} is outside the 32-bit range",
                (>= 0 and <= 2, _) => $"a key of kind {(PreferenceKind)kind} holds a {storage} value",
                _ => $"its kind {kind} is unknown",
            };
            warn($"Preference database '{path}': key '{key}' was skipped ({problem}); it reads as its default.");
        }
    }

    private static List<string> Rows(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        return rows;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
