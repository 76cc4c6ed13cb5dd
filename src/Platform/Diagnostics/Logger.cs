namespace Vorna.Platform.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>One line written to a <see cref="Logger"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The engine's log. Each engine owns one, so tests running several engines side by side see only their own lines.
/// Lines are kept in a bounded history (for tests and for the desktop's exit code) and passed to every sink.
/// Thread-safe: audio and loader threads may log.
/// </summary>
public sealed class Logger
{
    private const int HistoryLimit = 2000;
    private readonly Lock _gate = new();
    private readonly Queue<LogEntry> _history = new();
    private readonly List<Action<LogEntry>> _sinks = [];

    /// <summary>Number of error lines written since the logger was made.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Number of warning lines written since the logger was made.</summary>
    public int WarningCount { get; private set; }

    /// <summary>
    /// True to pass debug lines to the sinks; off by default. Debug lines are kept in the history either way, so a
    /// test can still see them.
    /// </summary>
    public bool DebugEnabled { get; set; }

    /// <summary>Adds a receiver of every future line (console, file).</summary>
    public void AddSink(Action<LogEntry> sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    /// <summary>Writes a developer's trace line, shown only while <see cref="DebugEnabled"/> is set.</summary>
    public void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes a diagnostic line.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line about something unexpected that the program recovered from.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes a line about a fault.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the given level.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        Action<LogEntry>[] sinks;
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            if (level == LogLevel.Warning) WarningCount++;
            _history.Enqueue(entry);
            if (_history.Count > HistoryLimit) _history.Dequeue();
            if (level == LogLevel.Debug && !DebugEnabled) return;
            sinks = [.. _sinks];
        }
        foreach (var sink in sinks) sink(entry);
    }

    /// <summary>A copy of the kept lines, oldest first.</summary>
    public IReadOnlyList<LogEntry> History()
    {
        lock (_gate)
        {
            return [.. _history];
        }
    }

    /// <summary>True when a kept line at the given level contains the text.</summary>
    public bool Contains(LogLevel level, string text)
    {
        lock (_gate)
        {
            return _history.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));
        }
    }
}
