using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Audio;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.Textures;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>
/// Builds the bricks scene "BrickGamer": walls, the pool of rows with their bricks, the paddle and its drag, the
/// ball, the dead zone, the bottom line, the controller "MainCanvas" and its panels.
/// </summary>
public static class BrickGamerScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "BrickGamer";

    /// <summary>Half the height the camera shows; half its width on a 9:16 screen.</summary>
    public const float HalfHeight = 10f, HalfWidth = 5.625f;

    /// <summary>Rows in the pool: more than fit between the top and the bottom line.</summary>
    public const int RowPool = 16;

    /// <summary>Rows laid when the scene starts.</summary>
    public const int StartRows = 4;

    /// <summary>Heights: the top row's, the bottom line's, the paddle's, the ball's start and the dead zone's centre.</summary>
    public const float TopRowY = 8.2f, BottomLineY = -6f, PaddleY = -7.5f, BallStartY = -6.9f, DeadZoneY = -10.8f;

    /// <summary>Physics layers of the ball and of the bottom line, which never meet: the line watches bricks only.</summary>
    public const int BallLayer = 20, LineLayer = 21;

    /// <summary>Sizes of a brick, the paddle and the ball.</summary>
    public static readonly Vector2 BrickSize = new(1.4f, 0.55f), PaddleSize = new(2.2f, 0.4f);

    /// <summary>The ball's radius.</summary>
    public const float BallRadius = 0.25f;

    /// <summary>The four row patterns, one flag per column.</summary>
    public static readonly bool[][] Patterns =
    [
        [true, true, true, true, true, true, true],
        [true, false, true, false, true, false, true],
        [true, true, false, false, false, true, true],
        [false, true, true, true, true, true, false],
    ];

    private static readonly Color[] RowColors =
        [Color.FromHex("#F25C54"), Color.FromHex("#F6C744"), Color.FromHex("#5CC98A"), Color.FromHex("#6FA8F5"), Color.FromHex("#B38CF2")];

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sounds = GameSounds.Catalogue;
        var art = BricksArt.Catalogue;
        var (_, canvas) = ArcadeScene.Begin(Color.FromHex("#1F2A44"), new Vector3(0f, 0f, -10f), HalfHeight);
        var ui = canvas.Transform;
        var bouncy = new PhysicsMaterial2D("Bouncy") { Friction = 0f, Bounciness = 1f };

        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = art.Sprite("backdrop");
        backdrop.SortingOrder = -10;
        backdrop.Transform.Position = new Vector3(0f, 0f, 5f);

        Wall("WallLeft", new Vector3(-HalfWidth - 0.25f, 0f, 0f), new Vector2(0.5f, 2f * HalfHeight + 2f), bouncy);
        Wall("WallRight", new Vector3(HalfWidth + 0.25f, 0f, 0f), new Vector2(0.5f, 2f * HalfHeight + 2f), bouncy);
        Wall("WallTop", new Vector3(0f, 9.25f, 0f), new Vector2(2f * HalfWidth + 1f, 0.5f), bouncy);

        var manager = new GameObject(MainManager.ObjectName).AddComponent<MainManager>();
        manager.Protivnik = new GameObject("Protivnik").Transform;
        manager.Protivnici = [.. Patterns];
        manager.rowColors = RowColors;
        manager.Pozicija = new Vector3(0f, TopRowY, 0f);
        for (var i = 0; i < RowPool; i++) manager.ProtivnikPomeraj.Add(Row(i, manager.Protivnik, art.Sprite("brick"), bouncy));
        for (var i = 0; i < StartRows; i++)
            manager.PlaceRow(Patterns[i % Patterns.Length], new Vector3(0f, TopRowY - i * MainManager.DescentStep, 0f));

        manager.klizac = Paddle(art.Sprite("paddle"), bouncy);
        manager.paddleStart = manager.klizac.Transform.Position;
        var drag = new GameObject("DragArea").AddComponent<Klizac>();
        drag.klizac1 = manager.klizac;
        drag.maxX = HalfWidth - PaddleSize.X / 2f;
        drag.minX = -drag.maxX;

        manager.lopticaGO = Ball(art.Sprite("ball"), bouncy, sounds);
        manager.ballStart = manager.lopticaGO.Transform.Position;

        var dead = new GameObject("Dead");
        dead.Transform.Position = new Vector3(0f, DeadZoneY, 0f);
        var deadBox = dead.AddComponent<BoxCollider2D>();
        deadBox.Size = new Vector2(2f * HalfWidth + 2f, 1f);
        deadBox.IsTrigger = true;
        dead.AddComponent<Dead>();

        Physics2DWorld.Of(Engine.Current).IgnoreLayerCollision(BallLayer, LineLayer);
        var line = new GameObject("Kraj") { Layer = LineLayer };
        line.Transform.Position = new Vector3(0f, BottomLineY, 0f);
        var lineBox = line.AddComponent<BoxCollider2D>();
        // Narrower than the gap between the walls: the line's overlap tests then meet only bricks and the ball.
        lineBox.Size = new Vector2(2f * HalfWidth - 0.4f, 0.1f);
        lineBox.IsTrigger = true;
        line.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        line.AddComponent<Kraj>();
        var lineLook = new GameObject("Look").AddComponent<SpriteRenderer>();
        lineLook.Transform.SetParent(line.Transform, false);
        lineLook.Sprite = art.Sprite("line");
        lineLook.SortingOrder = -5;
        lineLook.Transform.LocalScale = new Vector3(2f * HalfWidth / 10.67f, 0.12f, 1f);

        manager.LoopSnd = Source("LoopSnd", sounds.Clip("musicGame"), loop: true);
        manager.LoopSnd.Volume = 0.35f;
        manager.GameOverZvuk = Source("GameOverZvuk", sounds.Clip("gameOver"), loop: false);

        BricksPanels.Build(ui, manager);
    }

    private static void Wall(string name, Vector3 at, Vector2 size, PhysicsMaterial2D material)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.SharedMaterial = material;
    }

    private static BrickRow Row(int index, Transform parent, Sprite look, PhysicsMaterial2D material)
    {
        var go = new GameObject($"Row{index}") { Tag = BrickRow.RowTag };
        go.Transform.SetParent(parent, false);
        var row = go.AddComponent<BrickRow>();
        var bricks = new Brick[BrickRow.Columns];
        for (var i = 0; i < bricks.Length; i++)
        {
            var b = new GameObject($"Brick{i}") { Tag = Brick.BrickTag };
            b.Transform.SetParent(go.Transform, false);
            b.Transform.LocalPosition = new Vector3(BrickRow.ColumnX(i), 0f, 0f);
            var box = b.AddComponent<BoxCollider2D>();
            box.Size = BrickSize;
            box.SharedMaterial = material;
            var sprite = b.AddComponent<SpriteRenderer>();
            sprite.Sprite = look;
            sprite.SortingOrder = 2;
            var brick = b.AddComponent<Brick>();
            brick.look = sprite;
            bricks[i] = brick;
        }
        row.bricks = bricks;
        go.SetActive(false);
        return row;
    }

    private static Rigidbody2D Paddle(Sprite look, PhysicsMaterial2D material)
    {
        var go = new GameObject("Klizac") { Tag = Klizac.PaddleTag };
        go.Transform.Position = new Vector3(0f, PaddleY, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = PaddleSize;
        box.SharedMaterial = material;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look;
        sprite.SortingOrder = 3;
        return rb;
    }

    private static Loptica Ball(Sprite look, PhysicsMaterial2D material, Platform.Art.SoundCatalogue sounds)
    {
        var go = new GameObject("Loptica") { Tag = Loptica.BallTag, Layer = BallLayer };
        go.Transform.Position = new Vector3(0f, BallStartY, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.FreezeRotation = true;
        // At its speed the ball moves less than its radius a step: it needs the engine's sweep only when faster.
        rb.CollisionDetectionMode = CollisionDetectionMode2D.SweptWhenFast;
        rb.SharedMaterial = material;
        go.AddComponent<CircleCollider2D>().Radius = BallRadius;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look;
        sprite.SortingOrder = 4;
        var ball = go.AddComponent<Loptica>();
        ball.LopticaJump = rb;
        ball.audSrc = go.AddComponent<AudioSource>();
        ball.destroySnd = sounds.Clip("hit");
        ball.bounceSnd = sounds.Clip("land");
        return ball;
    }

    private static AudioSource Source(string name, AudioClip clip, bool loop)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
