using System.Diagnostics;

namespace Vorna.Desktop.Tests.Window;

/// <summary>
/// A private Xvfb server for tests that start the real program: started with the given extra arguments on the first
/// free display number, killed at dispose if it still runs.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int StartSeconds = 20;
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, e.g. ":7".</summary>
    public string Name { get; }

    /// <summary>True while the server runs.</summary>
    public bool Running => !_server.HasExited;

    /// <summary>True when Xvfb is installed.</summary>
    public static bool Available => File.Exists("/usr/bin/Xvfb");

    /// <summary>Starts Xvfb with <paramref name="arguments"/>; it prints its display number once it accepts clients.</summary>
    public static VirtualDisplay Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "640x480x24", .. arguments]) start.ArgumentList.Add(a);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(StartSeconds)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(line))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb printed no display number.");
        }
        return new VirtualDisplay(server, ":" + line.Trim());
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
