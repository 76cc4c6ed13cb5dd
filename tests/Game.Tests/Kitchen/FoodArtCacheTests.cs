using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Art;

namespace Vorna.Game.Tests.Kitchen;

public sealed class FoodArtCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vorna-foodcache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    // The food catalogue may give one picture name another shape or tint (a data change between two runs): the
    // cached picture of the old data must not be shown for the new.
    [Fact]
    public void A_food_picture_of_other_data_is_drawn_afresh_and_the_same_data_is_read_back_exactly()
    {
        var orange = Color.FromHex("#FFA726");
        var green = Color.FromHex("#66BB6A");
        byte[] Uncached(string shape, Color tint) => FoodArt.Draw("juice", shape, tint).Texture.RawBytes.ToArray();
        var (orangeGlass, greenGlass, orangeApple) = (Uncached("glass", orange), Uncached("glass", green), Uncached("apple", orange));

        using var cache = new GeneratedCache(_folder, minMakeMilliseconds: 0);
        using var scope = GeneratedCache.Use(cache);
        byte[] Cached(string shape, Color tint)
        {
            var bytes = FoodArt.Draw("juice", shape, tint).Texture.RawBytes.ToArray();
            Assert.True(cache.Flush(TimeSpan.FromSeconds(10)));
            return bytes;
        }

        Cached("glass", orange);
        Assert.Equal(greenGlass, Cached("glass", green));
        Assert.Equal(orangeApple, Cached("apple", orange));
        var hits = cache.Totals.Hits;
        Assert.Equal(orangeGlass, Cached("glass", orange));
        Assert.Equal(hits + 1, cache.Totals.Hits);
    }
}
