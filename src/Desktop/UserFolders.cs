namespace Vorna.Desktop;

/// <summary>
/// Where the desktop keeps the player's files: saves and artwork (data), logs (state) and photos (pictures).
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Data is $XDG_DATA_HOME/vorna (default ~/.local/share/vorna), state is $XDG_STATE_HOME/vorna (default
/// ~/.local/state/vorna), pictures is $XDG_PICTURES_DIR/Vorna (default ~/Pictures/Vorna).</item>
/// <item>An XDG variable that is empty or not an absolute path is ignored, as the XDG rules ask.</item>
/// <item>With a profile folder (<c>--data-dir DIR</c>) all three live under it: DIR/data, DIR/state, DIR/pictures.</item>
/// <item>A folder is created the first time its path is asked for, not before.</item>
/// </list>
/// </remarks>
internal sealed class UserFolders
{
    private const string AppFolder = "vorna";
    private const string PicturesFolder = "Vorna";

    private readonly string _data;
    private readonly string _state;
    private readonly string _pictures;

    private UserFolders(string data, string state, string pictures)
    {
        _data = Path.GetFullPath(data);
        _state = Path.GetFullPath(state);
        _pictures = Path.GetFullPath(pictures);
    }

    /// <summary>Saves, artwork and undo files; created on first use.</summary>
    public string Data => Ensure(_data);

    /// <summary>Logs; created on first use.</summary>
    public string State => Ensure(_state);

    /// <summary>Photos and gallery saves; created on first use.</summary>
    public string Pictures => Ensure(_pictures);

    /// <summary>The pictures folder's path without creating it (its users create it when they first write).</summary>
    public string PicturesPath => _pictures;

    /// <summary>The data folder's path without creating it (the store creates it, or falls back when it cannot).</summary>
    public string DataPath => _data;

    /// <summary>The state folder's path without creating it (the log creates it, or logs to stderr when it cannot).</summary>
    public string StatePath => _state;

    /// <summary>The folders from the environment, or all three under a profile folder when one is given.</summary>
    public static UserFolders Resolve(string? profileFolder) =>
        profileFolder is not null ? UnderProfile(profileFolder) : FromEnvironment(Environment.GetEnvironmentVariable, Home());

    /// <summary>All three folders under one profile folder.</summary>
    public static UserFolders UnderProfile(string profileFolder)
    {
        if (string.IsNullOrWhiteSpace(profileFolder)) throw new ArgumentException("The profile folder must not be empty.", nameof(profileFolder));
        return new UserFolders(Path.Combine(profileFolder, "data"), Path.Combine(profileFolder, "state"), Path.Combine(profileFolder, "pictures"));
    }

    /// <summary>The folders from XDG variables read through <paramref name="variable"/>, falling back under <paramref name="home"/>.</summary>
    public static UserFolders FromEnvironment(Func<string, string?> variable, string home)
    {
        ArgumentNullException.ThrowIfNull(variable);
        string Base(string name, string fallback) => variable(name) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback);
        return new UserFolders(
            Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share")), AppFolder),
            Path.Combine(Base("XDG_STATE_HOME", Path.Combine(".local", "state")), AppFolder),
            Path.Combine(Base("XDG_PICTURES_DIR", "Pictures"), PicturesFolder));
    }

    /// <summary>The three paths without creating them (for messages).</summary>
    public override string ToString() => $"data {_data}, state {_state}, pictures {_pictures}";

    private static string Home()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
        return home;
    }

    private static string Ensure(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }
}
