using Vorna.Platform.Textures;

namespace Vorna.Game.Home;

/// <summary>
/// One food of the catalogue, edited as scene data except its stock <see cref="numbersavedFood"/>, which lives in the
/// preference store under "foodbuyed" + food index + category index.
/// </summary>
public sealed class SuperMarketOneFood
{
    /// <summary>Shelf slot on the supermarket page, 0 to 8.</summary>
    public int position;

    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool coin;

    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool gem;

    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool watchVideo;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>Points the food adds to the hunger meter, and the experience it gives.</summary>
    public int addPercent;

    /// <summary>The food's picture; its name is the food's identity.</summary>
    public Sprite? foodImage;

    /// <summary>How many the player owns (loaded by the character's <c>LoadFood</c>).</summary>
    public int numbersavedFood;
}
