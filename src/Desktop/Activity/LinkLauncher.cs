using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Vorna.Platform.Diagnostics;

namespace Vorna.Desktop.Activity;

/// <summary>
/// Opens store pages and web addresses with the desktop's opener, or only logs them.
/// </summary>
/// <remarks>
/// Rules:
/// - Only absolute http and https addresses with a host are opened; anything else is refused with a warning.
/// - A store package id (letters, digits and underscores in dot-separated parts, at least two parts) becomes the
///   store's https page; any other id is refused.
/// - While opening is off, an accepted address is logged and nothing is started.
/// - The opener is "xdg-open" (Linux and other Unix), "open" (macOS) or "explorer" (Windows), started without a
///   shell with the address as its only argument. A failure to start it is logged as a warning.
/// </remarks>
internal sealed partial class LinkLauncher
{
    private readonly bool _enabled;
    private readonly ILinkOpener _opener;
    private readonly Logger _log;
    private readonly DesktopOs _os;
    private readonly string _storeFormat;

    public LinkLauncher(bool enabled, string storeAddressFormat, ILinkOpener opener, Logger log, DesktopOs os)
    {
        if (!storeAddressFormat.StartsWith("https://", StringComparison.Ordinal) || !storeAddressFormat.Contains("{0}", StringComparison.Ordinal))
            throw new ArgumentException($"Store address format '{storeAddressFormat}' must be an https address with '{{0}}' for the package id.", nameof(storeAddressFormat));
        _enabled = enabled;
        _storeFormat = storeAddressFormat;
        _opener = opener;
        _log = log;
        _os = os;
    }

    /// <summary>The desktop family this process runs on.</summary>
    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    /// <summary>Opens the store page of a package id; true when the opener was started.</summary>
    public bool OpenStorePage(string packageId)
    {
        if (!PackageId().IsMatch(packageId))
        {
            _log.Warning($"Desktop activity: store id '{packageId}' refused: not a package id.");
            return false;
        }
        return Open(string.Format(System.Globalization.CultureInfo.InvariantCulture, _storeFormat, Uri.EscapeDataString(packageId)));
    }

    /// <summary>Opens a web address; true when the opener was started.</summary>
    public bool Open(string address)
    {
        if (!TryWebAddress(address, out var uri))
        {
            _log.Warning($"Desktop activity: address '{address}' refused: only http and https addresses are opened.");
            return false;
        }
        if (!_enabled)
        {
            _log.Info($"Desktop activity: link {uri.AbsoluteUri} logged, not opened (set {DesktopActivitySettings.OpenLinksVariable}=1 to open links).");
            return false;
        }
        try
        {
            _opener.Launch(CommandFor(uri, _os));
            _log.Info($"Desktop activity: opened {uri.AbsoluteUri}.");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Warning($"Desktop activity: could not open {uri.AbsoluteUri}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    /// <summary>True when the text is an absolute http or https address with a host.</summary>
    public static bool TryWebAddress(string text, out Uri uri)
    {
        if (Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttps || parsed.Scheme == Uri.UriSchemeHttp)
            && parsed.Host.Length > 0)
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }

    /// <summary>The opener's start info for an accepted address on a desktop family.</summary>
    public static ProcessStartInfo CommandFor(Uri uri, DesktopOs os)
    {
        var start = new ProcessStartInfo(os switch
        {
            DesktopOs.Windows => "explorer",
            DesktopOs.MacOS => "open",
            _ => "xdg-open",
        })
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackageId();
}
