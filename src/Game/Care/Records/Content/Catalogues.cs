using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform.Content;

namespace Vorna.Game.Care;

/// <summary>
/// The item catalogues of the home: the wardrobe (Content/Wardrobe/wardrobe.json) and the decoration slots
/// (Content/Decoration/decoration.json), checked against the level table (Content/Levels/levels.json) when they load.
/// A fault raises <see cref="ContentDataException"/> naming the file and the entry.
/// </summary>
/// <remarks>
/// <see cref="ApplyTo"/> gives the pet's six outfit loaders (with the wardrobe's pictures and models) and the hub's
/// sixteen slots fresh records on every home build, so a record's owned flag starts at 0 and is read from the store
/// when browsed; decoration items get the pictures their looks draw.
/// </remarks>
public sealed record Catalogues(WardrobeCatalogue Wardrobe, DecorationCatalogue Decoration)
{
    /// <summary>Path of the wardrobe catalogue.</summary>
    public const string WardrobePath = "Wardrobe/wardrobe.json";

    /// <summary>Path of the decoration catalogue.</summary>
    public const string DecorationPath = "Decoration/decoration.json";

    /// <summary>Both catalogues from the content store, checked against its level table.</summary>
    public static Catalogues Load(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var highest = CoreContent.LoadLevels(content).HighestLevel;
        return new(
            ParseWardrobe(content.ReadText(WardrobePath), WardrobePath, highest),
            ParseDecoration(content.ReadText(DecorationPath), DecorationPath, highest));
    }

    /// <summary>Reads and checks wardrobe text; <paramref name="path"/> names it in errors.</summary>
    public static WardrobeCatalogue ParseWardrobe(string json, string path, int highestLevel)
    {
        var catalogue = ContentJson.Parse<WardrobeCatalogue>(json, path);
        catalogue.Validate(path, highestLevel);
        return catalogue;
    }

    /// <summary>Reads and checks decoration text; <paramref name="path"/> names it in errors.</summary>
    public static DecorationCatalogue ParseDecoration(string json, string path, int highestLevel)
    {
        var catalogue = ContentJson.Parse<DecorationCatalogue>(json, path);
        catalogue.Validate(path, highestLevel);
        return catalogue;
    }

    /// <summary>Fills the pet's outfit loaders and the hub's decoration slots; a loader or slot that is not built is an error.</summary>
    public void ApplyTo(SwitchingRoom hub, SingletonVorna pet)
    {
        ArgumentNullException.ThrowIfNull(hub);
        ArgumentNullException.ThrowIfNull(pet);

        OutfitFill.FillLoaders(Wardrobe, pet);

        foreach (var name in DecorationCatalogue.SlotNames)
        {
            var slot = SlotOf(hub, name) ?? throw Missing(hub.Name, name);
            slot.arrangmentObjects = [.. Decoration.Slots[name].Select(i => i.ToElement())];
        }
        var bath = hub.bath ?? throw Missing(hub.Name, DecorationCatalogue.BathSlot);
        bath.arrangmentObjects = [.. Decoration.Slots[DecorationCatalogue.BathSlot].Select(i => i.ToElement())];
    }

    /// <summary>The wardrobe catalogue alone, checked against the level table.</summary>
    public static WardrobeCatalogue LoadWardrobe(ContentStore content)
    {
        ArgumentNullException.ThrowIfNull(content);
        return ParseWardrobe(content.ReadText(WardrobePath), WardrobePath, CoreContent.LoadLevels(content).HighestLevel);
    }

    /// <summary>The hub's slot of a name in <see cref="DecorationCatalogue.SlotNames"/>.</summary>
    public static InstantiateArrangmentElement? SlotOf(SwitchingRoom hub, string name)
    {
        ArgumentNullException.ThrowIfNull(hub);
        return name switch
        {
            "wall" => hub.wall,
            "floor" => hub.floor,
            "carpet" => hub.carpet,
            "leftAsset" => hub.leftAsset,
            "rightAsset" => hub.rightAsset,
            "Up" => hub.Up,
            "fridgeKitchen" => hub.fridgeKitchen,
            "tableKitchen" => hub.tableKitchen,
            "UpKitchen" => hub.UpKitchen,
            "floorWc" => hub.floorWc,
            "carpetWc" => hub.carpetWc,
            "handsWc" => hub.handsWc,
            "windowWc" => hub.windowWc,
            "bedBedRoom" => hub.bedBedRoom,
            "bedClothesBedRoom" => hub.bedClothesBedRoom,
            "lampBedRoom" => hub.lampBedRoom,
            _ => throw new ArgumentException($"'{name}' is not a decoration slot of the hub.", nameof(name)),
        };
    }

    private static InvalidOperationException Missing(string owner, string field) =>
        new($"'{owner}' has no '{field}' to fill from the catalogues; build it before applying them.");
}
