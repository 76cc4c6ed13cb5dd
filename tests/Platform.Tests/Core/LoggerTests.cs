/*
 * Checks that the debug switch filters what sinks receive but not what the history keeps.
 */
using Vorna.Platform.Diagnostics;

namespace Vorna.Platform.Tests.Core;

public class LoggerTests
{
    [Theory]
    [InlineData(false, new[] { "info", "warning" })]
    [InlineData(true, new[] { "trace", "info", "warning" })]
    public void Debug_lines_reach_the_sinks_only_when_enabled_and_stay_in_the_history(bool enabled, string[] sunk)
    {
        var log = new Logger { DebugEnabled = enabled };
        var seen = new List<string>();
        log.AddSink(e => seen.Add(e.Message));

        log.Debug("trace");
        log.Info("info");
        log.Warning("warning");

        Assert.Equal(sunk, seen);
        Assert.Contains(log.History(), e => e is { Level: LogLevel.Debug, Message: "trace" });
        // A warning does not count as an error, so the counter stays at zero.
        Assert.Equal(0, log.ErrorCount);
    }
}
