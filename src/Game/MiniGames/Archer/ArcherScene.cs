using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>
/// Builds the archer scene "bowandarrow" (landscape): the perspective camera, the bow with its string, the arrow and
/// floating-text templates, the target with its bands, the grass that catches missed arrows, an invisible aiming
/// plane in the arrows' plane, drifting clouds, the music, and the five canvases (<see cref="ArcherCanvases"/>).
/// </summary>
/// <remarks>
/// Arrows fly in the plane z = <see cref="FlightZ"/>, where the bow and the target stand. The target is seen from
/// its side: a tall board whose coloured bands match the scoring bands by height.
/// </remarks>
public static class ArcherScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "bowandarrow";

    /// <summary>The depth of the arrows' plane.</summary>
    public const float FlightZ = -3f;

    /// <summary>The name of the bow-string material.</summary>
    public const string StringMaterialName = "Materials/bowStringMaterial";

    // Arrows pass the aiming plane unseen: their overlap would otherwise be reported every physics step.
    private const int ArrowLayer = 8, AimLayer = 9;

    private const float FieldOfView = 75f, ArrowLength = 1.6f;
    private static readonly Vector3 TargetStart = new(4f, 0f, FlightZ);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var (camera, canvas) = ArcadeScene.Begin(ArcherArt.Sky, camMovement.Home);
        camera.Orthographic = false;
        camera.FieldOfView = FieldOfView;
        camera.GameObject.AddComponent<camMovement>();

        Physics3DWorld.Of(engine).IgnoreLayerCollision(ArrowLayer, AimLayer);
        var world = new GameObject("World");
        var kit = new RoomKit(ArcherArt.Catalogue);
        var ground = kit.Box(world.Transform, rotateArrow.MissName, new Vector3(0f, -5.2f, FlightZ), new Vector3(2f * rotateArrow.MaxDistanceX, 2f, 8f), kit.Paint(ArcherArt.Grass));
        ground.AddComponent<BoxCollider>();
        AimPlane(world.Transform);
        Clouds(world.Transform);
        var target = Target(kit, world.Transform);
        var manager = ObjectKit.Child("gameManager", world.Transform);

        var sounds = GameSounds.Catalogue;
        var music = new GameObject("BackgroundMuzika");
        var source = music.AddComponent<AudioSource>();
        source.Clip = sounds.Clip("musicGame");
        source.Loop = true;
        source.Volume = 0.5f;
        source.PlayOnAwake = true;
        var mixer = ArcadeMixer.Of(engine);
        source.OutputAudioMixerGroup = mixer.Master;
        music.SetActive(false);

        var text = RisingTextTemplate();
        var bow = Bow(kit, mixer);
        bow.arrowPrefab = ArrowTemplate(text, sounds.Clip(ArcherSounds.TargetHit), mixer);
        bow.risingText = text;
        bow.gameManager = manager;
        bow.target = target;
        bow.BackgroundMuzika = music;
        bow.stringRelease = sounds.Clip(ArcherSounds.StringRelease);
        bow.arrowSwoosh = sounds.Clip(ArcherSounds.Swoosh);
        bow.hitCenter = sounds.Clip(ArcherSounds.HitCentre);
        bow.hitOther = sounds.Clip(ArcherSounds.HitOther);
        ArcherCanvases.Build(canvas.Transform, bow);
    }

    // A trigger across the arrows' plane: the aiming ray finds its point there, and arrows pass through it.
    private static void AimPlane(Transform parent)
    {
        var plane = ObjectKit.Child("AimPlane", parent, new Vector3(0f, 0f, FlightZ));
        plane.Layer = AimLayer;
        var box = plane.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(400f, 400f, 0.01f);
    }

    private static void Clouds(Transform parent)
    {
        ReadOnlySpan<(float X, float Y, float Speed)> clouds = [(-9f, 4.5f, 0.006f), (-1f, 6f, 0.004f), (7f, 3.8f, 0.008f)];
        foreach (var (x, y, speed) in clouds)
        {
            var cloud = ObjectKit.Child("Cloud", parent, new Vector3(x, y, 6f));
            cloud.AddComponent<SpriteRenderer>().Sprite = ArcherArt.Catalogue.Sprite("cloud");
            cloud.AddComponent<cloudMove>().speed = speed;
        }
    }

    // The target: its collider spans the outer band; its first child carries the bands and takes a centre arrow.
    private static GameObject Target(RoomKit kit, Transform parent)
    {
        var target = ObjectKit.Child(rotateArrow.TargetName, parent, TargetStart);
        var (low, high) = TargetBands.Extent;
        var box = target.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.6f, high - low, 1.2f);
        box.Center = new Vector3(0f, (high + low) / 2f, 0f);
        var face = ObjectKit.Child("Face", target.Transform);
        var bands = TargetBands.All;
        for (var i = bands.Length - 1; i >= 0; i--)
        {
            var (_, below, above) = bands[i];
            var width = 0.5f + 0.04f * (bands.Length - i);
            kit.Box(face.Transform, $"Band{bands[i].Points}", new Vector3(0f, (above + below) / 2f, -0.02f * (bands.Length - i)),
                new Vector3(width, above - below, 1f), kit.Paint(ArcherArt.Bands[i]));
        }
        var animator = target.AddComponent<Animator>();
        var controller = new AnimatorController("target");
        var layer = controller.AddLayer("Base");
        layer.AddState("idle", new AnimationClip("idle", loop: false) { Length = 0.1f });
        layer.AddState("targetAnim", Wobble());
        animator.RuntimeAnimatorController = controller;
        return target;
    }

    private static AnimationClip Wobble()
    {
        var clip = new AnimationClip("targetAnim", loop: false) { Length = 0.6f };
        clip.SetCurve("Face", AnimatedProperty.ScaleX, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.6f), new Keyframe(0.35f, 0.8f), new Keyframe(0.6f, 1f)));
        clip.SetCurve("Face", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.08f), new Keyframe(0.35f, 0.96f), new Keyframe(0.6f, 1f)));
        return clip;
    }

    private static bowAndArrow Bow(RoomKit kit, AudioMixer mixer)
    {
        var go = new GameObject("Bow");
        var audio = go.AddComponent<AudioSource>();
        audio.OutputAudioMixerGroup = mixer.Master;
        var bow = go.AddComponent<bowAndArrow>();
        bow.mixer = mixer;
        // The string's points are written 2 units in front of the bow; its object stands 2 units back so the
        // string lies in the arrows' plane.
        var stringObject = ObjectKit.Child("BowString", go.Transform, new Vector3(0f, 0f, -2f));
        bow.bowString = stringObject;
        bow.bowStringMaterial = new Material(StringMaterialName, ShaderKind.Sprite) { Color = ArcherArt.String };
        var limb = ObjectKit.Child("Limb", stringObject.Transform).AddComponent<LineRenderer>();
        limb.UseWorldSpace = false;
        limb.StartWidth = limb.EndWidth = 0.14f;
        limb.StartColor = limb.EndColor = ArcherArt.Wood;
        Span<Vector3> arc = stackalloc Vector3[9];
        for (var i = 0; i < arc.Length; i++)
        {
            var t = i / (arc.Length - 1f);
            var y = Mathf.Lerp(1.43f, -1.32f, t);
            arc[i] = new Vector3(-0.44f + 0.75f * MathF.Sin(t * MathF.PI), y, 2f);
        }
        limb.PositionCount = arc.Length;
        limb.SetPositions(arc);
        kit.Box(go.Transform, "Grip", new Vector3(0.3f, 0.05f, 0f), new Vector3(0.16f, 0.45f, 0.16f), kit.Paint(ArcherArt.Wood));
        return bow;
    }

    private static Prefab ArrowTemplate(Prefab risingText, AudioClip thunk, AudioMixer mixer)
    {
        var boxMesh = PrimitiveMeshes.Box();
        return new("arrow", root => Arrow(root, boxMesh, risingText, thunk, mixer));
    }

    private static void Arrow(GameObject root, Mesh boxMesh, Prefab risingText, AudioClip thunk, AudioMixer mixer)
    {
        var materials = new Material[4];
        Part(root.Transform, "Shaft", Vector3.Zero, new Vector3(ArrowLength, 0.06f, 0.06f), materials, 0, ArcherArt.Shaft, boxMesh);
        var head = Part(root.Transform, "arrowHead", new Vector3(ArrowLength / 2f, 0f, 0f), new Vector3(0.22f, 0.14f, 0.14f), materials, 1, ArcherArt.Tip, boxMesh);
        Part(root.Transform, "FeatherUp", new Vector3(-ArrowLength / 2f + 0.12f, 0.06f, 0f), new Vector3(0.26f, 0.08f, 0.02f), materials, 2, ArcherArt.Feathers, boxMesh);
        Part(root.Transform, "FeatherDown", new Vector3(-ArrowLength / 2f + 0.12f, -0.06f, 0f), new Vector3(0.26f, 0.08f, 0.02f), materials, 3, ArcherArt.Feathers, boxMesh);
        root.Layer = ArrowLayer;
        var box = root.AddComponent<BoxCollider>();
        box.Center = new Vector3(ArrowLength / 2f - 0.15f, 0f, 0f);
        box.Size = new Vector3(0.5f, 0.1f, 0.4f);
        root.AddComponent<AudioSource>().OutputAudioMixerGroup = mixer.Master;
        var arrow = root.AddComponent<rotateArrow>();
        arrow.arrowHead = head;
        arrow.risingText = risingText;
        arrow.targetHit = thunk;
        arrow.arrowMaterials = materials;
    }

    // One part of an arrow with a material of its own, so that each arrow fades alone.
    private static GameObject Part(Transform parent, string name, Vector3 centre, Vector3 size, Material[] materials, int index, Color tint, Mesh mesh)
    {
        var go = ObjectKit.Child(name, parent, centre);
        go.Transform.LocalScale = size;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var material = new Material(name, ShaderKind.Transparent) { Color = tint };
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        materials[index] = material;
        return go;
    }

    private static Prefab RisingTextTemplate() => new(rotateArrow.RisingTextName, static root =>
    {
        var text = root.AddComponent<TextMesh>();
        text.FontSize = 48;
        text.CharacterSize = 0.12f;
        text.Anchor = Vorna.Platform.TextAnchor.MiddleCenter;
        text.Color = Color.white;
        root.AddComponent<RisingText>().color = Color.FromHex("#FFF3B0");
    });
}
