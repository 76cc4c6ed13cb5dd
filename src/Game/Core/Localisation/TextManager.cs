using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// The process-wide text table of the interface: loaded from the resource "Languages/" + a language name, it answers
/// <see cref="GetText"/> with the text of a key, or with the key itself when there is none.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>The manager lives on "_LNG", made on demand by <see cref="Instance"/> and kept across loads; a later manager
/// that wakes while one is kept destroys its own object.</item>
/// <item>A load replaces the whole table; a missing resource keeps it and answers false; no name removes it. A name
/// holding a path separator or ".." is refused (mended on purpose: the name must not reach outside the folder).</item>
/// <item>After a load every active label marker (<see cref="tx_LOC"/>) has its parent switched off and on again, so
/// the components below take their texts anew.</item>
/// <item>The splash loads the default language, "local_en", at every start.</item>
/// </list>
/// </remarks>
public sealed class TextManager : Behaviour
{
    /// <summary>The default language.</summary>
    public const string DefaultLanguage = "local_en";

    /// <summary>The folder of the language resources.</summary>
    public const string Folder = "Languages/";

    /// <summary>The file ending of a language resource.</summary>
    public const string Extension = ".po";

    /// <summary>The manager's object.</summary>
    public const string ObjectName = "_LNG";

    /// <summary>Key to text; null until the first successful load.</summary>
    public static Dictionary<string, string>? textTable;

    /// <summary>The manager made on demand.</summary>
    public static TextManager? instance;

    /// <summary>The first manager that woke; its object is kept across loads.</summary>
    public static TextManager? Instance1;

    /// <summary>A trace of the last request ("set-" or "Load-" and the name).</summary>
    public static string tmpJez = "";

    /// <summary>The manager, made on an object "_LNG" when there is none.</summary>
    public static TextManager Instance
    {
        get
        {
            if (instance.Alive() is null) instance = new GameObject(ObjectName).AddComponent<TextManager>();
            return instance!;
        }
    }

    /// <summary>The same as <see cref="Instance"/>.</summary>
    public static TextManager GetInstance() => Instance;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance1.Alive() is null)
        {
            Instance1 = this;
            Engine.Scenes.DontDestroyOnLoad(GameObject);
        }
        else if (!ReferenceEquals(Instance1, this))
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Loads a language, falling back to the default when it cannot be loaded.</summary>
    public static void SetLanguage(string lang)
    {
        tmpJez = "set-" + lang;
        if (!LoadLanguage(lang)) LoadLanguage(DefaultLanguage);
    }

    /// <summary>Loads the table of a language; false when the name is missing or refused or the resource does not exist.</summary>
    public static bool LoadLanguage(string? filename)
    {
        tmpJez = "Load-" + filename;
        _ = Instance;
        var engine = Engine.Current;
        if (string.IsNullOrEmpty(filename))
        {
            textTable = null;
            return false;
        }
        if (filename.Contains('/') || filename.Contains('\\') || filename.Contains("..", StringComparison.Ordinal))
        {
            engine.Log.Warning($"Language '{filename}' refused: a language name holds no path.");
            return false;
        }
        var path = Folder + filename + Extension;
        if (!engine.Content.TryRead(path, out var bytes))
        {
            engine.Log.Warning($"Language resource '{path}' not found; the text table stays as it was.");
            return false;
        }
        textTable ??= [];
        textTable.Clear();
        MessageCatalogue.Parse(System.Text.Encoding.UTF8.GetString(bytes), textTable,
            (line, problem) => engine.Log.Warning($"{path} line {line}: {problem}."));
        foreach (var marker in engine.FindObjectsOfType<tx_LOC>())
        {
            var parent = marker.Transform.Parent?.GameObject;
            if (parent is null) continue;
            parent.SetActive(false);
            parent.SetActive(true);
        }
        return true;
    }

    /// <summary>The text of a key: the key itself without a table, an entry or a text; null for no key.</summary>
    public static string? GetText(string? key)
    {
        if (key is null) return null;
        return textTable is not null && textTable.TryGetValue(key, out var text) && text.Length > 0 ? text : key;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        textTable = null;
        instance = null;
        Instance1 = null;
        tmpJez = "";
    }
}
