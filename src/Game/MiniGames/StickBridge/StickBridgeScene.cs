/*
 * Assembles the stick bridge from code: a camera, the world objects and the panels, tied together
 * by one StickHeroScript on the camera. Build adds that controller before the rest, then stores
 * what the world helpers return in its fields; the in-run and game-over helpers also write
 * controller fields themselves and bind labels or buttons to it. The world helpers share
 * PlatformTop and PlayerStart, so platforms, stick and player agree on one walking height.
 * Contacts use trigger boxes on objects named from StickNames, the names that the player's contact
 * code switches on.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.StickBridge;

/// <summary>
/// Builds the stick bridge scene "StickBridge": the controller on the camera, a pool of four platforms (body
/// "Platform", end marker "PlatformEnd" as child 0, bonus spot "Bonus" as child 1), the stick with its tip "Tip" as
/// child 0, the player "Player" with its body and walking animator, the "+2" popup and the four panels.
/// </summary>
public static class StickBridgeScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "StickBridge";

    /// <summary>Platforms in the pool.</summary>
    public const int PoolSize = 4;

    /// <summary>
    /// World y of the walking surface. A platform's pivot is on its top edge and the player's is at
    /// its feet, so both are placed at this same y.
    /// </summary>
    private const float PlatformTop = -2.5f;
    private static readonly Vector3 CameraStart = new(-0.8f, 0f, -10f);
    /// <summary>
    /// A run's start platform is 2 units wide around x -3, so its right edge is at -2. The player
    /// stands 0.22 inside that edge, and the stick, 0.25 further right at -1.97, stands just past
    /// it.
    /// </summary>
    private static readonly Vector3 PlayerStart = new(-2.22f, PlatformTop, 0f);
    private static readonly Vector2 PlayerBox = new(0.3f, 0.45f);
    private const float TipBox = 0.1f, BonusHeight = 0.05f, EndHeight = 0.3f;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sounds = GameSounds.Catalogue;
        var (camera, canvas) = ArcadeScene.Begin(Color.FromHex("#FFE9C9"), CameraStart);
        var ui = canvas.Transform;
        Sky(camera.Transform);

        var game = camera.GameObject.AddComponent<StickHeroScript>();
        TemplatePanels.Sources(camera.GameObject, game, "drop");
        // Copies the reference windClip holds at this moment; changing windClip later would not
        // change this one.
        game.stickFallClip = game.windClip;
        game.stickLandClip = sounds.Clip("land");
        game.diamondClip = sounds.Clip("diamond");
        game.bonusClip = sounds.Clip("score");
        game.platformYpos = PlatformTop;

        // A run lays entry 0 as its start platform and entry 1 as the first one to reach, then
        // cycles through the pool, so PoolSize must be at least 2.
        game.platforms = [.. Enumerable.Range(0, PoolSize).Select(Platform)];
        game.stick = Stick();
        game.player = Player();
        game.bonus = Popup();

        game.startMenu = StartPanel(ui, game);
        game.gameMenu = InRunPanel(ui, game);
        // The pause panel can open over the game-over panel, so it is made after it (drawn above it).
        game.gameOverMenu = GameOverPanel(ui, game);
        game.exitMenu = TemplatePanels.Pause(ui, game);
    }

    // ---- world ---------------------------------------------------------------------------------------------------

    private static void Sky(Transform camera)
    {
        var sky = new GameObject("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = StickBridgeArt.Catalogue.Sprite("sky");
        // As a child of the camera the sky travels with it. The sprite is 6 by 24 units, doubled
        // to 12 by 48, and 20 beyond a camera at z -10 puts it at z 10.
        sky.Transform.SetParent(camera, worldPositionStays: false);
        sky.Transform.LocalPosition = new Vector3(0f, 0f, 20f);
        sky.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        sky.SortingOrder = -10;
    }

    private static GameObject Platform(int index)
    {
        var platform = new GameObject(StickNames.Platform);
        platform.AddComponent<SpriteRenderer>().Sprite = StickBridgeArt.Catalogue.Sprite("platform");
        var body = platform.AddComponent<BoxCollider2D>();
        body.IsTrigger = true;
        body.Size = new Vector2(StickPlatform.UnitWidth, 5f);
        // The pivot is on the top edge, so the 5-unit box is lowered by half its height to cover
        // the column from 0 down to -5.
        body.Offset = new Vector2(0f, -2.5f);

        var end = new GameObject(StickNames.PlatformEnd);
        end.Transform.SetParent(platform.Transform, worldPositionStays: false);
        // Lifted by half its height, the box spans 0 to 0.3 above the platform's top, where it
        // meets the box of a player walking there (0.025 to 0.475).
        end.Transform.LocalPosition = new Vector3(0f, EndHeight / 2f, 0f);
        var endBox = end.AddComponent<BoxCollider2D>();
        endBox.IsTrigger = true;
        endBox.Size = new Vector2(StickPlatform.EndWidth, EndHeight);

        var spot = new GameObject(StickNames.Bonus);
        spot.Transform.SetParent(platform.Transform, worldPositionStays: false);
        spot.Transform.LocalPosition = new Vector3(0f, BonusHeight / 2f, 0f);
        var spotSprite = spot.AddComponent<SpriteRenderer>();
        spotSprite.Sprite = StickBridgeArt.Catalogue.Sprite("bonus");
        spotSprite.SortingOrder = 1;
        var spotBox = spot.AddComponent<BoxCollider2D>();
        spotBox.IsTrigger = true;
        // Same size as the spot's picture, 16 by 8 pixels at 160 a unit: 0.1 by 0.05.
        spotBox.Size = new Vector2(0.1f, BonusHeight);

        StickPlatform.SetWidth(platform, 60f);
        // Gives x 0, 3, 6 and 9; the run code sets new widths and positions whenever it lays a
        // platform.
        platform.Transform.Position = new Vector3(index * 3f, PlatformTop, 0f);
        platform.SetActive(index < 2);
        return platform;
    }

    private static GameObject Stick()
    {
        var stick = new GameObject("Stick");
        var sprite = stick.AddComponent<SpriteRenderer>();
        sprite.Sprite = StickBridgeArt.Catalogue.Sprite("stick");
        sprite.SortingOrder = 2;
        stick.Transform.Position = PlayerStart + new Vector3(StickHeroScript.StickOffset, 0f, 0f);

        var tip = new GameObject(StickNames.Tip);
        tip.Transform.SetParent(stick.Transform, worldPositionStays: false);
        // The stick grows by its y scale from a pivot at its foot, and that scale multiplies a
        // child's local y too. The tip therefore stays on the upper end at any length, as long as
        // UnitWidth equals the sprite's unscaled height of 0.01.
        tip.Transform.LocalPosition = new Vector3(0f, StickPlatform.UnitWidth, 0f);
        // Platforms and spots carry colliders without a body, so the tip brings one; being
        // kinematic, it is not pulled off the stick by gravity.
        var body = tip.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = tip.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = new Vector2(TipBox, TipBox);
        tip.AddComponent<StickTipScript>();
        tip.SetActive(false);
        return stick;
    }

    private static GameObject Player()
    {
        var player = new GameObject(StickNames.Player);
        player.Transform.Position = PlayerStart;
        // The picture is a child so that the walk clip can move it without moving the body and its
        // box.
        var look = new GameObject("Look");
        look.Transform.SetParent(player.Transform, worldPositionStays: false);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = StickBridgeArt.Catalogue.Sprite("hero");
        sprite.SortingOrder = 3;
        var body = player.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var box = player.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = PlayerBox;
        // The box spans 0.025 to 0.475 above the feet. The 0.025 gap keeps an upright player on
        // the surface clear of the platform's own box, whose contact means a fall for a player who
        // is upside down.
        box.Offset = new Vector2(0f, PlayerBox.Y / 2f + 0.025f);
        player.AddComponent<StickHeroPlayerScript>();

        var walk = new AnimationClip("walk", loop: true);
        // The path must match the child's name, "Look". One loop lifts the picture by 0.04 and
        // lowers it again in 0.3 s.
        walk.SetCurve("Look", AnimatedProperty.PositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 0.04f), new Keyframe(0.3f, 0f)));
        var controller = new AnimatorController("stickHero");
        controller.AddLayer("Base").AddState("Walk", walk);
        var animator = player.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return player;
    }

    private static GameObject Popup()
    {
        var popup = new GameObject("BonusPopup");
        var sprite = popup.AddComponent<SpriteRenderer>();
        sprite.Sprite = StickBridgeArt.Catalogue.Sprite("plus2");
        // Above the player (3), the stick (2) and the spot (1), so none of them covers the popup.
        sprite.SortingOrder = 5;
        popup.SetActive(false);
        return popup;
    }

    // ---- panels --------------------------------------------------------------------------------------------------

    private static GameObject StartPanel(Transform ui, StickHeroScript game) =>
        TemplatePanels.Start(ui, game, "Stick Bridge", "Hold to grow the stick, let go to lay the bridge. Tap while walking to hang under it.", "StartMenu");

    private static GameObject InRunPanel(Transform ui, StickHeroScript game)
    {
        var panel = UiKit.Layer("GameMenu", ui);
        game.scoreDisplay = UiKit.Label("Score", panel.Transform, new Vector2(0f, 720f), new Vector2(400f, 200f), "0", 150, Ink);
        panel.SetActive(false);
        return panel;
    }

    private static GameObject GameOverPanel(Transform ui, StickHeroScript game)
    {
        var panel = ArcadeUi.Panel("GameOverMenu", ui, "Game over");
        var card = ArcadeUi.CardOf(panel);
        game.gameOverCoindDispay = ArcadeUi.CoinRow("Coins", card, UiKit.Centre, new Vector2(0f, 220f), 80);
        var watch = ArcadeUi.Button("WatchVideo", card, new Vector2(0f, 60f), "Double coins", Video, () =>
        {
            game.PlayClickSound();
            game.WatchVideo();
        });
        // The button and its caption are separate objects, so the controller gets both and shows
        // or hides them together.
        game.watchVideoButton = watch.GameObject;
        game.watchVideoText = UiKit.Label("WatchVideoText", card, new Vector2(0f, -30f), new Vector2(760f, 60f), "Watch a video to double your coins", 36, Ink).GameObject;
        ArcadeUi.Button("Replay", card, new Vector2(0f, -150f), "Play again", Play, game.Replay);
        ArcadeUi.Button("Home", card, new Vector2(0f, -320f), "Menu", Calm, game.GoHome);
        return panel;
    }
}
