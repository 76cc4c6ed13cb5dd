/*
 * Assembles the bubble game's object tree once and wires it to a single ShapesManager, which
 * receives the camera, board parent, sounds, texts and panels through its properties. Build
 * creates the manager before the interface because button callbacks and panel builders capture it.
 * Each panel helper returns its root object, which Build stores on the manager. The callbacks look
 * up sibling panels through the manager only when pressed, so a panel may refer to one that is
 * built after it.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// Builds the bubble scene "Bubble": the board's back under an orthographic camera, the controller on
/// "ShapesManager" with its music and burst sound, the score, time and coin texts, and the panels (Play, game over,
/// the double-coins offer, its confirmation, thanks for watching).
/// </summary>
public static class BubbleScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Bubble";

    /// <summary>
    /// Despite its name, this is the corner with the smallest x and y: Build adds half the board's
    /// extent to it in both directions to reach the centre.
    /// </summary>
    private static readonly Vector2 BottomRight = new(-1.83f, -2.76f);
    private static readonly Vector2 CandySize = new(0.7f, 0.7f);
    private static readonly Color Background = Color.FromHex("#BFE3FF");

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        // Spans run between cell centres, hence one less than each count: 5 × 0.7 and 7 × 0.7,
        // halved, give (1.75, 2.45), so the centre is (-0.08, -0.31).
        var centre = BottomRight + new Vector2((Constants.Columns - 1) * CandySize.X, (Constants.Rows - 1) * CandySize.Y) / 2f;
        var (camera, canvas) = ArcadeScene.Begin(Background, new Vector3(centre.X, centre.Y + 0.35f, -10f), 4.7f);
        var ui = canvas.Transform;
        var mixer = ArcadeMixer.Of(engine);

        var boardBack = new GameObject("BoardBack").AddComponent<SpriteRenderer>();
        boardBack.Sprite = BubbleArt.BoardSprite;
        boardBack.Transform.Position = new Vector3(centre.X, centre.Y, 1f);
        // Uses full cell counts plus a 0.3 margin, 4.5 by 5.9 before the division, so the back
        // reaches past the outer cells.
        boardBack.Transform.LocalScale = new Vector3(Constants.Columns * CandySize.X + 0.3f, Constants.Rows * CandySize.Y + 0.3f, 1f) / 2.56f;
        boardBack.SortingOrder = -1;
        var board = new GameObject("Board");

        var go = new GameObject(ShapesManager.ObjectName);
        var music = go.AddComponent<AudioSource>();
        music.OutputAudioMixerGroup = mixer.Master;
        music.Volume = 0.5f;
        var manager = go.AddComponent<ShapesManager>();
        manager.Muzika = music;
        // The clip goes to the manager, not to the audio source, and nothing here starts playback.
        manager.ZvukPozadina = GameSounds.Catalogue.Clip("musicGame");
        manager.MainCamera = camera;
        manager.Board = board.Transform;
        // The manager gets the same corner and cell size that placed the back and the camera;
        // changing them in one place only would separate the shapes from their background.
        manager.BottomRight = BottomRight;
        manager.CandySize = CandySize;

        var soundObject = new GameObject("SoundManager2");
        // Kept inactive until the clip and mixer output are assigned, so activation finds both
        // already set.
        soundObject.SetActive(false);
        var sounds = soundObject.AddComponent<SoundManager2>();
        sounds.crincleAudioClip = GameSounds.Catalogue.Clip("match");
        sounds.output = mixer.Master;
        soundObject.SetActive(true);
        manager.soundManager = sounds;

        UiKit.Label("Title", ui, new Vector2(-90f, 840f), new Vector2(520f, 120f), "Bubbles", 92, Ink);
        ArcadeUi.IconButton("HomeButton", ui, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", manager.backToMeni);
        manager.Pare1 = ArcadeUi.CoinRow("Coins", ui, UiKit.TopRight, new Vector2(-40f, -110f), 72);
        // Starting text that matches what BubbleRun.FormatTime gives for a full RunSeconds; keep
        // the two in step.
        manager.TimerText = UiKit.Label("Timer", ui, new Vector2(-250f, 700f), new Vector2(400f, 120f), "40", 84, Ink);
        manager.ScoreText = UiKit.Label("Score", ui, new Vector2(220f, 700f), new Vector2(500f, 120f), "Score: 0", 60, Ink);
        UiKit.Label("Hint", ui, new Vector2(0f, -800f), new Vector2(1000f, 90f), "Drag or tap two neighbours to swap them", 44, Ink);
        manager.DebugText = UiKit.Label("DebugText", ui, new Vector2(0f, -880f), new Vector2(1060f, 300f), "", 20, Ink);

        manager.PlayPanel = PlayPanel(ui, manager);
        manager.PlayPanel.SetActive(true);
        manager.GameOver = GameOverPanel(ui, manager);
        manager.WatchVideo = WatchVideoPanel(ui, manager);
        manager.AreYouSure = AreYouSurePanel(ui, manager);
        manager.ThanksForWatching = ThanksPanel(ui, manager);
    }

    private static GameObject PlayPanel(Transform ui, ShapesManager manager)
    {
        var panel = ArcadeUi.Panel("PlayPanel", ui, "Bubbles");
        var card = ArcadeUi.CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 170f), new Vector2(760f, 200f), "Swap neighbours to line up three or more. Matches buy time!", 46, Ink);
        ArcadeUi.Button("Play", card, new Vector2(0f, -80f), "Play", Play, manager.Play);
        ArcadeUi.Button("Home", card, new Vector2(0f, -260f), "Menu", Calm, manager.backToMeni);
        return panel;
    }

    private static GameObject GameOverPanel(Transform ui, ShapesManager manager) =>
        ArcadeUi.ChoicePanel("GameOver", ui, "Time's up!", "Your coins wait in the menu.", new PanelButton("Play", "Play again", Play, _ =>
        {
            // Runs before the new run starts; both calls belong to the same press.
            manager.ZoviReklamu();
            manager.Play();
        }), new PanelButton("Home", "Menu", Calm, _ => manager.backToMeni()));

    private static GameObject WatchVideoPanel(Transform ui, ShapesManager manager)
    {
        // Accepting goes straight to PrikaziVideo, while declining only leads to the confirmation
        // panel.
        return ArcadeUi.DoubleCoinsPanel(ui, "Time's up!", "Watch a video to double this run's coins?", manager.PrikaziVideo, panel =>
        {
            AudioUiManager.instance.Alive()?.ClickFunc();
            panel.SetActive(false);
            manager.AreYouSure!.SetActive(true);
        });
    }

    /// <summary>
    /// The callback passed first is the refusal, which ends at the game-over panel; PrikaziVideo,
    /// passed last, gives the player a second chance to accept.
    /// </summary>
    private static GameObject AreYouSurePanel(Transform ui, ShapesManager manager) => ArcadeUi.DoubleCoinsSurePanel(ui, panel =>
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        panel.SetActive(false);
        manager.GameOver!.SetActive(true);
    }, manager.PrikaziVideo);

    private static GameObject ThanksPanel(Transform ui, ShapesManager manager) => ArcadeUi.ThanksPanel(ui, panel =>
    {
        AudioUiManager.instance.Alive()?.ClickFunc();
        panel.SetActive(false);
        // Closing the thanks returns to the game-over panel, where the player can replay or leave.
        manager.GameOver!.SetActive(true);
    });
}
