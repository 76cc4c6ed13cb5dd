using Vorna.Game.Care;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

// The home's pet: the persistent character, its controllers, its food and its make-up layers.
public static partial class HomeScene
{
    private static (AnimatorController Home, AnimatorController Bedroom)? s_controllers;

    /// <summary>
    /// Builds the scene's copy of the pet (with the home controller and the food catalogue). The first copy of a run
    /// survives every scene load; a later one removes itself when it wakes, so the returned character is the one
    /// that lives on: the surviving one when there is one.
    /// </summary>
    public static SingletonVorna BuildCharacter(Transform? parent = null)
    {
        var copy = PetBuilder.Build(parent, CharacterControllers().Home);
        copy.FoodElements = HomePrefetch.TakeFood(Engine.Current.Content);
        var pet = SingletonVorna.Instance.Alive() ?? copy;
        AddMakeUpLayers(pet);
        return pet;
    }

    /// <summary>The home and bedroom controllers, made once a run so the kept pet and every home load share them.</summary>
    internal static (AnimatorController Home, AnimatorController Bedroom) CharacterControllers()
    {
        s_controllers ??= (PetControllers.Home(), PetControllers.Bedroom());
        return s_controllers.Value;
    }

    // The face's make-up layers, added once to the pet that lives on.
    private static void AddMakeUpLayers(SingletonVorna pet)
    {
        var head = pet.headCollider.Alive()?.Transform.Parent;
        if (head is null || head.Find(MakeUpLayers.RootName) is not null) return;
        MakeUpLayers.Add(head);
    }

    private static void FaceMaterials(SwitchingRoom hub, SingletonVorna pet)
    {
        var byName = new Dictionary<string, Material>(StringComparer.Ordinal);
        var layers = pet.headCollider.Alive()?.Transform.Parent?.Find(MakeUpLayers.RootName);
        foreach (var renderer in layers?.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
        {
            if (renderer.SharedMaterial is { } m) byName[m.Name] = m;
        }
        Material? Face(string name) => byName.GetValueOrDefault(name);
        hub.levooko = Face("levooko");
        hub.desnooko = Face("desnooko");
        hub.desniobraz = Face("desniobraz");
        hub.leviobraz = Face("leviobraz");
        hub.usta = Face("usta");
        hub.desnatrepka = Face("desnatrepka");
        hub.levatrepka = Face("levatrepka");
    }

    [ResetStatics]
    private static void ResetPetStatics() => s_controllers = null;
}
