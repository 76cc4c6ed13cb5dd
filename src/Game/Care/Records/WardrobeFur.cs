using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

/// <summary>
/// One entry of a wardrobe texture or model category (eye textures, body textures, hats, glasses). Edited as scene
/// data in the category's catalogue; only <see cref="buyedObject"/> changes while the game runs.
/// </summary>
public sealed class WardrobeFur
{
    /// <summary>Display name, shown in the wardrobe browser and on the level-up card.</summary>
    public string name = "";

    /// <summary>Sold for coins (the browser shows the buy button).</summary>
    public bool _coin;

    /// <summary>Catalogue flag; nothing reads it.</summary>
    public bool _gem;

    /// <summary>Granted for a rewarded video; consulted only when <see cref="_coin"/> is false.</summary>
    public bool _watchVideo;

    /// <summary>Price in coins.</summary>
    public int price;

    /// <summary>The level from which the entry is open; below it the entry can only be bought early.</summary>
    public int levelUnlocked;

    /// <summary>Price in coins of the early purchase while locked.</summary>
    public int priceLocked;

    /// <summary>For a texture category: the texture put on the category's two materials.</summary>
    public Texture2D? mainTexture;

    /// <summary>For a model category: the model created under the character's hat or glasses parent.</summary>
    public Prefab? changeObject;

    /// <summary>Catalogue field; nothing reads it.</summary>
    public Prefab? changeObjectsecond;

    /// <summary>1 when the player owns the entry, else 0.</summary>
    public int buyedObject;
}
