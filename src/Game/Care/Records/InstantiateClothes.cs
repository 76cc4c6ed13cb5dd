namespace Vorna.Game.Care;

/// <summary>
/// A clothes category of the wardrobe ("Clothes", "Tie"); outside the wardrobe it is the character's outfit loader
/// for that category. This part holds its catalogue, which the level-up cards also read; browsing and dressing live
/// beside it, buying in <see cref="OutfitCategory"/>.
/// </summary>
public partial class InstantiateClothes : OutfitCategory
{
    /// <summary>The catalogue (scene data), in browsing order; entry 0 stands for no garment.</summary>
    public List<Clothes> clothesTexture = [];

    /// <inheritdoc />
    public override int Count => clothesTexture.Count;

    /// <inheritdoc />
    public override OutfitEntry EntryAt(int index) => OutfitEntry.Of(clothesTexture[index]);

    /// <inheritdoc />
    protected override void SetOwnedFlag(int index, int value) => clothesTexture[index].buyedObject = value;
}
