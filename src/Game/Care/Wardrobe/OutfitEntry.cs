namespace Vorna.Game.Care;

/// <summary>What the wardrobe browser shows and sells of one catalogue entry, whichever kind of record holds it.</summary>
public readonly record struct OutfitEntry(string Name, bool Coin, bool Video, int Price, int LevelUnlocked, int PriceLocked, bool Owned)
{
    /// <summary>The entry of a clothes category.</summary>
    public static OutfitEntry Of(Clothes c) => new(c.name, c._coin, c._watchVideo, c.price, c.levelUnlocked, c.priceLocked, c.buyedObject != 0);

    /// <summary>The entry of a texture or model category.</summary>
    public static OutfitEntry Of(WardrobeFur f) => new(f.name, f._coin, f._watchVideo, f.price, f.levelUnlocked, f.priceLocked, f.buyedObject != 0);

    /// <summary>A video entry: granted for a watched video, never sold for coins.</summary>
    public bool IsVideoEntry => !Coin && Video;
}
