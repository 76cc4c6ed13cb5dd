namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The kinds of shape a board is dealt from: the ordinary kinds and the row-and-column bonus of each, by name. A
/// name is a prefix, "_", a colour word and optionally more "_"-separated parts; the colour word ties a bonus to the
/// ordinary kind whose name contains it.
/// </summary>
/// <remarks>
/// The set is checked when it is made, so a faulty configuration fails at load and never in a run: at least
/// <see cref="MinimumKinds"/> distinct ordinary kinds (with fewer, dealing can find no shape for a cell and would
/// draw for ever), a colour word in every name, each bonus tied to exactly one ordinary kind, and a bonus for every
/// ordinary kind (a kind without one would fail at its first four-in-a-row).
/// </remarks>
public sealed class ShapeKinds
{
    /// <summary>Fewest ordinary kinds with which a board can be dealt without ready-made threes.</summary>
    public const int MinimumKinds = 3;

    private readonly string[] _candy;
    private readonly string[] _bonusNames;
    private readonly string[] _bonusTypes;

    private ShapeKinds(string[] candy, string[] bonusNames, string[] bonusTypes)
    {
        _candy = candy;
        _bonusNames = bonusNames;
        _bonusTypes = bonusTypes;
    }

    /// <summary>The ordinary kinds' type texts, in template order.</summary>
    public IReadOnlyList<string> Candy => _candy;

    /// <summary>The bonus templates' names, in template order.</summary>
    public IReadOnlyList<string> BonusNames => _bonusNames;

    /// <summary>
    /// Names the kinds: each ordinary kind's type text is its name, each bonus takes the type text of the one
    /// ordinary kind that contains its colour word. A fault throws <see cref="ArgumentException"/> naming the entry.
    /// </summary>
    public static ShapeKinds Create(IReadOnlyList<string> candyNames, IReadOnlyList<string> bonusNames)
    {
        ArgumentNullException.ThrowIfNull(candyNames);
        ArgumentNullException.ThrowIfNull(bonusNames);
        var candy = candyNames.ToArray();
        var distinct = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in candy)
        {
            ColourWord(name, nameof(candyNames));
            if (!distinct.Add(name)) throw new ArgumentException($"The shape kind '{name}' is listed twice.", nameof(candyNames));
        }
        if (distinct.Count < MinimumKinds)
            throw new ArgumentException($"A board needs at least {MinimumKinds} kinds of shape to be dealt without ready-made threes; {distinct.Count} given.", nameof(candyNames));

        var bonusTypes = new string[bonusNames.Count];
        for (var i = 0; i < bonusNames.Count; i++)
        {
            var colour = ColourWord(bonusNames[i], nameof(bonusNames));
            var owners = candy.Where(c => c.Contains(colour, StringComparison.Ordinal)).ToArray();
            if (owners.Length != 1)
                throw new ArgumentException($"The bonus '{bonusNames[i]}' must match exactly one shape kind by its colour '{colour}'; it matches {owners.Length}.", nameof(bonusNames));
            bonusTypes[i] = owners[0];
        }
        foreach (var name in candy)
        {
            if (!bonusTypes.Contains(name, StringComparer.Ordinal))
                throw new ArgumentException($"The shape kind '{name}' has no bonus of its colour.", nameof(bonusNames));
        }
        return new ShapeKinds(candy, [.. bonusNames], bonusTypes);
    }

    /// <summary>The type text of a bonus template.</summary>
    public string BonusType(int bonusIndex) => _bonusTypes[bonusIndex];

    /// <summary>
    /// The bonus template of a kind: the first bonus, in template order, whose type text contains the kind's colour
    /// word; "Wrong type" when none does.
    /// </summary>
    public string GetBonusFromType(string type)
    {
        var colour = ColourWord(type, nameof(type));
        for (var i = 0; i < _bonusTypes.Length; i++)
        {
            if (_bonusTypes[i].Contains(colour, StringComparison.Ordinal)) return _bonusNames[i];
        }
        throw new InvalidOperationException("Wrong type");
    }

    /// <summary>The colour word of a name: its second "_"-separated part, trimmed.</summary>
    public static string ColourWord(string name, string paramName = "name")
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A shape name cannot be empty.", paramName);
        var parts = name.Split('_');
        var colour = parts.Length > 1 ? parts[1].Trim() : "";
        if (colour.Length == 0) throw new ArgumentException($"The shape name '{name}' has no colour word after its '_'.", paramName);
        return colour;
    }
}
