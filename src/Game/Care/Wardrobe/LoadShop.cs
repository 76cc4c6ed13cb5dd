using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// A return script for a scene reached from the home or the wardrobe: it goes back to the wardrobe while the stored
/// room ("saveRoom", 0 when missing) is the wardrobe's, else to the home; the back key does the same.
/// </summary>
public sealed class LoadShop : Behaviour
{
    /// <summary>Loads "Wardrobe" when "saveRoom" is 5, else "Main"; no click.</summary>
    public void LoadMainScene() =>
        Engine.Scenes.LoadScene(Engine.Prefs.GetInt(SwitchingRoom.SaveRoomKey, 0) == WardrobeManager.WardrobeRoom ? WardrobeScene.Name : HomeScene.Name);

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.BackPressed) LoadMainScene();
    }
}
