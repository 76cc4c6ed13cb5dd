using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

// Wearing and browsing garments. An entry i of 1 or more shows garment whatObject - 1 with the entry's texture; entry
// 0 shows none. Stepping hides the first four garments, putting the saved choice back ("LoadItem", sent by
// SingletonVorna.Load at every home start) hides the first three. An entry without a texture keeps the garment's
// own; a garment the pet does not have is skipped. Selecting writes "special": 1 for a tie, 0 for clothes, so the
// pet's loaders know which of the two garment categories was chosen last.
public partial class InstantiateClothes
{
    /// <summary>Garments hidden before the saved choice is put on.</summary>
    public const int GarmentsHiddenOnLoad = 3;

    /// <summary>Garments hidden at every step of the browser.</summary>
    public const int GarmentsHiddenOnStep = 4;

    /// <summary>Which garment category was chosen last: 1 the tie, 0 the clothes.</summary>
    public const string SpecialKey = "special";

    /// <inheritdoc />
    protected override bool BuysOnlyCoinEntriesEarly => true;

    /// <inheritdoc />
    protected override bool HoldsPanelUntilAnimationEnds => true;

    /// <inheritdoc />
    protected override void Start()
    {
        LoadBuyed();
        currentObject = selectedObject = SavedChoice;
    }

    /// <inheritdoc />
    public override void LoadItem()
    {
        var garments = Garments;
        HideFirst(garments, GarmentsHiddenOnLoad);
        selectedObject = SavedChoice;
        if (selectedObject >= 1 && selectedObject < clothesTexture.Count) Wear(clothesTexture[selectedObject], garments);
        else HideFirst(garments, GarmentsHiddenOnLoad);
    }

    /// <inheritdoc />
    public override void NextItem() => Step(forward: true);

    /// <inheritdoc />
    public override void PreviousItem() => Step(forward: false);

    /// <inheritdoc />
    protected override void OnSelect()
    {
        if (nameForSave == WardrobeCatalogue.Tie) Engine.Prefs.SetInt(SpecialKey, 1);
        else if (nameForSave == WardrobeCatalogue.Clothes) Engine.Prefs.SetInt(SpecialKey, 0);
    }

    // The tie and the clothes take each other's place, so leaving either puts back both, the one chosen last on top.
    /// <inheritdoc />
    protected override void RestoreItem()
    {
        if (Pet is { } pet) pet.LoadGarments();
        else LoadItem();
    }

    private void Step(bool forward)
    {
        var garments = Garments;
        HideFirst(garments, GarmentsHiddenOnStep);
        Click();
        Advance(forward);
        if (currentObject >= 1 && currentObject < clothesTexture.Count) Wear(clothesTexture[currentObject], garments);
        else HideFirst(garments, GarmentsHiddenOnLoad);
        ShowEntry();
        Pet?.anim.Alive()?.Play(nameForSave);
    }

    private static GameObject[] Garments => SingletonVorna.Instance.Alive()?.WardrobeClothes ?? [];

    private static void Wear(Clothes entry, GameObject[] garments)
    {
        var k = entry.whatObject - 1;
        if (k < 0 || k >= garments.Length || garments[k].Alive() is not { } garment) return;
        garment.SetActive(true);
        if (entry.mainTexture is not null && garment.GetComponent<MeshRenderer>()?.Material is { } material)
            material.MainTexture = entry.mainTexture;
    }

    private static void HideFirst(GameObject[] garments, int count)
    {
        for (var i = 0; i < count && i < garments.Length; i++) garments[i].Alive()?.SetActive(false);
    }
}
