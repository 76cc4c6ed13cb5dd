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
        using var home = new HubRun();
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
}
