/*
 * Puts the draw-lines scene together in code and wires its buttons to MainManagerDrawLines. Build
 * loads the level table, makes the manager with its audio sources, then runs Playing, Title and
 * Panels, which hand the objects they make to the manager's fields and lists. Playing has to come
 * before Title, because it fills the LevelsList whose entries get their lock pictures in Title.
 * The lists are filled in group or level order, so a position in them serves as the group or level
 * index. Most buttons go through Swipe, LevelClick, Icon or Close, which play a sound and then run
 * the action.
 */
using System.Globalization;
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// Builds the draw-lines scene "DrawLines" (portrait): the title screen with Play, the four group pages and their
/// level buttons with locks, the playing screen with the board (a grid per size, the line pictures, one board of
/// cells and dots per level), the time, and the panels (completed, game over, more time by video, coming soon,
/// quit, settings).
/// </summary>
public static class DrawLinesScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "DrawLines";

    /// <summary>
    /// DotShare is a dot's width as a share of its cell. BoardY is the board's centre below the
    /// middle of the screen: with a side of 960 the board reaches from y -560 to 400, which leaves
    /// the time row at 620 clear.
    /// </summary>
    private const float DotShare = 0.62f, BoardY = -80f;
    private static readonly Color Background = Color.FromHex("#EDE7FA");
    /// <summary>
    /// Indexed by page and by group, so it needs a title for each of MainManagerDrawLines.Pages, in
    /// the order of the board sizes.
    /// </summary>
    private static readonly string[] GroupTitles = ["3 x 3", "4 x 4", "5 x 5", "6 x 6"];

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var (_, canvas) = ArcadeScene.Begin(Background, new Vector3(0f, 0f, -10f));
        var ui = canvas.Transform;
        // A fault in the level table raises ContentDataException here, before the manager or any
        // screen is made.
        var levels = DrawLinesLevels.Load(engine.Content);

        var go = new GameObject(MainManagerDrawLines.ObjectName);
        // One source serves AudioManager, ZSound and the manager's SoundEffect, so a volume or
        // mute set on it holds for all three. The tick gets a source of its own, which lets it
        // keep its lower volume.
        var effects = go.AddComponent<AudioSource>();
        var music = ArcadeScene.Music(go, 0.5f, null);
        var tick = go.AddComponent<AudioSource>();
        tick.Clip = GameSounds.Catalogue.Clip(DrawLinesSounds.Klik);
        tick.Volume = 0.4f;
        go.AddComponent<AudioManager>().AudioEffects = effects;
        var clicks = go.AddComponent<ZSound>();
        clicks.snd1 = GameSounds.Catalogue.Clip(DrawLinesSounds.Click1);
        clicks.snd2 = GameSounds.Catalogue.Clip(DrawLinesSounds.Click2);
        clicks._audioSrc = effects;
        var manager = go.AddComponent<MainManagerDrawLines>();
        manager.SoundBack = music;
        manager.SoundEffect = effects;
        manager.TimerZvuk = tick;
        manager.Levels = levels;

        // Title indexes manager.LevelsList from 0 to the last level button, so it would fail on an
        // empty list if it ran before Playing.
        Playing(ui, manager, levels);
        Title(ui, manager, levels);
        Panels(ui, manager);
    }

    // ---- the title screen and the level menu ---------------------------------------------------------------------

    private static void Title(Transform ui, MainManagerDrawLines manager, IReadOnlyList<DrawLinesLevel> levels)
    {
        var menu = UiKit.Layer("Menu", ui);
        menu.AddComponent<Image>().Color = Background;
        manager.Menu = menu;
        var heading = UiKit.Place("HeadingMenu", menu.Transform, UiKit.Centre, new Vector2(0f, 420f), new Vector2(1000f, 600f));
        UiKit.Label("Title", heading.Transform, new Vector2(0f, 200f), new Vector2(1000f, 160f), "Draw Lines", 120, Ink);
        UiKit.Label("Subtitle", heading.Transform, new Vector2(0f, 80f), new Vector2(1000f, 80f), "Join the dots, fill the board", 48, Ink.WithAlpha(0.7f));
        for (var i = 0; i < 4; i++)
        {
            // Four dots 170 apart, centred on the heading: x is -255, -85, 85 and 255. They take
            // the first four of the five tints.
            var x = (i - 1.5f) * 170f;
            UiKit.Picture("Dot" + i, heading.Transform, new Vector2(x, -120f), new Vector2(110f, 110f), DrawLinesArt.Catalogue.Sprite("dot"), DrawLinesArt.Tints[i]);
        }
        manager.HeadingMenu = heading;
        // Play, the colour argument here, comes from ArcadePalette through the static using, as do
        // Calm, Ink, Gold and Light; it is no method of this class.
        manager.PlayButton = ArcadeUi.Button("PlayButton", menu.Transform, new Vector2(0f, -260f), "Play", Play, () => Swipe(manager.OpenLevelPanel)).GameObject;
        // This home icon and the one on the playing screen both lead to QuitIcon, so that method
        // has to cope with being called from either screen.
        ArcadeUi.IconButton("HomeButton", menu.Transform, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", () => Icon(manager.QuitIcon));

        var levelsRoot = UiKit.Layer("Levels", menu.Transform);
        manager.LevelsRoot = levelsRoot;
        var panel = UiKit.Layer("LevelsPanel", levelsRoot.Transform);
        manager.LevelsPanel = panel;
        for (var page = 0; page < MainManagerDrawLines.Pages; page++)
        {
            // The pages lie on the same spot, so two active at once would overlap; they start
            // hidden and go into PanelsSwitch in page order.
            var content = UiKit.Place("Page" + page, panel.Transform, UiKit.Centre, new Vector2(0f, 200f), new Vector2(900f, 900f));
            UiKit.Label("Size", content.Transform, new Vector2(0f, 340f), new Vector2(800f, 140f), GroupTitles[page], 110, Ink);
            // Page 0 shows "grid3" and page 3 "grid6". The 3 has to agree with
            // DrawLinesLevels.SmallestSize, from which the playing screen gets its grid names.
            UiKit.Picture("Grid", content.Transform, new Vector2(0f, -60f), new Vector2(560f, 560f), DrawLinesArt.Catalogue.Sprite("grid" + (page + 3)));
            content.SetActive(false);
            manager.PanelsSwitch.Add(content);
        }
        ArcadeUi.Button("Previous", panel.Transform, new Vector2(-380f, 140f), "<", Calm, () => Swipe(manager.Previous), new Vector2(150f, 150f), 80);
        ArcadeUi.Button("Next", panel.Transform, new Vector2(380f, 140f), ">", Calm, () => Swipe(manager.Next), new Vector2(150f, 150f), 80);
        // No page number is passed on, so the manager itself has to know which page is showing
        // when OpenGameLevels runs.
        ArcadeUi.Button("Choose", panel.Transform, new Vector2(0f, -420f), "Choose", Play, () => Swipe(manager.OpenGameLevels));
        ArcadeUi.Button("CloseLevels", panel.Transform, new Vector2(0f, -600f), "Back", Calm, () => Close(manager.CloseLevelPanel));

        for (var group = 0; group < MainManagerDrawLines.Pages; group++)
        {
            // The object's name is the title without its spaces, such as "Levels3x3" for "3 x 3".
            var buttons = UiKit.Layer("Levels" + GroupTitles[group].Replace(" ", "", StringComparison.Ordinal), levelsRoot.Transform);
            UiKit.Label("Size", buttons.Transform, new Vector2(0f, 640f), new Vector2(800f, 140f), GroupTitles[group], 100, Ink);
            for (var k = 0; k < DrawLinesLevels.LevelsPerGroup; k++)
            {
                // The index counts from 0 through all groups while the button shows it plus one:
                // group 2 with k 3 gives index 19 and the label "20". It is declared inside the
                // loop, so each click action keeps its own value; a variable shared by the loop
                // would send every button to the same level.
                var index = group * DrawLinesLevels.LevelsPerGroup + k;
                var number = (index + 1).ToString(CultureInfo.InvariantCulture);
                // Two columns at x -170 and 170, four rows 220 apart. The division k / 2 is
                // between whole numbers and gives the row: k 3 lands in row 1 at (170, 180), k 7
                // in row 3 at (170, -260).
                var position = new Vector2((k % 2 - 0.5f) * 340f, 400f - k / 2 * 220f);
                var button = ArcadeUi.Button("Level" + number, buttons.Transform, position, number, Calm, () => LevelClick(() => manager.StartPlay(index)), new Vector2(280f, 180f), 80);
                var locked = UiKit.Picture("Lock", button.Transform, new Vector2(100f, 50f), new Vector2(110f, 110f), DrawLinesArt.Catalogue.Sprite("lock"));
                // The lock overlaps its button, so it must not catch the touches meant for the
                // button.
                locked.RaycastTarget = false;
                manager.LevelsList[index].LockedImage = locked.GameObject;
            }
            ArcadeUi.Button("Back", buttons.Transform, new Vector2(0f, -560f), "Back", Calm, () => Close(manager.CloseGameLevels));
            buttons.SetActive(false);
            manager.LevelsSwitch.Add(buttons);
        }
        panel.SetActive(false);
    }

    // ---- the playing screen --------------------------------------------------------------------------------------

    private static void Playing(Transform ui, MainManagerDrawLines manager, IReadOnlyList<DrawLinesLevel> levels)
    {
        var play = UiKit.Layer("CanvasGamePlay", ui);
        manager.CanvasGamePlay = play;
        manager.LevelTitle = UiKit.Label("LevelTitle", play.Transform, new Vector2(0f, 760f), new Vector2(800f, 120f), "", 80, Ink);
        UiKit.Label("TimeLabel", play.Transform, new Vector2(-120f, 620f), new Vector2(300f, 100f), "Time", 56, Ink.WithAlpha(0.7f));
        manager.LevelVreme = UiKit.Label("LevelVreme", play.Transform, new Vector2(100f, 620f), new Vector2(240f, 110f), "0", 84, Ink);
        ArcadeUi.IconButton("QuitIcon", play.Transform, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", () => Icon(manager.QuitIcon));
        var settings = ArcadeUi.Button("SettingsIcon", play.Transform, new Vector2(420f, 830f), "...", Calm, () => Icon(manager.OpenSettings), new Vector2(140f, 120f), 60);
        settings.GameObject.Rect().AnchoredPosition = new Vector2(420f, 830f);

        var board = UiKit.Place("Board", play.Transform, UiKit.Centre, new Vector2(0f, BoardY), new Vector2(DetectionScript.BoardPixels, DetectionScript.BoardPixels));
        for (var group = 0; group < MainManagerDrawLines.Pages; group++)
        {
            var size = DrawLinesLevels.SizeOf(group);
            // Grid pictures for the four sizes, all as large as the board, stacked on one spot and
            // hidden. Their place in Frames equals DrawLinesLevels.GroupOf of the levels played on
            // them.
            var frame = UiKit.Picture($"Gameplay{size}x{size}", board.Transform, Vector2.Zero, new Vector2(DetectionScript.BoardPixels, DetectionScript.BoardPixels), DrawLinesArt.Catalogue.Sprite("grid" + size));
            frame.RaycastTarget = false;
            frame.GameObject.SetActive(false);
            manager.Frames.Add(frame.GameObject);
        }
        // Both parents sit at the board's centre with no size of their own, because
        // DetectionScript.CellCentre measures from that centre. Moving either one would shift the
        // lines or the dots away from the cells that DetectionScript finds under the finger.
        var lines = UiKit.Place("ParentLine", board.Transform, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        var boards = UiKit.Place("LevelObjects", board.Transform, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        foreach (var level in levels)
        {
            // Levels are added in play order, so LevelsList[i] is the level with index i, while
            // LevelNumber is the number shown to the player, one higher.
            manager.LevelsList.Add(new LevelsNumber { LevelNumber = level.Index + 1, Timer = level.Timer, LevelObject = LevelObject(boards.Transform, level) });
        }
        // The marker has to be a centred child of the board, since DetectionScript.MoveFinger
        // writes its position as an offset from the board's centre. It stays hidden until a drag
        // shows it.
        var finger = UiKit.Picture("Partikal", board.Transform, Vector2.Zero, new Vector2(150f, 150f), DrawLinesArt.Catalogue.Sprite("joint"), Color.white.WithAlpha(0.35f));
        finger.RaycastTarget = false;
        finger.GameObject.SetActive(false);

        // The component stands on an object outside CanvasGamePlay, so hiding that layer does not
        // deactivate it; its Update looks at the level object's state instead.
        var detection = new GameObject("DetectionScript").AddComponent<DetectionScript>();
        detection.Frame = board.Rect();
        detection.ParentLine = lines;
        detection.Partikal = finger.GameObject;
        detection.Tints = DrawLinesArt.Tints;
        // ParentLine and Tints must be set before this call: BuildLines throws without a parent
        // and reads a tint for each colour. The bars get no sprite, only their tint and the size
        // Redraw gives them.
        detection.BuildLines(DrawLinesArt.Catalogue.Sprite("joint"), null);
        manager.Detection = detection;

        var soon = UiKit.Layer("CoomingSoon", play.Transform);
        soon.AddComponent<Image>().Color = Background;
        UiKit.Label("Text", soon.Transform, new Vector2(0f, 200f), new Vector2(1000f, 300f), "You solved every board!\nMore levels are coming soon.", 64, Ink);
        ArcadeUi.Button("Menu", soon.Transform, new Vector2(0f, -200f), "Menu", Calm, manager.GotoMenu);
        soon.SetActive(false);
        manager.CoomingSoon = soon;
        // The whole layer starts hidden, which leaves the menu as the first screen.
        play.SetActive(false);
    }

    // One level's board: cells "1" to "N" row by row from the top left, a dot as the first child of its cell.
    private static GameObject LevelObject(Transform parent, DrawLinesLevel level)
    {
        var root = UiKit.Place("Level" + (level.Index + 1).ToString(CultureInfo.InvariantCulture), parent, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        var cellSize = DetectionScript.BoardPixels / level.Size;
        for (var cell = 1; cell <= level.CellCount; cell++)
        {
            var at = DetectionScript.CellCentre(level, cell);
            // DetectionScript.Load looks a cell up by this name, so it must stay the plain cell
            // number in invariant digits. On a 3 x 3 board cells are 320 wide: cell 1 stands at
            // (-320, 320) and cell 9 at (320, -320).
            var cellObject = UiKit.Place(cell.ToString(CultureInfo.InvariantCulture), root.Transform, UiKit.Centre, at, new Vector2(cellSize, cellSize));
            // A free cell keeps its object but gets no child, which Load takes to mean that there
            // is no dot to pulse.
            if (level.DotAt(cell) is not { } color) continue;
            // Load takes the cell's first child as the dot, so nothing may be placed in the cell
            // before it. The tint is picked by the colour's numeric value, so Tints has to keep
            // the order of LineColor.
            var dot = UiKit.Picture(LineColors.DotName(color), cellObject.Transform, Vector2.Zero, new Vector2(cellSize * DotShare, cellSize * DotShare), DrawLinesArt.Catalogue.Sprite("dot"), DrawLinesArt.Tints[(int)color]);
            dot.RaycastTarget = false;
        }
        root.SetActive(false);
        return root;
    }

    // ---- panels --------------------------------------------------------------------------------------------------

    private static void Panels(Transform ui, MainManagerDrawLines manager)
    {
        var completed = ArcadeUi.Panel("CompletedPanel", ui, "Well done!");
        var card = ArcadeUi.CardOf(completed);
        UiKit.Label("Text", card, new Vector2(0f, 200f), new Vector2(760f, 120f), "Every cell is covered.", 52, Ink);
        ArcadeUi.Button("Continue", card, new Vector2(0f, -40f), "Continue", Play, () => Swipe(manager.ContinuePlay));
        ArcadeUi.Button("Menu", card, new Vector2(0f, -220f), "Menu", Calm, () => Close(manager.GotoMenu));
        manager.CompletedPanel = completed;

        var over = ArcadeUi.Panel("GameOverPanel", ui, "Time's up");
        card = ArcadeUi.CardOf(over);
        UiKit.Label("Text", card, new Vector2(0f, 200f), new Vector2(760f, 120f), "The board is not full yet.", 52, Ink);
        ArcadeUi.Button("Restart", card, new Vector2(0f, -40f), "Try again", Play, () => Swipe(manager.Restart));
        ArcadeUi.Button("Menu", card, new Vector2(0f, -220f), "Menu", Calm, () => Close(manager.GotoMenu));
        manager.GameOverPanel = over;

        var video = ArcadeUi.Panel("WatchVideoPanel", ui, "Out of time");
        card = ArcadeUi.CardOf(video);
        // The 15 in this text and on the button below is written out by hand; it has to change
        // together with DrawLinesCountdown.VideoSeconds.
        UiKit.Label("Text", card, new Vector2(0f, 220f), new Vector2(760f, 120f), "Watch a video for 15 more seconds?", 48, Ink);
        UiKit.Picture("Icon", card, new Vector2(0f, 70f), new Vector2(150f, 150f), ArcadeArt.Catalogue.Sprite("video"));
        ArcadeUi.Button("Watch", card, new Vector2(0f, -120f), "+15 s", ArcadePalette.Video, manager.WatchVideoButton);
        ArcadeUi.Button("Close", card, new Vector2(0f, -290f), "No, thanks", Calm, () => Close(manager.CloseWatchVideo));
        manager.WatchVideoPanel = video;

        var settings = ArcadeUi.Panel("SettingsPanel", ui, "Settings");
        card = ArcadeUi.CardOf(settings);
        var toggleObject = UiKit.Place("SoundBUtton", card, UiKit.Centre, new Vector2(0f, 150f), new Vector2(520f, 140f));
        var back = toggleObject.AddComponent<Image>();
        back.Sprite = ArcadeArt.Catalogue.Sprite("pill");
        back.Color = Calm;
        var on = UiKit.Picture("On", toggleObject.Transform, Vector2.Zero, new Vector2(520f, 140f), ArcadeArt.Catalogue.Sprite("pill"), Play);
        UiKit.Label("Label", toggleObject.Transform, Vector2.Zero, new Vector2(520f, 140f), "Sound", 56, Light);
        var toggle = toggleObject.AddComponent<Toggle>();
        toggle.TargetGraphic = back;
        toggle.Graphic = on;
        // Sets the starting state without raising the change event, so building the panel does not
        // call ToggleSound.
        toggle.SetIsOnWithoutNotify(true);
        // The new value is dropped here, so ToggleSound has to work out the sound state for
        // itself.
        toggle.OnValueChanged.AddListener(_ => manager.ToggleSound());
        manager.SoundBUtton = toggle;
        ArcadeUi.Button("Rate", card, new Vector2(-185f, -30f), "Rate us", Gold, () => Icon(manager.Rate), new Vector2(340f, 140f));
        ArcadeUi.Button("Privacy", card, new Vector2(185f, -30f), "Privacy", Calm, () => Icon(manager.OpenPrivacy), new Vector2(340f, 140f));
        ArcadeUi.Button("Close", card, new Vector2(0f, -210f), "Close", Calm, () => Close(manager.CloseSettings));
        manager.SettingsPanel = settings;

        // While this panel is active DetectionScript passes the board's rules a blocked flag, so
        // the manager needs the reference for more than showing and hiding it.
        var quit = ArcadeUi.Panel("QuitPanel", ui, "Leave the game?");
        card = ArcadeUi.CardOf(quit);
        ArcadeUi.Button("Yes", card, new Vector2(0f, 60f), "Yes", ArcadePalette.Video, manager.AppQuit);
        ArcadeUi.Button("No", card, new Vector2(0f, -120f), "No", Calm, manager.NoQuit);
        manager.QuitPanel = quit;
    }

    /// <summary>
    /// The instance is looked up at each click, not while the scene is built. Without a live
    /// AudioManager just the sound is missing and the action still runs; the other three helpers
    /// work the same way.
    /// </summary>
    private static void Swipe(Action then)
    {
        AudioManager.instance.Alive()?.SwipeFunc();
        then();
    }

    /// <summary>
    /// The sound of the level buttons, played by ZSound rather than AudioManager.
    /// </summary>
    private static void LevelClick(Action then)
    {
        ZSound.instance.Alive()?.SoundClick1();
        then();
    }

    /// <summary>
    /// The sound of the icons and of the settings panel's links, ZSound's second clip.
    /// </summary>
    private static void Icon(Action then)
    {
        ZSound.instance.Alive()?.SoundClick2();
        then();
    }

    /// <summary>
    /// The sound for going back or dismissing a panel; the action then does the actual closing.
    /// </summary>
    private static void Close(Action then)
    {
        AudioManager.instance.Alive()?.Close();
        then();
    }
}
