namespace Vorna.Game.Core;

/// <summary>A data file under Content/ that does not hold what the game needs; names the file and the entry.</summary>
public sealed class ContentDataException(string path, string entry, string detail, Exception? inner = null)
    : FormatException($"Content '{path}', entry '{entry}': {detail}", inner)
{
    /// <summary>The relative path of the file.</summary>
    public string ContentPath { get; } = path;

    /// <summary>The entry at fault, as a JSON path ("$.expLevels[3]").</summary>
    public string Entry { get; } = entry;
}
