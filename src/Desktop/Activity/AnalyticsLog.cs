using System.Globalization;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Appends analytics events to "analytics.log" in the state folder, one line each: UTC time (ISO 8601, milliseconds),
/// tab, event, tab, argument.
/// </summary>
/// <remarks>
/// Tabs and line breaks inside the event or argument become spaces, so every event stays one line of three fields.
/// A failure to write is logged as a warning and the event is lost; the game is never stopped by it.
/// </remarks>
internal sealed class AnalyticsLog(string folder, TimeProvider time, Logger log)
{
    public const string FileName = "analytics.log";

    /// <summary>The log file's path.</summary>
    public string Path { get; } = System.IO.Path.Combine(folder, FileName);

    /// <summary>Appends one event line.</summary>
    public void Append(string eventName, string argument)
    {
        var stamp = time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = $"{stamp}\t{Flatten(eventName)}\t{Flatten(argument)}\n";
        try
        {
            Directory.CreateDirectory(folder);
            File.AppendAllText(Path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Desktop activity: analytics event '{eventName}' not written to {Path}: {e.Message}");
        }
    }

    private static string Flatten(string text) =>
        text.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', ' ');
}
