namespace Vorna.Game.Core;

/// <summary>
/// Reads the text resources of the language tables: a key line <c>msgid "KEY"</c>, a text line <c>msgstr "TEXT"</c>
/// and a blank line between entries. The text between the quotes is taken unchanged (no escapes).
/// </summary>
/// <remarks>
/// Rules, each line by the first that applies: a msgid line sets the key (and marks it pending); a msgstr line sets
/// the text; the next other line, while a key is pending and a text is set, stores the entry; any further other line
/// replaces the last key's text by itself, or is appended after a line break once a text has been begun. Mended on
/// purpose, so that a damaged or hand-edited file still loads: the last entry is stored at the end of the file even
/// without a closing blank line; a msgid or msgstr line too short to hold its closing quote, or not ending in one,
/// gives the text up to the end of the line and a warning naming the line; lines before the first msgid line are
/// skipped (with a warning when they are not blank); a key that occurs twice keeps its last text.
/// </remarks>
internal static class MessageCatalogue
{
    private const string KeyPrefix = "msgid \"";
    private const string TextPrefix = "msgstr \"";

    /// <summary>Fills <paramref name="table"/> from the text; <paramref name="warn"/> gets the 1-based line number and a message.</summary>
    public static void Parse(string text, Dictionary<string, string> table, Action<int, string> warn)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(warn);
        string? key = null, pending = null, value = null;
        var number = 0;
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            number++;
            if (line.StartsWith(KeyPrefix, StringComparison.Ordinal))
            {
                key = pending = Quoted(line, KeyPrefix.Length, number, warn);
            }
            else if (line.StartsWith(TextPrefix, StringComparison.Ordinal))
            {
                value = Quoted(line, TextPrefix.Length, number, warn);
            }
            else if (value is not null && pending is not null)
            {
                table[pending] = value;
                pending = value = null;
            }
            else if (key is null)
            {
                if (line.Trim().Length > 0) warn(number, "text before the first msgid line is skipped");
            }
            else
            {
                value = value is null ? line : value + "\n" + line;
                table[key] = value;
            }
        }
        if (value is not null && pending is not null) table[pending] = value;
    }

    private static string Quoted(string line, int start, int number, Action<int, string> warn)
    {
        if (line.Length > start && line[^1] == '"') return line[start..^1];
        warn(number, "the line has no closing quote; its text runs to the end of the line");
        return line[start..];
    }
}
