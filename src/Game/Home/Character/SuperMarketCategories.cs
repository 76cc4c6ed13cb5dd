namespace Vorna.Game.Home;

/// <summary>
/// One category of the food catalogue the character holds (one supermarket page), edited as scene data.
/// </summary>
public sealed class SuperMarketCategories
{
    /// <summary>Count of foods, kept for editing only; nothing reads it.</summary>
    public int numberofFood;

    /// <summary>The category's title on its supermarket page.</summary>
    public string nameFood = "";

    /// <summary>The category's foods in shelf order; the position is the food index of the stock key.</summary>
    public List<SuperMarketOneFood> foodOneElements = [];
}
