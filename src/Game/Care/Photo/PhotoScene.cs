/*
 * Assembles the photo studio: Build lays out camera, paper, floor and lights, places the pet, then
 * creates a takepic component and connects the interface to it. Controls and Preview bind their
 * buttons to its methods and store in its fields the objects it switches later, while Flash
 * returns the animator it plays. The component must therefore exist before any interface is built.
 * Canvas layers are added from back to front: controls, flash overlay, preview panel.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>
/// Builds the photo studio "Photo": a paper backdrop with two soft lights, the pet on its mark facing the camera,
/// and the interface: back, flash switch, four pose buttons and the shutter; over it the flash overlay and the
/// preview panel with its share and close buttons.
/// </summary>
public static class PhotoScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Photo";

    /// <summary>The pose states the pose buttons play (the photo controller holds them).</summary>
    public static readonly IReadOnlyList<(string State, string Label)> Poses = [("Cheer", "Cheer"), ("Tilt", "Tilt"), ("Twirl", "Twirl"), ("Wink", "Wink")];

    /// <summary>Where the pet stands.</summary>
    public static readonly Vector3 Mark = new(0f, 0f, 0.45f);

    /// <summary>
    /// The target repeats the mark's X and Z (0 and 0.45) at a height of 0.95, so moving Mark means
    /// moving the target too.
    /// </summary>
    private static readonly Vector3 CameraPosition = new(0f, 1.3f, -3.6f), CameraTarget = new(0f, 0.95f, 0.45f);
    /// <summary>
    /// Must stay below takepic.FlashSeconds: the white is gone after 0.6 s, while the capture
    /// starts after 2 s, so the overlay is clear when the screen is read.
    /// </summary>
    private const float FlashLength = 0.6f;
    private static readonly Vector2 PoseButton = new(230f, 120f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();
        var kit = new RoomKit(PhotoArt.Catalogue);
        var stage = new GameObject("Stage").Transform;
        RoomKit.Camera(stage, CameraPosition, CameraTarget, 50f, Color.FromHex("#BFE6F6"));
        Studio(kit, stage);
        PlacePet();

        var holder = new GameObject("takepic");
        var shot = holder.AddComponent<takepic>();
        // The controller's states and the pose buttons come from the same list, so each name a
        // button passes to SwithAnim has a state to play.
        shot.photoAnim = PetControllers.Photo(Poses.Select(p => p.State));
        var source = holder.AddComponent<AudioSource>();
        shot.zvuk = source;
        shot.klikkamera = GameSounds.Catalogue.Clip(PhotoSounds.Shutter);
        shot.bliccc = GameSounds.Catalogue.Clip(PhotoSounds.FlashSwitch);

        var ui = UiObject.CreateCanvas("Canvas").Transform;
        var controls = UiKit.Layer("Controls", ui);
        // Only this layer is handed over for hiding during a capture. The flash and the preview
        // are its siblings under the canvas, so they are not switched off with it; takepic
        // switches the preview panel separately.
        shot.canvasToDeactivateOnScrshot = controls;
        Controls(controls.Transform, shot);
        shot.blic = Flash(ui);
        Preview(ui, shot);
    }

    // The kept pet stands on the mark facing the camera (the hub puts it back in its room on the way home); a
    // studio opened on its own builds one.
    private static void PlacePet()
    {
        var pet = SingletonVorna.Instance.Alive() ?? HomeScene.BuildCharacter();
        // Without a living body there is nothing to place, and the studio is still built.
        if (pet._character.Alive() is not { } body) return;
        // takepic hides this body when it shows the preview, and GoToMain does not show it again,
        // so a kept pet may arrive here inactive.
        body.SetActive(true);
        body.Transform.LocalPosition = Mark;
        body.Transform.LocalEulerAngles = Vector3.Zero;
        body.Transform.LocalScale = Vector3.One;
    }

    private static void Studio(RoomKit kit, Transform stage)
    {
        kit.Box(stage, "Backdrop", new Vector3(0f, 2.2f, 2.2f), new Vector3(6f, 4.6f, 0.05f), kit.Textured("backdrop", Vector2.One, shader: ShaderKind.Unlit));
        // A height of 0.1 centred at -0.05 puts the floor's top at y = 0, the height of Mark.
        kit.Box(stage, "Floor", new Vector3(0f, -0.05f, 0f), new Vector3(6f, 0.1f, 5f), kit.Paint(Color.FromHex("#FFE6F0")));
        kit.Shape(PrimitiveType.Cylinder, stage, "Mark", new Vector3(0f, 0.005f, Mark.Z), new Vector3(1.2f, 0.01f, 1.2f), kit.Paint(Cream));
        // The sign mirrors the pair: -1 gives x = -1.3 and a turn of 25 degrees, 1 gives x = 1.3
        // and a turn of -25.
        foreach (var side in new[] { -1f, 1f })
        {
            var light = RoomKit.Empty(stage, side < 0 ? "LightLeft" : "LightRight", new Vector3(1.3f * side, 0f, 1.5f));
            var t = light.Transform;
            var metal = kit.Paint(Ink);
            kit.Shape(PrimitiveType.Cylinder, t, "Stand", new Vector3(0f, 0.9f, 0f), new Vector3(0.05f, 0.9f, 0.05f), metal);
            kit.Box(t, "Box", new Vector3(0f, 1.95f, 0f), new Vector3(0.7f, 0.55f, 0.3f), metal, new Vector3(0f, -25f * side, 0f));
            // The glow shares the box's turn to stay parallel to it, and at z = -0.16 it sits just
            // beyond the box's half depth of 0.15, so the box does not hide it.
            kit.Box(t, "Glow", new Vector3(0.12f * side, 1.95f, -0.16f), new Vector3(0.6f, 0.45f, 0.02f), new Material("softbox", ShaderKind.Unlit) { Color = Color.FromHex("#FFF8E1") }, new Vector3(0f, -25f * side, 0f));
        }
    }

    private static void Controls(Transform parent, takepic shot)
    {
        var back = HomeHud.RoundButton("BackButton", parent, new Vector2(111f, -120f), "star", Lavender, UiKit.TopLeft);
        // The button is created with the star picture and its "Icon" child is then given another;
        // this relies on RoundButton making that child with an Image.
        back.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = SuperMarketArt.Catalogue.Sprite("back");
        back.OnClick.AddListener(shot.GoToMain);

        var flash = HomeHud.RoundButton("FlashButton", parent, new Vector2(-111f, -120f), "star", Cream, UiKit.TopRight);
        var on = flash.Transform.Find("Icon")!.GetComponent<Image>()!;
        on.Sprite = PhotoArt.Catalogue.Sprite("flashOn");
        var off = UiKit.Picture("FlashOff", flash.Transform, Vector2.Zero, on.GameObject.Rect().SizeDelta, PhotoArt.Catalogue.Sprite("flashOff"));
        off.RaycastTarget = false;
        // Starts hidden because takepic.Start turns the flash on; blicpali then keeps exactly one
        // of the two icons showing.
        off.GameObject.SetActive(false);
        shot.upaljennblic = on.GameObject;
        shot.ugasenblic = off.GameObject;
        flash.OnClick.AddListener(shot.blicpali);

        var poses = UiKit.Place("Poses", parent, UiKit.Bottom, new Vector2(0f, 360f), new Vector2(1040f, 140f));
        for (var i = 0; i < Poses.Count; i++)
        {
            var (state, label) = Poses[i];
            // With a step of 250 the four centres are -375, -125, 125 and 375, leaving gaps of 20.
            // The 1.5 centres four buttons only, so it must change with the number of poses. The
            // handler captures this pass's own state variable, not a shared one.
            HomePanels.PanelButton(poses.Transform, state, label, new Vector2((i - 1.5f) * (PoseButton.X + 20f), 0f), i % 2 == 0 ? Coral : Teal, () => shot.SwithAnim(state), PoseButton);
        }

        var shutter = HomeHud.RoundButton("ShutterButton", parent, new Vector2(0f, 190f), "star", Honey, UiKit.Bottom);
        shutter.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = PhotoArt.Catalogue.Sprite("camera");
        shutter.OnClick.AddListener(shot.Slikaj);
        shot.screenshotButton = shutter.GameObject;
    }

    private static Animator Flash(Transform ui)
    {
        var overlay = UiKit.Layer("Flash", ui);
        var image = overlay.AddComponent<Image>();
        image.Sprite = PhotoArt.Catalogue.Sprite("white");
        image.Color = Color.white.WithAlpha(0f);
        // Needed from the start, since PhotoFlash only clears this flag once a clip first sets the
        // alpha.
        image.RaycastTarget = false;
        overlay.AddComponent<PhotoFlash>().image = image;

        var controller = new AnimatorController("flash");
        var layer = controller.AddLayer("Base");
        var rest = new AnimationClip("flashRest");
        rest.SetCurve("", PhotoFlash.AlphaProperty, AnimationCurve.Constant(0f, 0.1f, 0f));
        var idle = layer.AddState("flashRest", rest);
        var clip = new AnimationClip(takepic.FlashState);
        // The alpha climbs from 0 to 1 in 0.08 s and falls back to 0 at 0.6 s; ending on 0 matches
        // the rest clip, so the return to it shows no jump.
        clip.SetCurve("", PhotoFlash.AlphaProperty, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.08f, 1f), new Keyframe(FlashLength, 0f)));
        var flash = layer.AddState(takepic.FlashState, clip);
        flash.AddTransition(idle).WithExitTime(1f);
        var animator = overlay.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    private static void Preview(Transform ui, takepic shot)
    {
        var panel = HomePanel.Build("PreviewPanel", ui, "Your photo", new Vector2(900f, 1500f));
        // Relies on HomePanel.Build making the card the panel's first child.
        var card = panel.Transform.GetChild(0);
        // The size works out at 576 by 1024. Raised by 40, its lower edge is at -472, above the
        // button row's top at -550.
        var picture = UiKit.Place("Picture", card, UiKit.Centre, new Vector2(0f, 40f), new Vector2(9f * 64f, 16f * 64f));
        var raw = picture.AddComponent<RawImage>();
        raw.RaycastTarget = false;
        shot.screenShotPreviewImage = raw;
        shot.screenShotPreviewPanel = panel;
        // The three buttons as one row centred on the card, clear of its rim.
        HomePanels.PanelButton(card, "ShareButton", "Share", new Vector2(-260f, -610f), Coral, shot.OpenShareMore, new Vector2(260f, 120f));
        // The centres and widths span -390 to -130, -100 to 140 and 170 to 390, with gaps of 30; a
        // changed width means moving its neighbours. This button only hides the panel, while
        // "Pose" also brings back the interface and the pet.
        HomePanels.PanelButton(card, "CloseShare", "Hide", new Vector2(20f, -610f), Lavender, shot.closeshare, new Vector2(240f, 120f));
        HomePanels.PanelButton(card, "ClosePic", "Pose", new Vector2(280f, -610f), Teal, shot.ClosePic, new Vector2(220f, 120f));
    }
}
