using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// A clothes category of the wardrobe; outside the wardrobe it is the character's outfit loader for clothes. This
/// part holds its catalogue, which the level-up cards also read; browsing, buying and dressing live beside it.
/// </summary>
public partial class InstantiateClothes : Behaviour
{
    /// <summary>The category's save name (scene data): the key of the chosen entry, and with an entry index the key of its owned flag.</summary>
    public string nameForSave = "";

    /// <summary>The catalogue (scene data), in browsing order; entry 0 stands for no garment.</summary>
    public List<Clothes> clothesTexture = [];
}
