using System.Text;

namespace Vorna.Game.Home;

/// <summary>
/// The rule for the pet's name: what the player types is shown as it is, as plain text, never longer than
/// <see cref="MaxLength"/> characters; an empty name is "Vorna". Blanks count as a name.
/// </summary>
public static class PetName
{
    /// <summary>The name of a pet the player did not name.</summary>
    public const string Default = "Vorna";

    /// <summary>The longest name kept (the greeting and the picker show it on one line).</summary>
    public const int MaxLength = 12;

    /// <summary>The name to keep for a typed or stored text.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return Default;
        var kept = new StringBuilder(MaxLength);
        foreach (var c in typed)
        {
            if (kept.Length == MaxLength) break;
            // Line breaks and other control characters would break the greeting's line; markup brackets are left out
            // so a name can never read as styling.
            if (char.IsControl(c) || c is '<' or '>' || char.IsSurrogate(c)) continue;
            kept.Append(c);
        }
        return kept.Length == 0 ? Default : kept.ToString();
    }
}
