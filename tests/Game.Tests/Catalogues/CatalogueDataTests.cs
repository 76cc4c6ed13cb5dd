/*
 * Checks the catalogues stored beside the program, first against the loaders and slots of a booted
 * home, then for how their unlock levels are spread. Both tests read the real content, so editing
 * a catalogue can break them without any code change.
 */
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Tests.Hub;
using Vorna.Platform.Content;

namespace Vorna.Game.Tests.Catalogues;

public class CatalogueDataTests
{
    [Fact]
    public void The_shipped_catalogues_fill_every_loader_and_slot_of_the_home()
    {
        // Care is spelled out because the plain name Catalogues would mean this test's own
        // namespace.
        var shipped = Care.Catalogues.Load(ContentStore.BesideProgram());
        using var home = new HomeRun().Boot();
        Assert.Empty(home.Errors);

        var pet = home.Pet;
        Assert.Equal(WardrobeCatalogue.Clothes, pet.clothes!.nameForSave);
        Assert.Equal(shipped.Wardrobe.Category("Clothes").Items.Select(i => i.Name), pet.clothes.clothesTexture.Select(c => c.name));
        Assert.Equal(0, pet.clothes.clothesTexture[0].whatObject);
        // After entry 0, which has no garment object, whatObject counts from 1, so the length of
        // WardrobeClothes is itself a valid value.
        Assert.All(pet.clothes.clothesTexture.Skip(1), c => Assert.InRange(c.whatObject, 1, pet.WardrobeClothes.Length));
        foreach (var (loader, save) in new[] { (pet.eyes!, "Eyes"), (pet.hats!, "Hats"), (pet.glasses!, "Glasses") })
        {
            Assert.Equal(save, loader.nameForSave);
            Assert.InRange(loader.wardrobeTexture.Count, 8, 12);
            Assert.Equal(shipped.Wardrobe.Category(save).Items.Select(i => i.Name), loader.wardrobeTexture.Select(f => f.name));
        }
        foreach (var name in DecorationCatalogue.SlotNames)
        {
            var slot = Care.Catalogues.SlotOf(home.Hub, name)!;
            Assert.InRange(slot.arrangmentObjects.Count, 5, 8);
            // The first choice in each slot has to cost nothing.
            Assert.Equal(0, slot.arrangmentObjects[0].priceNormal);
            Assert.Equal(shipped.Decoration.Slots[name].Select(i => i.NameElement), slot.arrangmentObjects.Select(o => o.nameElement));
        }
    }

    [Fact]
    public void Every_level_after_the_first_unlocks_one_to_four_items()
    {
        var content = ContentStore.BesideProgram();
        var shipped = Care.Catalogues.Load(content);
        // Wardrobe and decoration levels are pooled, so an item from either one is enough for a
        // level.
        var levels = shipped.Wardrobe.Categories.SelectMany(c => c.Items).Select(i => i.LevelUnlocked)
            .Concat(shipped.Decoration.Slots.Values.SelectMany(s => s).Select(i => i.LevelUnlocked)).ToList();

        // Starts at 2, leaving the first level free to hold any number of items.
        for (var level = 2; level <= CoreContent.LoadLevels(content).HighestLevel; level++)
            Assert.InRange(levels.Count(l => l == level), 1, 4);
    }
}
