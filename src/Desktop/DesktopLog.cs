using System.Globalization;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop;

/// <summary>
/// Sends the engine's log lines to stderr and to a log file in the state folder.
/// </summary>
/// <remarks>
/// The file is "vorna.log" in the state folder; the previous run's file is kept as "vorna.previous.log". Lines are
/// flushed as they are written, so a crash keeps everything up to it. Sinks may be called from any thread. When the
/// file cannot be opened, lines still go to stderr and a warning says why.
/// </remarks>
internal sealed class DesktopLog : IDisposable
{
    private const string FileName = "vorna.log";
    private const string PreviousFileName = "vorna.previous.log";

    private readonly Lock _gate = new();
    private StreamWriter? _file;

    private DesktopLog(Logger log) => Log = log;

    /// <summary>The engine's log with both sinks attached.</summary>
    public Logger Log { get; }

    /// <summary>The log file, or null when it could not be opened.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Why there is no log file, for the player; null when there is one.</summary>
    public string? Problem { get; private set; }

    /// <summary>Makes a logger writing to stderr and to the log file in <paramref name="stateFolder"/>, which it creates.</summary>
    public static DesktopLog Open(string stateFolder)
    {
        var result = new DesktopLog(new Logger());
        result.Log.AddSink(result.Write);
        result.OpenFile(stateFolder);
        return result;
    }

    private void OpenFile(string stateFolder)
    {
        var path = Path.Combine(stateFolder, FileName);
        try
        {
            Directory.CreateDirectory(stateFolder);
            if (File.Exists(path)) File.Move(path, Path.Combine(stateFolder, PreviousFileName), overwrite: true);
            var writer = new StreamWriter(path, append: false) { AutoFlush = true };
            lock (_gate)
            {
                _file = writer;
            }
            FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = "the state folder cannot be used, so there is no log file";
            Log.Warning($"Log file '{path}' could not be opened, logging to stderr only: {e.Message}");
        }
    }

    private void Write(LogEntry entry)
    {
        var line = Format(entry);
        lock (_gate)
        {
            Console.Error.WriteLine(line);
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException e)
            {
                // The disk went away: keep the game running and stop writing the file.
                Console.Error.WriteLine($"Log file write failed, no longer writing it: {e.Message}");
                _file = null;
            }
        }
    }

    private static string Format(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => "ERROR",
            LogLevel.Warning => "WARN ",
            LogLevel.Debug => "DEBUG",
            _ => "INFO ",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:HH:mm:ss.fff} {level} {entry.Message}");
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
