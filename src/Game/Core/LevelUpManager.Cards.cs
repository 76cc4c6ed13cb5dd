using Vorna.Game.Care;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;

namespace Vorna.Game.Core;

// The level-up's gift and unlock cards.
public sealed partial class LevelUpManager
{
    /// <summary>
    /// Pays the new level's coin gift and makes one card under <see cref="parentInstantiate"/> for every item whose
    /// unlock level is the new level: the hub's sixteen decoration slots and the bath first, then the character's
    /// clothes, ties, eye textures, furs, hats and glasses (the wardrobe's button order), each list in its own order.
    /// A slot or loader that is not set is passed over. Each
    /// card shows the item's own picture (a decoration item's <c>elementSprite</c> when it has one, else one drawn
    /// for the item by <see cref="UnlockCardArt"/>), so two unlocks of one list no longer share a picture.
    /// </summary>
    public void CallElements()
    {
        AudioUiManager.instance.Alive()?.SwipeFunc();
        RequireWallet().AddCoins(coinsGift[levelnum]);

        var hub = SwitchingRoom.instance.Alive();
        if (hub is not null)
        {
            SlotCards(hub.wall, "wall", "DnevnaWall");
            SlotCards(hub.floor, "floor", "DnevnaPod");
            SlotCards(hub.carpet, "carpet");
            SlotCards(hub.leftAsset, "leftAsset");
            SlotCards(hub.rightAsset, "rightAsset");
            SlotCards(hub.fridgeKitchen, "fridgeKitchen");
            SlotCards(hub.tableKitchen, "tableKitchen");
            SlotCards(hub.floorWc, "floorWc");
            SlotCards(hub.carpetWc, "carpetWc");
            SlotCards(hub.handsWc, "handsWc");
            SlotCards(hub.UpKitchen, "UpKitchen");
            SlotCards(hub.Up, "Up");
            SlotCards(hub.windowWc, "windowWc", "SpavacaWall");
            SlotCards(hub.bedBedRoom, "bedBedRoom");
            SlotCards(hub.bedClothesBedRoom, "bedClothesBedRoom");
            SlotCards(hub.lampBedRoom, "lampBedRoom");
            SlotCards(hub.bath, "bath");
        }

        var character = SingletonVorna.Instance.Alive();
        if (character is null) return;
        GarmentCards(character.clothes, "Clothes");
        GarmentCards(character.tie, "Tie");
        WardrobeCards(character.eyes, "Eyes");
        WardrobeCards(character.fur, "Fur");
        WardrobeCards(character.hats, "Hats");
        WardrobeCards(character.glasses, "Glasses", "KakoDodjesOvdeeeeee");
    }

    private void SlotCards(InstantiateArrangmentElement? slot, string kind, string? logLine = null)
    {
        var live = slot.Alive();
        if (live is null) return;
        foreach (var item in live.arrangmentObjects)
        {
            if (item.levelUnlocked != levelnum) continue;
            if (logLine is not null) Engine.Log.Debug(logLine);
            AddCard(item.nameElement, item.elementSprite ?? UnlockCardArt.Picture(kind, item.nameElement));
        }
    }

    private void GarmentCards(InstantiateClothes? loader, string kind)
    {
        var live = loader.Alive();
        if (live is null) return;
        foreach (var item in live.clothesTexture)
            if (item.levelUnlocked == levelnum) AddCard(item.name, UnlockCardArt.Picture(kind, item.name));
    }

    private void WardrobeCards(InstantiateWardrobeTexture? loader, string kind, string? logLine = null)
    {
        var live = loader.Alive();
        if (live is null) return;
        foreach (var item in live.wardrobeTexture)
        {
            if (item.levelUnlocked != levelnum) continue;
            if (logLine is not null) Engine.Log.Debug(logLine);
            AddCard(item.name, UnlockCardArt.Picture(kind, item.name));
        }
    }

    private void AddCard(string itemName, Sprite? icon)
    {
        var template = instantiateObject!;
        var card = template.Instantiate(parentInstantiate!.Transform);
        var holder = card.Transform.ChildCount > 0 ? card.Transform.GetChild(0) : null;
        var label = holder is { ChildCount: > 0 } ? holder.GetChild(0).GameObject.GetComponent<Text>() : null;
        var picture = holder is { ChildCount: > 1 } ? holder.GetChild(1).GameObject.GetComponent<Image>() : null;
        if (label is null || picture is null)
            throw new InvalidOperationException(
                $"Unlock card template '{template.Name}' of '{Name}' needs a first child holding a Text (first) and an Image (second).");
        label.Value = itemName;
        picture.Sprite = icon;
    }
}
