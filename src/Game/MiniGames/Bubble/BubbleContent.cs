using Vorna.Game.Core;
using Vorna.Platform.Content;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// Loads the bubble game's data from the content store: the shape kinds and the premade board. A fault raises
/// <see cref="ContentDataException"/> naming the file and the entry.
/// </summary>
public static class BubbleContent
{
    /// <summary>Path of the shape kinds.</summary>
    public const string ShapesPath = "Bubble/shapes.json";

    /// <summary>The shape kinds, checked (at least three kinds, each with its bonus).</summary>
    public static ShapeKinds LoadKinds(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return ParseKinds(content.ReadText(ShapesPath), ShapesPath);
    }

    /// <summary>The premade board.</summary>
    public static PremadeLevel LoadPremadeLevel(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return PremadeLevel.Parse(content.ReadText(PremadeLevel.ContentPath), PremadeLevel.ContentPath);
    }

    /// <summary>Reads and checks shape kinds text; <paramref name="path"/> names it in errors.</summary>
    public static ShapeKinds ParseKinds(string json, string path)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(path);
        var file = ContentJson.Parse<BubbleShapesFile>(json, path);
        try
        {
            return ShapeKinds.Create(file.Candy, file.Bonus);
        }
        catch (ArgumentException e)
        {
            throw new ContentDataException(path, e.ParamName == "bonusNames" ? "$.bonus" : "$.candy", e.Message.Split(" (Parameter")[0], e);
        }
    }
}
