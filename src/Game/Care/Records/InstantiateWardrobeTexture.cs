using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// A texture or model category of the wardrobe (eyes, hats, glasses, body textures); the character holds three of
/// them as outfit loaders. This part holds the catalogue, which the level-up cards also read.
/// </summary>
public partial class InstantiateWardrobeTexture : Behaviour
{
    /// <summary>The category's save name (scene data): the key of the chosen entry, and with an entry index the key of its owned flag.</summary>
    public string nameForSave = "";

    /// <summary>The catalogue (scene data), in browsing order.</summary>
    public List<WardrobeFur> wardrobeTexture = [];
}
