/*
 * Assembles the intro from code and hands the pieces to one PreTutorial, which runs them
 * afterwards. Build creates that controller early so the camera rig, pet, tap target and canvas
 * can each be stored in its fields as they are made. The two controller methods supply the motion:
 * events in the pet's wave call Karakter, which passes them to PreTutorial, which plays the camera
 * states by name. State names, event names and clip times must therefore agree with PreTutorial
 * and Karakter.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// Builds the intro "PreTutorial" that a first start passes through: the living room seen from the door, the pet
/// waving, the camera that moves in ("ulaz") and nods at the tap ("klik"), the tap target round the pet, the circle,
/// the light layer with its call to tap, and the intro controller.
/// </summary>
/// <remarks>The pet's wave fires the first sound at once and the camera's move half a second later, through <see cref="Karakter"/>.</remarks>
public static class PreTutorialScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "PreTutorial";

    private static readonly Vector3 PetAt = new(0f, 0f, 0.45f);
    /// <summary>
    /// The glide between these points goes 2.4 forward and 0.4 down. The rig's placement and both
    /// camera clips use them, so the clips join without a jump.
    /// </summary>
    private static readonly Vector3 FarCamera = new(0f, 1.9f, -5.6f), NearCamera = new(0f, 1.5f, -3.2f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();
        var kit = new RoomKit(HomeArt.Catalogue);
        var (room, _, _) = RoomShell.Build(kit, "LivingRoom", "wallLiving", "floorWood", Cream, Color.FromHex("#FFF8EE"));
        var t = room.Transform;
        RoomShell.Window(kit, t, "Window", new Vector3(-0.95f, 2.45f, RoomShell.BackZ - 0.04f), new Vector2(1.3f, 1.2f), "windowDay", Cream);
        LivingRoomBuilder.Sofa(kit, t, new Vector3(-0.95f, 0f, 2.4f));
        LivingRoomBuilder.Plant(kit, t, new Vector3(0.95f, 0f, 2.6f));
        kit.Box(t, "Rug", new Vector3(0f, 0.012f, 0.55f), new Vector3(2.7f, 0.02f, 2f), kit.Textured("rug", Vector2.One));

        var controllerObject = new GameObject("PreTutorial");
        // PreTutorial.Start hides the light, circle and tap target through these fields and skips
        // null ones, so a piece left unassigned would stay visible from the beginning.
        var intro = controllerObject.AddComponent<PreTutorial>();
        intro._snd = controllerObject.AddComponent<AudioSource>();
        intro.AudioClip1 = GameSounds.Catalogue.Clip("giggle");
        intro.AudioClip2 = GameSounds.Catalogue.Clip("levelUp");

        var rig = RoomKit.Empty(t, "CameraRig", FarCamera);
        // The camera sits at the rig's origin, so the room point (0, 1.2, 1) is given relative to
        // the rig: (0, -0.7, 6.6).
        RoomKit.Camera(rig.Transform, Vector3.Zero, new Vector3(0f, 1.2f - FarCamera.Y, 1f - FarCamera.Z), 55f, Peach);
        intro.kamera = rig.AddComponent<Animator>();
        intro.kamera.RuntimeAnimatorController = CameraController();

        var pet = PetBuilder.BuildFigure("VornaIntro", t, PetIntroController());
        pet.Root.Transform.LocalPosition = PetAt;
        pet.Rig.AddComponent<Karakter>().a = intro;
        pet.Root.SetActive(true);

        // Centred 0.95 above the pet's feet with a height of 1.9, the box reaches from the floor
        // to 1.9.
        var target = RoomKit.Empty(t, "Kolajder", PetAt + new Vector3(0f, 0.95f, 0f));
        var box = target.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.4f, 1.9f, 1.2f);
        target.AddComponent<gototutorial>().pre = intro;
        // As a child of the target, the glow appears and vanishes with it. Its height is 0.95 -
        // 0.92 = 0.03, just above the rug's top at 0.022.
        kit.Shape(PrimitiveType.Cylinder, target.Transform, "Glow", new Vector3(0f, -0.92f, 0f), new Vector3(1.5f, 0.005f, 1.2f), new Material("introGlow", ShaderKind.Unlit) { Color = Honey.WithAlpha(0.8f) });
        intro.kolajder = target;
        // Parented to the room, not the target, and 0.005 above the glow so the two discs do not
        // share a plane.
        intro.krug = kit.Shape(PrimitiveType.Cylinder, t, "Krug", PetAt + new Vector3(0f, 0.035f, 0f), new Vector3(2.2f, 0.005f, 1.8f), new Material("introCircle", ShaderKind.Unlit) { Color = Coral.WithAlpha(0.6f) });

        var canvas = UiObject.CreateCanvas("IntroCanvas").Transform;
        var hello = UiKit.Place("Hello", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -260f), new Vector2(820f, 130f), UiKit.Centre);
        var back = hello.AddComponent<Image>();
        back.Sprite = HomeArt.Catalogue.Sprite("pill");
        back.Color = Cream;
        UiKit.Label("Text", hello.Transform, Vector2.Zero, new Vector2(780f, 110f), "Say hello to your new pet!", 56, Ink);
        var light = UiKit.Layer("SvetloUI", canvas);
        var glow = light.AddComponent<Image>();
        glow.Sprite = HomeArt.Catalogue.Sprite("glow");
        glow.Color = Color.white.WithAlpha(0.7f);
        // Keeps the full layer from catching pointer hits once the first tap has shown it.
        glow.RaycastTarget = false;
        intro.svetloUI = light;
        // The greeting hangs on the canvas, not under the light layer, so it shows before the tap;
        // PreTutorial.Start turns it on through ClosePickAge.
        intro.korpa = hello;
    }

    // "ulaz" glides the camera in from the door; "klik" nods it a little towards the pet.
    private static AnimatorController CameraController()
    {
        var c = new AnimatorController("introCamera");
        var layer = c.AddLayer("Base");
        // Without curves, this state leaves the rig where Build placed it.
        layer.AddState("still", new AnimationClip("still") { Length = 0.1f });
        // The 2 s length equals PreTutorial.TapDelay, and both start in Pomerikameru, so the tap
        // target appears as the glide ends. Change them together.
        var moveIn = new AnimationClip("ulaz") { Length = 2f };
        moveIn.SetCurve("", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, FarCamera.Y), new Keyframe(2f, NearCamera.Y)));
        moveIn.SetCurve("", AnimatedProperty.PositionZ, new AnimationCurve(new Keyframe(0f, FarCamera.Z), new Keyframe(2f, NearCamera.Z)));
        layer.AddState("ulaz", moveIn);
        var nod = new AnimationClip("klik") { Length = 0.6f };
        nod.SetCurve("", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, NearCamera.Y), new Keyframe(0.6f, NearCamera.Y)));
        // Z goes from -3.2 to -2.8 and settles at -2.9, so a repeated tap starts again from -3.2.
        nod.SetCurve("", AnimatedProperty.PositionZ, new AnimationCurve(new Keyframe(0f, NearCamera.Z), new Keyframe(0.3f, NearCamera.Z + 0.4f), new Keyframe(0.6f, NearCamera.Z + 0.3f)));
        layer.AddState("klik", nod);
        return c;
    }

    private static AnimatorController PetIntroController()
    {
        var c = PetControllers.Tutorial();
        var wave = HomeClips.IdleWave();
        wave.AddEvent(0.05f, nameof(Karakter.Play1));
        // With TapDelay added, the target appears about 2.5 s into the scene's animation.
        wave.AddEvent(0.5f, nameof(Karakter.Pomerikameru));
        var body = c.Layers[0];
        var waving = body.AddState("introWave", wave);
        // Replaces the tutorial controller's own starting state, so the pet begins with the wave.
        body.DefaultState = waving;
        // Leaves after one full pass of the wave, blending for 0.2 s; the state must exist in the
        // controller from PetControllers.Tutorial.
        waving.AddTransition(body.FindState("iddleTutorial")!).WithExitTime(1f).WithDuration(0.2f, fixedSeconds: true);
        return c;
    }
}
