using Microsoft.Data.Sqlite;
using Vorna.Platform.Diagnostics;

namespace Vorna.Platform.Storage;

/// <summary>
/// The game's preference store: int, float and string values by key, kept in an embedded SQLite file.
/// <para>Rules:</para>
/// <list type="bullet">
/// <item>Keys are compared ordinally (case-sensitive), in memory and in the file. A key keeps the type of its last
/// set; a get of another type returns the given default. A set replaces value and type.</item>
/// <item>Every value is loaded at open; reads come from memory and never touch the disk. Writes change memory at once
/// and are buffered (last write per key wins, deletes too) until <see cref="Commit"/>, which the frame loop calls
/// once per frame: the frame's changes go to the file in one transaction, so a crash loses at most the current
/// frame. With nothing buffered a commit does nothing and allocates nothing.</item>
/// <item>Floats round-trip bit for bit (stored as REAL; NaN, which SQLite cannot hold, reads back as
/// <see cref="float.NaN"/>).</item>
/// <item>An unreadable file is moved aside, never overwritten, with a logged warning, and the store starts empty on a
/// fresh file. When the file exists but cannot be written (read-only folder or file), its values are loaded
/// read-only. When no file can be made at all, the store starts empty. In both cases a warning is logged, the store
/// runs in memory (<see cref="DatabasePath"/> is null, <see cref="NotSavedReason"/> says why) and the game still
/// starts.</item>
/// <item>A failed commit is logged as an error and never thrown; the changes stay pending. The next attempt reopens
/// the file (recreating it when it or its <c>-wal</c> was removed) and writes every value held in memory. Frame commits retry after a
/// growing delay; <see cref="Save"/> and <see cref="Dispose"/> retry at once.</item>
/// <item>Main thread only.</item>
/// </list>
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    private const long FirstRetryDelayMs = 1000;
    private const long LongestRetryDelayMs = 30_000;

    private readonly Logger _log;
    private readonly Func<DateTime> _clock;
    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly HashSet<string> _dirty = new(StringComparer.Ordinal);
    private PreferenceDatabase? _database;
    private bool _clearAll;
    private bool _writeEverything;
    private int _failedAttempts;
    private long _nextAttemptTicks;
    private bool _disposed;

    private PreferenceStore(Logger log, string? path, PreferenceDatabase? database,
        Dictionary<string, PreferenceValue> values, Func<DateTime> clock, string? notSavedReason = null)
    {
        _log = log;
        DatabasePath = path;
        NotSavedReason = notSavedReason;
        _database = database;
        _values = values;
        _clock = clock;
    }

    /// <summary>Full path of the database file; null when the store lives in memory only.</summary>
    public string? DatabasePath { get; }

    /// <summary>Why changes are not saved this run (the file could not be opened for writing); null when they are or in a plain in-memory store.</summary>
    public string? NotSavedReason { get; }

    /// <summary>Keys changed since the last successful commit (a delete-all counts as one).</summary>
    public int PendingWrites => _dirty.Count + (_clearAll ? 1 : 0);

    /// <summary>The open database, for tests; null in memory or between a failed commit and the next attempt.</summary>
    internal SqliteConnection? Connection => _database?.Connection;

    /// <summary>Opens the store at a file, creating its folder and the file on first use.</summary>
    public static PreferenceStore Open(string databasePath, Logger log) => Open(databasePath, log, () => DateTime.Now);

    /// <summary>A store that keeps everything in memory; nothing is written to disk.</summary>
    public static PreferenceStore InMemory(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return new PreferenceStore(log, null, null, NewTable(), () => DateTime.Now);
    }

    /// <summary>Opens the store at a file; <paramref name="clock"/> stamps the name of an unreadable file moved aside.</summary>
    internal static PreferenceStore Open(string databasePath, Logger log, Func<DateTime> clock)
    {
        ArgumentNullException.ThrowIfNull(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentException.ThrowIfNullOrWhiteSpace(databasePath);

        var path = Path.GetFullPath(databasePath);
        var values = NewTable();
        try
        {
            var database = PreferenceFileRecovery.Open(path, values, log, clock);
            log.Info($"Preferences loaded from '{path}' ({values.Count} keys).");
            return new PreferenceStore(log, path, database, values, clock);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            values.Clear();
            return OpenInMemory(path, log, clock, values, e);
        }
    }

    // The file cannot be written: load what it holds without writing, else start empty; either way nothing is saved.
    private static PreferenceStore OpenInMemory(string path, Logger log, Func<DateTime> clock,
        Dictionary<string, PreferenceValue> values, Exception cause)
    {
        if (File.Exists(path))
        {
            try
            {
                PreferenceDatabase.LoadReadOnly(path, values, log.Warning);
                log.Warning($"Preference database '{path}' cannot be written ({cause.Message}). Its {values.Count} keys " +
                            "were loaded read-only; changes are kept in memory and will not be saved this run.");
                return new PreferenceStore(log, null, null, values, clock, "the save file is read-only");
            }
            catch (Exception e) when (IsStorageFailure(e))
            {
                values.Clear();
                log.Warning($"Preference database '{path}' could not be read either: {e.Message}");
            }
        }
        log.Warning($"Preference database '{path}' cannot be opened or created ({cause.Message}). " +
                    "Preferences are kept in memory only and will not be saved this run.");
        return new PreferenceStore(log, null, null, values, clock, "no save file can be made in the data folder");
    }

    /// <summary>The int stored at the key, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The float stored at the key, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The string stored at the key, or <paramref name="defaultValue"/> when missing or of another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _values.ContainsKey(key);
    }

    /// <summary>Stores an int at the key, replacing any value and type; written at the next commit.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    /// <summary>Stores a float at the key, replacing any value and type; written at the next commit.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    /// <summary>Stores a string at the key, replacing any value and type; written at the next commit.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.FromString(value));
    }

    /// <summary>Removes the key; a missing key is no change. Written at the next commit.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_values.Remove(key)) _dirty.Add(key);
    }

    /// <summary>Removes every key; written at the next commit.</summary>
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values.Clear();
        _dirty.Clear();
        _clearAll = true;
    }

    /// <summary>Called by the frame loop once per frame: writes the frame's changes in one transaction. Never throws.</summary>
    public void Commit()
    {
        if (_disposed || PendingWrites == 0) return;
        if (_failedAttempts > 0 && Environment.TickCount64 < _nextAttemptTicks) return;
        TryCommit();
    }

    /// <summary>Writes the pending changes now, retrying at once after an earlier failure. Never throws on I/O.</summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (PendingWrites > 0) TryCommit();
    }

    /// <summary>Commits what is pending and closes the file; changes that still cannot be written are logged as lost.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (PendingWrites > 0 && !TryCommit())
            _log.Error($"Preference store closed with {PendingWrites} change(s) that could not be written to '{DatabasePath}'.");
        _database?.Dispose();
        _database = null;
        _disposed = true;
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(_disposed, this);
        _values[key] = value;
        _dirty.Add(key);
    }

    private bool TryCommit()
    {
        if (DatabasePath is null)
        {
            ClearPending();
            return true;
        }
        try
        {
            if (_database is not null && MissingFile() is { } missing)
            {
                // SQLite would go on writing into the unlinked file and lose everything at exit or at a kill.
                _log.Error($"Preference database file '{missing}' was removed while in use; recreating the database.");
                Disconnect();
            }
            if (_database is null) Reconnect();
            if (_writeEverything) _database!.Write(_values, changedKeys: null, clearFirst: true);
            else _database!.Write(_values, _dirty, _clearAll);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            Disconnect();
            _failedAttempts++;
            var delay = Math.Min(LongestRetryDelayMs, FirstRetryDelayMs << Math.Min(_failedAttempts - 1, 5));
            _nextAttemptTicks = Environment.TickCount64 + delay;
            _log.Error($"Preference store could not commit {PendingWrites} change(s) to '{DatabasePath}' " +
                       $"(attempt {_failedAttempts}): {e.Message}. They stay pending.");
            return false;
        }
        if (_failedAttempts > 0)
            _log.Info($"Preference store committed to '{DatabasePath}' after {_failedAttempts} failed attempt(s).");
        _failedAttempts = 0;
        _writeEverything = false;
        ClearPending();
        return true;
    }

    // An open database in WAL mode always has its -wal beside it.
    private string? MissingFile()
    {
        if (!File.Exists(DatabasePath)) return DatabasePath;
        var log = DatabasePath + "-wal";
        return File.Exists(log) ? null : log;
    }

    // After a failure the connection may be in any state, and the file may be gone or replaced: drop it, and let the
    // next attempt open afresh and write all of memory, which always holds the full truth.
    private void Disconnect()
    {
        _database?.Dispose();
        _database = null;
        _writeEverything = true;
    }

    private void Reconnect()
    {
        _database = PreferenceFileRecovery.Open(DatabasePath!, NewTable(), _log, _clock);
        _writeEverything = true;
    }

    private void ClearPending()
    {
        _dirty.Clear();
        _clearAll = false;
    }

    private static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException;

    private static Dictionary<string, PreferenceValue> NewTable() => new(StringComparer.Ordinal);
}
