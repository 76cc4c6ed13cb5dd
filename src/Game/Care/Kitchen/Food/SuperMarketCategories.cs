namespace Vorna.Game.Care;

/// <summary>
/// One category of the food catalogue: its title and its foods in shelf order. Plain data, no behaviour.
/// </summary>
/// <remarks>
/// The category's index is its position in the catalogue and the supermarket shows it on the page of that index;
/// a category holds at most <see cref="FoodStock.MaxFoodsPerCategory"/> foods.
/// </remarks>
public sealed class SuperMarketCategories
{
    /// <summary>Count of foods, kept for editing only; nothing reads it.</summary>
    public int numberofFood;

    /// <summary>The category's title, shown on its supermarket page.</summary>
    public string nameFood = "";

    /// <summary>The foods of the category, in shelf order.</summary>
    public List<SuperMarketOneFood> foodOneElements = [];
}
