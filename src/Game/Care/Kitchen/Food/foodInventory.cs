using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

/// <summary>One owned food in the kitchen's list: copies taken from the catalogue when the list was built.</summary>
public sealed class foodInventory
{
    /// <summary>Copy of the food's picture.</summary>
    public Sprite? foodSprite;

    /// <summary>Copy of the food's percentage.</summary>
    public int percentage;

    /// <summary>The food's stock at the moment the list was built.</summary>
    public int numberFood;
}
