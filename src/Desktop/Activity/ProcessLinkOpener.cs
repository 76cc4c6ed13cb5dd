using System.Diagnostics;

namespace Vorna.Desktop.Activity;

/// <summary>The real opener: starts the process and does not wait for it.</summary>
public sealed class ProcessLinkOpener : ILinkOpener
{
    /// <summary>The one instance.</summary>
    public static ProcessLinkOpener Instance { get; } = new();

    private ProcessLinkOpener()
    {
    }

    /// <inheritdoc />
    public void Launch(ProcessStartInfo start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (start.UseShellExecute) throw new ArgumentException("Links are never opened through the shell.", nameof(start));
        using var process = Process.Start(start);
    }
}
