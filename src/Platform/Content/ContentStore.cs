namespace Vorna.Platform.Content;

/// <summary>A data file or text resource that is not where its relative path says.</summary>
public sealed class ContentNotFoundException(string path, string detail) : FileNotFoundException($"Content '{path}' not found: {detail}", path)
{
    /// <summary>The relative path that was asked for.</summary>
    public string ContentPath { get; } = path;
}

/// <summary>
/// Data files and text resources found by relative path ("Languages/English.po", "Clocks/3.json") in one place:
/// the Content folder shipped beside the program, plus entries added in memory (tests, generated data).
/// </summary>
/// <remarks>
/// Paths use '/', are relative and never leave the root ("..", rooted paths and drive letters are refused). A path
/// without an extension also matches a file with one ("Languages/English" finds "Languages/English.txt" or
/// ".po"), as resources are addressed without extensions. A missing entry raises
/// <see cref="ContentNotFoundException"/> naming the path.
/// </remarks>
public sealed class ContentStore
{
    private readonly string? _root;
    private readonly Dictionary<string, byte[]> _memory = new(StringComparer.Ordinal);

    /// <summary>A store over a folder (null for memory only).</summary>
    public ContentStore(string? rootFolder) => _root = rootFolder is null ? null : Path.GetFullPath(rootFolder);

    /// <summary>The Content folder beside the running program.</summary>
    public static ContentStore BesideProgram() => new(Path.Combine(AppContext.BaseDirectory, "Content"));

    /// <summary>The folder the store reads, or null.</summary>
    public string? RootFolder => _root;

    /// <summary>Adds or replaces an in-memory entry.</summary>
    public void Add(string path, byte[] data) => _memory[Normalize(path)] = data ?? throw new ArgumentNullException(nameof(data));

    /// <summary>Adds or replaces an in-memory text entry (UTF-8).</summary>
    public void AddText(string path, string text) => Add(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>True when the entry exists.</summary>
    public bool Exists(string path) => TryRead(path, out _);

    /// <summary>The bytes of an entry.</summary>
    public byte[] ReadBytes(string path) =>
        TryRead(path, out var data) ? data : throw new ContentNotFoundException(path, _root is null ? "no content folder" : $"looked in '{_root}'");

    /// <summary>The text of an entry (UTF-8, byte-order mark removed).</summary>
    public string ReadText(string path)
    {
        var text = System.Text.Encoding.UTF8.GetString(ReadBytes(path));
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>The entry's bytes, or false when it is missing.</summary>
    public bool TryRead(string path, out byte[] data)
    {
        var key = Normalize(path);
        if (_memory.TryGetValue(key, out data!)) return true;
        if (!Path.HasExtension(key))
        {
            foreach (var (k, v) in _memory)
            {
                if (Path.ChangeExtension(k, null) == key) { data = v; return true; }
            }
        }
        if (_root is not null)
        {
            var full = Path.Combine(_root, key);
            if (File.Exists(full)) { data = File.ReadAllBytes(full); return true; }
            if (!Path.HasExtension(key))
            {
                var dir = Path.GetDirectoryName(full)!;
                if (Directory.Exists(dir))
                {
                    var match = Directory.EnumerateFiles(dir, Path.GetFileName(full) + ".*").Order(StringComparer.Ordinal).FirstOrDefault();
                    if (match is not null) { data = File.ReadAllBytes(match); return true; }
                }
            }
        }
        data = [];
        return false;
    }

    /// <summary>Relative paths of the entries under a folder (memory and disk), sorted.</summary>
    public IReadOnlyList<string> List(string folder)
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        var set = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var k in _memory.Keys)
            if (k.StartsWith(prefix, StringComparison.Ordinal)) set.Add(k);
        if (_root is not null)
        {
            var dir = Path.Combine(_root, prefix);
            if (Directory.Exists(dir))
                foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
                    set.Add(Path.GetRelativePath(_root, f).Replace('\\', '/'));
        }
        return [.. set];
    }

    private static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var p = path.Replace('\\', '/');
        if (p.Length == 0 || p.StartsWith('/') || Path.IsPathRooted(p) || p.Contains(':', StringComparison.Ordinal))
            throw new ArgumentException($"Content path '{path}' must be relative.", nameof(path));
        foreach (var part in p.Split('/'))
        {
            if (part is ".." or ".")
                throw new ArgumentException($"Content path '{path}' must not contain '{part}'.", nameof(path));
        }
        return p;
    }
}
