namespace Vorna.Desktop;

/// <summary>
/// Where the desktop keeps the player's files: saves and artwork (data), logs (state), photos (pictures), and the
/// generated art and sound it keeps between runs (cache).
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Data is $XDG_DATA_HOME/vorna (default ~/.local/share/vorna), state is $XDG_STATE_HOME/vorna (default
/// ~/.local/state/vorna), pictures is $XDG_PICTURES_DIR/Vorna (default ~/Pictures/Vorna), cache is
/// $XDG_CACHE_HOME/vorna (default ~/.cache/vorna).</item>
/// <item>An XDG variable that is empty or not an absolute path is ignored, as the XDG rules ask.</item>
/// <item>With a profile folder (<c>--data-dir DIR</c>) all four live under it: DIR/data, DIR/state, DIR/pictures,
/// DIR/cache, so test and smoke runs share nothing with the player's own folders.</item>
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
    private readonly string _cache;

    private UserFolders(string data, string state, string pictures, string cache)
    {
        _data = Path.GetFullPath(data);
        _state = Path.GetFullPath(state);
        _pictures = Path.GetFullPath(pictures);
        _cache = Path.GetFullPath(cache);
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

    /// <summary>The generated-art cache folder's path without creating it (the cache creates it at its first write).</summary>
    public string CachePath => _cache;

    /// <summary>The folders from the environment, or all four under a profile folder when one is given.</summary>
    public static UserFolders Resolve(string? profileFolder) =>
        profileFolder is not null ? UnderProfile(profileFolder) : FromEnvironment(Environment.GetEnvironmentVariable, Home());

    /// <summary>All four folders under one profile folder.</summary>
    public static UserFolders UnderProfile(string profileFolder)
    {
        if (string.IsNullOrWhiteSpace(profileFolder)) throw new ArgumentException("The profile folder must not be empty.", nameof(profileFolder));
        return new UserFolders(Path.Combine(profileFolder, "data"), Path.Combine(profileFolder, "state"), Path.Combine(profileFolder, "pictures"), Path.Combine(profileFolder, "cache"));
    }

    /// <summary>The folders from XDG variables read through <paramref name="variable"/>, falling back under <paramref name="home"/>.</summary>
    public static UserFolders FromEnvironment(Func<string, string?> variable, string home)
    {
        ArgumentNullException.ThrowIfNull(variable);
        string Base(string name, string fallback) => variable(name) is { Length: > 0 } v && Path.IsPathRooted(v) ? v : Path.Combine(home, fallback);
        return new UserFolders(
            Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share")), AppFolder),
            Path.Combine(Base("XDG_STATE_HOME", Path.Combine(".local", "state")), AppFolder),
            Path.Combine(Base("XDG_PICTURES_DIR", "Pictures"), PicturesFolder),
            Path.Combine(Base("XDG_CACHE_HOME", ".cache"), AppFolder));
    }

    /// <summary>The four paths without creating them (for messages).</summary>
    public override string ToString() => $"data {_data}, state {_state}, pictures {_pictures}, cache {_cache}";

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
