/*
 * Assembles the hand washing scene in code: Build sets up services, room, washing logic and
 * canvas, and the helpers make each animated part and return the Animator that ruke drives. At
 * play time ruke casts a ray at a tap, compares the name of the object hit and plays states by
 * name; the clips built here then move child objects by path and call sound and coin methods by
 * name. State names, child names and the "Moze" numbers are thus a contract with ruke: change one
 * side and the other must follow. Start positions and clip keys repeat the same numbers and must
 * agree too.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>
/// Builds the hand washing "WcHands": the WC's tiles close up, the basin with its faucet ("Slavina") and the soap
/// tube ("tuba") on the rim, the pet's two paws with their lather, the running water, the three coins of the
/// reward, the coin count and the quit button.
/// </summary>
/// <remarks>
/// The paws' clips call the sound receivers (<see cref="PranjeSound"/>, <see cref="SoundHands"/>) by name; each
/// coin's flight ends with <see cref="Novcici.AnimatorNaNulu"/>.
/// </remarks>
public static class HandWashingScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = SwitchingRoom.HandsScene;

    private static readonly Vector3 CameraPosition = new(0f, 1.7f, -2.2f), CameraTarget = new(0f, 1.15f, 0.4f);
    /// <summary>
    /// The spout's centre in the scene: the faucet stands at y 0.92 and its spout sits 0.4 higher,
    /// which gives 1.32. Nothing links the two, so moving the faucet means changing this as well.
    /// </summary>
    private static readonly Vector3 SpoutAt = new(0f, 1.32f, 0.42f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();
        // The wallet that ruke.Pare pays into. Without a living one, Pare adds the coins to the
        // stored balance directly.
        new GameObject("CoinAndGems").AddComponent<CoinAndGems>();
        var kit = new RoomKit(HomeArt.Catalogue);
        var stage = new GameObject("Stage").Transform;
        RoomKit.Camera(stage, CameraPosition, CameraTarget, 50f, Aqua);
        kit.Box(stage, "Wall", new Vector3(0f, 2f, 0.9f), new Vector3(5f, 4.4f, 0.05f), kit.Textured("wallWc", new Vector2(5f, 4.4f)));
        kit.Box(stage, "Floor", new Vector3(0f, 0f, -0.6f), new Vector3(5f, 0.04f, 3.2f), kit.Textured("floorWc", new Vector2(5f, 3.2f)));
        kit.Box(stage, "Cabinet", new Vector3(0f, 0.39f, 0.3f), new Vector3(2.2f, 0.78f, 1.0f), kit.Paint(Aqua));
        // The cabinet's front face is at z -0.2. The stripe's centre lies just before it, so it
        // stands out by 0.015 instead of vanishing inside the box.
        kit.Box(stage, "CabinetStripe", new Vector3(0f, 0.5f, -0.205f), new Vector3(2.2f, 0.06f, 0.02f), kit.Paint(Teal));
        kit.Box(stage, "Counter", new Vector3(0f, 0.78f, 0.3f), new Vector3(2.4f, 0.12f, 1.1f), kit.Paint(Teal));
        kit.Box(stage, "Basin", new Vector3(0f, 0.86f, 0.3f), new Vector3(1.3f, 0.1f, 0.8f), kit.Paint(Porcelain));
        // Rests on the basin: the basin's top is at 0.86 + 0.05 = 0.91, and this sheet spans 0.91
        // to 0.92.
        kit.Box(stage, "BasinWater", new Vector3(0f, 0.915f, 0.3f), new Vector3(1.1f, 0.01f, 0.6f), kit.Paint(Color.FromHex("#BDEBF7")));
        kit.Box(stage, "Mirror", new Vector3(0f, 2.05f, 0.86f), new Vector3(1.2f, 0.9f, 0.03f), new Material("mirror", ShaderKind.Unlit) { Color = Color.FromHex("#E3F6FF") });

        var washing = new GameObject("Ruke");
        var ruke = washing.AddComponent<ruke>();
        ruke.SLAV = Faucet(kit, stage);
        ruke.TUBA = Tube(kit, stage);
        ruke.Partikal = Water(stage);
        ruke.anim = Paws(kit, stage);
        // The order is fixed by ruke.Pare, which sets "Moze" to 1, 2 and 3 on these three fields.
        // Each coin reacts to its own lane + 1 alone, so a swapped pair would stay at rest.
        ruke.Novcici = Coin(kit, stage, 0);
        ruke.Novcici1 = Coin(kit, stage, 1);
        ruke.Novcici2 = Coin(kit, stage, 2);

        var ui = UiObject.CreateCanvas("Canvas").Transform;
        // ruke.Pare reaches this component through wcHands.instance to refresh the coin count
        // after paying.
        var hands = washing.AddComponent<wcHands>();
        hands.Coins = HomeHud.CoinCounter(ui);
        var quit = UiKit.Place("QuitButton", ui, UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(130f, 130f));
        var image = quit.AddComponent<Image>();
        image.Sprite = SuperMarketArt.Catalogue.Sprite("back");
        var button = quit.AddComponent<Button>();
        button.TargetGraphic = image;
        // Same way out as the back key, which calls Quit from ruke's Update.
        button.OnClick.AddListener(ruke.Quit);
    }

    private static Animator Faucet(RoomKit kit, Transform parent)
    {
        // The root carries the name and the collider, because ruke.Update compares the name of the
        // object whose collider was hit. The visible parts hang under "Body", the path the wiggle
        // turns, so this collider keeps still while the faucet moves.
        var faucet = RoomKit.Empty(parent, ruke.FaucetName, new Vector3(0f, 0.92f, 0.6f));
        var chrome = kit.Paint(Steel);
        var body = RoomKit.Empty(faucet.Transform, "Body", Vector3.Zero);
        kit.Shape(PrimitiveType.Cylinder, body.Transform, "Column", new Vector3(0f, 0.2f, 0f), new Vector3(0.09f, 0.2f, 0.09f), chrome);
        kit.Box(body.Transform, "Spout", new Vector3(0f, 0.4f, -0.1f), new Vector3(0.08f, 0.07f, 0.28f), chrome);
        kit.Shape(PrimitiveType.Sphere, body.Transform, "Knob", new Vector3(0f, 0.47f, 0.04f), new Vector3(0.13f, 0.07f, 0.13f), kit.Paint(Sky));
        var box = faucet.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.55f, 0.4f);
        box.Center = new Vector3(0f, 0.28f, -0.05f);
        var anim = faucet.AddComponent<Animator>();
        // Both names are played by ruke: the wiggle starts when the soaping time is over and loops
        // until the faucet is tapped.
        anim.RuntimeAnimatorController = Controller("faucet", ("normalSLAVINA", Still()), ("animSLAVINA", Wiggle("animSLAVINA", "Body")));
        return anim;
    }

    private static Animator Tube(RoomKit kit, Transform parent)
    {
        var tube = RoomKit.Empty(parent, ruke.TubeName, new Vector3(0.36f, 0.92f, 0.05f));
        var body = RoomKit.Empty(tube.Transform, "Body", Vector3.Zero);
        kit.Shape(PrimitiveType.Cylinder, body.Transform, "Tube", new Vector3(0f, 0.14f, 0f), new Vector3(0.14f, 0.14f, 0.14f), kit.Paint(Rose));
        kit.Box(body.Transform, "Label", new Vector3(0f, 0.15f, -0.07f), new Vector3(0.1f, 0.1f, 0.01f), kit.Paint(Cream));
        kit.Shape(PrimitiveType.Cylinder, body.Transform, "Cap", new Vector3(0f, 0.3f, 0f), new Vector3(0.07f, 0.03f, 0.07f), kit.Paint(Lavender));
        kit.Box(body.Transform, "Nozzle", new Vector3(-0.04f, 0.34f, 0f), new Vector3(0.08f, 0.025f, 0.025f), kit.Paint(Lavender));
        var box = tube.AddComponent<BoxCollider>();
        // Belongs to the root and not to the scaled "Body", so the area to tap keeps its size
        // while the tube bobs.
        box.Size = new Vector3(0.26f, 0.42f, 0.26f);
        box.Center = new Vector3(0f, 0.18f, 0f);
        var anim = tube.AddComponent<Animator>();
        anim.RuntimeAnimatorController = Controller("tube", ("normal", Still()), ("animt", Bob("animt", "Body")));
        return anim;
    }

    private static ParticleSystem Water(Transform parent)
    {
        // Shifted to z 0.30, just before the spout's tip at 0.36, so drops fall in front of the
        // metal and over the middle of the basin.
        var go = RoomKit.Empty(parent, "Partikal", SpoutAt + new Vector3(0f, 0f, -0.12f));
        var ps = go.AddComponent<ParticleSystem>();
        ps.RateOverTime = 90f;
        ps.StartLifetime = 0.55f;
        ps.StartSpeed = 0.2f;
        ps.StartSize = 0.04f;
        ps.GravityModifier = 0.5f;
        ps.StartColor = Color.FromHex("#7FD3F0");
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.025f;
        // Starts dry. ruke turns emission on at the faucet tap and off again when its rinse time
        // ends.
        ps.EmissionEnabled = false;
        return ps;
    }

    // The pet's two paws over the basin; "ruke sapun" rubs them together in their lather, "ispira pocetno" holds them
    // under the water until the lather is gone. They wear the surviving pet's own fur material, so they show the fur
    // chosen in the wardrobe; without a pet (the scene opened alone) they take the plain fur.
    private static Animator Paws(RoomKit kit, Transform parent)
    {
        var hands = RoomKit.Empty(parent, "Hands", new Vector3(0f, 1.08f, 0.2f));
        var fur = SingletonVorna.Instance.Alive()?.furMaterial ?? kit.Paint(PetArt.FurColor);
        var pad = kit.Paint(Color.FromHex("#FFE6D0"));
        var lather = kit.Paint(Color.white);
        // "Left" and "Right" are the paths the soaping clip moves, and it repeats 0.17 as their
        // resting distance. The sign of x also pushes each arm outwards.
        foreach (var (side, x) in new[] { ("Left", -0.17f), ("Right", 0.17f) })
        {
            var paw = RoomKit.Empty(hands.Transform, side, new Vector3(x, 0f, 0f));
            kit.Shape(PrimitiveType.Capsule, paw.Transform, "Arm", new Vector3(x * 0.6f, -0.06f, -0.26f), new Vector3(0.1f, 0.16f, 0.1f), fur, new Vector3(70f, 0f, 0f));
            kit.Shape(PrimitiveType.Sphere, paw.Transform, "Palm", Vector3.Zero, new Vector3(0.2f, 0.12f, 0.22f), fur);
            for (var f = 0; f < 3; f++)
                kit.Shape(PrimitiveType.Sphere, paw.Transform, $"Finger{f}", new Vector3((f - 1) * 0.055f, 0.01f, 0.1f), new Vector3(0.065f, 0.06f, 0.08f), fur);
            kit.Shape(PrimitiveType.Sphere, paw.Transform, "Pad", new Vector3(0f, -0.045f, 0.01f), new Vector3(0.1f, 0.03f, 0.1f), pad);
        }
        var foam = RoomKit.Empty(hands.Transform, "Lather", Vector3.Zero);
        // Nine bubbles span x -0.26 to 0.26, across both paws. The remainders cycle the height
        // through three levels and the depth through two, so the row looks uneven yet is the same
        // each time.
        for (var i = 0; i < 9; i++)
            kit.Shape(PrimitiveType.Sphere, foam.Transform, $"Bubble{i}", new Vector3(-0.26f + i * 0.065f, 0.06f + (i % 3) * 0.025f, -0.02f + (i % 2) * 0.06f), new Vector3(0.08f, 0.07f, 0.07f), lather);
        // Hidden until the soaping clip switches "Lather" on.
        foam.SetActive(false);

        var anim = hands.AddComponent<Animator>();
        anim.RuntimeAnimatorController = Controller("hands", ("idle", Still()), ("ruke sapun", Soaping()), ("ispira pocetno", Rinsing()));
        // Must be on the object before PranjeSound wakes, because its Awake looks the source up
        // there. SoundHands gets the same source, so both components set the clip of one player.
        var sounds = hands.AddComponent<AudioSource>();
        var pranje = hands.AddComponent<PranjeSound>();
        var clips = GameSounds.Catalogue;
        (pranje.Prazan, pranje.Sapunica, pranje.Sapun, pranje.Voda, pranje.Zvezdice) =
            (clips.Clip("tubeSquirt"), clips.Clip("lather"), clips.Clip("tubeSquirt"), clips.Clip("splash"), clips.Clip("sparkle"));
        // Sits beside the Animator like PranjeSound, since the clips' events name methods of both.
        var background = hands.AddComponent<SoundHands>();
        background._src = sounds;
        (background.Play1, background.Play2, background.Play3, background.Play4) = (clips.Clip("lather"), clips.Clip("splash"), clips.Clip("sparkle"), clips.Clip("tubeSquirt"));
        return anim;
    }

    private static AnimationClip Soaping()
    {
        // Slightly shorter than ruke.SoapSeconds (5 s), so the rubbing is over before the faucet
        // invites a tap.
        var clip = new AnimationClip("ruke sapun", loop: false) { Length = 4.8f };
        clip.SetCurve("Lather", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.35f, 1f)));
        var rub = new List<Keyframe>();
        // Keys run from 0.3 s to 4.78 s, inside the clip. Odd ones bring the paws 0.07 inwards,
        // from 0.17 to 0.10 off the centre; the last, k = 16, is even, so the paws end apart where
        // they began.
        for (var k = 0; k <= 16; k++) rub.Add(new Keyframe(0.3f + k * 0.28f, k % 2 == 0 ? 0f : 0.07f));
        clip.SetCurve("Left", AnimatedProperty.PositionX, new AnimationCurve([.. rub.Select(r => new Keyframe(r.Time, -0.17f + r.Value))]));
        clip.SetCurve("Right", AnimatedProperty.PositionX, new AnimationCurve([.. rub.Select(r => new Keyframe(r.Time, 0.17f - r.Value))]));
        clip.AddEvent(0.05f, nameof(PranjeSound.sapun));
        clip.AddEvent(0.4f, nameof(SoundHands.Play1Anim));
        // Fires at 0.5, 1.6, 2.7 and 3.8 s. Each call starts the lather sound again on the shared
        // source.
        for (var t = 0.5f; t < 4.6f; t += 1.1f) clip.AddEvent(t, nameof(PranjeSound.sapunica));
        return clip;
    }

    private static AnimationClip Rinsing()
    {
        // Half of ruke.RinseSeconds: the water runs on for about 3 s after the paws have finished.
        var clip = new AnimationClip("ispira pocetno", loop: false) { Length = 3f };
        clip.SetCurve("Lather", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1.6f, 0f)));
        // The empty path is the animated object itself. 1.08 repeats the height given to "Hands"
        // in Paws; the paws dip to 1.0 under the water and return, so a new height there must be
        // copied here.
        clip.SetCurve("", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 1.08f), new Keyframe(0.4f, 1.0f), new Keyframe(2.4f, 1.0f), new Keyframe(3f, 1.08f)));
        clip.AddEvent(0.05f, nameof(PranjeSound.voda));
        clip.AddEvent(0.2f, nameof(SoundHands.Play2Anim));
        // Sets the source's clip without starting it; the sound itself was started by the event
        // before.
        clip.AddEvent(2.2f, nameof(PranjeSound.zvezdice));
        return clip;
    }

    // A coin waits hidden in the basin; "Moze" 1 to 3 sends it up to the coin count along its own lane.
    private static Animator Coin(RoomKit kit, Transform parent, int lane)
    {
        var coin = RoomKit.Empty(parent, $"Novcic{lane + 1}", new Vector3(0f, 1.1f, 0.2f));
        var disc = kit.Shape(PrimitiveType.Cylinder, coin.Transform, "Disc", Vector3.Zero, new Vector3(0.14f, 0.012f, 0.14f), kit.Paint(Honey), new Vector3(90f, 0f, 0f));
        // Hides the disc alone. The coin object stays active with its Animator and receiver, and
        // the flight clip shows the disc when its turn comes.
        disc.SetActive(false);
        var anim = coin.AddComponent<Animator>();
        var c = new AnimatorController($"coin{lane + 1}");
        c.AddInt("Moze");
        var layer = c.AddLayer("Base");
        var rest = layer.AddState("rest", Still());
        var fly = layer.AddState("fly", Flight(lane));
        // Zero duration switches at once, without blending the rest pose into the flight.
        rest.AddTransition(fly).WhenEquals("Moze", lane + 1).WithDuration(0f);
        // Novcici.AnimatorNaNulu sets the 0 from the flight's last event, which makes the coin
        // ready for another launch.
        fly.AddTransition(rest).WhenEquals("Moze", 0).WithDuration(0f);
        anim.RuntimeAnimatorController = c;
        coin.AddComponent<Novcici>()._anim = anim;
        return anim;
    }

    private static AnimationClip Flight(int lane)
    {
        // Lanes 0, 1 and 2 start 0, 0.15 and 0.3 s after the launch, so the coins leave one after
        // another.
        var delay = lane * 0.15f;
        var clip = new AnimationClip("fly", loop: false) { Length = 1.2f + delay };
        // The extra 0.01 keeps the first two keys apart in lane 0, where the delay is 0. Lane 2
        // shows its disc at 0.31 s, arrives at 1.4 s, hides at 1.45 s and ends at 1.5 s.
        clip.SetCurve("Disc", AnimatedProperty.Active, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(delay + 0.01f, 1f), new Keyframe(1.15f + delay, 0f)));
        // Lanes begin at x -0.12, 0 and 0.12 and meet at -0.62. That end point is a place in the
        // room, not tied to the counter on the canvas, so moving the camera or the counter calls
        // for new numbers.
        clip.SetCurve("", AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(delay, (lane - 1) * 0.12f), new Keyframe(1.1f + delay, -0.62f)));
        clip.SetCurve("", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(delay, 1.1f), new Keyframe(0.5f + delay, 1.75f), new Keyframe(1.1f + delay, 2.05f)));
        clip.SetCurve("", AnimatedProperty.RotationY, new AnimationCurve(new Keyframe(delay, 0f), new Keyframe(1.1f + delay, 720f)));
        clip.AddEvent(1.2f + delay, nameof(Novcici.AnimatorNaNulu));
        return clip;
    }

    /// <summary>
    /// Has no curves or events: it gives a resting state something to play.
    /// </summary>
    private static AnimationClip Still() => new("still", loop: false) { Length = 0.1f };

    private static AnimationClip Wiggle(string name, string path)
    {
        var clip = new AnimationClip(name, loop: true) { Length = 0.8f };
        // Swings 8 degrees each way and ends at the angle it starts from, so the loop shows no
        // jump.
        clip.SetCurve(path, AnimatedProperty.RotationZ, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 8f), new Keyframe(0.4f, 0f), new Keyframe(0.6f, -8f), new Keyframe(0.8f, 0f)));
        return clip;
    }

    private static AnimationClip Bob(string name, string path)
    {
        var clip = new AnimationClip(name, loop: true) { Length = 0.9f };
        // One curve drives all three axes, so the part swells evenly by 15 percent and is back at
        // 1 when the loop restarts.
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.45f, 1.15f), new Keyframe(0.9f, 1f));
        clip.SetCurve(path, AnimatedProperty.ScaleX, curve);
        clip.SetCurve(path, AnimatedProperty.ScaleY, curve);
        clip.SetCurve(path, AnimatedProperty.ScaleZ, curve);
        return clip;
    }

    private static AnimatorController Controller(string name, params (string State, AnimationClip Clip)[] states)
    {
        var c = new AnimatorController(name);
        var layer = c.AddLayer("Base");
        // Adds no transitions, so these states change through Animator.Play with the exact name.
        // Coin builds its own controller because it needs conditions.
        foreach (var (state, clip) in states) layer.AddState(state, clip);
        return c;
    }
}
