/*
 * Checks that the preference store survives a process being killed in the middle of writing. The
 * test starts a separate probe program on a temporary database, reads the frame numbers it reports
 * as committed, and kills it once enough have arrived. It then drains the remaining output, opens
 * the file itself, and compares its contents with the last reported frame. The probe must be built
 * beforehand, and its output lines must match `CommittedPrefix`.
 */
using System.Diagnostics;
using System.Text;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Platform.Tests.Storage;

public sealed class PreferenceStoreCrashTests
{
    private const string CommittedPrefix = "committed ";
    private const int FramesBeforeKill = 40;
    /// <summary>
    /// Applies to each line read, not to the whole run.
    /// </summary>
    private static readonly TimeSpan LineTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_killed_process_keeps_every_frame_whose_commit_returned_and_no_half_frame()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.db");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbeAssembly());
        start.ArgumentList.Add(path);

        using var probe = Process.Start(start)!;
        var errors = new StringBuilder();
        // Reading errors in the background keeps the probe from blocking on a full pipe. The
        // handler runs on another thread, hence the lock.
        probe.ErrorDataReceived += (_, e) =>
        {
            lock (errors) errors.AppendLine(e.Data);
        };
        probe.BeginErrorReadLine();

        var lastPrinted = -1;
        try
        {
            while (lastPrinted < FramesBeforeKill)
            {
                var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(LineTimeout);
                Assert.True(line is not null, $"The probe ended before it was killed: {errors}");
                lastPrinted = Math.Max(lastPrinted, ParseFrame(line));
            }
        }
        finally
        {
            // In `finally`, so a timeout or failed assertion does not leave the probe running.
            if (!probe.HasExited) probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync();
        }
        // Lines written before the kill landed are still in the pipe. The very last one may be cut short, which can
        // only make it read as an earlier frame.
        while (await probe.StandardOutput.ReadLineAsync() is { } line) lastPrinted = Math.Max(lastPrinted, ParseFrame(line));

        var log = new Logger();
        using var store = PreferenceStore.Open(path, log);
        Assert.Equal(0, log.WarningCount + log.ErrorCount);
        var last = store.GetInt("last", -1);
        // The file may be ahead of the output, because the kill can land after a commit but before
        // its line is printed. It must never be behind.
        Assert.True(last >= lastPrinted, $"Frame {lastPrinted} was reported committed but the file ends at frame {last}.");
        for (var frame = 0; frame <= last; frame++) Assert.Equal(frame, store.GetInt($"frame.{frame}", -1));
        // Frames 0 to `last` must be complete, and a key of the next frame would mean that half a
        // frame was saved.
        Assert.False(store.HasKey($"frame.{last + 1}"));
    }

    /// <summary>
    /// "committed 12" gives 12, and a line that does not fit gives -1, which `Math.Max` in the
    /// callers ignores. A line cut from 41 to 4 is harmless for the same reason.
    /// </summary>
    private static int ParseFrame(string line) =>
        line.StartsWith(CommittedPrefix, StringComparison.Ordinal) && int.TryParse(line.AsSpan(CommittedPrefix.Length), out var frame)
            ? frame
            : -1;

    /// <summary>
    /// Falls back to plain "dotnet", found through the search path, when the variable is unset,
    /// empty or names no existing file.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    // The probe builds beside this project (tests/StoreProbe), into the same bin/<configuration>/<framework> tail.
    private static string ProbeAssembly()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory);
        var project = output;
        while (project is not null && !File.Exists(Path.Combine(project.FullName, "Platform.Tests.csproj"))) project = project.Parent;
        Assert.True(project?.Parent is not null, $"No Platform.Tests project folder above '{output.FullName}'.");
        // For an output folder Platform.Tests/bin/Debug/x the tail is bin/Debug/x, which is then
        // appended to the sibling StoreProbe folder.
        var tail = Path.GetRelativePath(project!.FullName, output.FullName);
        var probe = Path.Combine(project.Parent!.FullName, "StoreProbe", tail, "Vorna.StoreProbe.dll");
        Assert.True(File.Exists(probe), $"The store probe was not built at '{probe}'.");
        return probe;
    }
}
