using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

// The home's pet: the persistent character, its controllers, its food and its make-up layers.
public static partial class HomeScene
{
    private const string MakeUpName = "MakeUp";

    private static (AnimatorController Home, AnimatorController Bedroom)? s_controllers;

    /// <summary>
    /// Builds the scene's copy of the pet (with the home controller and the food catalogue). The first copy of a run
    /// survives every scene load; a later one removes itself when it wakes, so the returned character is the one
    /// that lives on: the surviving one when there is one.
    /// </summary>
    public static SingletonVorna BuildCharacter(Transform? parent = null)
    {
        var copy = PetBuilder.Build(parent, CharacterControllers().Home);
        copy.FoodElements = FoodCatalogue.Load(Engine.Current.Content);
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

    // Seven see-through layers over the face that take the painted make-up colours; their material names are the
    // keys of the stored colours. Added once to the pet that lives on.
    private static void AddMakeUpLayers(SingletonVorna pet)
    {
        var head = pet.headCollider.Alive()?.Transform.Parent;
        if (head is null || head.Find(MakeUpName) is not null) return;
        var layers = ObjectKit.Child(MakeUpName, head);
        (string Name, Vector3 At, Vector3 Size)[] faces =
        [
            ("levooko", new(0.16f, 0.15f, 0.36f), new(0.2f, 0.1f, 0.08f)),
            ("desnooko", new(-0.16f, 0.15f, 0.36f), new(0.2f, 0.1f, 0.08f)),
            ("desniobraz", new(-0.27f, -0.08f, 0.34f), new(0.13f, 0.08f, 0.05f)),
            ("leviobraz", new(0.27f, -0.08f, 0.34f), new(0.13f, 0.08f, 0.05f)),
            ("usta", new(0f, -0.14f, 0.45f), new(0.15f, 0.06f, 0.04f)),
            ("desnatrepka", new(-0.16f, 0.21f, 0.37f), new(0.18f, 0.03f, 0.03f)),
            ("levatrepka", new(0.16f, 0.21f, 0.37f), new(0.18f, 0.03f, 0.03f)),
        ];
        foreach (var (name, at, size) in faces)
            PetBuilder.Part(PrimitiveType.Sphere, name, layers.Transform, at, size, new Material(name, ShaderKind.Transparent) { Color = Color.clear }, own: true);
    }

    private static void FaceMaterials(SwitchingRoom hub, SingletonVorna pet)
    {
        var byName = new Dictionary<string, Material>(StringComparer.Ordinal);
        var layers = pet.headCollider.Alive()?.Transform.Parent?.Find(MakeUpName);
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
