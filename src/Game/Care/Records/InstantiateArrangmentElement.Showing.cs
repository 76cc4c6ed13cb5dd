using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;

namespace Vorna.Game.Care;

// Putting an item on the room: the stored choice when the slot wakes (and when the hub asks for it again), or the
// previewed item while browsing.
public partial class InstantiateArrangmentElement
{
    /// <summary>Key suffix of the chosen index.</summary>
    public const string SelectSuffix = "select";

    /// <summary>Key infix of an item's bought flag (the index follows in decimal).</summary>
    public const string BuySuffix = "buy";

    // Each target's own look, kept the first time an item is put on it, so a picture-less item can bring it back.
    private readonly Dictionary<Material, (Texture2D? Texture, Color Color)> _builtLook = [];

    /// <summary>The key of the chosen index.</summary>
    public string SelectKey => nameSwitch + SelectSuffix;

    /// <summary>The key of the bought flag of an item.</summary>
    public string BuyKey(int index) => string.Concat(nameSwitch, BuySuffix, index.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <inheritdoc />
    protected override void Awake() => InstantiateElement();

    /// <summary>Re-applies the stored choice (index 0 when none is stored, or when the stored one is out of the list).</summary>
    public void InstantiateElement()
    {
        var i = Engine.Prefs.GetInt(SelectKey, 0);
        // A stored index beyond a shortened list would have nothing to show; the free default stands in for it.
        if (i < 0 || i >= arrangmentObjects.Count) i = 0;
        currentObject = selectedObject = i;
        Show(i);
    }

    /// <summary>Puts item <paramref name="index"/> on the slot's surfaces.</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= arrangmentObjects.Count) return;
        var item = arrangmentObjects[index];
        if (spriteChange) Put(elementForSwitch, item.elementSprite);
        else if (twoSpriteChange)
        {
            Put(elementForSwitch, item.elementSprite);
            Put(elementForSwitch2, item.elementSprite2);
        }
        else if (wallChange)
        {
            Put(livingRoomWall, item.elementSprite);
            Put(kitchenRoomWall, item.elementSprite);
            Put(wcRoomWall, item.elementSprite);
            Put(bedroomWall, item.elementSprite);
            foreach (var side in wallSides) Put(side, item.elementSprite);
        }
    }

    private void Put(Material? target, Sprite? picture)
    {
        if (target is null) return;
        if (!_builtLook.TryGetValue(target, out var built))
        {
            built = (target.MainTexture, target.Color);
            _builtLook[target] = built;
        }
        if (picture is null)
        {
            target.MainTexture = built.Texture;
            target.Color = built.Color;
            return;
        }
        target.MainTexture = picture.Texture;
        // The side walls keep their shade; everything else shows the picture's own colours.
        target.Color = built.Texture is null ? Color.white : built.Color;
    }
}
