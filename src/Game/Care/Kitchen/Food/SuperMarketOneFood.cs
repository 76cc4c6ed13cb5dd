using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

/// <summary>
/// One food or potion of the catalogue. Plain data, no behaviour; everything but the stock is catalogue data.
/// </summary>
/// <remarks>
/// The NAME of <see cref="foodImage"/> is the food's identity: the kitchen and the supermarket find a catalogue entry
/// by comparing picture names (exact, case-sensitive), and the names "potion1" to "potion4" and "vegetables1" to
/// "vegetables8" select the special effects of eating. <see cref="numbersavedFood"/> is the stock, loaded from and
/// written to the preference key of <see cref="FoodStock.Key"/>.
/// </remarks>
public sealed class SuperMarketOneFood
{
    /// <summary>Shelf slot on the supermarket page, 0 to 8.</summary>
    public int position;

    /// <summary>Payment kind flag; nothing reads it (every food is paid in coins).</summary>
    public bool coin = true;

    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool gem;

    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool watchVideo;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Percentage points added to the hunger meter when eaten, and the experience it gives.</summary>
    public int addPercent;

    /// <summary>The food's picture; its name is the food's identity.</summary>
    public Sprite? foodImage;

    /// <summary>Stock: how many the player owns (run-time value over the preference store).</summary>
    public int numbersavedFood;
}
