using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>
/// Builds the bath's care: the tap target on the WC's bath, and in the shower view the soap bar on the rim, the
/// hand shower on its hook with its spray and drops, the border under the pet, the foam template of
/// <see cref="PatchCount"/> patches laid over the pet's front and the rubbing-sound template.
/// </summary>
/// <remarks>
/// The shower head's box (see <see cref="Shower.Min"/>) is in the space of the "ShowerRig" object, which is placed
/// so that the box lies above the pet standing in the bath.
/// </remarks>
internal static class BathBuilder
{
    /// <summary>Foam patches on the pet.</summary>
    public static int PatchCount => Rows.Sum(r => r.Count);

    /// <summary>Where the shower rig stands in the shower view (its origin; the head's box lies well above it).</summary>
    public static readonly Vector3 RigPosition = new(-0.5f, -1.55f, 1.3f);

    /// <summary>Where the hand shower hangs, in the rig's space.</summary>
    public static readonly Vector3 HookPosition = new(1.3f, 3.75f, 0.75f);

    /// <summary>Where the soap bar rests in the shower view: on the bath's front rim, left of the pet.</summary>
    public static readonly Vector3 SoapPosition = new(-0.68f, 0.74f, 1.62f);

    private static readonly Vector3 PatchBox = new(0.14f, 0.14f, 0.3f);
    private static AnimatorController? s_patchController, s_soapController, s_dropsController;

    /// <summary>Makes the WC's bath the way into the shower view.</summary>
    public static void BathTap(GameObject bath)
    {
        var box = bath.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 0.72f, 1.1f);
        box.Center = new Vector3(0f, 0.36f, 0f);
        bath.AddComponent<BathClick>();
    }

    /// <summary>Adds the soap, the shower and the foam to the shower view; the drops are the view's drops effect.</summary>
    public static void Build(RoomKit kit, GameObject showerRoom, GameObject drops)
    {
        var t = showerRoom.Transform;
        var manager = showerRoom.AddComponent<ShowerManager>();
        manager.SoapObjects = FoamPrefab(kit, static patch => patch.AddComponent<destroyCol>());
        if (drops.GetComponent<Animator>() is null)
            drops.AddComponent<Animator>().RuntimeAnimatorController = Drops;

        var soap = SoapBar(kit, t);
        soap.showerDrop = drops;
        Showerhead(kit, t);

        Border(t);
    }

    /// <summary>The border under the pet that catches the drops.</summary>
    internal static void Border(Transform showerView)
    {
        var border = RoomKit.Empty(showerView, "Border", new Vector3(0f, 0.45f, 2.1f));
        var edge = border.AddComponent<BoxCollider>();
        edge.IsTrigger = true;
        edge.Size = new Vector3(4f, 0.1f, 3f);
        border.AddComponent<destroyEdge>();
    }

    private static Soap SoapBar(RoomKit kit, Transform parent)
    {
        var (go, bar, sound) = SoapBarParts(kit, parent);
        var anim = bar.AddComponent<Animator>();
        anim.RuntimeAnimatorController = s_soapController ??= SoapController();
        var soap = go.AddComponent<Soap>();
        soap.sapunicaslika = anim;
        soap.soundCollider = sound;
        return soap;
    }

    /// <summary>The soap bar's body at <see cref="SoapPosition"/> (a kinematic trigger that the foam patches meet) and its rubbing-sound template.</summary>
    internal static (GameObject Soap, GameObject Bar, Prefab Sound) SoapBarParts(RoomKit kit, Transform parent)
    {
        var go = RoomKit.Empty(parent, "Soap", SoapPosition);
        var bar = kit.Box(go.Transform, "Bar", Vector3.Zero, new Vector3(0.24f, 0.08f, 0.14f), kit.Paint(Rose));
        kit.Box(bar.Transform, "Stamp", new Vector3(0f, 0.52f, 0f), new Vector3(0.6f, 0.1f, 0.5f), kit.Paint(Color.FromHex("#FFC7D6")));
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(0.28f, 0.2f, 0.9f);
        var sound = new Prefab("SoapSound", static root =>
        {
            root.Tag = Soap.SoundTag;
            var box = root.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(0.9f, 1.5f, 1.2f);
            box.Center = new Vector3(0f, 0.25f, -0.35f);
            var source = root.AddComponent<AudioSource>();
            source.Clip = GameSounds.Catalogue.Clip("soapRub");
            source.Loop = true;
            source.Volume = 0.6f;
        });
        return (go, bar, sound);
    }

    private static void Showerhead(RoomKit kit, Transform parent)
    {
        var (head, spray, sound, drops, drop) = ShowerheadParts(kit, parent, RigPosition);
        var shower = head.AddComponent<Shower>();
        shower.particleShower = spray;
        shower._showsnd = sound;
        shower.colParent = drops;
        shower.soapDest = drop;
    }

    /// <summary>The hand shower on its hook in a rig at <paramref name="rigPosition"/>: its body, spray, running water, drops parent and drop template.</summary>
    internal static (GameObject Head, ParticleSystem Spray, AudioSource Sound, GameObject Drops, Prefab Drop) ShowerheadParts(RoomKit kit, Transform parent, Vector3 rigPosition)
    {
        var rig = RoomKit.Empty(parent, "ShowerRig", rigPosition);
        var head = RoomKit.Empty(rig.Transform, "ShowerHead", HookPosition);
        var chrome = kit.Paint(Steel);
        kit.Shape(PrimitiveType.Cylinder, head.Transform, "Rose", Vector3.Zero, new Vector3(0.26f, 0.05f, 0.26f), chrome);
        kit.Shape(PrimitiveType.Cylinder, head.Transform, "Face", new Vector3(0f, -0.03f, 0f), new Vector3(0.22f, 0.01f, 0.22f), kit.Paint(Sky));
        kit.Shape(PrimitiveType.Cylinder, head.Transform, "Handle", new Vector3(0.12f, 0.1f, 0f), new Vector3(0.06f, 0.14f, 0.06f), chrome, new Vector3(0f, 0f, 40f));
        var box = head.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.42f, 0.4f, 0.42f);
        box.Center = new Vector3(0.04f, 0.05f, 0f);

        var spray = RoomKit.Empty(head.Transform, "Spray", new Vector3(0f, -0.05f, 0f));
        var ps = spray.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 70f;
        ps.StartLifetime = 0.7f;
        ps.StartSpeed = 0.4f;
        ps.StartSize = 0.035f;
        ps.GravityModifier = 0.6f;
        ps.StartColor = Color.FromHex("#8FD8F2");
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.09f;

        var sound = head.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Catalogue.Clip("showerWater");
        sound.Loop = true;
        sound.Volume = 0.5f;

        var dropParent = RoomKit.Empty(head.Transform, "Drops", new Vector3(0f, -0.08f, 0f));
        var water = kit.Paint(Color.FromHex("#6CC6EC"));
        var drop = new Prefab("WaterDrop", root =>
        {
            root.Tag = destroyCol.DropTag;
            kit.Shape(PrimitiveType.Sphere, root.Transform, "Bead", Vector3.Zero, new Vector3(0.05f, 0.07f, 0.05f), water);
            var body = root.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            var ball = root.AddComponent<SphereCollider>();
            ball.IsTrigger = true;
            ball.Radius = 0.06f;
            root.AddComponent<WaterDrop>();
        });
        return (head, ps, sound, dropParent, drop);
    }

    // The patches sit just in front of the pet's fur, in rows over the chest and the face: each lies on the front of
    // whichever of the two spheres (body, head) is nearer the camera there. Foam space is the foam parent's, which
    // stands 0.1 above the body's centre and 0.35 in front of it.
    private static readonly Vector3 BodyCentre = new(0f, -0.1f, -0.35f), BodyRadii = new(0.5f, 0.52f, 0.46f);
    private static readonly Vector3 HeadCentre = new(0f, 0.54f, -0.35f), HeadRadii = new(0.43f, 0.43f, 0.43f);
    private static readonly (float Y, int Count, float HalfWidth)[] Rows =
    [
        (-0.22f, 6, 0.36f), (-0.08f, 7, 0.38f), (0.06f, 8, 0.36f),
        (0.25f, 5, 0.2f), (0.42f, 6, 0.27f), (0.58f, 6, 0.28f), (0.74f, 6, 0.24f), (0.88f, 4, 0.15f),
    ];
    private const float FurGap = 0.03f;

    /// <summary>The foam template: patches over the pet's front, each given its washing behaviour by <paramref name="washing"/>.</summary>
    internal static Prefab FoamPrefab(RoomKit kit, Action<GameObject> washing)
    {
        var foam = kit.Paint(Color.FromHex("#FDFEFF"));
        var shade = kit.Paint(Color.FromHex("#E4F4FB"));
        return new Prefab("Foam", root =>
        {
            var i = 0;
            foreach (var (y, count, halfWidth) in Rows)
            {
                for (var c = 0; c < count; c++)
                {
                    var x = (c / (float)(count - 1) * 2f - 1f) * halfWidth;
                    var z = MathF.Max(Front(BodyCentre, BodyRadii, x, y), Front(HeadCentre, HeadRadii, x, y)) + FurGap;
                    washing(Patch(kit, root.Transform, i++, new Vector3(x, y, z), i % 3 == 0 ? shade : foam));
                }
            }
        });
    }

    // The front (largest z) of an ellipsoid at (x, y), or far behind when (x, y) lies outside it.
    private static float Front(Vector3 centre, Vector3 radii, float x, float y)
    {
        var dx = (x - centre.X) / radii.X;
        var dy = (y - centre.Y) / radii.Y;
        var inside = 1f - dx * dx - dy * dy;
        return inside <= 0f ? float.NegativeInfinity : centre.Z + radii.Z * MathF.Sqrt(inside);
    }

    private static GameObject Patch(RoomKit kit, Transform parent, int index, Vector3 at, Material material)
    {
        var patch = RoomKit.Empty(parent, $"Patch{index}", at);
        patch.Tag = Soap.PatchTag;
        var bubbles = RoomKit.Empty(patch.Transform, "Bubbles", Vector3.Zero);
        bubbles.Transform.LocalScale = Vector3.Zero;
        kit.Shape(PrimitiveType.Sphere, bubbles.Transform, "Big", Vector3.Zero, new Vector3(0.13f, 0.11f, 0.07f), material);
        kit.Shape(PrimitiveType.Sphere, bubbles.Transform, "Small", new Vector3(0.05f, 0.045f, -0.01f), new Vector3(0.07f, 0.06f, 0.05f), material);
        var box = patch.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = PatchBox;
        box.Enabled = false;
        patch.AddComponent<Animator>().RuntimeAnimatorController = s_patchController ??= PatchController();
        return patch;
    }

    // A patch starts hidden; "soapUp" puffs the foam up, "soapDown" melts it away.
    private static AnimatorController PatchController()
    {
        var c = new AnimatorController("foamPatch");
        var layer = c.AddLayer("Base");
        layer.AddState("hidden", ScaleClip("hidden", 0.1f, 0f, 0f));
        layer.AddState(Soap.PatchUp, ScaleClip(Soap.PatchUp, 0.25f, 0f, 1f, overshoot: true));
        layer.AddState(Soap.PatchDown, ScaleClip(Soap.PatchDown, 0.3f, 1f, 0f));
        return c;
    }

    private static AnimationClip ScaleClip(string name, float length, float from, float to, bool overshoot = false)
    {
        var clip = new AnimationClip(name, loop: false) { Length = length };
        var curve = overshoot
            ? new AnimationCurve(new Keyframe(0f, from), new Keyframe(length * 0.7f, to * 1.2f), new Keyframe(length, to))
            : new AnimationCurve(new Keyframe(0f, from), new Keyframe(length, to));
        foreach (var axis in new[] { AnimatedProperty.ScaleX, AnimatedProperty.ScaleY, AnimatedProperty.ScaleZ }) clip.SetCurve("Bubbles", axis, curve);
        return clip;
    }

    // The bar rests, sinks a little while held, pops up when it has done its work and settles back.
    private static AnimatorController SoapController()
    {
        var c = new AnimatorController("soapBar");
        var layer = c.AddLayer("Base");
        layer.AddState("sapunicadole", BobClip("sapunicadole", 0f, 0f));
        layer.AddState("sapunicagore", BobClip("sapunicagore", 0f, 0.08f));
        layer.AddState("sapunicavrati", BobClip("sapunicavrati", 0.08f, 0f));
        return c;
    }

    private static AnimationClip BobClip(string name, float from, float to)
    {
        var clip = new AnimationClip(name, loop: false) { Length = 0.3f };
        clip.SetCurve("", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, from), new Keyframe(0.3f, to)));
        return clip;
    }

    /// <summary>The drops effect's controller ("Kapljice"), made once a run.</summary>
    internal static AnimatorController Drops => s_dropsController ??= DropsController();

    private static AnimatorController DropsController()
    {
        var c = new AnimatorController("showerDrops");
        var clip = new AnimationClip("Kapljice", loop: false) { Length = 1f };
        clip.SetCurve("", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 1f)));
        c.AddLayer("Base").AddState("Kapljice", clip);
        return c;
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        s_patchController = null;
        s_soapController = null;
        s_dropsController = null;
    }
}
