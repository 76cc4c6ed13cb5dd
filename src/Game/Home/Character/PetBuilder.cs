using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// Builds the persistent character: a round pet of primitive meshes on a bone hierarchy, with its animator, voice,
/// touch colliders and reactions, gaze, outfit parents and garment shells, wired into a <see cref="SingletonVorna"/>.
/// </summary>
/// <remarks>
/// Hierarchy: "Vorna" (kept across loads; give no parent for the persistent pet, since the root is what survives)
/// → "Character" (<c>_character</c>, placed per room by the hub) → "VornaScale" (<c>vornaScale</c>, the level's scale)
/// → "Shadow" and "Rig" (turned half round so the pet faces a default camera; animator, audio source, event target
/// and the character component). The loaders of the outfit sit on objects of their own under "Vorna/Loaders". The
/// hierarchy is made inactive and shown at the end, so everything wakes with its fields set. The pet stands about
/// 1.9 units tall on the floor of its scale root, feet at y = 0.
/// </remarks>
public static class PetBuilder
{
    /// <summary>Name of the root object.</summary>
    public const string RootName = "Vorna";

    /// <summary>Builds the pet under a parent (none for the persistent pet) with a controller (the home one by default).</summary>
    public static SingletonVorna Build(Transform? parent = null, AnimatorController? controller = null)
    {
        var art = new PetArt();
        var root = new GameObject(RootName);
        root.SetActive(false);
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);

        var character = ObjectKit.Child("Character", root.Transform);
        var scale = ObjectKit.Child("VornaScale", character.Transform);
        var shadow = Part(PrimitiveType.Cylinder, "Shadow", scale.Transform, new(0f, 0.004f, 0f), new(1.1f, 0.003f, 0.85f), PetArt.Shadow());
        var rig = ObjectKit.Child(PetRig.RigName, scale.Transform);
        rig.Transform.LocalRotation = VectorMath.Euler(0f, 180f, 0f);

        var pet = new PetParts(art);
        pet.Build(rig.Transform);

        FootShadow(scale.Transform, "ShadowL", Find(rig.Transform, "LegL"));
        FootShadow(scale.Transform, "ShadowR", Find(rig.Transform, "LegR"));
        rig.AddComponent<AudioSource>();
        var animator = rig.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller ?? PetControllers.Home();
        PetVoice.FillSlots(rig.AddComponent<CharacterAudioSource>());
        var vorna = rig.AddComponent<SingletonVorna>();

        var loaders = ObjectKit.Child("Loaders", root.Transform);
        vorna.anim = animator;
        vorna.clothes = ObjectKit.Child("Clothes", loaders.Transform).AddComponent<InstantiateClothes>();
        vorna.tie = ObjectKit.Child("Tie", loaders.Transform).AddComponent<InstantiateClothes>();
        vorna.eyes = ObjectKit.Child("Eyes", loaders.Transform).AddComponent<InstantiateWardrobeTexture>();
        vorna.fur = ObjectKit.Child("Fur", loaders.Transform).AddComponent<InstantiateWardrobeTexture>();
        vorna.hats = ObjectKit.Child("Hats", loaders.Transform).AddComponent<InstantiateWardrobeTexture>();
        vorna.glasses = ObjectKit.Child("Glasses", loaders.Transform).AddComponent<InstantiateWardrobeTexture>();
        vorna._character = character;
        vorna.vornaScale = scale;
        vorna.Shadow = shadow;
        vorna.karakterMesh = pet.BodyMesh;
        vorna.headCollider = pet.HeadCollider;
        vorna.stomachCollider = pet.StomachCollider;
        vorna.footColliderLeft = pet.FootColliderLeft;
        vorna.footColliderRight = pet.FootColliderRight;
        vorna.eatCollider = pet.EatCollider;
        vorna.ocikujna = pet.Sparkle;
        vorna.HatParent = pet.HatParent;
        vorna.GlasParent = pet.GlasParent;
        vorna.parentSoap = pet.SoapParent;
        vorna.parentSopaSoundCollider = pet.SoapSoundParent;
        vorna.WardrobeClothes = pet.Garments;
        vorna.eyeMaterials = pet.EyeMaterials;
        vorna.furMaterial = art.Fur;

        root.SetActive(true);
        return vorna;
    }

    /// <summary>
    /// A copy of the pet for a scene that has a pet of its own (the tutorial): the same body, animator, voice and
    /// event target, without the persistent character, its outfit loaders or its touch reactions.
    /// </summary>
    internal static PetFigure BuildFigure(string name, Transform? parent, AnimatorController controller)
    {
        var art = new PetArt();
        var root = new GameObject(name);
        root.SetActive(false);
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        var scale = ObjectKit.Child("VornaScale", root.Transform);
        var shadow = Part(PrimitiveType.Cylinder, "Shadow", scale.Transform, new(0f, 0.004f, 0f), new(1.1f, 0.003f, 0.85f), PetArt.Shadow());
        var rig = ObjectKit.Child(PetRig.RigName, scale.Transform);
        rig.Transform.LocalRotation = VectorMath.Euler(0f, 180f, 0f);
        var pet = new PetParts(art);
        pet.Build(rig.Transform);
        FootShadow(scale.Transform, "ShadowL", Find(rig.Transform, "LegL"));
        FootShadow(scale.Transform, "ShadowR", Find(rig.Transform, "LegR"));
        // The home's touch reactions answer the home's hub; this copy is touched through colliders of its own.
        foreach (var touch in new[] { pet.HeadCollider, pet.StomachCollider, pet.FootColliderLeft, pet.FootColliderRight })
            touch.SetActive(false);
        Find(rig.Transform, "TailCollider")?.GameObject.SetActive(false);
        var voice = rig.AddComponent<AudioSource>();
        var animator = rig.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        PetVoice.FillSlots(rig.AddComponent<CharacterAudioSource>());
        return new PetFigure(root, rig, animator, voice, shadow, pet.SoapParent, pet.SoapSoundParent, pet.Sparkle,
            Find(rig.Transform, "Body")!, Find(rig.Transform, "Head")!);
    }

    internal static GameObject Part(PrimitiveType shape, string name, Transform parent, Vector3 position, Vector3 scale, Material material, Vector3? euler = null, bool own = false)
    {
        var go = PrimitiveMeshes.CreateObject(shape, name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (euler is { } e) go.Transform.LocalRotation = VectorMath.Euler(e);
        var renderer = go.GetComponent<MeshRenderer>()!;
        if (own) renderer.Material = material;
        else renderer.SharedMaterial = material;
        return go;
    }

    internal static GameObject Collider<T>(string name, Transform parent, Vector3 position, Action<T> shape) where T : Collider, new()
    {
        var go = ObjectKit.Child(name, parent, position);
        shape(go.AddComponent<T>());
        return go;
    }

    internal static Vector3 Uniform(float s) => new(s, s, s);

    // A small shadow under each foot that follows the leg and fades as the foot lifts.
    private static void FootShadow(Transform parent, string name, Transform? leg)
    {
        var at = leg is null ? Vector3.Zero : new Vector3(-leg.LocalPosition.X, 0.008f, 0.06f);
        var shadow = Part(PrimitiveType.Cylinder, name, parent, at, new(0.3f, 0.002f, 0.34f), PetArt.Shadow());
        shadow.AddComponent<ShadowScript>().refLeg = leg;
    }

    private static Transform? Find(Transform root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Children)
            if (Find(child, name) is { } found) return found;
        return null;
    }
}
