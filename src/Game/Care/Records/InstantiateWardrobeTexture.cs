namespace Vorna.Game.Care;

/// <summary>
/// A texture or model category of the wardrobe (eyes, fur, hats, glasses); the character holds one of each as its
/// outfit loaders. This part holds the catalogue, which the level-up cards also read; browsing and dressing live
/// beside it, buying in <see cref="OutfitCategory"/>.
/// </summary>
public partial class InstantiateWardrobeTexture : OutfitCategory
{
    /// <summary>The catalogue (scene data), in browsing order.</summary>
    public List<WardrobeFur> wardrobeTexture = [];

    /// <inheritdoc />
    public override int Count => wardrobeTexture.Count;

    /// <inheritdoc />
    public override OutfitEntry EntryAt(int index) => OutfitEntry.Of(wardrobeTexture[index]);

    /// <inheritdoc />
    protected override void SetOwnedFlag(int index, int value) => wardrobeTexture[index].buyedObject = value;
}
