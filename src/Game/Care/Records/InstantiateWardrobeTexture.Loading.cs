using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

// Wearing and browsing textures and models. A texture category puts the entry's texture on its two materials; a model
// category ("Hats" under the hat parent, "Glasses" under the glasses parent, any other name nothing) replaces every
// child of the parent with a copy of the entry's model, so the pet never wears two hats, whether a step or the saved
// choice ("LoadItem", sent by SingletonVorna.Load after the clothes) puts it on. An entry without its picture or model
// leaves the pet as it is, rather than stripping what it wears. Eye steps play "presvalcenjeiddle", other textures
// "AssetFurandClothes", hats and glasses "AssetHats"; a step forward turns the camera to its idle, a step back only on
// an owned entry.
public partial class InstantiateWardrobeTexture
{
    /// <summary>Character states of a step.</summary>
    public const string EyeState = "presvalcenjeiddle", TextureState = "AssetFurandClothes", ModelState = "AssetHats";

    /// <summary>True: entries are models under a parent; false: entries are textures (scene data).</summary>
    public bool modelChange;

    /// <summary>First material of the character that takes a texture entry (scene data).</summary>
    public Material? mainMaterial;

    /// <summary>Second material that takes the same texture (scene data).</summary>
    public Material? material2;

    /// <inheritdoc />
    protected override void Start()
    {
        LoadBuyed();
        selectedObject = SavedChoice;
        LoadItem();
        currentObject = selectedObject;
    }

    /// <inheritdoc />
    public override void LoadItem()
    {
        selectedObject = SavedChoice;
        if (selectedObject < 0 || selectedObject >= wardrobeTexture.Count) return;
        Wear(wardrobeTexture[selectedObject]);
    }

    /// <inheritdoc />
    public override void NextItem() => Step(forward: true);

    /// <inheritdoc />
    public override void PreviousItem() => Step(forward: false);

    private void Step(bool forward)
    {
        Click();
        Advance(forward);
        if (currentObject < 0 || currentObject >= wardrobeTexture.Count) return;
        var entry = wardrobeTexture[currentObject];
        if (!modelChange)
        {
            if (forward) PlayCamera();
            Pet?.anim.Alive()?.Play(nameForSave == WardrobeCatalogue.Eyes ? EyeState : TextureState);
            Wear(entry);
        }
        else if (ModelParent is not null)
        {
            PlayCamera();
            Pet?.anim.Alive()?.Play(ModelState);
            Wear(entry);
        }
        ShowEntry(cameraWhenOwned: !forward);
    }

    private void Wear(WardrobeFur entry)
    {
        if (modelChange) PutModel(entry);
        else PutTexture(entry);
    }

    private GameObject? ModelParent => nameForSave switch
    {
        WardrobeCatalogue.Hats => Pet?.HatParent.Alive(),
        WardrobeCatalogue.Glasses => Pet?.GlasParent.Alive(),
        _ => null,
    };

    private void PutModel(WardrobeFur entry)
    {
        if (ModelParent is not { } parent || entry.changeObject is null) return;
        foreach (var child in parent.Transform.Children) Destroy(child.GameObject);
        entry.changeObject.Instantiate(parent.Transform);
    }

    private void PutTexture(WardrobeFur entry)
    {
        if (entry.mainTexture is null) return;
        if (mainMaterial is not null) mainMaterial.MainTexture = entry.mainTexture;
        if (material2 is not null) material2.MainTexture = entry.mainTexture;
    }
}
