using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

// Putting the saved clothes back on the pet ("LoadItem", sent by SingletonVorna.Load at every home start): the first
// three garments are hidden, the choice is read from the category's save name (0 when missing), and an entry of 1 or
// more shows garment whatObject - 1 with the entry's texture. An entry without a texture (the catalogue leaves
// pictures to the wardrobe views) keeps the garment's own; a garment the pet does not have is skipped.
public partial class InstantiateClothes
{
    /// <summary>Garments hidden before the saved choice is put on.</summary>
    public const int GarmentsHiddenOnLoad = 3;

    /// <summary>The index of the entry chosen to wear; mirrors the saved choice.</summary>
    public int selectedObject;

    /// <summary>Puts the saved choice on the surviving character.</summary>
    public void LoadItem()
    {
        var garments = SingletonVorna.Instance.Alive()?.WardrobeClothes ?? [];
        HideFirst(garments);
        selectedObject = Engine.Prefs.GetInt(nameForSave, 0);
        if (selectedObject >= 1 && selectedObject < clothesTexture.Count) Wear(clothesTexture[selectedObject], garments);
        else HideFirst(garments);
    }

    private static void Wear(Clothes entry, GameObject[] garments)
    {
        var k = entry.whatObject - 1;
        if (k < 0 || k >= garments.Length || garments[k].Alive() is not { } garment) return;
        garment.SetActive(true);
        if (entry.mainTexture is not null && garment.GetComponent<MeshRenderer>()?.Material is { } material)
            material.MainTexture = entry.mainTexture;
    }

    private static void HideFirst(GameObject[] garments)
    {
        for (var i = 0; i < GarmentsHiddenOnLoad && i < garments.Length; i++) garments[i].Alive()?.SetActive(false);
    }
}
