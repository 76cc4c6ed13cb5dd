using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Home;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics3D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.Home.HomePalette;

namespace Vorna.Game.Care;

/// <summary>
/// Builds the make-up scene "Makeup": the pet's face close up before a vanity mirror, four rows of make-up tools
/// (lipstick, mascara, eyeshadow, blush; five colours each) and the eraser above the four region buttons, the coin
/// count, the back button and the buy panel of a locked tool.
/// </summary>
/// <remarks>
/// Each region button opens its region and refreshes its tab: eyes with eyeshadow, lashes with mascara, cheeks with
/// blush, mouth with lipstick. Tools rest in a row just before the face, their boxes reaching back through it, so
/// one dragged over the face meets the region's targets; each locked tool has a lock before it that opens the buy panel.
/// </remarks>
public static class MakeupScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Makeup";

    /// <summary>World depth of the tools' row, just before the face so a tool is drawn over it.</summary>
    public const float ToolDepth = -1.6f;

    /// <summary>World height of the tools' row.</summary>
    public const float ToolRowY = -1.3f;

    /// <summary>World x of the tools of a row, the eraser last.</summary>
    public static readonly float[] ToolX = [-0.95f, -0.57f, -0.19f, 0.19f, 0.57f, 0.95f];

    private static readonly Vector3 CameraPosition = new(0f, 0f, -6f), FaceAt = new(0f, 0.45f, 0f);
    // A tool's box reaches back from its picture through the depth of the painted face parts.
    private static readonly Vector3 ToolCollider = new(0.3f, 0.4f, 1.1f), ToolColliderCentre = new(0f, 0f, 0.6f);
    private static readonly Vector3 LockOffset = new(0.1f, ToolRowY - 0.1f, ToolDepth - 0.1f);
    private static readonly string[] GroupNames = ["usta", "trepke", "Oci", "obrazi"];

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ServicesObject.Build();
        var kit = new RoomKit(MakeupArt.Catalogue);
        var stage = new GameObject("Stage").Transform;
        RoomKit.Camera(stage, CameraPosition, Vector3.Zero, 50f, Color.FromHex("#FBD3E0"));
        kit.Box(stage, "Vanity", new Vector3(0f, 0.3f, 2.5f), new Vector3(6.4f, 9f, 0.05f), kit.Textured("vanity", Vector2.One, shader: ShaderKind.Unlit));
        var face = MakeupFace.Build(stage, FaceAt);
        var clips = GameSounds.Catalogue;
        (face.Sound.AudioClip1, face.Sound.AudioClip2, face.Sound.AudioClip3, face.Sound.AudioClip4) =
            (clips.Clip("pop"), clips.Clip("giggle"), clips.Clip("happy"), clips.Clip("cuteButton"));

        var shop = new GameObject("SminkanjeManager");
        shop.AddComponent<AudioSource>();
        var manager = shop.AddComponent<SminkanjeManager>();
        (manager.kupio, manager.nemapare, manager.tmpbroj) = (clips.Clip("buy"), clips.Clip("error"), MakeupPalette.FreeTool);
        manager.kupioo = Sparkle(stage, "Kupio", new Vector3(0f, 0.2f, -1.6f), 60f);
        var blinker = new GameObject("Partikalkonzola").AddComponent<Partikalkonzola>();
        blinker.particle = Sparkle(stage, "Glitter", new Vector3(0f, 2.1f, 1.5f), 8f).GameObject;

        var selectObject = new GameObject("SminkaSelect");
        var select = selectObject.AddComponent<SminkaSelect>();
        select.audSrc = selectObject.AddComponent<AudioSource>();
        select.clickSnd = clips.Clip("click");
        manager.sminkaa = select;
        (select.kapakl, select.kapakd, select.treklal, select.treklad) = (face.Targets["kapakl"], face.Targets["kapakd"], face.Targets["treklal"], face.Targets["treklad"]);
        (select.obrazl, select.obrazd, select.ustaa) = (face.Targets["obrazl"], face.Targets["obrazd"], face.Targets["ustaa"]);

        var tools = new GameObject("Tools").Transform;
        var groups = new GameObject[MakeupPalette.Tabs];
        for (var tab = 0; tab < MakeupPalette.Tabs; tab++)
        {
            groups[tab] = ObjectKit.Child(GroupNames[tab], tools);
            for (var i = 0; i < MakeupPalette.Slots; i++)
            {
                var tool = Tool(groups[tab].Transform, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ToolX[i], MakeupArt.ToolSprite(tab, i + 1), face.Animator, lipstick: tab == 0);
                var record = Record(tab);
                (record.Objekat, record.Pare, record.LockImage) = (tool.GetComponent<BoxCollider>(), MakeupPalette.Prices[i], Lock(groups[tab].Transform, i));
                AddRecord(manager, tab, record);
            }
        }
        (select.usta, select.trepke, select.Oci, select.obrazi) = (groups[0], groups[1], groups[2], groups[3]);
        select.gumica = Tool(tools, Dragsminka.EraserName, ToolX[^1], "eraser", face.Animator, lipstick: false);

        var ui = UiObject.CreateCanvas("Canvas").Transform;
        manager.PareMainText = HomeHud.CoinCounter(ui);
        BackButton(ui, manager);
        select.Dugmici = RegionButtons(ui, select, manager);
        (manager.BuyPanel, manager.CenaTeks) = MakeupBuyPanel.Build(ui, manager);
    }

    private static MakeupTool Record(int tab) => tab switch
    {
        0 => new Karmin(),
        1 => new Maskara(),
        2 => new Senke(),
        _ => new Rumenilo(),
    };

    private static void AddRecord(SminkanjeManager manager, int tab, MakeupTool record)
    {
        switch (record)
        {
            case Karmin k: manager.KarminLista.Add(k); break;
            case Maskara m: manager.MaskaraLista.Add(m); break;
            case Senke s: manager.SenkaLista.Add(s); break;
            case Rumenilo r: manager.RumeniloLista.Add(r); break;
            default: throw new ArgumentException($"Tab {tab} has no tool record type.", nameof(record));
        }
    }

    // A tool: its picture, a kinematic trigger box as deep as the face parts it paints, its sound and its drag.
    private static GameObject Tool(Transform parent, string name, float x, string sprite, Vorna.Platform.Animation.Animator face, bool lipstick)
    {
        var go = ObjectKit.Child(name, parent, new Vector3(x, ToolRowY, ToolDepth), new Vector3(0f, 0f, lipstick ? 0f : Dragsminka.RestTilt));
        if (lipstick) go.Tag = Dragsminka.LipstickTag;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = MakeupArt.Catalogue.Sprite(sprite);
        picture.SortingOrder = 2;
        var box = go.AddComponent<BoxCollider>();
        box.Size = ToolCollider;
        box.Center = ToolColliderCentre;
        box.IsTrigger = true;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var drag = go.AddComponent<Dragsminka>();
        drag.slika = picture;
        drag.karakter = face;
        drag.audSrc = go.AddComponent<AudioSource>();
        var clips = GameSounds.Catalogue;
        (drag.sminkaSnd1, drag.sminkaSnd2, drag.sminkaSnd3, drag.sminkaSnd4, drag.gumicaSnd) =
            (clips.Clip("makeupDab"), clips.Clip("makeupGlide"), clips.Clip("makeupBrush"), clips.Clip("makeupFlick"), clips.Clip("makeupErase"));
        return go;
    }

    // The lock is a badge on the tool's lower corner, just before it; it takes the press while the tool's own collider
    // is off.
    private static GameObject Lock(Transform parent, int index)
    {
        var go = ObjectKit.Child($"Lock{index}", parent, ToolX[index] * Vector3.UnitX + LockOffset);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = MakeupArt.Catalogue.Sprite("lock");
        picture.SortingOrder = 3;
        go.AddComponent<BoxCollider>().Size = new Vector3(0.24f, 0.24f, 0.1f);
        go.AddComponent<OpenBuy>().Broj = index;
        return go;
    }

    private static ParticleSystem Sparkle(Transform parent, string name, Vector3 at, float rate)
    {
        var ps = RoomKit.Empty(parent, name, at).AddComponent<ParticleSystem>();
        ps.RateOverTime = rate;
        ps.StartLifetime = 0.8f;
        ps.StartSpeed = 0.9f;
        ps.StartSize = 0.06f;
        ps.StartColor = Color.FromHex("#FFF3B0");
        ps.EndColor = Color.FromHex("#FF8FC8").WithAlpha(0f);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.3f;
        return ps;
    }

    private static void BackButton(Transform ui, SminkanjeManager manager)
    {
        var quit = UiKit.Place("BackButton", ui, UiKit.TopRight, new Vector2(-40f, -40f), new Vector2(130f, 130f));
        var image = quit.AddComponent<Image>();
        image.Sprite = SuperMarketArt.Catalogue.Sprite("back");
        var button = quit.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            manager.GotoMain();
        });
    }

    // Eyes, lashes, cheeks, mouth: each opens its region and refreshes the tab of its tools.
    private static GameObject RegionButtons(Transform ui, SminkaSelect select, SminkanjeManager manager)
    {
        var row = UiKit.Place("RegionButtons", ui, UiKit.Bottom, new Vector2(0f, 150f), new Vector2(1000f, 210f), UiKit.Centre);
        (string Name, string Sprite, Action Open)[] regions =
        [
            ("Eyes", "regionEyes", () => { manager.CheckStatesSenka(); select.gotosminkaoci(); }),
            ("Lashes", "regionLashes", () => { manager.CheckStatesMaskara(); select.gototrepke(); }),
            ("Cheeks", "regionCheeks", () => { manager.CheckStatesRumenilo(); select.gotoobrazi(); }),
            ("Mouth", "regionMouth", () => { manager.CheckStatesKarmin(); select.gotousta(); }),
        ];
        for (var i = 0; i < regions.Length; i++)
        {
            var (name, sprite, open) = regions[i];
            var image = UiKit.Picture(name, row.Transform, new Vector2(-375f + i * 250f, 0f), new Vector2(190f, 190f), MakeupArt.Catalogue.Sprite(sprite));
            var button = image.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            button.OnClick.AddListener(() => open());
        }
        return row;
    }
}
