using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

// Putting the saved texture or model back on the pet ("LoadItem", sent by SingletonVorna.Load after the clothes): the
// choice is read from the category's save name (0 when missing); a texture category puts the entry's texture on its
// two materials, a model category ("Hats" under the hat parent, "Glasses" under the glasses parent, any other name
// nothing) replaces the parent's first child with a copy of the entry's model. An entry without its picture or model
// (the catalogue leaves those to the wardrobe views) leaves the pet as it is, rather than stripping what it wears.
public partial class InstantiateWardrobeTexture
{
    /// <summary>True: entries are models under a parent; false: entries are textures (scene data).</summary>
    public bool modelChange;

    /// <summary>First material of the character that takes a texture entry (scene data).</summary>
    public Material? mainMaterial;

    /// <summary>Second material that takes the same texture (scene data).</summary>
    public Material? material2;

    /// <summary>The index of the entry chosen to wear; mirrors the saved choice.</summary>
    public int selectedObject;

    /// <summary>Puts the saved choice on the surviving character.</summary>
    public void LoadItem()
    {
        selectedObject = Engine.Prefs.GetInt(nameForSave, 0);
        if (selectedObject < 0 || selectedObject >= wardrobeTexture.Count) return;
        var entry = wardrobeTexture[selectedObject];
        if (modelChange) PutModel(entry);
        else PutTexture(entry);
    }

    private void PutModel(WardrobeFur entry)
    {
        var pet = SingletonVorna.Instance.Alive();
        var parent = nameForSave switch
        {
            WardrobeCatalogue.Hats => pet?.HatParent.Alive(),
            WardrobeCatalogue.Glasses => pet?.GlasParent.Alive(),
            _ => null,
        };
        if (parent is null || entry.changeObject is null) return;
        if (parent.Transform.ChildCount > 0) Destroy(parent.Transform.GetChild(0).GameObject);
        entry.changeObject.Instantiate(parent.Transform);
    }

    private void PutTexture(WardrobeFur entry)
    {
        if (entry.mainTexture is null) return;
        if (mainMaterial is not null) mainMaterial.MainTexture = entry.mainTexture;
        if (material2 is not null) material2.MainTexture = entry.mainTexture;
    }
}
