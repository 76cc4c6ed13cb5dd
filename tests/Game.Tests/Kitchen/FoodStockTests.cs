/*
 * Covers how owned food is counted: the preference key of each food, changes by picture name,
 * reloading into a new catalogue, the list of owned foods and the two list rotations.
 * FoodStock.Change updates the catalogue entry and the preference store together, Load copies
 * stored counts back into entries, and Owned turns entries with stock into shelf items. The small
 * catalogue builder at the end also serves the kitchen tests.
 */
using Vorna.Game.Care;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;
using Vorna.Platform.Textures;

namespace Vorna.Game.Tests.Kitchen;

public class FoodStockTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one starts with its
    /// own empty store and no count leaks between them.
    /// </summary>
    private readonly PreferenceStore _prefs = PreferenceStore.InMemory(new Logger());

    [Theory]
    [InlineData(3, 1, "foodbuyed31")]
    [InlineData(0, 6, "foodbuyed06")]
    [InlineData(2, 0, "foodbuyed20")]
    public void A_food_is_stored_under_its_food_index_then_its_category_index(int food, int category, string key) =>
        Assert.Equal(key, FoodStock.Key(food, category));

    /// <summary>
    /// Plum is food 2 of category 0, so two additions and one removal leave 1 under "foodbuyed20";
    /// potion1 is food 0 of category 1 and uses "foodbuyed01".
    /// </summary>
    [Fact]
    public void Stock_changes_by_picture_name_and_is_stored_at_once()
    {
        var catalogue = KitchenCatalogue.Make(("Fruit", ["apple", "pear", "plum"]), ("Potions", ["potion1"]));

        FoodStock.Change(catalogue, "plum", +1, _prefs);
        FoodStock.Change(catalogue, "plum", +1, _prefs);
        FoodStock.Change(catalogue, "potion1", +1, _prefs);
        FoodStock.Change(catalogue, "plum", -1, _prefs);
        FoodStock.Change(catalogue, "Plum", +1, _prefs);   // names match exactly, case included

        Assert.Equal(1, _prefs.GetInt("foodbuyed20"));
        Assert.Equal(1, _prefs.GetInt("foodbuyed01"));
        // A change writes keys for matching foods alone, so the untouched apple has no key at all
        // rather than a stored zero.
        Assert.False(_prefs.HasKey("foodbuyed00"));
        Assert.Equal([0, 0, 1], catalogue[0].foodOneElements.Select(f => f.numbersavedFood));

        // A fresh copy of the catalogue, as after a restart, reads the same counts; a food never bought reads 0.
        var reopened = KitchenCatalogue.Make(("Fruit", ["apple", "pear", "plum"]), ("Potions", ["potion1"]));
        FoodStock.Load(reopened, _prefs);
        Assert.Equal([0, 0, 1, 1], reopened.SelectMany(c => c.foodOneElements).Select(f => f.numbersavedFood));
        Assert.Equal(["plum", "potion1"], FoodStock.Owned(reopened).Select(f => f.foodSprite!.Name));
    }

    /// <summary>
    /// "twin" is food 0 in both categories, so one change writes "foodbuyed00" and "foodbuyed01",
    /// while "other" at "foodbuyed10" stays at 0.
    /// </summary>
    [Fact]
    public void Every_entry_of_a_shared_picture_name_changes_together()
    {
        var catalogue = KitchenCatalogue.Make(("A", ["twin", "other"]), ("B", ["twin"]));

        FoodStock.Change(catalogue, "twin", +1, _prefs);

        Assert.Equal((1, 0, 1), (_prefs.GetInt("foodbuyed00"), _prefs.GetInt("foodbuyed10"), _prefs.GetInt("foodbuyed01")));
    }

    [Fact]
    public void The_owned_list_keeps_catalogue_order_and_copies_the_counts()
    {
        var catalogue = KitchenCatalogue.Make(("A", ["a0", "a1"]), ("B", ["b0"]));
        catalogue[1].foodOneElements[0].numbersavedFood = 4;
        catalogue[0].foodOneElements[1].numbersavedFood = 2;
        catalogue[0].foodOneElements[1].addPercent = 15;

        var owned = FoodStock.Owned(catalogue);
        // Changed after the list was taken: a1 must still read 2 below, which shows that the list
        // holds its own numbers. The food a0 has no stock and is left out.
        catalogue[0].foodOneElements[1].numbersavedFood = 9;

        Assert.Equal(["a1/15/2", "b0/10/4"], owned.Select(f => $"{f.foodSprite!.Name}/{f.percentage}/{f.numberFood}"));
    }

    /// <summary>
    /// True moves the last item to the front and false moves the first to the back. Lists of one or
    /// no items must come through unchanged and without an exception.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c", "d" }, true, new[] { "d", "a", "b", "c" })]
    [InlineData(new[] { "a", "b", "c", "d" }, false, new[] { "b", "c", "d", "a" })]
    [InlineData(new[] { "a" }, true, new[] { "a" })]
    [InlineData(new string[0], false, new string[0])]
    public void The_list_rotations_move_one_end_to_the_other(string[] list, bool next, string[] expected)
    {
        var items = list.ToList();
        if (next) NextFunc.Next(items);
        else PrevFunc.Prev(items);
        Assert.Equal(expected, items);
    }
}

/// <summary>Small catalogues for tests: each food a named 2×2 picture, 10 % per food unless changed.</summary>
internal static class KitchenCatalogue
{
    /// <summary>
    /// The slot number doubles as the position, and the owned count is left at 0, so a test sets
    /// stock itself or loads it from a store.
    /// </summary>
    public static List<SuperMarketCategories> Make(params (string Name, string[] Pictures)[] categories) =>
        [.. categories.Select(c => new SuperMarketCategories
        {
            nameFood = c.Name,
            numberofFood = c.Pictures.Length,
            foodOneElements = [.. c.Pictures.Select((p, slot) => new SuperMarketOneFood { position = slot, price = 5, addPercent = 10, foodImage = Picture(p) })],
        })];

    /// <summary>
    /// The name is given to the sprite as well as the texture, because stock changes and shelf
    /// checks go by the sprite's name.
    /// </summary>
    public static Sprite Picture(string name) =>
        Sprite.Create(new Texture2D(2, 2, name: name), new Vorna.Platform.Rect(0, 0, 2, 2), new System.Numerics.Vector2(0.5f, 0.5f), name: name);
}
