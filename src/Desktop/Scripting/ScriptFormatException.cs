namespace Vorna.Desktop.Scripting;

/// <summary>An input script line that cannot be read; the message names the file and the line.</summary>
internal sealed class ScriptFormatException(string source, int line, string detail)
    : FormatException($"{source}:{line}: {detail}")
{
    /// <summary>The script's file name (or label).</summary>
    public string ScriptName { get; } = source;

    /// <summary>The line number, from 1.</summary>
    public int LineNumber { get; } = line;
}
