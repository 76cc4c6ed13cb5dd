using Vorna.Game.Home;

namespace Vorna.Game.Care;

/// <summary>
/// Fills a wardrobe category from the one catalogue, with each entry's picture or model: the pet's outfit loaders and
/// the wardrobe's own categories are filled here alike, so both show the same entries. Texture categories take the
/// pet's materials: the eyes its two eyeballs, the fur its fur.
/// </summary>
public static class OutfitFill
{
    /// <summary>Fills the pet's six outfit loaders; a loader that is not built is an error.</summary>
    public static void FillLoaders(WardrobeCatalogue catalogue, SingletonVorna pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        foreach (var name in WardrobeCatalogue.CategoryNames)
            Fill(pet.Loader(name) ?? throw new InvalidOperationException($"'{pet.Name}' has no loader for '{name}' to fill; build it first."), catalogue, name, pet);
    }

    /// <summary>Fills a category of any kind with fresh records of the catalogue's category <paramref name="nameForSave"/>.</summary>
    public static void Fill(OutfitCategory target, WardrobeCatalogue catalogue, string nameForSave, SingletonVorna pet)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(pet);
        var items = catalogue.Category(nameForSave).Items;
        target.nameForSave = nameForSave;
        switch (target)
        {
            case InstantiateClothes clothes:
                clothes.clothesTexture = [.. items.Select((item, index) =>
                {
                    var record = item.ToClothes();
                    if (index > 0) record.mainTexture = WardrobeArt.Texture(nameForSave, item.Name);
                    return record;
                })];
                break;
            case InstantiateWardrobeTexture texture:
                FillTexture(texture, items, nameForSave, pet);
                break;
            default:
                throw new ArgumentException($"'{target.Name}' is no kind of wardrobe category the catalogue fills.", nameof(target));
        }
    }

    private static void FillTexture(InstantiateWardrobeTexture target, WardrobeItem[] items, string nameForSave, SingletonVorna pet)
    {
        target.modelChange = nameForSave is WardrobeCatalogue.Hats or WardrobeCatalogue.Glasses;
        target.wardrobeTexture = [.. items.Select(i =>
        {
            var record = i.ToWardrobeFur();
            if (target.modelChange) record.changeObject = WardrobeModels.Model(nameForSave, i.Name);
            else if (nameForSave is WardrobeCatalogue.Eyes or WardrobeCatalogue.Fur)
                record.mainTexture = WardrobeArt.Texture(nameForSave, i.Name);
            return record;
        })];
        (target.mainMaterial, target.material2) = nameForSave switch
        {
            WardrobeCatalogue.Eyes => (pet.eyeMaterials.ElementAtOrDefault(0), pet.eyeMaterials.ElementAtOrDefault(1)),
            WardrobeCatalogue.Fur => (pet.furMaterial, null),
            _ => (null, null),
        };
    }
}
