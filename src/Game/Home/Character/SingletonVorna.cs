using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// The one persistent character object of the game. This part holds what the game state reads of it: the animator
/// that shows the need and size states, and the six outfit loaders (clothes, eyes, hats and glasses feed the level-up
/// cards).
/// </summary>
/// <remarks>Keeping the first instance across scene loads, dressing and the rest of the character live beside it.</remarks>
public partial class SingletonVorna : Behaviour
{
    /// <summary>The surviving character instance (set when the character wakes).</summary>
    public static SingletonVorna? Instance;

    /// <summary>The character's animator: need integers "Sad", "Eat", "Sleep", "Wc"; size states on layer 2.</summary>
    public Animator? anim;

    /// <summary>Outfit loader of the clothes category.</summary>
    public InstantiateClothes? clothes;

    /// <summary>Outfit loader of the ties (a garment category like the clothes).</summary>
    public InstantiateClothes? tie;

    /// <summary>Outfit loader of the fur textures.</summary>
    public InstantiateWardrobeTexture? fur;

    /// <summary>Outfit loader of the eye texture category.</summary>
    public InstantiateWardrobeTexture? eyes;

    /// <summary>Outfit loader of the hat models.</summary>
    public InstantiateWardrobeTexture? hats;

    /// <summary>Outfit loader of the glasses models.</summary>
    public InstantiateWardrobeTexture? glasses;

    /// <summary>The two eyeball materials, which take the eye textures.</summary>
    public Material[] eyeMaterials = [];

    /// <summary>The fur material, which takes the fur textures.</summary>
    public Material? furMaterial;

    /// <summary>The outfit loader of a wardrobe category by its save name, null for a name the pet has no loader for.</summary>
    public OutfitCategory? Loader(string nameForSave) => nameForSave switch
    {
        WardrobeCatalogue.Clothes => clothes,
        WardrobeCatalogue.Tie => tie,
        WardrobeCatalogue.Eyes => eyes,
        WardrobeCatalogue.Fur => fur,
        WardrobeCatalogue.Hats => hats,
        WardrobeCatalogue.Glasses => glasses,
        _ => null,
    };

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
