/*
 * Assembles the slalom's objects in code and wires them to the ChillySkiMain controller on the
 * camera. Build makes the walls and the skier first, because the controller is then given
 * references to them, and last the panels, which take both the canvas and the controller. Pines
 * are not made here: Build hands over the Pine method, and each call to it makes one more. Popups
 * wait inactive in the skier's pool until SkiBonus.Play shows them.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Ski;

/// <summary>
/// Builds the ski slalom scene "ChillySki": the controller on the camera, the walls "LeftWall" and "RightWall", the
/// skier with its body, trail and pooled "+1" popups, the parent of the pines (laid by the controller at wake: each
/// pine's root is its scoring zone, its trunk "Death", its look child 0) and the five panels.
/// </summary>
public static class ChillySkiScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "ChillySki";

    /// <summary>Popups in the pool.</summary>
    public const int BonusPool = 6;

    /// <summary>Half the height the camera shows.</summary>
    public const float HalfHeight = 6f;

    /// <summary>
    /// The view reaches 6 units above and below y 0, so y 3 puts the skier halfway between the
    /// centre and the top edge.
    /// </summary>
    private static readonly Vector3 SkierStart = new(0f, 3f, 0f);
    /// <summary>
    /// The zone sticks out (1.6 - 0.35) / 2 = 0.625 units on each side of the trunk; that margin is
    /// where a pass scores without a crash.
    /// </summary>
    private static readonly Vector2 ZoneSize = new(1.6f, 0.5f), TrunkSize = new(0.35f, 0.5f);
    /// <summary>
    /// Both are world units; Wall converts them to a scale.
    /// </summary>
    private const float WallHeight = 1200f, WallWidth = 0.3f;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sounds = GameSounds.Catalogue;
        var (camera, canvas) = ArcadeScene.Begin(Color.FromHex("#F4F8FB"), new Vector3(0f, 0f, -10f), HalfHeight);
        var ui = canvas.Transform;

        // Wall sets no position, so both walls stand at the same spot until they are moved through
        // the references below.
        var leftWall = Wall(SkiNames.LeftWall);
        var rightWall = Wall(SkiNames.RightWall);
        var skier = Skier();
        var pines = new GameObject("Slope");

        var game = camera.GameObject.AddComponent<ChillySkiMain>();
        game.leftWall = leftWall;
        game.rightWall = rightWall;
        // These parts are looked up by type, so Skier must have added each of them before this
        // point.
        game.playerRB = skier.GetComponent<Rigidbody2D>();
        game.playerRend = skier.GetComponent<SpriteRenderer>();
        game.playerTrail = skier.GetComponent<TrailRenderer>();
        game.bg = pines.Transform;
        // Passes the method itself, without calling it; the parent comes in as its argument.
        game.obstacleTemplate = Pine;
        // Both pictures share size, scale and pivot, so swapping one for the other does not shift
        // a pine against its colliders.
        game.pineSprites = [SkiArt.Catalogue.Sprite("pine0"), SkiArt.Catalogue.Sprite("pine1")];
        TemplatePanels.Sources(camera.GameObject, game, "start");
        game.bonusPointClip = sounds.Clip("score");
        game.collisionClip = sounds.Clip("hit");

        game.mainMenu = TemplatePanels.Start(ui, game, "Ski Slalom", "Tap to turn. Pass close by the pines for points, keep off their trunks and the walls.");
        game.gameMenu = InRunPanel(ui, game);
        game.gameOverMenu = TemplatePanels.GameOver(ui, game);
        ArcadeUi.SecondChancePanel(ui, game);
        game.exitMenu = TemplatePanels.Pause(ui, game);
    }

    private static GameObject Wall(string name)
    {
        var wall = new GameObject(name);
        var look = wall.AddComponent<SpriteRenderer>();
        look.Sprite = SkiArt.Catalogue.Sprite("wall");
        // The picture is 8 pixels at 32 per unit, 0.25 units wide, so a factor of 4 turns world
        // units into scale: 0.3 * 4 * 0.25 = 0.3.
        wall.Transform.LocalScale = new Vector3(WallWidth * 4f, WallHeight * 4f, 1f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // Local size, equal to the unscaled picture, so the scale above stretches collider and
        // picture alike. A change to the wall picture's size must be repeated here and in the
        // factor 4.
        box.Size = new Vector2(0.25f, 0.25f);
        return wall;
    }

    private static GameObject Skier()
    {
        var skier = new GameObject("Player");
        skier.Transform.Position = SkierStart;
        var look = skier.AddComponent<SpriteRenderer>();
        look.Sprite = SkiArt.Catalogue.Sprite("skier");
        // Above the pines at 2 and below the popups at 8.
        look.SortingOrder = 5;
        var trail = skier.AddComponent<TrailRenderer>();
        trail.StartWidth = 0.18f;
        trail.EndWidth = 0.02f;
        trail.StartColor = Color.FromHex("#B0BEC5");
        // Same colour with alpha 0, so the tail fades out without a change of hue.
        trail.EndColor = Color.FromHex("#B0BEC5").WithAlpha(0f);
        var body = skier.AddComponent<Rigidbody2D>();
        // With no gravity the body does not fall on its own, and the frozen rotation keeps it from
        // spinning.
        body.GravityScale = 0f;
        body.FreezeRotation = true;
        var box = skier.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        // Under half of the 0.75 unit picture, so the skis' tips can overlap a trunk without a
        // contact.
        box.Size = new Vector2(0.35f, 0.35f);
        var player = skier.AddComponent<ChillySkiPlayer>();
        // Popups get no parent, so one stays where it was shown while the skier moves on.
        player.bonusPool = [.. Enumerable.Range(0, BonusPool).Select(Popup)];
        return skier;
    }

    private static SkiBonus Popup(int index)
    {
        var go = new GameObject($"Bonus{index}");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = SkiArt.Catalogue.Sprite("plus1");
        sprite.SortingOrder = 8;
        var bonus = go.AddComponent<SkiBonus>();
        // Comes after the parts are added; an inactive popup counts as free.
        go.SetActive(false);
        return bonus;
    }

    // One pine: the root is the scoring zone across it (a skier passing close by scores), the trunk child "Death" the deadly part, child 0 the look.
    private static GameObject Pine(Transform parent)
    {
        // The root carries the zone's collider, so the zone's contact reports this name and the
        // trunk's contact reports the other.
        var pine = new GameObject(SkiNames.Border);
        pine.Transform.SetParent(parent, worldPositionStays: false);
        // Must be parented before the trunk, since the order of parenting makes it child 0.
        var look = new GameObject("Look");
        look.Transform.SetParent(pine.Transform, worldPositionStays: false);
        var sprite = look.AddComponent<SpriteRenderer>();
        sprite.Sprite = SkiArt.Catalogue.Sprite("pine0");
        sprite.SortingOrder = 2;
        var zone = pine.AddComponent<BoxCollider2D>();
        zone.IsTrigger = true;
        zone.Size = ZoneSize;
        var trunk = new GameObject(SkiNames.Death);
        trunk.Transform.SetParent(pine.Transform, worldPositionStays: false);
        var box = trunk.AddComponent<BoxCollider2D>();
        box.IsTrigger = true;
        box.Size = TrunkSize;
        // The box spans y -0.15 to 0.35 around the pivot. The picture's lower edge is at -0.16 (a
        // tenth of 1.6 units), so the box starts at the trunk's foot.
        box.Offset = new Vector2(0f, 0.1f);
        return pine;
    }

    // ---- panels --------------------------------------------------------------------------------------------------

    private static GameObject InRunPanel(Transform ui, ChillySkiMain game)
    {
        var panel = UiKit.Layer("GameMenu", ui);
        // Also fills the controller's score text, so this method must run for the score to have a
        // place to show.
        game.scoreDisplay = UiKit.Label("Score", panel.Transform, new Vector2(0f, 800f), new Vector2(400f, 200f), "0", 130, Ink);
        panel.SetActive(false);
        return panel;
    }

}
