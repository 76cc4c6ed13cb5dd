using System.Text.Json.Serialization;
using Vorna.Game.Core;
using Vorna.Platform.Content;

namespace Vorna.Game.MiniGames.Menu;

/// <summary>One store link of the menu: the app's name (the button's label) and its store address.</summary>
public sealed record StoreLink([property: JsonPropertyName("name")] string Name, [property: JsonPropertyName("address")] string Address);

/// <summary>
/// The menu's row of store links, from Content/MiniGames/storeLinks.json: exactly <see cref="Count"/> links, each
/// with a name and an https address (anything else is refused when the file loads, so no other kind of address
/// reaches the opener).
/// </summary>
public sealed class StoreLinkTable
{
    /// <summary>Path of the file.</summary>
    public const string Path = "MiniGames/storeLinks.json";

    /// <summary>How many links the row holds.</summary>
    public const int Count = 18;

    /// <summary>The links in their order.</summary>
    [JsonPropertyName("links")] public required IReadOnlyList<StoreLink> Links { get; init; }

    /// <summary>The checked table of the content store.</summary>
    public static StoreLinkTable Load(ContentStore content) => Parse(ContentJson.Read<StoreLinkTable>(content, Path), Path);

    /// <summary>Checks a table read from <paramref name="path"/>.</summary>
    public static StoreLinkTable Parse(StoreLinkTable table, string path)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (table.Links.Count != Count) throw new ContentDataException(path, "$.links", $"the row holds {Count} links, not {table.Links.Count}.");
        for (var i = 0; i < table.Links.Count; i++)
        {
            var link = table.Links[i];
            if (string.IsNullOrWhiteSpace(link.Name)) throw new ContentDataException(path, $"$.links[{i}].name", "a link needs a name.");
            if (!Uri.TryCreate(link.Address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
                throw new ContentDataException(path, $"$.links[{i}].address", $"'{link.Address}' is not an https address.");
        }
        return table;
    }
}
