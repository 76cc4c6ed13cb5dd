/*
 * Builds the whole object tree of the clocks game in code. Build loads the level table, makes the
 * sound source, the point, the LevelControl container and the UiControl on the canvas, links the
 * two controls to each other, and only then runs the four screen methods, which hang UiControl and
 * LevelControl handlers on buttons and store the labels and panels in UiControl fields. Clocks are
 * not built here up front: LevelControl receives MakeClock as a delegate. Play itself runs in
 * those components; the state kept here is the art catalogue and the page shown in the level menu.
 */
using System.Globalization;
using System.Numerics;
using SkiaSharp;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// Builds the clocks scene "Game" (landscape, 1920 x 1080): the board of clocks and the point in world space, and on
/// "Canvas" the title with Play, Levels and Survival, the level menu of two chapter pages, the playing texts with
/// the tap control, the win banner, the game-over screen, the double-coins offer and the thanks panel.
/// </summary>
public static class ClocksScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Game";

    /// <summary>Levels per chapter page of the level menu.</summary>
    public const int LevelsPerChapter = 20;

    /// <summary>
    /// Both the side of the face and ring drawings and the pixels per world unit. Because they are
    /// equal, a face is one unit wide at scale 1, which matches ClocksGeometry.ClockRadius of 0.5.
    /// Changing the number alone breaks the drawings, whose centres and radii are written out for
    /// 200.
    /// </summary>
    private const int ArtPixels = 200;
    private static readonly Color Background = Color.FromHex("#1E2A3A");
    private static readonly Color ClockFace = Color.FromHex("#F4F1E8"), ActiveFace = Color.FromHex("#FFD166");
    private static readonly Color[] LevelHands = [Color.FromHex("#EF476F"), Color.FromHex("#118AB2"), Color.FromHex("#06D6A0")];

    /// <summary>
    /// The shapes are white so that the renderer colours set later show unaltered. The hand's pivot
    /// is the middle of its lower edge, so it turns about its end; at 90 pixels it is 0.45 units
    /// long and stays inside the face. The point's scale comes from its collider: 60 / (0.15 * 2) =
    /// 200 pixels per unit, making it 0.3 units wide.
    /// </summary>
    private static readonly ArtCatalogue Art = new ArtCatalogue("Clocks")
        .AddSprite("face", () => ArtKit.Sprite(ArtPixels, ArtPixels, c => c.Circle(100, 100, 98, Color.white), "face", ArtPixels))
        .AddSprite("ring", () => ArtKit.Sprite(ArtPixels, ArtPixels, c => c.Circle(100, 100, 82, Color.white.WithAlpha(0f), Color.white, 10), "ring", ArtPixels))
        .AddSprite("centre", () => ArtKit.Sprite(40, 40, c => c.Circle(20, 20, 19, Color.white), "centre", ArtPixels))
        .AddSprite("hand", () => ArtKit.Sprite(24, 90, c => c.RoundRect(new SKRect(2, 0, 22, 90), 10, Color.white), "hand", ArtPixels, new Vector2(0.5f, 0f)))
        .AddSprite("point", () => ArtKit.Sprite(60, 60, c => c.Circle(30, 30, 29, Color.white), "point", 60f / (ClocksGeometry.PointRadius * 2f)));

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        // The camera takes its half height from ClocksGeometry, so the visible edge agrees with
        // IsOffScreen: 5 units up and down, and about 8.89 to each side at 16:9.
        var (_, canvas) = ArcadeScene.Begin(Background, new Vector3(0f, 0f, -10f), ClocksGeometry.HalfHeight);
        // Positions and sizes in the screen methods below are written for this resolution,
        // measured from the centre unless another anchor is given.
        canvas.GameObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1920f, 1080f);
        var ui = canvas.Transform;
        var mixer = ArcadeMixer.Of(engine);
        // A missing or damaged table throws here and stops the build. A table that passes has at
        // least one level, which the level menu relies on for its first page.
        var table = ClockLevelTable.Load(engine.Content);

        var sounds = new GameObject("SoundManager");
        var effects = sounds.AddComponent<AudioSource>();
        effects.OutputAudioMixerGroup = mixer.Master;
        var music = ArcadeScene.Music(sounds, 0.45f, mixer.Master, playOnAwake: false);

        var point = new GameObject("Pont");
        var pointArt = point.AddComponent<SpriteRenderer>();
        pointArt.Sprite = Art.Sprite("point");
        pointArt.Color = ActiveFace;
        // Above the clock layers, which use orders 0 to 3, so the point stays visible while it
        // sits on a clock.
        pointArt.SortingOrder = 10;
        point.SetActive(false);

        var container = new GameObject("LevelControl");
        var control = container.AddComponent<LevelControl>();
        control.Setup(engine.Random);
        control.Table = table;
        control.point = point;
        control.Effects = effects;
        control.pointClip = GameSounds.Catalogue.Clip("jump");
        control.clockClip = GameSounds.Catalogue.Clip("hit");
        control.Clock = ClockFace;
        control.ActiveClock = ActiveFace;
        control.BackGround = LevelHands;
        // LevelControl gets its clocks through this delegate and so needs no knowledge of their
        // sprites or layers.
        control.InstantiteObject = MakeClock;

        var ctl = canvas.GameObject.AddComponent<UiControl>();
        ctl.control = control;
        ctl.Muzika = music;
        ctl.Effects = effects;
        ctl.winClip = GameSounds.Catalogue.Clip("win");
        ctl.gameoverClup = GameSounds.Catalogue.Clip("gameOver");
        ctl.BackgroundColor = Color.FromHex("#8ECAE6");
        // The two controls refer to each other, so this half of the link has to wait until both
        // exist.
        control.uiControl = ctl;

        PlayingScreen(ui, ctl, control);
        Title(ui, ctl);
        LevelMenu(ui, ctl, table);
        Panels(ui, ctl);
        // Switched off last, when its fields and the screens that call it are set up.
        container.SetActive(false);
    }

    /// <summary>
    /// Makes one clock under the given parent and fills in the renderers and pivot that
    /// ClockControl works on. Colours, size and angle are left to ClockControl's own methods.
    /// </summary>
    private static ClockControl MakeClock(Transform parent)
    {
        var go = new GameObject("Clock");
        go.Transform.SetParent(parent, false);
        var c = go.AddComponent<ClockControl>();
        c.clock = Layer(go.Transform, "Face", "face", 0);
        c.intClock = Layer(go.Transform, "Ring", "ring", 1);
        // An empty pivot between the clock and its hand sprite. ClockControl.Update turns only
        // this object, so the face, ring and centre stay still, while a scale set on the clock's
        // root reaches all the layers.
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(go.Transform, false);
        c.Hand = hand.Transform;
        c.kim = Layer(hand.Transform, "Kim", "hand", 2);
        c.center = Layer(go.Transform, "Center", "centre", 3);
        return c;
    }

    /// <summary>
    /// Adds one sprite as a child at the parent's origin, so layers line up without offsets. The
    /// sprite name must be a key of the Art catalogue; a higher order draws on top.
    /// </summary>
    private static SpriteRenderer Layer(Transform parent, string name, string sprite, int order)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Art.Sprite(sprite);
        r.SortingOrder = order;
        return r;
    }

    // ---- screens -------------------------------------------------------------------------------------------------

    private static void PlayingScreen(Transform ui, UiControl ctl, LevelControl control)
    {
        var playing = UiKit.Layer("Playing", ui);
        // Fully transparent: it only gives the button a surface, so that a tap anywhere on the
        // layer counts.
        var tap = playing.AddComponent<Image>();
        tap.Color = Color.white.WithAlpha(0f);
        var button = playing.AddComponent<Button>();
        button.TargetGraphic = tap;
        // Without a transition the button does not tint its image, which would otherwise flash
        // over the board on a tap.
        button.Transition = SelectionTransition.None;
        // Taps go straight to LevelControl, not through UiControl as the menu buttons do.
        button.OnClick.AddListener(control.InputControl);
        ctl.TimeGame = UiKit.Label("TimeGame", playing.Transform, new Vector2(-700f, 470f), new Vector2(400f, 100f), "", 64, Light);
        ctl.Score = UiKit.Label("Score", playing.Transform, new Vector2(700f, 470f), new Vector2(400f, 100f), "0", 64, Light);
        UiKit.Label("Hint", playing.Transform, new Vector2(0f, -490f), new Vector2(1200f, 70f), "Tap to fly to the next clock", 40, Light.WithAlpha(0.6f));
        playing.SetActive(false);
        ctl.Playing = playing;

        var win = UiKit.Layer("WinScreen", ui);
        UiKit.Label("Title", win.Transform, new Vector2(0f, 120f), new Vector2(1000f, 160f), "Level clear!", 110, Gold);
        ctl.AddStar = UiKit.Label("AddStar", win.Transform, new Vector2(0f, -40f), new Vector2(600f, 140f), "", 90, Light);
        UiKit.Label("Stars", win.Transform, new Vector2(0f, -150f), new Vector2(600f, 80f), "stars", 48, Light.WithAlpha(0.7f));
        win.SetActive(false);
        ctl.WinScreen = win;
    }

    private static void Title(Transform ui, UiControl ctl)
    {
        // This object and the field ctl.LevelMenu are the title screen; the list of levels is
        // ctl.LevelPanel, built by the LevelMenu method.
        var menu = UiKit.Layer("LevelMenu", ui);
        UiKit.Label("Title", menu.Transform, new Vector2(0f, 300f), new Vector2(1200f, 200f), "Clocks", 160, Light);
        ArcadeUi.Button("Play", menu.Transform, new Vector2(0f, 40f), "Play", Play, ctl.ButtonLevel);
        ArcadeUi.Button("Levels", menu.Transform, new Vector2(-300f, -140f), "Levels", Calm, ctl.OpenLevels, new Vector2(440f, 130f));
        ArcadeUi.Button("Survival", menu.Transform, new Vector2(300f, -140f), "Survival", ArcadePalette.Video, ctl.ShowSuvival, new Vector2(440f, 130f));
        ctl.StarsText = UiKit.Label("StarsText", menu.Transform, new Vector2(0f, -290f), new Vector2(1200f, 80f), "", 48, Light);
        ArcadeUi.IconButton("Back", menu.Transform, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", ctl.BacokToMeni);
        ctl.LevelMenu = menu;
        // A child of the canvas and not of the title, so it can still be seen when the title layer
        // is hidden.
        ctl.Message = UiKit.Label("Message", ui, new Vector2(0f, -440f), new Vector2(1700f, 90f), "", 40, Gold);
    }

    private static void LevelMenu(Transform ui, UiControl ctl, ClockLevelTable table)
    {
        var panel = UiKit.Layer("LevelPanel", ui);
        UiKit.Label("Title", panel.Transform, new Vector2(0f, 420f), new Vector2(1000f, 120f), "Levels", 96, Light);
        // Division rounded up: 40 levels give 59 / 20 = 2 pages, 41 give 60 / 20 = 3.
        var chapters = (table.LevelCount + LevelsPerChapter - 1) / LevelsPerChapter;
        var pages = new List<GameObject>();
        for (var chapter = 0; chapter < chapters; chapter++)
        {
            var page = UiKit.Place("Chapter" + (chapter + 1).ToString(CultureInfo.InvariantCulture), panel.Transform, UiKit.Centre, new Vector2(0f, 20f), new Vector2(1600f, 600f));
            // The second condition cuts the last page short; with 41 levels the third page gets a
            // single button.
            for (var k = 0; k < LevelsPerChapter && chapter * LevelsPerChapter + k < table.LevelCount; k++)
            {
                // Declared inside the loop so that each button's handler captures its own number.
                // Capturing k instead would leave the handlers sharing its final value.
                var level = chapter * LevelsPerChapter + k + 1;
                var text = level.ToString(CultureInfo.InvariantCulture);
                // Five columns and, by whole-number division, four rows: k = 7 is column 2, row 1,
                // at (0, 70). A fifth row would lie at y = -350, outside the page's 600 units of
                // height, so a larger LevelsPerChapter needs a new layout.
                var position = new Vector2((k % 5 - 2f) * 230f, 210f - k / 5 * 140f);
                ctl.LevelButtons.Add(ArcadeUi.Button("Level" + text, page.Transform, position, text, Calm, () => ctl.LevelButton(level), new Vector2(200f, 110f), 56));
            }
            page.SetActive(chapter == 0);
            pages.Add(page);
        }
        // Captured by Turn and thus kept as long as the buttons live. It must start at the page
        // left active above, the first.
        var shown = 0;
        void Turn(int by)
        {
            pages[shown].SetActive(false);
            // Adding the page count keeps the remainder from going negative: from page 0 of 3, a
            // step of -1 gives (0 - 1 + 3) % 3 = 2. With a single page the index stays 0, and
            // showing after hiding leaves that page visible.
            shown = (shown + by + pages.Count) % pages.Count;
            pages[shown].SetActive(true);
        }
        ArcadeUi.Button("Previous", panel.Transform, new Vector2(-820f, 20f), "<", Calm, () => Turn(-1), new Vector2(130f, 130f), 72);
        ArcadeUi.Button("Next", panel.Transform, new Vector2(820f, 20f), ">", Calm, () => Turn(1), new Vector2(130f, 130f), 72);
        ArcadeUi.Button("Back", panel.Transform, new Vector2(0f, -400f), "Back", Calm, () => ctl.ShowHome(true), new Vector2(400f, 120f));
        panel.SetActive(false);
        ctl.LevelPanel = panel;
    }

    private static void Panels(Transform ui, UiControl ctl)
    {
        var over = ArcadeUi.Panel("Gameover", ui, "Game over");
        over.AddComponent<brojiReklame>().clocks = true;
        var card = ArcadeUi.CardOf(over);
        card.GameObject.Rect().SizeDelta = new Vector2(1100f, 980f);
        ctl.ScoreOver = UiKit.Label("ScoreOver", card, new Vector2(0f, 260f), new Vector2(900f, 80f), "", 56, Ink);
        ctl.BestOver = UiKit.Label("BestOver", card, new Vector2(0f, 180f), new Vector2(900f, 80f), "", 56, Ink);
        ctl.CoinsText = UiKit.Label("CoinsText", card, new Vector2(0f, 100f), new Vector2(900f, 80f), "", 56, Ink);
        ArcadeUi.Button("ResetButton", card, new Vector2(-260f, -60f), "Restart", Play, ctl.ResetButton, new Vector2(460f, 130f));
        var replay = ArcadeUi.Button("ResetStarButton", card, new Vector2(260f, -60f), "Replay", Gold, ctl.ResetStarButton, new Vector2(460f, 130f), 44);
        // The label is kept so that the button's text can change after the build. The lookup
        // depends on ArcadeUi.Button naming its text child "Label"; under another name the build
        // fails here with a null reference.
        ctl.RestartStarText = replay.Transform.Find("Label")!.GetComponent<Text>();
        ArcadeUi.Button("LoaHome", card, new Vector2(-260f, -230f), "Home", Calm, ctl.LoaHome, new Vector2(460f, 130f));
        ArcadeUi.Button("BacokToMeni", card, new Vector2(260f, -230f), "Menu", Calm, ctl.BacokToMeni, new Vector2(460f, 130f));
        ctl.Gameover = over;

        var offer = ArcadeUi.Panel("WatchVideo", ui, "Double your coins?");
        card = ArcadeUi.CardOf(offer);
        UiKit.Picture("Icon", card, new Vector2(0f, 150f), new Vector2(160f, 160f), ArcadeArt.Catalogue.Sprite("video"));
        ArcadeUi.Button("Watch", card, new Vector2(0f, -60f), "Watch", ArcadePalette.Video, ctl.gledajVideoZaDupliCoins);
        ArcadeUi.Button("No", card, new Vector2(0f, -230f), "No, thanks", Calm, ctl.CloseOffer);
        ctl.WatchVideo = offer;

        // Asks again before the reward is given up. The object names and captions differ: "Yes"
        // reads "Skip them" and calls ConfirmDecline, "No" reads "Back" and calls BackToOffer.
        var sure = ArcadeUi.Panel("AreYouSure", ui, "Are you sure?");
        card = ArcadeUi.CardOf(sure);
        UiKit.Label("Text", card, new Vector2(0f, 150f), new Vector2(760f, 100f), "Skip the double coins?", 52, Ink);
        ArcadeUi.Button("Yes", card, new Vector2(0f, -60f), "Skip them", Calm, ctl.ConfirmDecline);
        ArcadeUi.Button("No", card, new Vector2(0f, -230f), "Back", ArcadePalette.Video, ctl.BackToOffer);
        ctl.AreYouSure = sure;

        var thanks = ArcadeUi.Panel("ThanksForWatching", ui, "Thanks for watching!");
        card = ArcadeUi.CardOf(thanks);
        UiKit.Label("Text", card, new Vector2(0f, 150f), new Vector2(760f, 100f), "Your coins were doubled.", 52, Ink);
        // Leaves by the same handler as the Home button of the game-over panel.
        ArcadeUi.Button("Ok", card, new Vector2(0f, -120f), "OK", Play, ctl.LoaHome);
        ctl.ThanksForWatching = thanks;
    }
}
