using Vorna.Game.Care;
using Vorna.Platform;

namespace Vorna.Game.Home;

// The members of the character that the kitchen uses.
public partial class SingletonVorna
{
    /// <summary>The food catalogue with its stock counts.</summary>
    public List<SuperMarketCategories> FoodElements = []; // stand-in until the character lands

    /// <summary>The mouth trigger for food; on while food is dragged.</summary>
    public GameObject? eatCollider; // stand-in until the character lands

    /// <summary>Shown while food is dragged in the kitchen.</summary>
    public GameObject? ocikujna; // stand-in until the character lands

    /// <summary>Fills the stock counts of <see cref="FoodElements"/> from the preference store.</summary>
    public void LoadFood() => FoodStock.Load(FoodElements, Engine.Prefs); // stand-in until the character lands
}
