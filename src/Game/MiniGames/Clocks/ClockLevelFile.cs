using System.Globalization;
using System.Numerics;
using System.Text;
using Vorna.Game.Core;
using Vorna.Platform.Content;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The clocks level files: one JSON array per level at Content/Clocks/&lt;level&gt;.json, one object per clock in the
/// order of the level container's children, each with "p" (position) and "s" (scale) as four integers; and the
/// authoring export that writes such a file.
/// </summary>
/// <remarks>
/// A file that is missing raises <see cref="ContentNotFoundException"/>; one that is not a non-empty array of such
/// records (a number with a decimal point included) raises <see cref="ContentDataException"/> naming the file and
/// the clock. <see cref="TryRead"/> turns both into a message for the level menu.
/// </remarks>
public static class ClockLevelFile
{
    /// <summary>The content path of a level's file.</summary>
    public static string PathOf(int level) => "Clocks/" + level.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The decoded clocks of a level.</summary>
    public static IReadOnlyList<DataObject> Read(ContentStore content, int level)
    {
        ArgumentNullException.ThrowIfNull(content);
        var path = PathOf(level);
        return Decode(ContentJson.Read<ClockRecord[]>(content, path), path);
    }

    /// <summary>The decoded clocks of level-file text; <paramref name="path"/> names it in errors.</summary>
    public static IReadOnlyList<DataObject> Parse(string json, string path) => Decode(ContentJson.Parse<ClockRecord[]>(json, path), path);

    /// <summary>
    /// The clocks of a level, or false with a message that names the file when it is missing or damaged, so
    /// that the game can go back to the level menu instead of failing.
    /// </summary>
    public static bool TryRead(ContentStore content, int level, out IReadOnlyList<DataObject> clocks, out string error)
    {
        try
        {
            clocks = Read(content, level);
            error = "";
            return true;
        }
        catch (Exception e) when (e is ContentNotFoundException or ContentDataException)
        {
            clocks = [];
            error = $"Level {level} cannot be played: {e.Message}";
            return false;
        }
    }

    /// <summary>The level-file text of clocks given by world position and local scale, in child order.</summary>
    public static string Write(IEnumerable<(Vector3 Position, Vector3 Scale)> clocks)
    {
        ArgumentNullException.ThrowIfNull(clocks);
        var text = new StringBuilder("[");
        foreach (var (position, scale) in clocks)
        {
            var data = LevelData.From(position, scale);
            if (text.Length > 1) text.Append(',');
            text.Append("{\"p\":[").AppendJoin(',', data.p.Select(Number)).Append("],\"s\":[").AppendJoin(',', data.s.Select(Number)).Append("]}");
        }
        return text.Append(']').ToString();
    }

    /// <summary>
    /// The authoring export: writes the level's file as UTF-8 without a byte-order mark to
    /// Resources/&lt;level&gt;.json under <paramref name="dataFolder"/>, replacing it. Returns the path written.
    /// </summary>
    public static string Export(string dataFolder, int level, IEnumerable<(Vector3 Position, Vector3 Scale)> clocks)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(level);
        var path = Path.Combine(dataFolder, "Resources", level.ToString(CultureInfo.InvariantCulture) + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Write(clocks), new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        return path;
    }

    private static List<DataObject> Decode(ClockRecord[] records, string path)
    {
        if (records.Length == 0) throw new ContentDataException(path, "$", "a level needs at least one clock.");
        var clocks = new List<DataObject>(records.Length);
        for (var i = 0; i < records.Length; i++)
        {
            if (records[i].p.Length != DataObject.Numbers)
                throw new ContentDataException(path, $"$[{i}].p", $"a position is {DataObject.Numbers} integers (got {records[i].p.Length}).");
            if (records[i].s.Length != DataObject.Numbers)
                throw new ContentDataException(path, $"$[{i}].s", $"a scale is {DataObject.Numbers} integers (got {records[i].s.Length}).");
            clocks.Add(DataObject.FromRecord(records[i].p, records[i].s));
        }
        return clocks;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
