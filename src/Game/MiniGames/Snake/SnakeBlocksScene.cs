/*
 * Builds the snake game's objects up front and connects them to the SnakeCamControl on the camera.
 * The controller comes first because the head and the panels need it; the head is then stored back
 * in it, so the two refer to each other. Rows, balls and segments are created inactive as fixed
 * pools. The controller later places rows and balls, giving them sprites, values and positions, so
 * the builders here leave those sprites out.
 */
using System.Numerics;
using Vorna.Game.Core;
using Vorna.Game.Kit;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Scenes;
using Vorna.Platform.UI;
using static Vorna.Game.MiniGames.Frame.ArcadePalette;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>
/// Builds the snake scene "SnakeBlocks": the camera with the controller, the backdrop that follows it, the snake's
/// parent with the head, a sample segment and the segment pool, the pools of rows and balls, the grinding burst and
/// the panels.
/// </summary>
public static class SnakeBlocksScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "SnakeBlocks";

    /// <summary>Half the height the camera shows.</summary>
    public const float HalfHeight = 10f;

    /// <summary>Pool sizes: rows, balls and body segments.</summary>
    public const int RowPool = 4, BallPool = 5, SegmentPool = 160;

    /// <summary>The distance between neighbouring parts (set by the sample segment).</summary>
    public const float PartDistance = 0.6f;

    /// <summary>Where the head starts.</summary>
    public static readonly Vector3 HeadStart = new(0f, -6f, 0f);

    /// <summary>
    /// Stops of a gradient, so their order matters: the controller blends neighbours. A draw of 0.5
    /// lands exactly on the third colour, one of 0.6 between the third and fourth.
    /// </summary>
    private static readonly Color[] BlockColors =
        [Color.FromHex("#5CC98A"), Color.FromHex("#6FA8F5"), Color.FromHex("#B38CF2"), Color.FromHex("#F25C54"), Color.FromHex("#F2994A")];

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var sounds = GameSounds.Catalogue;
        var art = SnakeArt.Catalogue;
        // Gives y -6 + 1.5 = -4.5, the height the controller's LateUpdate computes for this head
        // position, so the view does not jump at the start.
        var (camera, canvas) = ArcadeScene.Begin(Color.FromHex("#262042"), new Vector3(0f, HeadStart.Y + SnakeCamControl.CameraAboveHead, -10f), HalfHeight);
        var ui = canvas.Transform;

        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = art.Sprite("backdrop");
        backdrop.SortingOrder = -10;
        backdrop.Transform.SetParent(camera.Transform, false);
        // The camera is at z -10, so the backdrop lies at z 5, behind the field at z 0. As a child
        // of the camera it moves along with the climb.
        backdrop.Transform.LocalPosition = new Vector3(0f, 0f, 15f);

        var game = camera.GameObject.AddComponent<SnakeCamControl>();
        TemplatePanels.Sources(camera.GameObject, game, "start");
        game.diamondClip = sounds.Clip("diamond");
        game.livesCollectedClip = sounds.Clip("score");
        game.obstacleHitClip = sounds.Clip("land");
        game.pointWonClip = sounds.Clip("win");
        // The controller also derives the column scale from this sprite's width, so it must be set
        // before the controller's Start runs.
        game.blockSprite = art.Sprite("block");
        game.collectableSprite = art.Sprite("ball");
        game.blockColors = BlockColors;
        game.blocksGroups = [.. Enumerable.Range(0, RowPool).Select(Row)];
        game.eatables = [.. Enumerable.Range(0, BallPool).Select(_ => Ball())];
        // Needs the controller, which is stored in the head as its level generator.
        game.snakeHead = Snake(game);

        game.startMenu = TemplatePanels.Start(ui, game, "Snake", "Hold and slide to steer. Eat balls to grow; each block costs one part per point.");
        game.gameMenu = InRunPanel(ui, game);
        game.gameOverMenu = TemplatePanels.GameOver(ui, game);
        ArcadeUi.SecondChancePanel(ui, game);
        game.exitMenu = TemplatePanels.Pause(ui, game);
    }

    private static SnakeRow Row(int index)
    {
        var go = new GameObject($"BlocksGroup{index}");
        var row = go.AddComponent<SnakeRow>();
        // One block per column; the controller places block i in column i.
        var blocks = new SnakeBlock[SnakeCamControl.Columns];
        for (var i = 0; i < blocks.Length; i++)
        {
            // The name is the value: SnakeBlock.Value parses it, so it has to be a number from the
            // start.
            var b = new GameObject("1") { Tag = SnakeBlock.BlockTag };
            b.Transform.SetParent(go.Transform, false);
            var number = Number(b.Transform, 0.2f);
            var sprite = b.AddComponent<SpriteRenderer>();
            sprite.SortingOrder = 2;
            var block = b.AddComponent<SnakeBlock>();
            block.number = number;
            block.look = sprite;
            blocks[i] = block;
        }
        row.blocks = blocks;
        // Only the row is switched off; its blocks stay active beneath it and appear with it when
        // the controller places the row.
        go.SetActive(false);
        return row;
    }

    private static SnakeBall Ball()
    {
        // As with blocks, the name holds the value.
        var go = new GameObject("1") { Tag = SnakeBall.BallTag };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingOrder = 2;
        var number = Number(go.Transform, 0.13f);
        var ball = go.AddComponent<SnakeBall>();
        ball.look = sprite;
        ball.number = number;
        go.SetActive(false);
        return ball;
    }

    // The value shown on a block or a ball: its child 0, just in front of it.
    private static TextMesh Number(Transform parent, float size)
    {
        var number = new GameObject("Number").AddComponent<TextMesh>();
        number.Transform.SetParent(parent, false);
        // Nearer to the camera, and with sorting order 3 over the 2 of blocks and balls, so the
        // digits are not hidden.
        number.Transform.LocalPosition = new Vector3(0f, 0f, -0.1f);
        number.Text = "1";
        number.FontSize = 36;
        number.CharacterSize = size;
        number.Anchor = TextAnchor.MiddleCenter;
        number.Alignment = TextMeshAlignment.Center;
        number.Color = Ink;
        number.SortingOrder = 3;
        return number;
    }

    private static SnakeControl Snake(SnakeCamControl game)
    {
        var art = SnakeArt.Catalogue;
        var parent = new GameObject("Snake").Transform;
        var head = new GameObject("Head");
        head.Transform.SetParent(parent, false);
        // Set as a world position after parenting, so it holds wherever the parent stands.
        head.Transform.Position = HeadStart;
        var look = head.AddComponent<SpriteRenderer>();
        look.Sprite = art.Sprite("head");
        look.SortingOrder = 6;
        var control = head.AddComponent<SnakeControl>();
        control.parent = parent;
        control.levelGenerator = game;

        // A marker without a renderer, so nothing shows. It sits at y -6.6, and its 0.6 distance
        // from the head gives the spacing of the parts, so moving it changes the snake's length on
        // screen.
        var sample = new GameObject("Sample");
        sample.Transform.SetParent(parent, false);
        sample.Transform.Position = HeadStart - new Vector3(0f, PartDistance, 0f);
        control.sampleSegment = sample.Transform;

        // Segments have no leader yet, and FollowParent.Follow does nothing until one is set.
        var segments = new FollowParent[SegmentPool];
        for (var i = 0; i < segments.Length; i++)
        {
            var go = new GameObject($"Segment{i}");
            go.Transform.SetParent(parent, false);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.Sprite = art.Sprite("segment");
            // One below the head's 6, so the head covers the first segment where they overlap.
            sprite.SortingOrder = 5;
            segments[i] = go.AddComponent<FollowParent>();
            go.SetActive(false);
        }
        control.segments = segments;

        // With no looping, no play on awake and a rate of 0, the burst emits nothing by itself; it
        // has to be triggered through killEffect. A particle at speed 4 for 0.35 seconds travels
        // about 1.4 units.
        var burst = new GameObject("KillEffect").AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.PlayOnAwake = false;
        burst.RateOverTime = 0f;
        burst.StartLifetime = 0.35f;
        burst.StartSpeed = 4f;
        burst.StartSize = 0.18f;
        burst.StartColor = Color.FromHex("#FFE08A");
        burst.EndColor = Color.FromHex("#F2994A").WithAlpha(0f);
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.2f;
        burst.SortingOrder = 7;
        control.killEffect = burst;
        return control;
    }

    /// <summary>
    /// One deconstruction fills the local panel and two of the controller's fields, the score and
    /// parts texts. The controller skips writing to a text that is missing.
    /// </summary>
    private static GameObject InRunPanel(Transform ui, SnakeCamControl game)
    {
        (var panel, game.scoreDisplay, game.lifesDisplay) = TemplatePanels.InRunWithCount(ui, "Parts", "5");
        return panel;
    }
}
