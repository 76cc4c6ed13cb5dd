/*
 * Assembles the tutorial's object tree in code and hands every part to one `Tutorial` component,
 * which is the state all the helpers share. `Build` creates that component on an inactive object,
 * lets each room method return a root to store on it, then builds the pet, the food and the
 * interface. The order matters: the food hangs under the kitchen root and needs the pet's mouth,
 * and the interface looks up the `LevelUp` component next to the controller. Activating the
 * controller comes last, so whatever is added to the tutorial must be wired before that step.
 */
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Home;

/// <summary>
/// Builds the tutorial "Tutorial" (build position 6, portrait): the four rooms and the shower view of the home, a
/// tutorial copy of the pet, the bath's soap and shower head, the kitchen's one food, the belly target, and the
/// interface (<see cref="TutorialUi"/>) wired to the <see cref="Tutorial"/> controller.
/// </summary>
/// <remarks>
/// Every room root stands at the same place with its own main camera, as in the home; only the active root's camera
/// is live. The living room is active when the scene loads. The controller wakes last, with every field set.
/// </remarks>
public static class TutorialScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Tutorial";

    /// <summary>Name of the food object (the mouth takes only this name).</summary>
    public const string FoodName = DragFood.FoodName;

    /// <summary>The greeting's text after the pet's name.</summary>
    public const string Greeting = " I am your new pet! Let's look after me together.";

    /// <summary>
    /// The pet's standing places, one per view, which `Build` copies to the controller. In the
    /// kitchen it stands 0.25 deeper than usual (0.7 against 0.45), further from the table at z
    /// -0.15.
    /// </summary>
    private static readonly Vector3 NormalPosition = new(0f, 0f, 0.45f);
    private static readonly Vector3 KitchenPosition = new(0f, 0f, 0.7f);
    /// <summary>
    /// Measured from the bed, so the pet moves along when the bed does.
    /// </summary>
    private static readonly Vector3 BedRoomPosition = BedroomBuilder.BedPosition + new Vector3(0f, 0.52f, 0.25f);
    /// <summary>
    /// Based on the bath of the shower view, which stands at `WcBuilder.BathPosition`, and not on
    /// `BathPosition` below, which is for the WC room only.
    /// </summary>
    private static readonly Vector3 ShowerPosition = WcBuilder.BathPosition + new Vector3(0f, 0.12f, 0f);
    // The WC's bath stands right behind the pet, so both of its ends show beside it.
    private static readonly Vector3 BathPosition = new(0f, 0f, 2.45f);
    // On the table at the depth of the pet's mouth, so a drag across the screen reaches it.
    private static readonly Vector3 FoodPosition = new(0.6f, 0.86f, 0.2f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();
        var kit = new RoomKit(HomeArt.Catalogue);

        var controller = new GameObject("Tutorial");
        // Components on an inactive object do not wake when they are added. On an active one,
        // `Tutorial` would wake here, with its rooms, pet and interface still null.
        controller.SetActive(false);
        var flow = controller.AddComponent<Tutorial>();
        flow._srcAud = controller.AddComponent<AudioSource>();
        flow.soundClick = GameSounds.Catalogue.Clip("click");
        flow.toggleClick = GameSounds.Catalogue.Clip("pop");
        flow.typeEffect = Greeting;
        (flow.NormalPosition, flow.KitchenPosition, flow.BedRoomPosition, flow.wcShowerRoom) = (NormalPosition, KitchenPosition, BedRoomPosition, ShowerPosition);
        // Has to sit on the controller's own object and be there before the interface is built:
        // the level-up panel fetches it with `flow.GetComponent` and writes to it without a null
        // check.
        controller.AddComponent<LevelUp>();

        flow.livingRoom = LivingRoom(kit);
        flow.kitchenRoom = Kitchen(kit);
        flow.wcRoom = Wc(kit);
        flow.wcRoomShower = ShowerView(kit, flow);
        flow.bedRoom = Bedroom(kit);
        // A further room root has to join this list, or its camera and colliders would be live
        // together with the living room's.
        foreach (var room in new[] { flow.kitchenRoom, flow.wcRoom, flow.wcRoomShower, flow.bedRoom }) room.SetActive(false);

        var mouth = Pet(flow);
        Food(kit, flow, mouth);
        TutorialUi.Build(flow);
        controller.SetActive(true);
    }

    private static GameObject LivingRoom(RoomKit kit)
    {
        var (root, _, _) = RoomShell.Build(kit, "LivingRoom", "wallLiving", "floorWood", Cream, Color.FromHex("#FFF8EE"));
        // Everything in the room, the camera included, is parented to this root, so switching the
        // one object shows or hides the whole room.
        var t = root.Transform;
        RoomKit.Camera(t, LivingRoomBuilder.CameraPosition, LivingRoomBuilder.CameraTarget, 55f, Peach);
        // Standing 0.04 short of the back wall's depth keeps the window from sharing a plane with
        // the wall, where the two surfaces would flicker.
        RoomShell.Window(kit, t, "Window", new Vector3(-0.95f, 2.45f, RoomShell.BackZ - 0.04f), new Vector2(1.3f, 1.2f), "windowDay", Cream);
        LivingRoomBuilder.Sofa(kit, t, new Vector3(-0.95f, 0f, 2.4f));
        LivingRoomBuilder.FloorLamp(kit, t, new Vector3(1.42f, 0f, 2.45f));
        LivingRoomBuilder.Plant(kit, t, new Vector3(0.95f, 0f, 2.6f));
        // With a thickness of 0.02 and its centre at 0.012, the rug spans 0.002 to 0.022, just
        // clear of the plane y = 0 on which the furniture stands.
        kit.Box(t, "Rug", new Vector3(0f, 0.012f, 0.55f), new Vector3(2.7f, 0.02f, 2f), kit.Textured("rug", Vector2.One));
        return root;
    }

    private static GameObject Kitchen(RoomKit kit)
    {
        var (root, _, _) = RoomShell.Build(kit, "KitchenRoom", "wallKitchen", "floorKitchen", Color.FromHex("#7FCBB3"), Color.white, wallTiles: 4.5f);
        var t = root.Transform;
        RoomKit.Camera(t, KitchenBuilder.CameraPosition, KitchenBuilder.CameraTarget, 55f, MintLight);
        RoomShell.Window(kit, t, "Window", new Vector3(-0.45f, 2.5f, RoomShell.BackZ - 0.04f), new Vector2(1.2f, 1f), "windowDay", Porcelain);
        KitchenBuilder.Counter(kit, t);
        KitchenBuilder.Table(kit, t, new Vector3(0f, 0f, -0.15f));
        return root;
    }

    private static GameObject Wc(RoomKit kit)
    {
        var (root, _, _) = RoomShell.Build(kit, "WcRoom", "wallWc", "floorWc", Color.FromHex("#7CC3D6"), Color.white);
        var t = root.Transform;
        RoomKit.Camera(t, WcBuilder.CameraPosition, WcBuilder.CameraTarget, 55f, Aqua);
        RoomShell.Window(kit, t, "Window", new Vector3(0.9f, 3.2f, RoomShell.BackZ - 0.04f), new Vector2(0.9f, 0.6f), "windowDay", Porcelain);
        // This bath is dry and only leads on to the shower view, which has a filled bath of its
        // own.
        var bath = WcBuilder.Bath(kit, t, BathPosition, withWater: false, pipeX: -0.65f, RoomDecor.Own(Porcelain));
        var box = bath.AddComponent<BoxCollider>();
        // Gives a tap something to hit. The centre is at half the height (0.72 / 2 = 0.36), so the
        // box rises from the bath's base; change both numbers together.
        box.Size = new Vector3(2f, 0.72f, 1.1f);
        box.Center = new Vector3(0f, 0.36f, 0f);
        bath.AddComponent<goToWcShower>();
        kit.Box(t, "BathMat", new Vector3(0f, 0.012f, 0.5f), new Vector3(1.5f, 0.02f, 0.9f), kit.Paint(Rose));
        return root;
    }

    // The shower view of the home with the tutorial's own soap, shower head and foam.
    private static GameObject ShowerView(RoomKit kit, Tutorial flow)
    {
        var (root, _, _) = RoomShell.Build(kit, "ShowerRoom", "wallWc", "floorWc", Color.FromHex("#7CC3D6"), Color.white);
        var t = root.Transform;
        // Aims at the depth of the bath placed below, so the view follows if that bath is moved.
        RoomKit.Camera(t, new Vector3(0f, 1.7f, -1.6f), new Vector3(0f, 1.1f, WcBuilder.BathPosition.Z), 55f, Aqua);
        WcBuilder.Bath(kit, t, WcBuilder.BathPosition, withWater: true, pipeX: 0.7f, RoomDecor.Own(Porcelain));
        // The foam comes from the home's shared builder; the callback adds the tutorial's own
        // component to each patch, which leaves the builder free of tutorial code.
        root.AddComponent<ShowerManagerTutorial>().SoapObjects = BathBuilder.FoamPrefab(kit, static patch => patch.AddComponent<destroyColtut>());

        var drops = WcBuilder.Drops(t);
        drops.AddComponent<Vorna.Platform.Animation.Animator>().RuntimeAnimatorController = BathBuilder.Drops;

        var (soapObject, _, sound) = BathBuilder.SoapBarParts(kit, t);
        var soap = soapObject.AddComponent<soapTutorial>();
        // The soap holds the drops made above, so they have to exist before it is wired.
        soap.showerDrop = drops;
        soap.soundCollider = sound;

        var (head, spray, water, dropParent, drop) = BathBuilder.ShowerheadParts(kit, t, BathBuilder.RigPosition);
        var shower = head.AddComponent<showerTutorial>();
        (shower.particleShower, shower._showsnd, shower.colParent, shower.soapDest) = (spray, water, dropParent, drop);
        flow.showerObject = head;
        // Hidden until it is needed. The controller keeps it in `showerObject`, and its fields are
        // already filled when it is switched on.
        head.SetActive(false);

        BathBuilder.Border(t);
        return root;
    }

    private static GameObject Bedroom(RoomKit kit)
    {
        var (root, _, _) = RoomShell.Build(kit, "BedRoom", "wallBedroom", "floorBedroom", Color.FromHex("#A897DA"), Color.FromHex("#EEE8FF"));
        var t = root.Transform;
        RoomKit.Camera(t, BedroomBuilder.CameraPosition, BedroomBuilder.CameraTarget, 55f, Lavender);
        RoomShell.Window(kit, t, "Window", new Vector3(-1.05f, 2.6f, RoomShell.BackZ - 0.04f), new Vector2(0.9f, 1f), "windowNight", Color.FromHex("#FFF6E8"));
        BedroomBuilder.Bed(kit, t, BedroomBuilder.BedPosition);
        BedroomBuilder.BedsideLamp(kit, t, new Vector3(1.12f, 0f, 2.55f));
        return root;
    }

    /// <summary>
    /// Builds the one pet that all the rooms share, wires its parts to the controller and returns
    /// the mouth object, which the food needs as its target.
    /// </summary>
    private static GameObject Pet(Tutorial flow)
    {
        var figure = PetBuilder.BuildFigure("VornaTutorial", null, PetControllers.Tutorial());
        figure.Root.Transform.Position = NormalPosition;
        flow._character = figure.Root;
        flow._anim = figure.Animator;
        flow.senkaTutorijal = figure.Shadow;
        flow.parentSoap = figure.SoapParent;
        flow.parentSopaSoundCollider = figure.SoapSoundParent;

        var voice = figure.Rig.AddComponent<CharacterTutorial>();
        voice._characterAudio = figure.Voice;
        voice.ocikujnatut = figure.Sparkle;
        var clips = GameSounds.Catalogue;
        string[] sounds = ["giggle", "happy", "eat", "burp", "yawn"];
        // The position in the list is the sound's number in `voice.play`: 0 is the giggle, 2 is
        // eating, 4 is the yawn. Reordering the names changes which clip a number plays, and
        // `play` needs at least five slots.
        for (var i = 0; i < sounds.Length; i++) voice.play[i] = clips.Clip(sounds[i]);

        // The belly lies under the pet, so a hidden pet takes no more strokes.
        var belly = ObjectKit.Child("StomachCollider", figure.Body, new Vector3(0f, -0.08f, 0.32f));
        belly.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 0.6f, 0.35f);
        belly.AddComponent<HitTutorial>().emptySound = clips.Clip("pop");
        // Starts off, so strokes count only after the controller has switched `stomachCollider`
        // on.
        belly.SetActive(false);
        flow.stomachCollider = belly;

        // The figure must have a child of its head with exactly this name; otherwise `Find` gives
        // null and this line throws.
        var mouth = figure.Head.Find("EatCollider")!.GameObject;
        mouth.AddComponent<EatFood>();
        mouth.SetActive(true);
        return mouth;
    }

    /// <summary>
    /// Needs `flow.kitchenRoom` to be set. The food is a child of that room, so it is hidden
    /// whenever the kitchen is.
    /// </summary>
    private static void Food(RoomKit kit, Tutorial flow, GameObject mouth)
    {
        var kitchen = flow.kitchenRoom!.Transform;
        var food = RoomKit.Empty(kitchen, FoodName, FoodPosition);
        kit.Shape(PrimitiveType.Sphere, food.Transform, "Apple", Vector3.Zero, new Vector3(0.2f, 0.19f, 0.2f), kit.Paint(Color.FromHex("#E8434B")));
        kit.Shape(PrimitiveType.Capsule, food.Transform, "Stalk", new Vector3(0f, 0.11f, 0f), new Vector3(0.02f, 0.04f, 0.02f), kit.Paint(WoodDark));
        kit.Shape(PrimitiveType.Sphere, food.Transform, "Leaf", new Vector3(0.04f, 0.12f, 0f), new Vector3(0.07f, 0.02f, 0.04f), kit.Paint(Leaf));
        var body = food.AddComponent<Rigidbody>();
        // A kinematic body goes where a script puts it and is not pushed by physics, so the apple
        // rests at its place with no collider beneath it.
        body.IsKinematic = true;
        body.UseGravity = false;
        // The apple is 0.2 wide, a radius of 0.1, so the collider reaches 0.06 beyond its skin and
        // is easier to grab.
        food.AddComponent<SphereCollider>().Radius = 0.16f;
        var drag = food.AddComponent<DragFood>();
        drag.returnSpeed = 3f;
        drag.eatPosition = mouth;
        // Both targets start at the food's place but are children of the kitchen, so moving the
        // food does not carry them along.
        drag.cube = RoomKit.Empty(kitchen, "EyeTarget", FoodPosition);
        drag.CubeNeck = RoomKit.Empty(kitchen, "NeckTarget", FoodPosition);
    }
}
