using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

/// <summary>
/// One decoration item of a room slot: name, prices, unlock level and its pictures. Edited as scene data inside the
/// slot's list; only <see cref="buyedObject"/> changes while the game runs.
/// </summary>
public sealed class ObjectsElements
{
    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool coin;

    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool watchVideo;

    /// <summary>Payment kind flag; nothing reads it.</summary>
    public bool gem;

    /// <summary>Item name shown in the browser and on the level-up card.</summary>
    public string nameElement = "";

    /// <summary>Price in coins once unlocked.</summary>
    public int priceNormal;

    /// <summary>Early price in coins before the unlock level.</summary>
    public int priceLocked;

    /// <summary>The level from which the item is unlocked.</summary>
    public int levelUnlocked;

    /// <summary>The item's picture (or the wall picture).</summary>
    public Sprite? elementSprite;

    /// <summary>Second picture, for two-picture slots.</summary>
    public Sprite? elementSprite2;

    /// <summary>1 when bought.</summary>
    public int buyedObject;
}
