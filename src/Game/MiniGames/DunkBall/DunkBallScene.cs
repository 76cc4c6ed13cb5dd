/*
 * Assembles the whole game scene in one call to Build: camera and canvas first, then the scenery,
 * ground, donut and obstacle goal, then the controller with its obstacles, and last the panels,
 * whose buttons call the controller's methods. The controller keeps the panels and obstacles in
 * its fields, and the panel callbacks read those fields only when clicked. During play
 * MainManager1 sends obstacles in, while Character and Destroyer report the end of a run back to
 * it. The helpers route their sounds through the one mixer fetched at the start.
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

namespace Vorna.Game.MiniGames.DunkBall;

/// <summary>
/// Builds the dunk ball scene "DunBall" (landscape, 1920 x 1080): the sky and ground (a hazard), the donut, the
/// pooled obstacles with their pillars, gap coins, fronts and backs, the obstacles' goal "PreprekaGranica", the
/// controller "PanelGlavni" with the coin counter, and the start, game-over, double-coins, confirmation and thanks
/// panels.
/// </summary>
public static class DunkBallScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = MainManager1.SceneName;

    /// <summary>Obstacles built with the scene (at 2 s apart, three are on screen at most).</summary>
    public const int ObstaclePool = 4;

    /// <summary>Half the height the camera shows.</summary>
    public const float HalfHeight = 5f;

    /// <summary>Where the obstacles are taken off, beyond the left edge.</summary>
    public const float GoalX = -11f;

    private static readonly Color Background = Color.FromHex("#BDE6FF");

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engine = Engine.Current;
        var (_, canvas) = ArcadeScene.Begin(Background, new Vector3(0f, 0f, -10f), HalfHeight);
        canvas.GameObject.GetComponent<CanvasScaler>()!.ReferenceResolution = new Vector2(1920f, 1080f);
        var ui = canvas.Transform;
        var mixer = ArcadeMixer.Of(engine);
        mixer.SetFloat(ArcadeMixer.MasterVolume, ArcadeMixer.StartVolumeDb);

        Scenery();
        // The ground is built before the donut because Character keeps its hazard and calls Hit on
        // it from its own height check.
        var ground = Ground(mixer);
        Donut(mixer, ground);
        // An empty marker. At 16:9 the view reaches x = -8.9, and a pillar centred at -11 has its
        // right edge at -10.4, so an obstacle is out of sight before it gets there.
        new GameObject(MovePrepreka.TargetName).Transform.Position = new Vector3(GoalX, 0f, 0f);

        ArcadeScene.Music(new GameObject("Music"), 0.45f, mixer.Master);

        var obstacles = new GameObject("Obstacles").Transform;
        // The object must carry this exact name: Destroyer.Hit finds it by name to send
        // "GameOver", and without it a contact would freeze the time but open no panel.
        var managerObject = UiKit.Layer(MainManager1.ObjectName, ui);
        var manager = managerObject.AddComponent<MainManager1>();
        // The lambda runs once per index, so the pool holds separate obstacles and not one
        // repeated.
        manager.Prepreka = [.. Enumerable.Range(0, ObstaclePool).Select(_ => Obstacle(obstacles, mixer))];
        // SendObstacle calls this when no pooled obstacle is inactive and appends the result to
        // Prepreka, so the pool can grow but does not shrink.
        manager.makeObstacle = () => Obstacle(obstacles, mixer);
        var coins = ArcadeUi.CoinRow("Coins", managerObject.Transform, UiKit.TopRight, new Vector2(-40f, -90f), 72);
        manager.NovacPolje = coins;
        ArcadeUi.IconButton("HomeButton", managerObject.Transform, UiKit.TopLeft, new Vector2(40f, -30f), 120f, "home", manager.Quit);

        manager.PlayPanel = PlayPanel(ui, manager);
        manager.GameOverPanel = GameOverPanel(ui, manager);
        // Refusing the offer leads to the confirmation instead of straight to game over.
        // AreYouSure is assigned only further down, which works because the callback reads the
        // field at the click.
        manager.WatchVideo = ArcadeUi.DoubleCoinsPanel(ui, "Well played!", "Watch a video to double this run's coins?", manager.gledajVideoZaDupliCoins, panel =>
        {
            panel.SetActive(false);
            manager.AreYouSure!.SetActive(true);
        });
        manager.AreYouSure = SurePanel(ui, manager);
        manager.ThanksForWatching = ThanksPanel(ui, manager);
    }

    private static void Scenery()
    {
        var sky = new GameObject("Sky");
        sky.Transform.Position = new Vector3(0f, 0f, 5f);
        sky.AddComponent<SpriteRenderer>().Sprite = DunkArt.Catalogue.Sprite("sky");
        // Enlarged by 5 %, the sky measures about 18.7 x 10.5 units against a 16:9 view of 17.8 x
        // 10, which leaves a small margin on every side.
        sky.Transform.LocalScale = new Vector3(1.05f, 1.05f, 1f);
        // Each tuple is x, y and scale; the cloud picture is 2.4 units wide, so 1.4 makes it 3.36.
        foreach (var (x, y, s) in new[] { (-6f, 3.2f, 1.2f), (-0.5f, 2.2f, 0.9f), (5.5f, 3.6f, 1.4f) })
        {
            var cloud = new GameObject("Cloud");
            cloud.Transform.Position = new Vector3(x, y, 4f);
            cloud.Transform.LocalScale = new Vector3(s, s, 1f);
            var look = cloud.AddComponent<SpriteRenderer>();
            look.Sprite = DunkArt.Catalogue.Sprite("cloud");
            look.SortingOrder = 1;
        }
    }

    private static Destroyer Ground(AudioMixer mixer)
    {
        var ground = new GameObject("Ground");
        // The picture is 3 units high, so a centre 1.5 lower puts its top at -4.35. That must
        // equal Character.groundY, because the donut lands by that number and not by this object's
        // position.
        ground.Transform.Position = new Vector3(0f, -4.35f - 1.5f, 0f);
        var look = ground.AddComponent<SpriteRenderer>();
        look.Sprite = DunkArt.Catalogue.Sprite("ground");
        look.SortingOrder = 4;
        return Hazard(ground, mixer);
    }

    /// <summary>
    /// The sound source has to sit on the same object as the Destroyer, since Hit looks it up there
    /// when the donut touches the hazard.
    /// </summary>
    private static Destroyer Hazard(GameObject go, AudioMixer mixer)
    {
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = GameSounds.Catalogue.Clip("hit");
        sound.OutputAudioMixerGroup = mixer.Master;
        return go.AddComponent<Destroyer>();
    }

    private static void Donut(AudioMixer mixer, Destroyer ground)
    {
        var donut = new GameObject("Donut") { Tag = Character.DonutTag };
        // The donut hangs at this height until the first tap, as Character applies no gravity
        // before it.
        donut.Transform.Position = new Vector3(Character.FixedX, 0.5f, -0.5f);
        var look = donut.AddComponent<SpriteRenderer>();
        look.Sprite = DunkArt.Catalogue.Sprite("donut");
        // The highest order in the scene: pillars 3, ground 4, coin 5, donut 6. The pillars' lower
        // ends thus vanish behind the ground and the donut passes in front of everything.
        look.SortingOrder = 6;
        var hop = donut.AddComponent<AudioSource>();
        hop.Clip = GameSounds.Catalogue.Clip("jump");
        hop.OutputAudioMixerGroup = mixer.Master;
        donut.AddComponent<Character>().ground = ground;
    }

    private static MovePrepreka Obstacle(Transform parent, AudioMixer mixer)
    {
        var root = new GameObject("Prepreka");
        root.Transform.SetParent(parent, worldPositionStays: false);
        var pass = root.AddComponent<AudioSource>();
        pass.Clip = GameSounds.Catalogue.Clip("score");
        pass.OutputAudioMixerGroup = mixer.Master;
        var move = root.AddComponent<MovePrepreka>();
        move.passSound = pass;
        // A pillar's position is its centre, so half its height is added to bring its inner end to
        // the gap's edge. If gapHalf were 1.5, the offset would be 7.5 and the top pillar would
        // span 1.5 to 13.5 above the gap's middle.
        var offset = move.gapHalf + DunkArt.PillarHeight / 2f;
        move.top = Pillar(root.Transform, "Top", offset, mixer);
        move.bottom = Pillar(root.Transform, "Bottom", -offset, mixer);
        var coin = new GameObject("Coin");
        coin.Transform.SetParent(root.Transform, worldPositionStays: false);
        var look = coin.AddComponent<SpriteRenderer>();
        look.Sprite = DunkArt.Catalogue.Sprite("coin");
        look.SortingOrder = 5;
        move.coin = coin;
        // Obstacles travel left, from x = 10 to the goal at -11, so the front lies on the negative
        // side, where the donut meets it first. Both are bare positions with nothing to draw.
        foreach (var (name, dx) in new[] { (MovePrepreka.FrontName, -1f), (MovePrepreka.BackName, 1f) })
        {
            var line = new GameObject(name);
            line.Transform.SetParent(root.Transform, worldPositionStays: false);
            line.Transform.LocalPosition = new Vector3(dx * (move.halfWidth + 0.4f), 0f, 0f);
        }
        // Inactive means free to SendObstacle; an obstacle left active here would count as being
        // on screen and not be picked.
        root.SetActive(false);
        return move;
    }

    private static Destroyer Pillar(Transform parent, string name, float y, AudioMixer mixer)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = DunkArt.Catalogue.Sprite("pillar");
        look.SortingOrder = 3;
        return Hazard(go, mixer);
    }

    // ---- panels ----------------------------------------------------------------------------------------------------

    private static GameObject PlayPanel(Transform ui, MainManager1 manager)
    {
        // MainManager1.Start shows or hides this panel by the stored preference and holds the time
        // at 0 while it is shown.
        var panel = ArcadeUi.Panel("PlayPanel", ui, "Dunk Ball");
        var card = ArcadeUi.CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 170f), new Vector2(760f, 200f), "Tap to hop the donut through the gaps.", 48, Ink);
        ArcadeUi.Button("Play", card, new Vector2(0f, -80f), "Play", Play, manager.PlayGame);
        return panel;
    }

    private static GameObject GameOverPanel(Transform ui, MainManager1 manager)
    {
        var panel = ArcadeUi.Panel("GameOverPanel", ui, "Game over");
        var card = ArcadeUi.CardOf(panel);
        UiKit.Label("Text", card, new Vector2(0f, 200f), new Vector2(760f, 120f), "Coins this run:", 52, Ink);
        var row = ArcadeUi.CoinRow("RunCoins", card, UiKit.Centre, new Vector2(0f, 80f), 72);
        var shown = panel.AddComponent<RunCoinsRow>();
        shown.text = row;
        // A function rather than a number, because the panel is built before the run has earned
        // anything.
        shown.coins = static () => MainManager1.Coins;
        ArcadeUi.Button("Restart", card, new Vector2(0f, -110f), "Play again", Play, () =>
        {
            // The interstitial is requested before Restart loads the scene again; the back key on
            // this panel keeps the same order.
            manager.ZoviReklamu();
            manager.Restart();
        });
        ArcadeUi.Button("Menu", card, new Vector2(0f, -290f), "Menu", Calm, manager.Quit);
        return panel;
    }

    /// <summary>
    /// Here the refusal comes first and the video second, the reverse of DoubleCoinsPanel. A second
    /// refusal ends at the game-over panel.
    /// </summary>
    private static GameObject SurePanel(Transform ui, MainManager1 manager) => ArcadeUi.DoubleCoinsSurePanel(ui, panel =>
    {
        panel.SetActive(false);
        manager.GameOverPanel!.SetActive(true);
    }, manager.gledajVideoZaDupliCoins);

    /// <summary>
    /// Closing the thanks goes on to game over, since the run stays ended after the video and only
    /// a restart or the menu can follow.
    /// </summary>
    private static GameObject ThanksPanel(Transform ui, MainManager1 manager) => ArcadeUi.ThanksPanel(ui, panel =>
    {
        panel.SetActive(false);
        manager.GameOverPanel!.SetActive(true);
    });
}
