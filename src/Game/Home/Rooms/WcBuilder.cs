using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// The WC and its shower view: aqua tiles, a blue checker floor, a toilet, a sink with a mirror, a bath with a
/// shower head, a bath mat, a little window and two sparkle effects. The shower view is a closer look at the bath,
/// with the water drops.
/// </summary>
internal static class WcBuilder
{
    public static readonly Vector3 CameraPosition = new(0f, 1.6f, -3.8f);
    public static readonly Vector3 CameraTarget = new(0f, 1.2f, 1f);

    /// <summary>Where the bath stands in the shower view.</summary>
    public static readonly Vector3 BathPosition = new(0f, 0f, 2.1f);

    /// <summary>Where the bath stands in the WC: along the back wall, right of the pet.</summary>
    public static readonly Vector3 WcBathPosition = new(1.05f, 0f, 2.45f);

    public static GameObject Build(RoomKit kit, SwitchingRoom hub)
    {
        var (root, _, floor) = RoomShell.Build(kit, "WcRoom", "wallWc", "floorWc", Color.FromHex("#7CC3D6"), Color.white);
        var t = root.Transform;
        RoomKit.Camera(t, CameraPosition, CameraTarget, 55f, Aqua);

        // The window stays right of the decorate button.
        var window = RoomShell.Window(kit, t, "Window", new Vector3(1.17f, 3.2f, RoomShell.BackZ - 0.04f), new Vector2(0.9f, 0.6f), "windowDay", Porcelain);
        // The shower stands at the bath's inner end, whole inside the frame and clear of the shower button.
        var enamel = RoomDecor.Own(Porcelain);
        var bath = Bath(kit, t, WcBathPosition, withWater: false, pipeX: -0.65f, enamel);
        Care.BathBuilder.BathTap(bath);
        var toilet = Toilet(kit, t, new Vector3(-1.0f, 0f, 1.55f));
        toilet.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
        var sink = Sink(kit, t, new Vector3(-1.2f, 0f, 2.65f));
        var sinkTap = sink.AddComponent<Vorna.Platform.Physics3D.BoxCollider>();
        sinkTap.Center = new Vector3(0f, 0.88f, 0f);
        sinkTap.Size = new Vector3(0.72f, 0.3f, 0.52f);
        sink.AddComponent<Care.SinkClick>();
        var mat = kit.Box(t, "BathMat", new Vector3(0f, 0.012f, 0.5f), new Vector3(1.5f, 0.02f, 0.9f), RoomDecor.Own(Rose));
        kit.Box(t, "MatStripe", new Vector3(0f, 0.024f, 0.5f), new Vector3(1.3f, 0.005f, 0.15f), kit.Paint(Cream));

        hub.blink = Sparkle(t, "Sparkle", new Vector3(-1.0f, 1.1f, 1.5f));
        hub.blink1 = Sparkle(t, "Sparkle1", new Vector3(1.0f, 1.3f, 2.3f));

        hub.floorWc = RoomDecor.One(floor, "floorWc", RoomDecor.MaterialOf(floor));
        hub.carpetWc = RoomDecor.One(mat, "carpetWc", RoomDecor.MaterialOf(mat));
        hub.handsWc = RoomDecor.One(sink, "handsWc", RoomDecor.MaterialOf(sink, "Basin"));
        hub.windowWc = RoomDecor.One(window, "windowWc", RoomDecor.MaterialOf(window, "View"));
        // The shower view's bath shares the tub's material, so it shows the same item.
        hub.bath = RoomDecor.One(bath, "bath", enamel);
        return root;
    }

    /// <summary>The shower view: the bath close up, the shower running its drops (hidden until the bath turns them on).</summary>
    public static GameObject BuildShower(RoomKit kit, SwitchingRoom hub)
    {
        var (root, _, _) = RoomShell.Build(kit, "ShowerRoom", "wallWc", "floorWc", Color.FromHex("#7CC3D6"), Color.white);
        var t = root.Transform;
        RoomKit.Camera(t, new Vector3(0f, 1.7f, -1.6f), new Vector3(0f, 1.1f, BathPosition.Z), 55f, Aqua);
        Bath(kit, t, BathPosition, withWater: true, pipeX: 0.7f, hub.bath?.elementForSwitch ?? RoomDecor.Own(Porcelain));
        var drops = Drops(t);
        hub.kapljice = drops;
        Care.BathBuilder.Build(kit, root, drops);
        root.AddComponent<Care.LoadBath>().wardrobeBath = hub.bath;
        return root;
    }

    /// <summary>The drops that rain on the pet in the shower view, hidden until a bath turns them on.</summary>
    internal static GameObject Drops(Transform showerView)
    {
        var drops = ObjectKit.Child("Drops", showerView, new Vector3(0f, 2.75f, BathPosition.Z + 0.2f));
        var rain = drops.AddComponent<ParticleSystem>();
        rain.RateOverTime = 40f;
        rain.StartLifetime = 0.9f;
        rain.StartSpeed = 0.3f;
        rain.StartSize = 0.05f;
        rain.GravityModifier = 0.35f;
        rain.StartColor = Color.FromHex("#7FD3F0");
        rain.Shape = ParticleShape.Sphere;
        rain.ShapeRadius = 0.25f;
        drops.SetActive(false);
        return drops;
    }

    internal static GameObject Bath(RoomKit kit, Transform parent, Vector3 at, bool withWater, float pipeX, Material enamel)
    {
        var bath = ObjectKit.Child("Bath", parent, at);
        var t = bath.Transform;
        kit.Box(t, "Tub", new Vector3(0f, 0.32f, 0f), new Vector3(1.9f, 0.64f, 1.0f), enamel);
        kit.Box(t, "Rim", new Vector3(0f, 0.66f, 0f), new Vector3(2.0f, 0.06f, 1.1f), kit.Paint(Color.white));
        kit.Box(t, "Panel", new Vector3(0f, 0.3f, -0.505f), new Vector3(1.7f, 0.42f, 0.02f), kit.Paint(Aqua));
        kit.Box(t, "Stripe", new Vector3(0f, 0.5f, -0.52f), new Vector3(1.9f, 0.06f, 0.02f), kit.Paint(Teal));
        kit.Box(t, "Water", new Vector3(0f, 0.6f, 0.02f), new Vector3(1.72f, 0.06f, 0.82f), kit.Paint(withWater ? Color.FromHex("#8FD8F2") : Color.FromHex("#C8EEF8")));
        var chrome = kit.Paint(Steel);
        // The pipe runs up in front of the wall tiles (the bath's back is 0.55 in front of the wall in the WC).
        kit.Shape(PrimitiveType.Cylinder, t, "Pipe", new Vector3(pipeX, 1.65f, 0.5f), new Vector3(0.06f, 1f, 0.06f), chrome);
        kit.Box(t, "Arm", new Vector3(pipeX, 2.62f, 0.39f), new Vector3(0.06f, 0.06f, 0.24f), chrome);
        kit.Shape(PrimitiveType.Cylinder, t, "Head", new Vector3(pipeX, 2.58f, 0.28f), new Vector3(0.3f, 0.04f, 0.3f), chrome);
        kit.Shape(PrimitiveType.Sphere, t, "Duck", new Vector3(-0.5f, 0.72f, -0.1f), new Vector3(0.2f, 0.16f, 0.2f), kit.Paint(Honey));
        kit.Shape(PrimitiveType.Sphere, t, "DuckHead", new Vector3(-0.45f, 0.84f, -0.12f), new Vector3(0.11f, 0.11f, 0.11f), kit.Paint(Honey));
        if (withWater)
        {
            var foam = kit.Paint(Color.white);
            for (var i = 0; i < 6; i++)
                kit.Shape(PrimitiveType.Sphere, t, "Bubble", new Vector3(-0.8f + i * 0.3f, 0.66f, -0.3f + (i % 2) * 0.25f), new Vector3(0.22f, 0.14f, 0.22f), foam);
        }
        return bath;
    }

    private static GameObject Toilet(RoomKit kit, Transform parent, Vector3 at)
    {
        var toilet = ObjectKit.Child("Toilet", parent, at);
        var t = toilet.Transform;
        var white = kit.Paint(Porcelain);
        kit.Shape(PrimitiveType.Cylinder, t, "Bowl", new Vector3(0f, 0.22f, -0.05f), new Vector3(0.55f, 0.22f, 0.62f), white);
        kit.Shape(PrimitiveType.Cylinder, t, "Seat", new Vector3(0f, 0.47f, -0.05f), new Vector3(0.6f, 0.03f, 0.68f), kit.Paint(Color.FromHex("#8FD3E6")));
        kit.Box(t, "Tank", new Vector3(0f, 0.8f, 0.35f), new Vector3(0.55f, 0.62f, 0.24f), white);
        kit.Box(t, "Button", new Vector3(0f, 1.12f, 0.35f), new Vector3(0.14f, 0.03f, 0.08f), kit.Paint(Steel));
        return toilet;
    }

    private static GameObject Sink(RoomKit kit, Transform parent, Vector3 at)
    {
        var sink = ObjectKit.Child("Sink", parent, at);
        var t = sink.Transform;
        var white = RoomDecor.Own(Porcelain);
        kit.Shape(PrimitiveType.Cylinder, t, "Pedestal", new Vector3(0f, 0.4f, 0.1f), new Vector3(0.22f, 0.4f, 0.22f), white);
        kit.Box(t, "Basin", new Vector3(0f, 0.88f, 0f), new Vector3(0.7f, 0.18f, 0.5f), white);
        kit.Shape(PrimitiveType.Cylinder, t, "Tap", new Vector3(0f, 1.04f, 0.18f), new Vector3(0.05f, 0.08f, 0.05f), kit.Paint(Steel));
        kit.Box(t, "Mirror", new Vector3(0f, 1.75f, 0.3f), new Vector3(0.62f, 0.8f, 0.03f), new Material("mirror", ShaderKind.Unlit) { Color = Color.FromHex("#E3F6FF") });
        kit.Box(t, "MirrorFrame", new Vector3(0f, 1.75f, 0.32f), new Vector3(0.72f, 0.9f, 0.02f), kit.Paint(Teal));
        return sink;
    }

    private static ParticleSystem Sparkle(Transform parent, string name, Vector3 at)
    {
        var go = ObjectKit.Child(name, parent, at);
        var ps = go.AddComponent<ParticleSystem>();
        ps.RateOverTime = 10f;
        ps.StartLifetime = 1.2f;
        ps.StartSpeed = 0.15f;
        ps.StartSize = 0.12f;
        ps.StartColor = Color.FromHex("#FFF6A8");
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.35f;
        ps.EmissionEnabled = false;
        return ps;
    }
}
