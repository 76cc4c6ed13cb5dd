namespace Vorna.Desktop.Activity;

/// <summary>
/// How the desktop stand-in for the phone's activity behaves: video readiness, whether links really open, where
/// pictures and the analytics log go, and the store the app's own page and package ids point at.
/// </summary>
/// <remarks>
/// Rules:
/// - Both folders must be fully qualified paths; they are created on first write.
/// - <see cref="OpenLinks"/> is off unless asked for: tests and CI never start a browser. <see cref="ForDesktop"/>
///   turns it on when the environment variable VORNA_OPEN_LINKS is "1".
/// - <see cref="StoreAddressFormat"/> is an https address with one "{0}" where the escaped package id goes.
/// </remarks>
public sealed record DesktopActivitySettings
{
    /// <summary>The environment variable that lets <see cref="ForDesktop"/> open links ("1" opens them).</summary>
    public const string OpenLinksVariable = "VORNA_OPEN_LINKS";

    /// <summary>Where saved pictures go (the user's pictures folder, or a folder under it).</summary>
    public required string PicturesFolder { get; init; }

    /// <summary>Where the analytics log goes (the user's state folder for the game).</summary>
    public required string StateFolder { get; init; }

    /// <summary>Whether a rewarded video counts as ready to show.</summary>
    public bool VideoReady { get; init; } = true;

    /// <summary>
    /// The shortest time between two interstitials, counted from the start too, as an advertising network caps how
    /// often it shows them; requests inside it are logged and dropped. Zero shows every request.
    /// </summary>
    public TimeSpan InterstitialInterval { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>Whether store and web addresses are handed to the desktop's opener; when false they are only logged.</summary>
    public bool OpenLinks { get; init; }

    /// <summary>The app's own package id in the store; the rate call opens its page. Empty: rating only logs.</summary>
    public string AppStoreId { get; init; } = "org.vorna.pet";

    /// <summary>The store page address of a package id, with "{0}" where the id goes.</summary>
    public string StoreAddressFormat { get; init; } = "https://play.google.com/store/apps/details?id={0}";

    /// <summary>Settings for a desktop run: the given folders, links opened only when the environment asks for it.</summary>
    public static DesktopActivitySettings ForDesktop(string picturesFolder, string stateFolder, Func<string, string?>? environment = null) =>
        new()
        {
            PicturesFolder = picturesFolder,
            StateFolder = stateFolder,
            OpenLinks = OpenLinksRequested(environment ?? Environment.GetEnvironmentVariable),
        };

    /// <summary>True when the environment variable <see cref="OpenLinksVariable"/> is "1".</summary>
    public static bool OpenLinksRequested(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return environment(OpenLinksVariable)?.Trim() == "1";
    }
}
