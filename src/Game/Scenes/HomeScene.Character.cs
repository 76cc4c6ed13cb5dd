/*
 * Assembles the hub's pet from primitive shapes and gives it an animator with the state and
 * parameter names that other code plays and sets. BuildCharacter creates the object tree, fills
 * the fields of SingletonVorna as it goes, and publishes the result through
 * SingletonVorna.Instance at the end. Its controller comes from CharacterControllers, which builds
 * the home and bedroom pair once and keeps it in s_controllers until ResetPlaceholderStatics
 * clears it. The clips made in Controller find body parts by object path and repeat their built
 * sizes and positions, so the tree and the clips must change together.
 */
using System.Numerics;
using Vorna.Game.Home;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Scenes;

// PLACEHOLDER PET. Everything in this file stands in for the real character until it lands: swap
// BuildCharacter for PetBuilder.Build and CharacterControllers for the real home and bedroom controllers.
public static partial class HomeScene
{
    private static readonly Color Fur = Color.FromHex("#FFB27A");
    private static readonly Color Belly = Color.FromHex("#FFF4E4");
    private static readonly Color Eye = Color.FromHex("#2E2340");

    /// <summary>
    /// Builds the placeholder pet under a parent: a round, furry-coloured body with a head, ears, eyes and feet, its
    /// floor shadow and the empty touch collider objects, with every character field the hub uses filled.
    /// </summary>
    public static SingletonVorna BuildCharacter(Transform parent)
    {
        // A null parent is refused before any object is made, so a failed call leaves no
        // half-built pet behind.
        ArgumentNullException.ThrowIfNull(parent);
        var kit = new RoomKit();
        var holder = RoomKit.Empty(parent, "Vorna", Vector3.Zero);
        var vorna = holder.AddComponent<SingletonVorna>();

        // The animator sits on this object, so clip paths start below it: "Scale/Head" means its
        // child "Scale" and that child's "Head". Renaming or moving either one detaches the
        // curves.
        var character = RoomKit.Empty(holder.Transform, "Character", Vector3.Zero);
        vorna._character = character;
        vorna.anim = character.AddComponent<Animator>();
        vorna.anim.RuntimeAnimatorController = CharacterControllers().Home;

        // The shadow hangs on "Character" rather than on "Scale", so changing the size of
        // vornaScale leaves it as it is. It lies at height 0.015, just clear of the floor plane at
        // 0.
        var shadow = kit.Shape(PrimitiveType.Cylinder, character.Transform, "Shadow", new Vector3(0f, 0.015f, 0f), Vector3.One,
            new Material("shadow", ShaderKind.Transparent) { Color = new Color(0.2f, 0.1f, 0.15f, 0.3f) });
        vorna.Shadow = shadow;
        vorna.parentSoap = RoomKit.Empty(character.Transform, "SoapParent", new Vector3(0f, 0.8f, 0f));

        var scale = RoomKit.Empty(character.Transform, "Scale", Vector3.Zero);
        vorna.vornaScale = scale;
        var s = scale.Transform;
        var fur = kit.Paint(Fur);
        // The height scale 0.55 is also the rest value of the breathing curve in Controller; if
        // only one of them changes, the body jumps to the other size once the clip plays.
        vorna.karakterMesh = kit.Shape(PrimitiveType.Capsule, s, "Body", new Vector3(0f, 0.55f, 0f), new Vector3(0.95f, 0.55f, 0.85f), fur);
        kit.Shape(PrimitiveType.Sphere, s, "Belly", new Vector3(0f, 0.5f, -0.3f), new Vector3(0.62f, 0.62f, 0.3f), kit.Paint(Belly));
        kit.Shape(PrimitiveType.Sphere, s, "FootLeft", new Vector3(-0.26f, 0.08f, -0.16f), new Vector3(0.34f, 0.18f, 0.42f), fur);
        kit.Shape(PrimitiveType.Sphere, s, "FootRight", new Vector3(0.26f, 0.08f, -0.16f), new Vector3(0.34f, 0.18f, 0.42f), fur);
        kit.Shape(PrimitiveType.Sphere, s, "Tail", new Vector3(0.1f, 0.35f, 0.45f), new Vector3(0.28f, 0.28f, 0.28f), kit.Paint(Belly));

        // The height 1.35 is the rest value of the head curve in the breathing clip. Parts placed
        // under the head use its scaled space: an ear at y 0.46 ends up at 1.35 + 0.46 * 0.95,
        // about 1.79, in the space of "Scale".
        var head = kit.Shape(PrimitiveType.Sphere, s, "Head", new Vector3(0f, 1.35f, 0f), new Vector3(1.02f, 0.95f, 0.95f), fur);
        var h = head.Transform;
        kit.Shape(PrimitiveType.Sphere, h, "EarLeft", new Vector3(-0.33f, 0.46f, 0.05f), new Vector3(0.26f, 0.42f, 0.2f), fur, new Vector3(0f, 0f, 18f));
        kit.Shape(PrimitiveType.Sphere, h, "EarRight", new Vector3(0.33f, 0.46f, 0.05f), new Vector3(0.26f, 0.42f, 0.2f), fur, new Vector3(0f, 0f, -18f));
        var white = kit.Paint(Color.white);
        var dark = kit.Paint(Eye);
        // One pass for each side of the face. The centres step towards negative z, the front
        // (-0.4, -0.46, -0.49), so the smaller parts show before the larger ones. The shine adds
        // 0.03 on both sides instead of mirroring, giving x -0.16 and 0.22, while the cheeks do
        // mirror at 1.6 times the eye distance, about -0.3 and 0.3.
        foreach (var x in new[] { -0.19f, 0.19f })
        {
            kit.Shape(PrimitiveType.Sphere, h, "Eye", new Vector3(x, 0.06f, -0.4f), new Vector3(0.24f, 0.28f, 0.14f), white);
            kit.Shape(PrimitiveType.Sphere, h, "Pupil", new Vector3(x, 0.04f, -0.46f), new Vector3(0.14f, 0.17f, 0.06f), dark);
            kit.Shape(PrimitiveType.Sphere, h, "Shine", new Vector3(x + 0.03f, 0.09f, -0.49f), new Vector3(0.04f, 0.04f, 0.02f), white);
            kit.Shape(PrimitiveType.Sphere, h, "Cheek", new Vector3(x * 1.6f, -0.12f, -0.38f), new Vector3(0.14f, 0.09f, 0.05f), kit.Paint(Color.FromHex("#FF8FA3")));
        }
        kit.Shape(PrimitiveType.Sphere, h, "Nose", new Vector3(0f, -0.1f, -0.47f), new Vector3(0.1f, 0.07f, 0.05f), kit.Paint(Color.FromHex("#E86A7E")));
        // Make-up layers over the face, see-through until painted; their material names are the hub's keys.
        FaceOverlay(kit, h, "levooko", new Vector3(-0.19f, 0.13f, -0.43f), new Vector3(0.26f, 0.14f, 0.1f));
        // The overlays come in mirrored pairs: names starting with "lev" sit at negative x and
        // those starting with "desn" at positive x, with "usta" in the middle.
        FaceOverlay(kit, h, "desnooko", new Vector3(0.19f, 0.13f, -0.43f), new Vector3(0.26f, 0.14f, 0.1f));
        FaceOverlay(kit, h, "desniobraz", new Vector3(0.3f, -0.12f, -0.41f), new Vector3(0.16f, 0.1f, 0.06f));
        FaceOverlay(kit, h, "leviobraz", new Vector3(-0.3f, -0.12f, -0.41f), new Vector3(0.16f, 0.1f, 0.06f));
        FaceOverlay(kit, h, "usta", new Vector3(0f, -0.19f, -0.46f), new Vector3(0.16f, 0.06f, 0.04f));
        FaceOverlay(kit, h, "desnatrepka", new Vector3(0.19f, 0.21f, -0.44f), new Vector3(0.22f, 0.04f, 0.04f));
        FaceOverlay(kit, h, "levatrepka", new Vector3(-0.19f, 0.21f, -0.44f), new Vector3(0.22f, 0.04f, 0.04f));
        vorna.HatParent = RoomKit.Empty(h, "HatParent", new Vector3(0f, 0.5f, 0f));
        vorna.GlasParent = RoomKit.Empty(h, "GlasParent", new Vector3(0f, 0.05f, -0.45f));

        // The touch objects are children of "Scale", not of the visible parts, so the head's
        // wiggle and its uneven scale do not reach them. This one copies the head's position,
        // which works because both share the same parent.
        vorna.headCollider = RoomKit.Empty(s, "HeadCollider", head.Transform.LocalPosition);
        vorna.stomachCollider = RoomKit.Empty(s, "StomachCollider", new Vector3(0f, 0.55f, -0.3f));
        // The foot positions repeat those of "FootLeft" and "FootRight" above; move each pair
        // together, or touches will miss the drawn feet.
        vorna.footColliderLeft = RoomKit.Empty(s, "FootColliderLeft", new Vector3(-0.26f, 0.08f, -0.16f));
        vorna.footColliderRight = RoomKit.Empty(s, "FootColliderRight", new Vector3(0.26f, 0.08f, -0.16f));
        vorna.eatCollider = RoomKit.Empty(s, "EatCollider", new Vector3(0f, 1.2f, -0.45f));
        // Starts switched off, so code that wants the mouth to react has to activate it first.
        vorna.eatCollider.SetActive(false);

        // The real character keeps itself across loads when it wakes; the placeholder only publishes itself.
        SingletonVorna.Instance = vorna;
        return vorna;
    }

    /// <summary>
    /// Names both the object and its material with the same text and creates a new material on each
    /// call, so painting one layer leaves the others see-through.
    /// </summary>
    private static void FaceOverlay(RoomKit kit, Transform head, string material, Vector3 at, Vector3 size) =>
        kit.Shape(PrimitiveType.Sphere, head, material, at, size, new Material(material, ShaderKind.Transparent) { Color = Color.clear });

    /// <summary>The placeholder's home and bedroom controllers with the state and parameter names the home plays and sets.</summary>
    internal static (AnimatorController Home, AnimatorController Bedroom) CharacterControllers()
    {
        // Later calls return the same pair, so pets built between two resets share their
        // controllers, and a change to a controller reaches them all.
        if (s_controllers is { } made) return made;
        // State names are looked up by text, so spelling and case matter: "kupanjac" and
        // "Kupanjac" are two separate entries.
        var home = Controller("home", ["iddle", "StateWhenListening", "vorna gift", "HitHead", "Head2", "fall", "fall2", "falldown", "falldown2",
            "fallup", "fallup2", "potion", "oneKeyStomach", "pettingstart", "pettingmain", "pettingend", "HitStomach", "HitLegL", "HitLeg2",
            "HitLegD", "HitLegD 2", "hittail", "eatStart", "nece jede pocetna", "glavno jede", "KupaSeIddle", "kupanje pocetna", "IddleShower",
            "kupanjac", "Kupanjac", "Trese", "kupa se"]);
        var bedroom = Controller("bedroom", ["StartisNotSleep", "sleeping", "SleepStart", "StartNotSleep", "wakeUp", "wakeUp 0", "head", "HitHeadSleep"]);
        s_controllers = (home, bedroom);
        return s_controllers.Value;
    }

    /// <summary>
    /// Null until the first call of CharacterControllers; both controllers are stored together, so
    /// one is never present without the other.
    /// </summary>
    private static (AnimatorController Home, AnimatorController Bedroom)? s_controllers;

    /// <summary>
    /// Builds one controller with the shared parameters and three layers, where the states of
    /// "Base" come from the caller and those of "Talk" and "Size" are fixed and carry no clip.
    /// </summary>
    private static AnimatorController Controller(string name, string[] bodyStates)
    {
        var controller = new AnimatorController(name);
        foreach (var need in new[] { "Sad", "Sleep", "Wc", "Eat", "animNum", "food" }) controller.AddInt(need);
        controller.AddBool("goIdle");
        var body = controller.AddLayer("Base");
        // A two-second loop: the body stretches from 0.55 to 0.575 while the head rises by 0.04 to
        // follow it. First and last keys are equal, so the loop repeats without a jump.
        var breathe = new AnimationClip(name + " breathe", loop: true)
            .SetCurve("Scale/Body", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0f, 0.55f), new Keyframe(1f, 0.575f), new Keyframe(2f, 0.55f)))
            .SetCurve("Scale/Head", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 1.35f), new Keyframe(1f, 1.39f), new Keyframe(2f, 1.35f)));
        var wiggle = new AnimationClip(name + " wiggle", loop: true)
            .SetCurve("Scale/Head", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.25f, 10f), new Keyframe(0.75f, -10f), new Keyframe(1f, 0f)));
        // Three home states get the wiggle, so "HitHead" shakes the head while "eatStart"
        // breathes. No bedroom name matches exactly, not even "HitHeadSleep", so the whole bedroom
        // list breathes.
        foreach (var state in bodyStates) body.AddState(state, state is "vorna gift" or "HitHead" or "Head2" ? wiggle : breathe);
        var talk = controller.AddLayer("Talk", 0f);
        foreach (var state in new[] { "Silent", "slusa", "prica" }) talk.AddState(state);
        var size = controller.AddLayer("Size");
        foreach (var state in new[] { "Small", "Medium", "Big" }) size.AddState(state);
        return controller;
    }

    /// <summary>
    /// Clearing the pair makes the next CharacterControllers call build new controllers instead of
    /// handing out ones from before the reset.
    /// </summary>
    [ResetStatics]
    private static void ResetPlaceholderStatics() => s_controllers = null;
}
