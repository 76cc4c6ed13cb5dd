/*
 * Checks the pet's character object in a home run: the size band on animation layer 2, the single
 * pet kept across scene loads, the food stock read from preferences and the listening fade on
 * layer 1. Each test starts its own run, changes a field or calls a pet method, then steps frames
 * before it reads the animator. The steps matter, since a state asked for in one call is read only
 * after the run has moved on.
 */
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Audio;

namespace Vorna.Game.Tests.Home;

public class CharacterStateTests
{
    /// <summary>
    /// The rows sit on both sides of each boundary: 5 is the last Small level and 6 the first
    /// Medium, 14 the last Medium and 15 the first Big.
    /// </summary>
    [Theory]
    [InlineData(5, "Small")]
    [InlineData(6, "Medium")]
    [InlineData(14, "Medium")]
    [InlineData(15, "Big")]
    public void The_size_band_of_the_level_plays_on_layer_2(int level, string band)
    {
        using var f = HomeRun.PetOnly();
        f.Levels.levelnum = level;
        f.Pet.CheckState();
        f.Run.Step();
        Assert.Equal(band, f.State(2));
    }

    [Fact]
    public void Showing_the_character_again_restores_its_size_band_shortly_after()
    {
        using var f = HomeRun.PetOnly();
        f.Levels.levelnum = 15;
        f.Pet._character!.SetActive(false);
        f.Run.Step();
        f.Pet._character.SetActive(true);
        f.Run.Step();
        Assert.Equal("Medium", f.State(2)); // the animator restarted in its default
        f.Run.StepSeconds(0.1f);
        Assert.Equal("Big", f.State(2));
    }

    [Fact]
    public void A_controller_swap_keeps_the_size_band_and_the_same_controller_changes_nothing()
    {
        using var f = HomeRun.PetOnly();
        f.Levels.levelnum = 15;
        var home = f.Anim.RuntimeAnimatorController!;
        // HitHead serves as a marker: a swap that restarted the animator for the same controller
        // would lose it.
        f.Anim.Play("HitHead");
        f.Pet.SetController(home);
        f.Run.Step();
        Assert.Equal("HitHead", f.State());

        // Level 15 belongs to Big, so layer 2 is first put in the wrong band. Big after the swap
        // can then only come from the band being played again.
        f.Anim.Play("Small", 2);
        f.Pet.SetController(PetControllers.Bedroom());
        f.Run.Step();
        Assert.Equal("StartisNotSleep", f.State());
        Assert.Equal("Big", f.State(2));
    }

    [Fact]
    public void Loading_the_home_again_keeps_the_first_character_and_destroys_the_copy()
    {
        using var f = HomeRun.PetOnly();
        var first = SingletonVorna.Instance!;
        first.loadRoom = 3;
        f.Engine.Scenes.LoadScene("Other");
        f.Run.Step();
        Assert.True(first);
        f.Engine.Scenes.LoadScene("Main");
        f.Run.Step(2);

        Assert.Same(first, SingletonVorna.Instance);
        Assert.True(first);
        Assert.Equal(3, first.loadRoom);
        Assert.Single(f.Engine.FindObjectsOfType<SingletonVorna>());
        Assert.Equal(1, f.Engine.Scenes.KeptScene.RootCount);
        Assert.DoesNotContain(f.Engine.Scenes.ActiveScene.GetRootGameObjects(), r => r.Name == PetBuilder.RootName);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void LoadFood_reads_each_stock_from_its_food_and_category_digits()
    {
        using var f = HomeRun.PetOnly();
        // The stale 9 belongs to food 1 of category 1, which has no stored key, so the load must
        // overwrite it with 0.
        f.Pet.FoodElements =
        [
            new SuperMarketCategories { foodOneElements = [new SuperMarketOneFood(), new SuperMarketOneFood()] },
            new SuperMarketCategories { foodOneElements = [new SuperMarketOneFood(), new SuperMarketOneFood { numbersavedFood = 9 }] },
        ];
        // The first digit is the food and the second the category: "foodbuyed10" fills stock[0][1]
        // with 7, and "foodbuyed01" fills stock[1][0] with 4.
        f.Engine.Prefs.SetInt("foodbuyed00", 2);
        f.Engine.Prefs.SetInt("foodbuyed10", 7);
        f.Engine.Prefs.SetInt("foodbuyed01", 4);

        f.Pet.LoadFood();

        var stock = f.Pet.FoodElements.Select(c => c.foodOneElements.Select(x => x.numbersavedFood).ToArray()).ToArray();
        Assert.Equal([2, 7], stock[0]);
        Assert.Equal([4, 0], stock[1]);
    }

    [Fact]
    public void Listening_fades_layer_1_in_a_fade_out_meeting_a_fade_in_ends_at_once_and_the_interface_comes_back()
    {
        using var f = HomeRun.PetOnly();
        var ui = new GameObject("UiSound").AddComponent<AudioSource>();
        ui.Clip = AudioClip.FromSamples("click", new float[44100], 1, 44100);
        ui.Play();
        ui.GameObject.AddComponent<AudioUiManager>()._src = ui;

        f.Pet.StartListeningAnims();
        Assert.True(ui.Mute);
        Assert.False(ui.IsPlaying);
        f.Run.StepSeconds(0.25f);
        var halfWay = f.Anim.GetLayerWeight(1);
        Assert.InRange(halfWay, 0.4f, 0.6f);

        // Stopping halfway through the fade-in drops the weight to 0 at once, yet 0.4 s later it
        // is full. At the rate seen above, 0.4 s from zero would reach only about 0.8, so the rise
        // goes on from its earlier progress.
        f.Pet.StopListeningAnims();
        Assert.Equal(0f, f.Anim.GetLayerWeight(1));
        Assert.False(ui.Mute);
        f.Run.StepSeconds(0.4f);
        Assert.True(f.Anim.GetLayerWeight(1) >= 1f);
        Assert.False(f.Pet.startedListeningAgain);

        // With no fade-in under way the weight sinks gradually: about half is left after 0.5 s,
        // and none after 1.1 s.
        f.Pet.StopListeningAnims();
        f.Run.StepSeconds(0.5f);
        Assert.InRange(f.Anim.GetLayerWeight(1), 0.4f, 0.6f);
        f.Run.StepSeconds(0.6f);
        Assert.Equal(0f, f.Anim.GetLayerWeight(1));
    }
}
