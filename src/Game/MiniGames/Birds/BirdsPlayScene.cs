/*
 * Builds one run of the game; a restart loads the scene again. Build measures the view, then
 * creates the walls, the spike rows, the game-over panel, the bird, the tap overlay, the score
 * displays and the "Dupli" controller, passing references from earlier objects to later ones, so
 * the order matters. Sizes are in world units and follow the camera's aspect. Static prefabs and
 * small helpers describe the repeated pieces, while movement, scoring and death belong to the
 * components attached here.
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

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// Builds the play scene "Scene": the walls with their triggers, the four spike rows, the bird waiting under the
/// tap-to-start overlay, the score texts, the candy counter and "Dupli" with the game-over, double-coins and
/// thank-you panels.
/// </summary>
public static class BirdsPlayScene
{
    /// <summary>Width of the wall strip inside the screen's edge (it hides the resting spikes).</summary>
    public const float WallInset = 0.2f;

    /// <summary>The bird's mass: a flap's side force gives it 4 units a second across.</summary>
    public const float BirdMass = 0.5f;

    /// <summary>Vertical force of a flap.</summary>
    public const float JumpHeight = 130f;

    /// <summary>Radius of the bird's body.</summary>
    public const float BirdRadius = 0.28f;

    /// <summary>Where the bird waits.</summary>
    public static readonly Vector3 BirdStart = new(0f, 0.5f, 0f);

    /// <summary>
    /// Both values also feed the pulse clip. The shade starts at ShadeThin, the clip's first key,
    /// so it does not jump when the animation begins.
    /// </summary>
    private const float ShadeThin = 0.12f, ShadeThick = 0.4f;
    /// <summary>
    /// SpikeReach equals the spike picture's width, 88 / 160 = 0.55. SpikeRadius is smaller than
    /// the drawn half-width of about 0.26, so the diamond's tips stick out of the deadly circle and
    /// a brush with a tip does not count as a touch.
    /// </summary>
    private const float SpikeRadius = 0.2f, SpikeReach = 0.55f, SpikeSpeed = 4f, TriggerDepth = 0.06f, CandyRadius = 0.25f;
    private static readonly Color Faded = Ink.WithAlpha(0.25f);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (camera, canvas, _) = BirdsKit.Begin();
        var ui = canvas.Transform;
        var aspect = camera.Aspect;
        // The view's edges around the origin. With an aspect of 0.5625, for example, l and r are
        // -2.8125 and 2.8125, while b and t stay at -5 and 5.
        var (l, r, b, t) = (-BirdsKit.HalfHeight * aspect, BirdsKit.HalfHeight * aspect, -BirdsKit.HalfHeight, BirdsKit.HalfHeight);

        // Full bounce without friction lets the bird leave a wall with its sideways speed turned
        // round and its vertical speed not rubbed away.
        var bounce = new PhysicsMaterial2D("birdBounce") { Bounciness = 1f, Friction = 0f };
        Walls(l, r, b, t, bounce);
        var rows = new GameObject("Spikes");
        Rows(rows.Transform, b, t);

        // The panel is made before the bird and the controller because both keep a reference to
        // it.
        var panels = GameOverPanel();
        var bird = Bird(bounce, panels);
        var overlay = BirdsKit.Sprite("StartScreen", null, new Vector3(0f, -1.3f, -1f), "tap", 25);
        // The overlay receives the bird's physics body, so the bird must exist by now.
        overlay.GameObject.AddComponent<StartScreenScript>().bird = bird.GetComponent<Rigidbody2D>();

        var score = new GameObject("Score").AddComponent<Score>();
        score.label = UiKit.Label("ScoreText", ui, new Vector2(0f, 420f), new Vector2(600f, 300f), "0", 260, Faded);
        var best = score.GameObject.AddComponent<HighScore>();
        best.label = UiKit.Label("BestText", ui, new Vector2(0f, 240f), new Vector2(800f, 90f), "", 52, Ink.WithAlpha(0.5f));

        var candies = new GameObject("CandyScore").AddComponent<CandyScore>();
        candies.label = BirdsKit.CornerLabel("CandyText", ui, UiKit.TopRight, new Vector2(-190f, -182f), new Vector2(200f, 100f), 64, Ink, TextAnchor.MiddleRight);
        candies.GameObject.AddComponent<CandySpriteScore>().CandySprite = new Prefab("CandyIcon", go => Look(go, "candy", 30));

        var dupli = new GameObject(BirdsNames.DupliObject).AddComponent<DajPare>();
        dupli.GameOverObject = panels;
        // Declining the offer closes it and brings up the game-over panel, so the player still
        // gets the Again and Menu buttons.
        dupli.DoubleCoins = ArcadeUi.DoubleCoinsPanel(ui, "Well flown!", "Watch a video to double this run's candies?", dupli.gledajVideoZaDupliCoins, offer =>
        {
            offer.SetActive(false);
            panels.SetActive(true);
        });
        // Comes after dupli is created because the panel's button calls Reset on it.
        dupli.Thanksforwatching = ThanksPanel(ui, dupli);
    }

    private static void Walls(float l, float r, float b, float t, PhysicsMaterial2D bounce)
    {
        // Twice the view's height, so walls and triggers reach five units past the top and bottom
        // and leave no gap at the corners.
        var height = (t - b) * 2f;
        foreach (var (side, edge) in new[] { (-1f, l), (1f, r) })
        {
            // side is -1 for the left and 1 for the right, so one formula serves both. With a left
            // edge of -2.8125 the inner face lies at -2.6125; the one-unit wall is centred half a
            // unit further out and runs off the screen.
            var inner = edge - side * WallInset;
            var wall = BirdsKit.Sprite(side < 0 ? "LeftWall" : "RightWall", null, new Vector3(inner + side * 0.5f, 0f, 0f), "wall", 3);
            wall.Transform.LocalScale = new Vector3(1f, height, 1f);
            var solid = wall.GameObject.AddComponent<BoxCollider2D>();
            solid.Size = Vector2.One;
            solid.SharedMaterial = bounce;

            var trigger = new GameObject(side < 0 ? "LeftTrigger" : "RightTrigger");
            // The trigger's face stands TriggerDepth inside the field, in front of the solid wall,
            // so the bird enters it before or as it bounces. With the wall face at -2.6125, the
            // trigger begins at -2.5525.
            trigger.Transform.Position = new Vector3(inner - side * TriggerDepth + side * 0.5f, 0f, 0f);
            var box = trigger.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            // This object is not scaled, so its collider carries the full height itself, whereas
            // the wall's unit collider grows with the wall's scale.
            box.Size = new Vector2(1f, height);
            BirdsKit.Sound(trigger, "score");
            // The names run opposite to the sides: the left wall carries rightScript and the right
            // wall leftScript. Swapping them to match the object names would exchange the two
            // walls' behaviour.
            WallTrigger wallTrigger = side < 0 ? trigger.AddComponent<rightScript>() : trigger.AddComponent<leftScript>();
            wallTrigger.candy = CandyTemplate;
        }
        // A strip from the bottom edge up by initD.Ground, as wide as the view. It is a picture
        // without a collider.
        var ground = BirdsKit.Sprite("Ground", null, new Vector3(0f, b + initD.Ground / 2f, 0f), "ground", 3);
        ground.Transform.LocalScale = new Vector3(r - l, initD.Ground, 1f);
    }

    // The pulse moves a shade band along the edge, never the spikes: moving their colliders every frame would cost
    // the physics a rebuild each time.
    private static void EdgeRow<T>(string name, Transform parent, float edge) where T : EdgeSpikeRow, new()
    {
        var row = Row<T>(name, parent, new Prefab("Spike", Spike));
        // The name "Shade" is the path the pulse clip uses to find this child from the row's
        // animator; renaming it here alone would stop the pulse.
        var shade = BirdsKit.Sprite("Shade", row.Transform, new Vector3(0f, edge, 0f), "wall", 0);
        shade.Color = BirdsArt.Spike.WithAlpha(0.35f);
        shade.Transform.LocalScale = new Vector3(12f, ShadeThin, 1f);
        row.GameObject.AddComponent<Animator>().RuntimeAnimatorController = BirdsAnimations.Row(ShadeThin, ShadeThick);
    }

    private static void Rows(Transform parent, float b, float t)
    {
        var side = new Prefab("Spike", go =>
        {
            Spike(go);
            var mover = go.AddComponent<mainLeft>();
            Tune(mover);
        });
        // The two side templates differ only in their mover type, so each side needs a prefab of
        // its own.
        var other = new Prefab("Spike", go =>
        {
            Spike(go);
            Tune(go.AddComponent<mainRight>());
        });
        Row<initL>("LeftSpikes", parent, side);
        Row<initR>("RightSpikes", parent, other);
        EdgeRow<initU>("TopSpikes", parent, t);
        // The bottom row stands on top of the ground strip rather than at the screen's edge.
        EdgeRow<initD>("BottomSpikes", parent, b + initD.Ground);
    }

    // The side spikes slide straight out of their wall and hold a little short of their reach.
    private static void Tune(SpikeMover mover)
    {
        // Both sides receive the same vector, so a spike's direction is not decided here.
        mover.MoveVector = Vector3.UnitX;
        mover.MoveRange = SpikeReach;
        mover.MoveSpeed = SpikeSpeed;
    }

    private static T Row<T>(string name, Transform parent, Prefab spike) where T : SpikeRowBuilder, new()
    {
        var row = new GameObject(name);
        row.Transform.SetParent(parent, worldPositionStays: false);
        var builder = row.AddComponent<T>();
        builder.spike = spike;
        // The row is the parent of its own spikes, so they sit beside the shade under one object.
        builder.spikeParent = row.Transform;
        return builder;
    }

    private static void Spike(GameObject go)
    {
        go.Tag = BirdsNames.DeadlyTag;
        // Order 1 lies behind the walls and the ground, both at 3, which hides the part of a spike
        // that has not come out.
        Look(go, "spike", 1);
        var collider = go.AddComponent<CircleCollider2D>();
        // As a trigger the spike reports the touch without pushing the bird aside; the deadly tag
        // says what was touched.
        collider.IsTrigger = true;
        collider.Radius = SpikeRadius;
    }

    private static void Look(GameObject go, string sprite, int order)
    {
        var look = go.AddComponent<SpriteRenderer>();
        look.Sprite = BirdsArt.Catalogue.Sprite(sprite);
        look.SortingOrder = order;
    }

    private static readonly Prefab CandyTemplate = new("Candy", go =>
    {
        go.Tag = BirdsNames.CandyTag;
        // The candy clip moves the child named "Look", so the picture bobs and turns while the
        // collider on the root stays still.
        BirdsKit.Sprite("Look", go.Transform, Vector3.Zero, "candy", 4);
        var sparkle = BirdsKit.Sprite("Sparkle", go.Transform, new Vector3(0f, 0f, -0.1f), "sparkle", 6);
        sparkle.GameObject.SetActive(false);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.IsTrigger = true;
        // Wider than the drawn sweet, whose circle is 26 / 160 = 0.16 in radius, so a near miss
        // still collects it.
        collider.Radius = CandyRadius;
        BirdsKit.Sound(go, "coin");
        go.AddComponent<Animator>().RuntimeAnimatorController = BirdsAnimations.Candy();
        go.AddComponent<CandyScript>().particle = sparkle.GameObject;
    });

    private static GameObject Bird(PhysicsMaterial2D bounce, GameObject gameOver)
    {
        var bird = new GameObject("Bird") { Tag = BirdsNames.PlayerTag };
        bird.Transform.Position = BirdStart;
        var look = BirdsKit.Sprite("Look", bird.Transform, Vector3.Zero, BirdsArt.BirdSprite(1, "up"), 5);
        // The animator sits on the child because the bird's clips use an empty path, meaning the
        // animator's own object, and the sprite renderer they change is here.
        look.GameObject.AddComponent<Animator>();
        var body = bird.AddComponent<Rigidbody2D>();
        body.Mass = BirdMass;
        // Without this, hits could turn the body and tilt the picture that hangs under it.
        body.FreezeRotation = true;
        body.SharedMaterial = bounce;
        var collider = bird.AddComponent<CircleCollider2D>();
        collider.Radius = BirdRadius;
        collider.SharedMaterial = bounce;
        BirdsKit.Sound(bird, "whoosh");
        // The controller fields count from one and the skins from zero, so anim_1 holds skin 0 and
        // anim_6 skin 5.
        var move = bird.AddComponent<BirdMove>();
        (move.anim_1, move.anim_2, move.anim_3) = (BirdsAnimations.Bird(0), BirdsAnimations.Bird(1), BirdsAnimations.Bird(2));
        (move.anim_4, move.anim_5, move.anim_6) = (BirdsAnimations.Bird(3), BirdsAnimations.Bird(4), BirdsAnimations.Bird(5));
        move.jumpHeight = JumpHeight;
        move.GameOverObject = gameOver;
        move.deathClip = GameSounds.Catalogue.Clip("hit");
        return bird;
    }

    // A card in the world with its two sprite buttons: a new run and the menu.
    private static GameObject GameOverPanel()
    {
        var panel = new GameObject("GameOver");
        panel.Transform.Position = new Vector3(0f, -0.6f, -2f);
        var card = BirdsKit.Sprite("Card", panel.Transform, Vector3.Zero, "panel", 30);
        card.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        BirdsKit.Text("Title", panel.Transform, new Vector3(0f, 0.6f, -0.1f), "Game over", 0.7f, Ink, 31);
        foreach (var (name, look, level, x) in new[] { ("Again", "again", BirdsNames.PlayScene, -1.05f), ("Menu", "menu", BirdsNames.MenuScene, 1.05f) })
        {
            var button = BirdsKit.Button<GameOverScript>(name, panel.Transform, new Vector3(x, -0.65f, -0.1f), look, 32);
            button.Level = level;
            // At 0.85 a 2.4-unit button is 2.04 wide, so with centres at -1.05 and 1.05 the pair
            // keeps a narrow gap and stays within the 4.4-unit card.
            button.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        }
        // Hidden once its children are in place; it stays out of sight until a holder of the
        // reference activates it, as the declined offer does.
        panel.SetActive(false);
        return panel;
    }

    private static GameObject ThanksPanel(Transform ui, DajPare dupli) =>
        ArcadeUi.MessagePanel("Thanksforwatching", ui, "Thank you!", "Your candies count twice when the video pays.",
            new PanelButton("Again", "Play again", Play, _ => dupli.Reset()), 46);
}
