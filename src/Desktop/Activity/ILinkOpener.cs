using System.Diagnostics;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Starts the desktop's opener for an address. The start info always names the program and passes the address as one
/// entry of its argument list, never through a shell.
/// </summary>
public interface ILinkOpener
{
    /// <summary>Starts the program; may throw when it cannot be started.</summary>
    void Launch(ProcessStartInfo start);
}
