/*
 * Assembles the scene in one pass through Build: camera and canvas first, then the ball, its ledge
 * and the bottom bar, then the controller with its bar groups, and last the sounds and the
 * interface. The helpers hand objects on by filling the fields of the components they add, so
 * those components find each other through references, tags, object names and layers set here.
 * Buttons and panels hold callbacks into UIController and GameController, which take over once the
 * player acts. Nothing here runs per frame.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// Builds the tap and jump scene "TapAndJump": the ball on its floor, the first bar groups and the template of the
/// rest, the following camera, the sound service and music, and the interface "Canvas_ingameUI" with its menu,
/// tutorial, in-run display, score board, double-coins offer, confirmation and thanks panels.
/// </summary>
public static class TapAndJumpScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "TapAndJump";

    /// <summary>Bar groups standing when the scene loads; the controller adds the rest.</summary>
    public const int FirstGroups = 2;

    /// <summary>Height between bar groups.</summary>
    public const float GroupSpacing = 6f;

    /// <summary>The gap between the bars at rest.</summary>
    public const float Gap = 1.2f;

    // The bars and the gaps' triggers never meet: an overlap of the two would be reported every physics step.
    private const int BarLayer = 8, GateLayer = 9;

    /// <summary>
    /// playerController multiplies the push by 100, so a tap applies a force of 300. A bar slides
    /// by sin(2t) / 2, at most 0.5 either way, and its partner mirrors it, so the 1.2 gap swings
    /// between 0.2 and 2.2. The ball is 0.6 wide: it cannot fit while the slide is above 0.3.
    /// Changing the divider, the gap or the ball's radius changes how long a gap stays passable.
    /// </summary>
    private const float UpwardsForce = 3f, BallGravity = 1.2f, BarSpeed = 2f, DistanceDivider = 2f;
    /// <summary>
    /// The bar is 0.4 high, so its top lies at -2.6 and a ball of radius 0.3 touches it when its
    /// centre falls to -2.3.
    /// </summary>
    private const float BottomY = -2.8f;
    /// <summary>
    /// A factor of 0.1 leaves 0.9 of the distance after one physics step and 0.81 after two.
    /// </summary>
    private const float CameraLerp = 0.1f, CameraStartY = 2f, MenuSlide = 1200f;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var (camera, canvas) = ArcadeScene.Begin(TapAndJumpArt.Backgrounds[0], new Vector3(0f, CameraStartY, -10f));
        var follow = camera.GameObject.AddComponent<PlayerCamera>();
        // The target equals the camera's starting height, so the easing done on the menu leaves
        // the view still.
        follow.targetToReach = CameraStartY;
        follow.lerpSpeed = CameraLerp;

        Physics2DWorld.Of(engine).IgnoreLayerCollision(BarLayer, GateLayer);
        Ball();
        var ledge = Floor();
        Bottom();
        var controller = new GameObject("GameController").AddComponent<GameController>();
        controller.barGroup = new Prefab("BarGroup", Group);
        // A spare is the same group with its slide switched off. Enabling the component later runs
        // its OnEnable, which takes the bars' current local x as their resting places. Group must
        // run first, because it adds the component fetched here.
        controller.spareGroup = new Prefab("BarGroup", static root =>
        {
            Group(root);
            root.GetComponent<barController>()!.Enabled = false;
        });
        controller.distanceBetweenBarGroups = GroupSpacing;
        controller.colors = TapAndJumpArt.Backgrounds;
        controller.ledge = ledge;
        // The prefabs, spacing, colours and ledge are all assigned before the controller is asked
        // for its first groups.
        for (var i = 0; i < FirstGroups; i++) controller.CreateGroup();
        controller.PrepareSpares();

        Sounds(engine);
        // The double-coins reward is sent to the object of this name, where UIController.Odgledano
        // pays it out.
        canvas.GameObject.Name = UIController.ObjectName;
        var ui = canvas.GameObject.AddComponent<UIController>();
        Interface(canvas.Transform, ui, controller);
    }

    private static void Ball()
    {
        // Both strings matter: PlayerCamera finds the ball by its tag, while
        // barController.PlayerPassed looks for "Player" in its name before it stops a group.
        var ball = new GameObject("Player") { Tag = "Player" };
        var look = ObjectKit.Child("Look", ball.Transform);
        look.AddComponent<SpriteRenderer>().Sprite = TapAndJumpArt.Catalogue.Sprite("ball");
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = BallGravity;
        // playerController puts x and z back to 0 but never the angle, so a glancing contact must
        // not turn the body.
        body.FreezeRotation = true;
        // Swept only when a step's travel could carry it past a bar; slower, the step's overlap test finds the bars.
        body.CollisionDetectionMode = CollisionDetectionMode2D.SweptWhenFast;
        ball.AddComponent<CircleCollider2D>().Radius = TapAndJumpArt.BallRadius;
        // Added after the body, because Awake looks the Rigidbody2D up once and keeps it; without
        // one a tap would still sound but push nothing.
        var player = ball.AddComponent<playerController>();
        player.playerUpwardsForce = UpwardsForce;
        player.look = look.Transform;
    }

    // A ledge under the ball, so that it rests on the menu; only the bars are deadly.
    private static GameObject Floor()
    {
        var floor = new GameObject("Ground");
        // The centre is at -0.3 - 0.25 = -0.55 and the collider is 0.5 high, so its top is at
        // -0.3, just where a ball of radius 0.3 at height 0 rests. The picture is only 0.4 high
        // and ends 0.05 lower.
        floor.Transform.Position = new Vector3(0f, -TapAndJumpArt.BallRadius - 0.25f, 0f);
        var look = floor.AddComponent<SpriteRenderer>();
        look.Sprite = TapAndJumpArt.Catalogue.Sprite("bar");
        look.Color = Color.FromHex("#5A6A8A");
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(TapAndJumpArt.BarSize.X, 0.5f);
        return floor;
    }

    // A deadly bar across the bottom of the first view, which a falling ball meets once the ledge is gone.
    private static void Bottom()
    {
        var bottom = new GameObject("Bottom") { Tag = playerController.EnemyTag, Layer = BarLayer };
        bottom.Transform.Position = new Vector3(0f, BottomY, 0f);
        bottom.AddComponent<SpriteRenderer>().Sprite = TapAndJumpArt.Catalogue.Sprite("bar");
        // Widens the bar from 5 to 7 units; the scale acts on picture and collider alike, so the
        // collider keeps the unscaled size.
        bottom.Transform.LocalScale = new Vector3(1.4f, 1f, 1f);
        bottom.AddComponent<BoxCollider2D>().Size = TapAndJumpArt.BarSize;
    }

    // A group: two deadly bars either side of the gap and the gap's score trigger, all about the group's x + 3.
    private static void Group(GameObject root)
    {
        // A root placed at GroupX has its gap at world x = 0, the line the ball is held on.
        var mid = -GameController.GroupX;
        // Half a bar plus half the gap, 2.5 + 0.6 = 3.1, is the distance from the middle to each
        // bar's centre, which leaves the inner edges 0.6 either side of it.
        var half = TapAndJumpArt.BarSize.X / 2f + Gap / 2f;
        var bars = root.AddComponent<barController>();
        bars.speed = BarSpeed;
        bars.distanceDivider = DistanceDivider;
        bars.leftBar = Bar("LeftBar", root.Transform, mid - half);
        bars.rightBar = Bar("RightBar", root.Transform, mid + half);
        // The name is what scores: playerController looks for it in the trigger's name, then
        // renames the trigger so that it cannot pay twice. The gate must stay under the root,
        // since the group to stop is found by searching the gate's parents.
        var gate = ObjectKit.Child(playerController.ScoreName, root.Transform, new Vector3(mid, 0f, 0f));
        gate.Layer = GateLayer;
        var trigger = gate.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        // Spans 6.2 units, from one resting bar's centre to the other's, and does not move with
        // the bars, so it covers the gap at every point of the slide.
        trigger.Size = new Vector2(2f * half, TapAndJumpArt.BarSize.Y);
    }

    /// <summary>
    /// Here x is the centre at rest, local to the group; barController slides the returned
    /// transform about it.
    /// </summary>
    private static Transform Bar(string name, Transform parent, float x)
    {
        var bar = ObjectKit.Child(name, parent, new Vector3(x, 0f, 0f));
        bar.Tag = playerController.EnemyTag;
        bar.Layer = BarLayer;
        bar.AddComponent<SpriteRenderer>().Sprite = TapAndJumpArt.Catalogue.Sprite("bar");
        // A kinematic body, so that moving the bar by its transform moves a body rather than rebuilding a static shape.
        bar.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        bar.AddComponent<BoxCollider2D>().Size = TapAndJumpArt.BarSize;
        return bar.Transform;
    }

    private static void Sounds(Engine engine)
    {
        var go = new GameObject("SoundController");
        var sounds = go.AddComponent<SoundController>();
        var mixer = ArcadeMixer.Of(engine);
        var catalogue = GameSounds.Catalogue;
        sounds.mixer = mixer;
        // Effects need a source of their own: SoundController drops a request while its first
        // source is playing, so looping music on that source would swallow the effects. It also
        // lets game over mute the music alone.
        var effects = go.AddComponent<AudioSource>();
        // Both sources go through the master group, whose volume SoundController sets on this
        // mixer when it starts.
        effects.OutputAudioMixerGroup = mixer.Master;
        sounds.audioSources = [effects];
        var music = go.AddComponent<AudioSource>();
        music.Loop = true;
        music.Volume = 0.5f;
        go.AddComponent<changeRandomBGSOUND>().bgMusics = [catalogue.Clip("musicGame"), catalogue.Clip("musicHome")];
        music.OutputAudioMixerGroup = mixer.Master;
        sounds.bgAudio = music;
        sounds.ClickSound = catalogue.Clip("click");
        sounds.ballUp = catalogue.Clip(TapAndJumpSounds.BallUp);
        sounds.ScoreIncrease = catalogue.Clip(TapAndJumpSounds.Score);
        sounds.GameOver = catalogue.Clip(TapAndJumpSounds.GameOver);
        sounds.BulbBrokenSound = catalogue.Clip(TapAndJumpSounds.BulbBroken);
        sounds.ElecricalShocksound = catalogue.Clip(TapAndJumpSounds.Shock);
        sounds.powersound = catalogue.Clip(TapAndJumpSounds.Power);
    }

    private static void Interface(Transform ui, UIController c, GameController game)
    {
        c.CoinsMenu = ArcadeUi.CoinRow("Coins", ui, UiKit.TopRight, new Vector2(-200f, -90f), 64);
        c.CoinsMenu.Color = Light;
        ArcadeUi.IconButton("MenuButton", ui, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", game.Exit);

        var hud = UiKit.Layer("hudmenu", ui);
        c.scoreTextMesh = UiKit.Label("ScoreText", hud.Transform, new Vector2(0f, 700f), new Vector2(600f, 260f), "0", 200, Light);
        c.hudmenu = hud;

        var tutorial = UiKit.Layer("Tutorial", ui);
        var hint = UiKit.Label("Hint", tutorial.Transform, new Vector2(0f, -760f), new Vector2(1000f, 200f), "Tap to jump through the gaps!", 60, Light);
        var pulse = hint.GameObject.AddComponent<curveScale>();
        pulse.curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 1.1f), new Keyframe(1f, 1f));
        c.Tutorial = tutorial;

        c.MainMenuContainer = MainMenu(ui, c, game);
        c.ScoreBoard = ScoreBoard(ui, c, game);
        // One answer requests the video, the other leads to the confirmation. That panel is built
        // only further down, which works because the callback reads c.AreYouSure when it is
        // pressed, not now.
        c.WatchVideo = ArcadeUi.DoubleCoinsPanel(ui, "Well played!", "Watch a video to double this run's coins?", c.gledajVideoZaDupliCoins, panel =>
        {
            panel.SetActive(false);
            c.AreYouSure!.SetActive(true);
        });
        c.AreYouSure = AreYouSure(ui, c);
        c.ThanksForWatching = Thanks(ui, c);
    }

    private static GameObject MainMenu(Transform ui, UIController c, GameController game)
    {
        var panel = ArcadeUi.Panel("MainMenuContainer", ui, "Tap & Jump");
        var card = ArcadeUi.CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 180f), new Vector2(760f, 200f), "Tap to push the ball up through the gaps. Don't touch the bars!", 46, Ink);
        // The string must match a case in UIController.OnButtonClicks, as an unknown name only
        // plays the click. The bare Play is an entry of ArcadePalette.
        ArcadeUi.Button("Play", card, new Vector2(0f, -80f), "Play", Play, () => c.OnButtonClicks("Play")).GameObject.AddComponent<PlayButtonTween>();
        card.GameObject.AddComponent<curveMove>().quickSlideDistance = new Vector3(-MenuSlide, 0f, 0f);
        ArcadeUi.Button("Back", card, new Vector2(0f, -260f), "Menu", Calm, game.Exit);
        return panel;
    }

    private static GameObject ScoreBoard(Transform ui, UIController c, GameController game)
    {
        var panel = ArcadeUi.Panel("ScoreBoard", ui, "Game over");
        var card = ArcadeUi.CardOf(panel);
        // Both score texts start empty; UIController fills them when the ball dies.
        c.finalScoreTextMesh = UiKit.Label("FinalScore", card, new Vector2(0f, 230f), new Vector2(760f, 100f), "", 60, Ink);
        c.finalScoreTextMesh.GameObject.AddComponent<lerpScaleStamping>();
        c.BestScoreTextMesh = UiKit.Label("BestScore", card, new Vector2(0f, 130f), new Vector2(760f, 100f), "", 52, Ink);
        ArcadeUi.Button("Restart", card, new Vector2(0f, -20f), "Play again", Play, () =>
        {
            // The interstitial is requested before the restart, which reloads the scene. "Restart"
            // also sets the flag that makes the next load skip the menu and begin a run, whereas
            // "Home" reloads without it and lands on the menu.
            c.ZoviReklamu();
            c.OnButtonClicks("Restart");
        });
        ArcadeUi.Button("Home", card, new Vector2(0f, -190f), "Start screen", Calm, () => c.OnButtonClicks("Home"));
        ArcadeUi.Button("Back", card, new Vector2(0f, -360f), "Menu", Calm, game.Exit);
        return panel;
    }

    private static GameObject AreYouSure(Transform ui, UIController c) => ArcadeUi.DoubleCoinsSurePanel(ui, panel =>
    {
        panel.SetActive(false);
        // The offer was shown in place of the score board, so declining it for good has to open
        // the board, or the player would be left with no panel.
        c.ScoreBoard!.SetActive(true);
    }, c.gledajVideoZaDupliCoins);

    private static GameObject Thanks(Transform ui, UIController c) => ArcadeUi.ThanksPanel(ui, panel =>
    {
        panel.SetActive(false);
        // Requesting the video hid the score board, so closing the thanks panel brings it back.
        c.ScoreBoard!.SetActive(true);
    });
}
