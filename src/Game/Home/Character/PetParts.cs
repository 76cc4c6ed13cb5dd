/*
 * Puts the pet together from bones, primitive meshes, colliders and behaviours. Build makes the
 * body, then passes its transform or a new bone to BuildHead, BuildArm, BuildLeg and BuildTail,
 * and BuildHead goes on to the eyes and ears. What the caller needs later is left in the
 * properties, so Build has to run before they are read. Animation clips find their targets by
 * path, so renaming or re-parenting an animated object here cuts it off from its curves. The rest
 * sizes and tilts taken from PetRig must stay in step with the clips, which key absolute values.
 */
using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using static Vorna.Game.Home.PetBuilder;
using static Vorna.Game.Home.PetRig;

namespace Vorna.Game.Home;

/// <summary>
/// The pet's skeleton with its meshes, colliders and behaviours, made under the rig; the bone names are the paths of
/// <see cref="PetRig"/>. Sizes are in rig units: body radius about 0.5, head 0.43, feet on the floor.
/// </summary>
internal sealed class PetParts(PetArt art)
{
    private const float EyeSpeed = 1f;
    private static readonly Vector3 GarmentTurn = new(0f, 180f, 0f);
    // The animation puts the neck back each frame; at 60 frames a second this speed turns it half way to the food.
    private const float NeckSpeed = 30f;

    /// <summary>
    /// Null until Build has run, despite the non-nullable type; the same goes for the other single
    /// objects here, while the two arrays start empty.
    /// </summary>
    public GameObject BodyMesh { get; private set; } = null!;
    public GameObject HeadCollider { get; private set; } = null!;
    public GameObject StomachCollider { get; private set; } = null!;
    public GameObject FootColliderLeft { get; private set; } = null!;
    public GameObject FootColliderRight { get; private set; } = null!;
    public GameObject EatCollider { get; private set; } = null!;
    public GameObject Sparkle { get; private set; } = null!;
    public GameObject HatParent { get; private set; } = null!;
    public GameObject GlasParent { get; private set; } = null!;
    public GameObject SoapParent { get; private set; } = null!;
    public GameObject SoapSoundParent { get; private set; } = null!;
    /// <summary>
    /// Shirt, pants, tie, in that order; Build leaves them all inactive, so the pet starts
    /// undressed.
    /// </summary>
    public GameObject[] Garments { get; private set; } = [];
    /// <summary>
    /// Left eye first, because BuildHead makes that one first. An eye whose renderer has no
    /// material is left out, so don't count on two entries.
    /// </summary>
    public Material[] EyeMaterials { get; private set; } = [];

    /// <summary>
    /// Meant for one call per instance: a second would replace the objects in the properties but
    /// append to EyeMaterials.
    /// </summary>
    public void Build(Transform rig)
    {
        var body = ObjectKit.Child("Body", rig, new(0f, BodyHeight, 0f));
        // Breathing scales this mesh, not the Body bone. The belly and garments are its children
        // and swell with it, while the head, limbs, tail and stomach collider hang on the bone and
        // keep their size.
        BodyMesh = Part(PrimitiveType.Sphere, "BodyMesh", body.Transform, Vector3.Zero, new(BodyScaleX, BodyScaleY, 0.92f), art.Fur);
        // With a sphere one unit across, the belly reaches 0.3 + 0.46 / 2 = 0.53 forward, just
        // past the body's 0.5. The shirt's depth of 1.2 reaches 0.6 and so covers it.
        Part(PrimitiveType.Sphere, "Belly", BodyMesh.Transform, new(0f, -0.08f, 0.3f), new(0.66f, 0.62f, 0.46f), art.Cream);
        // The garment shells are turned half round, so the middle of a garment texture lies on the pet's front.
        var shirt = Part(PrimitiveType.Sphere, "Shirt", BodyMesh.Transform, Vector3.Zero, new(1.035f, 1.035f, 1.2f), PetArt.Garment("Shirt"), GarmentTurn, own: true);
        var pants = Part(PrimitiveType.Sphere, "Pants", BodyMesh.Transform, new(0f, -0.22f, 0f), new(1.045f, 0.56f, 1.2f), PetArt.Garment("Pants"), GarmentTurn, own: true);
        var tie = Part(PrimitiveType.Capsule, "Tie", BodyMesh.Transform, new(0f, 0.1f, 0.55f), new(0.13f, 0.2f, 0.04f), PetArt.Garment("Tie"), GarmentTurn, own: true);
        // As a child of the tie the knot is shown and hidden with it, and it takes its material
        // from the tie's renderer.
        Part(PrimitiveType.Sphere, "Knot", tie.Transform, new(0f, 0.95f, 0f), new(1.2f, 0.45f, 1.4f), tie.GetComponent<MeshRenderer>()!.Material!);
        Garments = [shirt, pants, tie];
        foreach (var garment in Garments) garment.SetActive(false);

        StomachCollider = Collider<BoxCollider>("StomachCollider", body.Transform, new(0f, -0.08f, 0.32f), static b => b.Size = new(0.6f, 0.5f, 0.3f));
        StomachCollider.AddComponent<Stomach>();
        SoapParent = ObjectKit.Child("ParentSoap", body.Transform, new(0f, 0.1f, 0.35f));
        SoapSoundParent = ObjectKit.Child("ParentSoapSound", body.Transform, new(0f, 0.1f, 0.35f));

        BuildHead(ObjectKit.Child("Neck", body.Transform, new(0f, 0.42f, 0f)));
        foreach (var left in new[] { true, false }) BuildArm(body.Transform, left);
        foreach (var left in new[] { true, false }) BuildLeg(body.Transform, left);
        BuildTail(body.Transform);
    }

    private void BuildHead(GameObject neck)
    {
        neck.AddComponent<NeckRotScriptNew>().RotationSpeed = NeckSpeed;
        var head = ObjectKit.Child("Head", neck.Transform, new(0f, 0.22f, 0f)).Transform;
        head.GameObject.AddComponent<Rotateaj>().lookingObj = head.GameObject;
        Part(PrimitiveType.Sphere, "HeadMesh", head, Vector3.Zero, Uniform(HeadScale), art.Fur);
        Part(PrimitiveType.Sphere, "Muzzle", head, new(0f, -0.11f, 0.33f), new(0.4f, 0.26f, 0.24f), art.Cream);
        Part(PrimitiveType.Sphere, "Nose", head, new(0f, -0.04f, 0.44f), new(0.08f, 0.055f, 0.05f), art.Dark);
        // A child of the head, not of the muzzle, so the width and height that clips key, as in
        // PetClip.Lying, are not multiplied by the muzzle's scale.
        Part(PrimitiveType.Sphere, "Mouth", head, new(0f, -0.14f, 0.44f), new(MouthScaleX, MouthScaleY, 0.05f), art.MouthInside);

        Sparkle = ObjectKit.Child("ocikujna", head);
        var glints = new GameObject[2];
        foreach (var left in new[] { true, false })
        {
            glints[left ? 0 : 1] = BuildEye(head, left);
            BuildEar(head, left);
        }
        // The highlights sit on the eyeballs, not under this object, so switching Sparkle off does
        // not by itself hide them; BuildEye starts each one inactive.
        Sparkle.AddComponent<EyeGlints>().glints = glints;
        Sparkle.SetActive(false);
        var tear = Part(PrimitiveType.Sphere, "Tear", head, new(0.2f, -0.06f, 0.4f), new(0.05f, 0.08f, 0.04f), art.Tear);
        tear.SetActive(false);
        var tongue = Part(PrimitiveType.Sphere, "Tongue", head, new(0.03f, -0.19f, 0.45f), new(0.08f, 0.06f, 0.05f), art.Pink);
        tongue.SetActive(false);

        HeadCollider = Collider<SphereCollider>("HeadCollider", head, Vector3.Zero, static s => s.Radius = 0.46f);
        HeadCollider.AddComponent<Head>();
        // Centred at the mouth and overlapping the head's collider; as a trigger it reports
        // contact without blocking. It stays off until something activates it.
        EatCollider = Collider<SphereCollider>("EatCollider", head, new(0f, -0.14f, 0.46f), static s =>
        {
            s.Radius = 0.18f;
            s.IsTrigger = true;
        });
        EatCollider.SetActive(false);
        HatParent = ObjectKit.Child("HatParent", head, new(0f, 0.4f, 0f));
        GlasParent = ObjectKit.Child("GlasParent", head, new(0f, 0.07f, 0.42f));
    }

    // Returns the eye's highlight, which lives on the eyeball so that it follows the gaze and any squeeze of the eye.
    private GameObject BuildEye(Transform head, bool left)
    {
        var eye = ObjectKit.Child(left ? "EyeL" : "EyeR", head, new(left ? 0.16f : -0.16f, 0.07f, 0.33f));
        eye.AddComponent<EyeRotScript>().RotationSpeed = EyeSpeed;
        // The ball is turned so the middle of its texture, where the pupil is drawn, looks along the bone's forward.
        Part(PrimitiveType.Sphere, "Ball", eye.Transform, Vector3.Zero, Uniform(EyeScale), art.EyeMaterial(left ? "EyeLeft" : "EyeRight"), new(0f, 180f, 0f), own: true);
        var ballMaterial = eye.Transform.Find("Ball")!.GetComponent<MeshRenderer>()!.Material;
        if (left) eye.AddComponent<Rotatelevo>().materijal = ballMaterial;
        else eye.AddComponent<Rotatedesno>().materijal = ballMaterial;
        if (ballMaterial is not null) EyeMaterials = [.. EyeMaterials, ballMaterial];
        // A closed lid is the fur over the eye with a dark lash line curving down across its front, so a blink reads
        // as a blink and a face lying on its side keeps two eyes.
        var lid = Part(PrimitiveType.Sphere, "Lid", eye.Transform, Vector3.Zero, Uniform(EyeScale * 1.08f), art.Fur);
        // A capsule stands upright, so the turn lays it nearly flat: 112 degrees for side -1 and
        // 68 for side 1. The inner ends meet high in the middle and the outer ends drop.
        foreach (var side in new[] { -1f, 1f })
            Part(PrimitiveType.Capsule, side < 0 ? "LashL" : "LashR", lid.Transform, new(0.17f * side, -0.04f, 0.47f), new(0.07f, 0.2f, 0.07f), art.Dark, new(0f, 0f, 90f - 22f * side));
        lid.SetActive(false);

        // The ball is turned half round, so its local -z looks forward; the highlight sits on its upper front.
        var ball = eye.Transform.Find("Ball")!;
        // The x offset is positive for both eyes on purpose of the layout: after the half turn it
        // points to the head's -x, so both highlights fall on the same side of their pupils.
        var glint = Part(PrimitiveType.Sphere, "Glint", ball, new(left ? 0.1f : 0.14f, 0.17f, -0.42f), Uniform(0.16f), art.Glint);
        glint.SetActive(false);
        return glint;
    }

    private void BuildEar(Transform head, bool left)
    {
        // Left is +x. The left ear gets x 0.26 and +EarTilt, the right -0.26 and -EarTilt, the
        // same sign flip that PetClip.Mirrored applies to keys.
        var side = left ? 1f : -1f;
        var ear = ObjectKit.Child(left ? "EarL" : "EarR", head, new(0.26f * side, 0.3f, -0.02f), new(0f, 0f, EarTilt * side)).Transform;
        // Raised above the bone, so that the ear tilts about its base and not its middle.
        Part(PrimitiveType.Capsule, "EarMesh", ear, new(0f, 0.16f, 0f), new(0.13f, 0.17f, 0.07f), art.Fur);
        Part(PrimitiveType.Capsule, "EarInside", ear, new(0f, 0.16f, 0.03f), new(0.08f, 0.12f, 0.03f), art.Pink);
    }

    private void BuildArm(Transform body, bool left)
    {
        var side = left ? 1f : -1f;
        var arm = ObjectKit.Child(left ? "ArmL" : "ArmR", body, new(0.46f * side, 0.08f, 0.02f), new(0f, 0f, ArmTilt * side)).Transform;
        // Hung below the bone, which acts as the shoulder when a clip swings or spreads the arm.
        Part(PrimitiveType.Capsule, "ArmMesh", arm, new(0f, -0.16f, 0f), new(0.13f, 0.17f, 0.13f), art.Fur);
        Part(PrimitiveType.Sphere, "Hand", arm, new(0f, -0.32f, 0f), Uniform(0.15f), art.Cream);
    }

    private void BuildLeg(Transform body, bool left)
    {
        var leg = ObjectKit.Child(left ? "LegL" : "LegR", body, new(left ? 0.22f : -0.22f, -0.42f, 0.02f)).Transform;
        Part(PrimitiveType.Capsule, "LegMesh", leg, new(0f, -0.1f, 0f), new(0.17f, 0.13f, 0.17f), art.Fur);
        // The sole lies 0.42 + 0.25 + 0.06 = 0.73 below the Body bone, so a change to these
        // offsets or to BodyHeight lifts the feet off the floor or sinks them.
        Part(PrimitiveType.Sphere, "Foot", leg, new(0f, -0.25f, 0.06f), new(0.24f, 0.12f, 0.32f), art.Cream);
        // Spans y -0.33 to -0.07 and z -0.14 to 0.26, a little beyond the foot at the bottom,
        // front and back.
        var collider = Collider<BoxCollider>(left ? "FootColliderLeft" : "FootColliderRight", leg, new(0f, -0.2f, 0.06f), static b => b.Size = new(0.3f, 0.26f, 0.4f));
        if (left)
        {
            collider.AddComponent<LeftLeg>();
            FootColliderLeft = collider;
        }
        else
        {
            collider.AddComponent<RightLeg>();
            FootColliderRight = collider;
        }
    }

    private void BuildTail(Transform body)
    {
        var tail = ObjectKit.Child("Tail", body, new(-0.36f, -0.3f, -0.22f), new(TailPitch, 0f, TailRoll)).Transform;
        Part(PrimitiveType.Capsule, "TailMesh", tail, new(0f, 0.2f, 0f), new(0.1f, 0.2f, 0.1f), art.Fur);
        Part(PrimitiveType.Sphere, "TailTip", tail, new(0f, 0.42f, 0f), Uniform(0.2f), art.Cream);
        // Surrounds only the tip, with a radius of 0.17 against the tip's 0.1, and follows the
        // tail as the bone turns.
        Collider<SphereCollider>("TailCollider", tail, new(0f, 0.4f, 0f), static s => s.Radius = 0.17f).AddComponent<TailHit>();
    }
}
