/*
 * Checks that the pet's animator controllers offer what the game asks of them by name: states on
 * fixed layers, typed parameters and clip events with a method to receive them. The tests build
 * controllers from the PetControllers factories and compare them with the name tables or, by
 * reflection, with CharacterAudioSource. The names are plain strings, so the compiler cannot
 * notice when one side is renamed.
 */
using System.Reflection;
using Vorna.Game.Home;
using Vorna.Platform.Animation;

namespace Vorna.Game.Tests.Home;

public class AnimatorContractTests
{
    /// <summary>
    /// Factories, so a controller is built when a test asks for it. The names passed to Wardrobe
    /// and Photo come back as states on layer 0 in the table below, so the two must be changed
    /// together.
    /// </summary>
    private static readonly Dictionary<string, Func<AnimatorController>> Controllers = new()
    {
        ["home"] = PetControllers.Home,
        ["bedroom"] = PetControllers.Bedroom,
        ["wardrobe"] = () => PetControllers.Wardrobe(["Clothes"]),
        ["photo"] = () => PetControllers.Photo(["pose1", "pose2"]),
    };

    // controller, layer, the names the game plays there.
    public static TheoryData<string, int, string[]> States => new()
    {
        { "home", 0, ["iddle", "StateWhenListening", "HitHead", "Head2", "fall", "fall2", "falldown", "falldown2", "fallup", "fallup2",
            "oneKeyStomach", "pettingstart", "pettingend", "HitStomach", "pettingmain", "HitLegL", "HitLeg2", "HitLegD", "HitLegD 2",
            "hittail", "vorna gift", "potion", "eatStart", "nece jede pocetna", "glavno jede", "KupaSeIddle", "kupanje pocetna",
            "IddleShower", "kupanjac", "Kupanjac", "Trese", "kupa se"] },
        { "home", 1, ["slusa", "prica"] },
        { "bedroom", 0, ["sleeping", "SleepStart", "StartisNotSleep", "StartNotSleep", "wakeUp", "wakeUp 0", "head", "HitHeadSleep"] },
        { "wardrobe", 0, ["presvalcenjeiddle", "AssetFurandClothes", "AssetHats", "AssetBuyed", "Clothes"] },
        { "photo", 0, ["pose1", "pose2"] },
        { "home", 2, ["Small", "Medium", "Big"] },
        { "bedroom", 2, ["Small", "Medium", "Big"] },
        { "wardrobe", 2, ["Small", "Medium", "Big"] },
        { "photo", 2, ["Small", "Medium", "Big"] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Every_state_the_game_plays_is_on_its_layer(string controller, int layer, string[] names)
    {
        var c = Controllers[controller]();
        // Collected into an array so that a failure lists the missing names together.
        var missing = names.Where(n => c.Layers[layer].FindState(n) is null).ToArray();
        Assert.Empty(missing);
    }

    [Theory]
    [InlineData("home", "Sad,Sleep,Wc,Eat,food,animNum", "goIdle")]
    [InlineData("bedroom", "Sad,Sleep,Wc,Eat,animNum", "")]
    [InlineData("wardrobe", "Sad,Sleep,Wc,Eat", "")]
    [InlineData("photo", "Sad,Sleep,Wc,Eat", "")]
    public void Parameters_have_their_names_and_types(string controller, string ints, string bools)
    {
        var c = Controllers[controller]();
        // A missing parameter gives null here, which fails against Int. RemoveEmptyEntries makes
        // an empty list, as some rows have for the bools, yield no name at all.
        foreach (var name in ints.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Assert.Equal(AnimatorParameterType.Int, c.FindParameter(name)?.Type);
        foreach (var name in bools.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Assert.Equal(AnimatorParameterType.Bool, c.FindParameter(name)?.Type);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("bedroom")]
    [InlineData("wardrobe")]
    [InlineData("photo")]
    public void Names_are_unique_across_layers_and_every_clip_event_has_a_receiver(string controller)
    {
        var c = Controllers[controller]();
        var names = c.Layers.SelectMany(l => l.States).Select(s => s.Name).ToList();
        // Ordinal comparison keeps kupanjac and Kupanjac apart, both of which the home controller
        // has.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());

        // A receiver is a public instance method without parameters, inherited ones included; an
        // event naming a method that is not public or takes arguments counts as unknown.
        var receivers = typeof(CharacterAudioSource).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.GetParameters().Length == 0).Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        // OfType drops states without a clip. Each event becomes clip:event so a failure names its
        // clip, and the check takes what follows the first colon, so a clip name must not contain
        // one.
        var unknown = c.Layers.SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>()
            .SelectMany(clip => clip.Events.Select(e => $"{clip.Name}:{e.FunctionName}"))
            .Where(e => !receivers.Contains(e[(e.IndexOf(':') + 1)..])).ToArray();
        Assert.Empty(unknown);
        // This order gives the layer indexes used in States: 0 Base, 1 Talk, 2 Size.
        Assert.Equal(["Base", "Talk", "Size"], c.Layers.Select(l => l.Name));
        Assert.Equal(0f, c.Layers[1].DefaultWeight);
    }

    [Fact]
    public void The_clips_call_every_kind_of_event_the_character_offers()
    {
        var events = new[] { PetControllers.Home(), PetControllers.Bedroom(), PetControllers.Wardrobe() }
            .SelectMany(c => c.Layers).SelectMany(l => l.States).Select(s => s.Clip).OfType<AnimationClip>()
            .SelectMany(clip => clip.Events).Select(e => e.FunctionName).ToHashSet();
        string[] kinds = ["hit1Play", "hit1ReactionPlay", "iddle1Play", "sleep1Play", "effects1Play", "For2Anim", "For3Anim",
            "WakeUp", "LampButton", "ShowNative", "TurnOnMic", "TurnOffMic", "ShowerDrops", "Kapljice", "destroyRain", "CanHit"];
        // One direction only: each kind must occur in at least one clip of the three controllers,
        // while events outside the list do not matter.
        Assert.Empty(kinds.Except(events));
    }
}
