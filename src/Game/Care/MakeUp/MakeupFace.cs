using System.Numerics;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using static Vorna.Game.Home.PetBuilder;
using static Vorna.Game.Home.PetRig;

namespace Vorna.Game.Care;

/// <summary>
/// The make-up scene's close-up of the pet: its head and shoulders as the home builds them, the seven make-up layers
/// with a paint target over each, and the face's animator (cheek turns, eyelid closes, the pout and the rub).
/// </summary>
/// <remarks>
/// Animator states on the base layer: "iddle" (the rest); "sminka usta pocetna" and "sminka brise pocetna" play once
/// and return to the rest; each of "sminka obrazD", "sminka obrazL", "sminka kapakL" and "sminka kapakD" plays its
/// "pocetna" state, then holds its "iddle" twin. The trigger "tokraj" brings any of them back to the rest.
/// </remarks>
internal static class MakeupFace
{
    /// <summary>Scale of the head against the pet's own.</summary>
    public const float Scale = 2.4f;

    // The tab whose tools paint each region.
    private const int MouthTab = 0, LashTab = 1, EyeTab = 2, CheekTab = 3;

    private const float TurnSeconds = 0.35f, PoutSeconds = 0.6f, BackSeconds = 0.2f;

    /// <summary>The face's parts the scene wires.</summary>
    public sealed record Parts(Animator Animator, IReadOnlyDictionary<string, Collider> Targets, SminkaSound Sound);

    /// <summary>Builds the face at a world position, looking at the camera on -z.</summary>
    public static Parts Build(Transform parent, Vector3 at)
    {
        var art = new PetArt();
        var root = ObjectKit.Child("MakeupFace", parent, at, new Vector3(0f, 180f, 0f));
        root.Transform.LocalScale = Uniform(Scale);
        Part(PrimitiveType.Sphere, "BodyMesh", root.Transform, new(0f, -0.66f, -0.05f), new(BodyScaleX, BodyScaleY, 0.92f), art.Fur);
        Part(PrimitiveType.Sphere, "Belly", root.Transform, new(0f, -0.74f, 0.26f), new(0.66f, 0.62f, 0.46f), art.Cream);
        var head = ObjectKit.Child("Head", root.Transform).Transform;
        Part(PrimitiveType.Sphere, "HeadMesh", head, Vector3.Zero, Uniform(HeadScale), art.Fur);
        Part(PrimitiveType.Sphere, "Muzzle", head, new(0f, -0.11f, 0.33f), new(0.4f, 0.26f, 0.24f), art.Cream);
        Part(PrimitiveType.Sphere, "Nose", head, new(0f, -0.04f, 0.44f), new(0.08f, 0.055f, 0.05f), art.Dark);
        Part(PrimitiveType.Sphere, "Mouth", head, new(0f, -0.14f, 0.44f), new(MouthScaleX, MouthScaleY, 0.05f), art.MouthInside);
        foreach (var left in new[] { true, false })
        {
            var side = left ? 1f : -1f;
            var eye = ObjectKit.Child(left ? "EyeL" : "EyeR", head, new(0.16f * side, 0.07f, 0.33f));
            Part(PrimitiveType.Sphere, "Ball", eye.Transform, Vector3.Zero, Uniform(EyeScale), art.EyeMaterial(left ? "EyeLeft" : "EyeRight"), new(0f, 180f, 0f), own: true);
            Part(PrimitiveType.Sphere, "Lid", eye.Transform, Vector3.Zero, Uniform(EyeScale * 1.08f), art.Fur).SetActive(false);
            var ear = ObjectKit.Child(left ? "EarL" : "EarR", head, new(0.26f * side, 0.3f, -0.02f), new(0f, 0f, EarTilt * side)).Transform;
            Part(PrimitiveType.Capsule, "EarMesh", ear, new(0f, 0.16f, 0f), new(0.13f, 0.17f, 0.07f), art.Fur);
            Part(PrimitiveType.Capsule, "EarInside", ear, new(0f, 0.16f, 0.03f), new(0.08f, 0.12f, 0.03f), art.Pink);
        }

        var layers = MakeUpLayers.Add(head);
        var targets = new Dictionary<string, Collider>(StringComparer.Ordinal)
        {
            ["kapakl"] = Target<EnterSminka, SphereCollider>(layers["levooko"], EyeTab, c => c.Radius = 0.12f),
            ["kapakd"] = Target<EnterSminka, SphereCollider>(layers["desnooko"], EyeTab, c => c.Radius = 0.12f),
            ["treklal"] = Target<EnterSminkatrepke, BoxCollider>(layers["levatrepka"], LashTab, c => c.Size = new(0.2f, 0.06f, 0.2f)),
            ["treklad"] = Target<EnterSminkatrepke, BoxCollider>(layers["desnatrepka"], LashTab, c => c.Size = new(0.2f, 0.06f, 0.2f)),
            ["obrazl"] = Target<EnterSminkaobrazi, SphereCollider>(layers["leviobraz"], CheekTab, c => c.Radius = 0.11f),
            ["obrazd"] = Target<EnterSminkaobrazi, SphereCollider>(layers["desniobraz"], CheekTab, c => c.Radius = 0.11f),
            ["ustaa"] = Target<EnterSminkausta, BoxCollider>(layers["usta"], MouthTab, c => c.Size = new(0.2f, 0.09f, 0.2f)),
        };

        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Controller();
        root.AddComponent<Vorna.Platform.Audio.AudioSource>();
        var sound = root.AddComponent<SminkaSound>();
        sound._snd = root.GetComponent<Vorna.Platform.Audio.AudioSource>();
        return new Parts(animator, targets, sound);
    }

    // A target sits beside its layer, unscaled, so its collider keeps the size given here (in head units).
    private static Collider Target<TTarget, TCollider>(GameObject layer, int tab, Action<TCollider> shape)
        where TTarget : SminkaTarget, new()
        where TCollider : Collider, new()
    {
        var go = ObjectKit.Child(layer.Name + "Target", layer.Transform.Parent!, layer.Transform.LocalPosition);
        var collider = go.AddComponent<TCollider>();
        collider.IsTrigger = true;
        shape(collider);
        var target = go.AddComponent<TTarget>();
        target.Oko = layer.GetComponent<MeshRenderer>()!.Material;
        (target.whiteC, target.greenC, target.purpleC, target.yellowC, target.blueC) =
            (MakeupPalette.Colour(tab, 1), MakeupPalette.Colour(tab, 2), MakeupPalette.Colour(tab, 3), MakeupPalette.Colour(tab, 4), MakeupPalette.Colour(tab, 5));
        return collider;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("makeup");
        controller.AddTrigger(Dragsminka.ReleaseTrigger);
        var layer = controller.AddLayer("Base Layer");
        var rest = layer.AddState("iddle", Pose("iddle", 0f, 0f, 0f, 0f, loop: true));
        var moving = new List<AnimatorState>
        {
            Once(layer, rest, "sminka usta pocetna", Pout()),
            Once(layer, rest, "sminka brise pocetna", Rub()),
        };
        foreach (var (name, turn, tilt, lidL, lidR) in new[]
        {
            ("sminka obrazD", -22f, 8f, 0f, 0f),
            ("sminka obrazL", 22f, -8f, 0f, 0f),
            // The eye on the tool's side of the screen closes: "EyeL" is the one on the left of the screen.
            ("sminka kapakL", -8f, 4f, 0f, 1f),
            ("sminka kapakD", 8f, -4f, 1f, 0f),
        })
        {
            var start = layer.AddState(name + " pocetna", Pose(name + " pocetna", turn, tilt, lidL, lidR, loop: false));
            var hold = layer.AddState(name + " iddle", Pose(name + " iddle", turn, tilt, lidL, lidR, loop: true, held: true));
            start.AddTransition(hold).WithExitTime(1f);
            moving.Add(start);
            moving.Add(hold);
        }
        foreach (var state in moving)
            state.AddTransition(rest).WithDuration(BackSeconds, fixedSeconds: true).When(Dragsminka.ReleaseTrigger, AnimatorConditionMode.If);
        return controller;
    }

    private static AnimatorState Once(AnimatorControllerLayer layer, AnimatorState rest, string name, AnimationClip clip)
    {
        var state = layer.AddState(name, clip);
        state.AddTransition(rest).WithExitTime(1f);
        return state;
    }

    // Every clip drives the same properties, so any state puts the face fully in its own pose.
    private static AnimationClip Pose(string name, float turn, float tilt, float lidL, float lidR, bool loop, bool held = false)
    {
        var clip = new AnimationClip(name, loop) { Length = TurnSeconds };
        AnimationCurve To(float value) => held ? AnimationCurve.Constant(0f, TurnSeconds, value) : AnimationCurve.EaseInOut(0f, 0f, TurnSeconds, value);
        clip.SetCurve("Head", AnimatedProperty.RotationY, To(turn));
        clip.SetCurve("Head", AnimatedProperty.RotationZ, To(tilt));
        clip.SetCurve("Head/EyeL/Lid", AnimatedProperty.Active, AnimationCurve.Constant(0f, TurnSeconds, lidL));
        clip.SetCurve("Head/EyeR/Lid", AnimatedProperty.Active, AnimationCurve.Constant(0f, TurnSeconds, lidR));
        clip.SetCurve("Head/Mouth", AnimatedProperty.ScaleX, AnimationCurve.Constant(0f, TurnSeconds, MouthScaleX));
        return clip;
    }

    // The pet purses its lips for the lipstick.
    private static AnimationClip Pout()
    {
        var clip = Pose("sminka usta pocetna", 0f, 0f, 0f, 0f, loop: false);
        clip.Length = PoutSeconds;
        clip.SetCurve("Head/Mouth", AnimatedProperty.ScaleX, new AnimationCurve(new Keyframe(0f, MouthScaleX), new Keyframe(0.2f, MouthScaleX * 0.6f), new Keyframe(PoutSeconds, MouthScaleX)));
        clip.SetCurve("Head", AnimatedProperty.RotationY, AnimationCurve.Constant(0f, PoutSeconds, 0f));
        clip.SetCurve("Head", AnimatedProperty.RotationZ, AnimationCurve.Constant(0f, PoutSeconds, 0f));
        clip.AddEvent(0.15f, nameof(SminkaSound.Play1));
        return clip;
    }

    // A little wriggle while the sponge rubs.
    private static AnimationClip Rub()
    {
        var clip = Pose("sminka brise pocetna", 0f, 0f, 0f, 0f, loop: false);
        clip.Length = PoutSeconds;
        clip.SetCurve("Head", AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 6f), new Keyframe(0.3f, -6f), new Keyframe(0.45f, 4f), new Keyframe(PoutSeconds, 0f)));
        clip.SetCurve("Head", AnimatedProperty.RotationY, AnimationCurve.Constant(0f, PoutSeconds, 0f));
        clip.AddEvent(0.1f, nameof(SminkaSound.Play2));
        return clip;
    }
}
