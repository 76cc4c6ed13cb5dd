using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.Home;

/// <summary>
/// The one persistent character object of the game. This part holds what the game state reads of it: the animator
/// that shows the need and size states, and the four outfit loaders whose catalogues feed the level-up cards.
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

    /// <summary>Outfit loader of the eye texture category.</summary>
    public InstantiateWardrobeTexture? eyes;

    /// <summary>Outfit loader of the hat models.</summary>
    public InstantiateWardrobeTexture? hats;

    /// <summary>Outfit loader of the glasses models.</summary>
    public InstantiateWardrobeTexture? glasses;

    [ResetStatics]
    private static void ResetStatics() => Instance = null;
}
