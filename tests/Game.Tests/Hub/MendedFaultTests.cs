using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;

namespace Vorna.Game.Tests.Hub;

/// <summary>Faults of the home scene mended on purpose, each on the real scene.</summary>
public class MendedFaultTests
{
    [Theory]
    [InlineData(3, "Small")]
    [InlineData(20, "Big")]
    public void The_kept_pet_keeps_its_size_band_in_a_scene_without_the_level_manager(int level, string band)
    {
        using var home = new HomeRun();
        home.Prefs.SetInt(LevelUpManager.LevelKey, level);
        home.Boot();
        home.Run.StepSeconds(0.1f);
        var pet = home.Pet;

        home.Engine.Scenes.LoadScene("Wardrobe");
        home.Run.Step();
        Assert.Null(LevelUpManager.instance.Alive());
        // The wardrobe gives the pet its own controller, which restarts every layer in its defaults ("Medium").
        pet.SetController(PetControllers.Wardrobe());
        home.Run.Step();

        Assert.Equal(band, pet.anim!.GetCurrentAnimatorStateInfo(SizeBand.AnimatorLayer).Name);
    }

    [Fact]
    public void Every_outfit_loader_answers_LoadItem_and_puts_the_saved_choice_back_on()
    {
        using var home = new HomeRun();
        home.Prefs.SetInt(WardrobeCatalogue.Clothes, 2);
        home.Prefs.SetInt(WardrobeCatalogue.Eyes, 1);
        home.Prefs.SetInt(WardrobeCatalogue.Hats, 3);
        home.Prefs.SetInt(WardrobeCatalogue.Glasses, 2);
        home.Boot();
        var pet = home.Pet;

        Assert.Equal([2, 1, 3, 2], new[] { pet.clothes!.selectedObject, pet.eyes!.selectedObject, pet.hats!.selectedObject, pet.glasses!.selectedObject });
        var worn = pet.clothes.clothesTexture[2].whatObject - 1;
        Assert.True(pet.WardrobeClothes[worn].ActiveSelf);

        // With its pictures and models supplied, a loader puts them on: a texture on both materials, a model in
        // place of the parent's first child.
        var eyeTexture = new Vorna.Platform.Textures.Texture2D(2, 2, name: "green");
        pet.eyes.wardrobeTexture[1].mainTexture = eyeTexture;
        pet.eyes.mainMaterial = new Vorna.Platform.Rendering.Material("eyeL");
        pet.eyes.material2 = new Vorna.Platform.Rendering.Material("eyeR");
        pet.hats.wardrobeTexture[3].changeObject = new Prefab("Cap", static _ => { });
        new GameObject("OldHat").Transform.SetParent(pet.HatParent!.Transform, worldPositionStays: false);
        pet.Load();
        home.Run.Step();

        Assert.Same(eyeTexture, pet.eyes.mainMaterial.MainTexture);
        Assert.Same(eyeTexture, pet.eyes.material2.MainTexture);
        Assert.Equal(["Cap"], pet.HatParent.Transform.Children.Select(c => c.GameObject.Name));
    }
}
