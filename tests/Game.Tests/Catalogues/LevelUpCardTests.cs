/*
 * Compares the cards shown on a level-up in a booted home scene with a list worked out from the
 * shipped catalogues. The run is first brought to the level below the target, so that the final
 * experience gain crosses one threshold and the new cards belong to that level.
 */
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Tests.Hub;
using Vorna.Platform.Content;
using Vorna.Platform.UI;

namespace Vorna.Game.Tests.Catalogues;

public class LevelUpCardTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(30)]
    public void A_level_up_shows_one_card_per_item_it_unlocks_decoration_first(int target)
    {
        var shipped = Care.Catalogues.Load(ContentStore.BesideProgram());
        // The level-up's walk: the sixteen slots and the bath, then every wardrobe category in button order.
        var expected = DecorationCatalogue.AllSlotNames.SelectMany(s => shipped.Decoration.Slots[s]).Where(i => i.LevelUnlocked == target).Select(i => i.NameElement)
            .Concat(WardrobeCatalogue.CategoryNames.SelectMany(c => shipped.Wardrobe.Category(c).Items).Where(i => i.LevelUnlocked == target).Select(i => i.Name))
            .ToList();
        // Without this, a target that unlocks nothing would pass by comparing two empty lists.
        Assert.NotEmpty(expected);

        GameRun.ResetStatics();
        using var home = new HomeRun().Boot();
        var levels = LevelUpManager.instance!;
        var cards = levels.parentInstantiate!.Transform;
        while (levels.levelnum < target - 1) levels.AddExp(levels.expLevels[levels.levelnum]);
        // Cards from earlier level-ups stay under the same parent, so reading starts at this
        // index.
        var before = cards.ChildCount;

        levels.AddExp(levels.expLevels[levels.levelnum]);
        home.Run.Step();

        Assert.Equal(target, levels.levelnum);
        var shown = Enumerable.Range(before, cards.ChildCount - before)
            .Select(i => cards.GetChild(i).GetChild(0).GetChild(0).GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(expected, shown);
        Assert.Empty(home.Errors);
    }
}
