/*
 * Checks that food loaded ahead of time equals a normal catalogue load and is handed out once.
 * Start prepares it for one content store, and TakeFood then gives it to the first build that asks
 * with that store.
 */
using Vorna.Game.Care;
using Vorna.Game.Home;
using Vorna.Platform.Content;
using Vorna.Platform.Diagnostics;

namespace Vorna.Game.Tests.Home;

public class HomePrefetchTests
{
    private static readonly ContentStore Content = ContentStore.BesideProgram();

    [Fact]
    public void The_food_made_ahead_is_the_catalogue_a_load_gives_and_goes_to_one_build_only()
    {
        GameRun.ResetStatics();
        HomePrefetch.Start(Content, new Logger());

        var ahead = HomePrefetch.TakeFood(Content);
        var fresh = FoodCatalogue.Load(Content);
        Assert.Equal(Describe(fresh), Describe(ahead));
        // Zip stops at the shorter list, but the equal descriptions above already rule out missing
        // foods, so each picture gets compared.
        Assert.All(ahead.Zip(fresh).SelectMany(p => p.First.foodOneElements.Zip(p.Second.foodOneElements)),
            f => Assert.Equal(f.Second.foodImage!.Texture.GetPixels32(), f.First.foodImage!.Texture.GetPixels32()));

        // A later build gets records of its own, not the ones the first build is changing.
        var later = HomePrefetch.TakeFood(Content);
        Assert.NotSame(ahead, later);
        Assert.Equal(Describe(fresh), Describe(later));
    }

    [Fact]
    public void A_build_on_another_store_loads_its_own_food()
    {
        GameRun.ResetStatics();
        HomePrefetch.Start(Content, new Logger());
        // This store is not the one given to Start, so the take must load from it and throw, not
        // return the food already prepared.
        Assert.Throws<ContentNotFoundException>(() => HomePrefetch.TakeFood(new ContentStore(null)));
    }

    private static List<string> Describe(List<SuperMarketCategories> catalogue) =>
        [.. catalogue.SelectMany(c => c.foodOneElements.Select(f => $"{c.nameFood}/{f.position}/{f.price}/{f.addPercent}/{f.foodImage!.Name}"))];
}
