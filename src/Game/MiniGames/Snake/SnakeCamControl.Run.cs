/*
 * Runs one game from start to final game over. OnStartGame clears the field, resets the score and
 * lays the first row; PositionBlockGroup takes rows from the pool in a ring and has
 * GenerateEatables put balls before each. ContinueRun lays a fresh row but keeps the score, while
 * OnFinalGameOver banks it. Objects are only switched on and off, never created or destroyed here.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Snake;

// The run: its start, the rows and balls ahead, the lost run, the continue and the final game over.
public sealed partial class SnakeCamControl
{
    /// <inheritdoc />
    protected override void OnStartGame()
    {
        HideField();
        score = 0;
        ShowScore();
        blockCtrl = 0;
        // Must precede ShowParts below, which writes to this static text and returns at once when
        // it is null.
        s_lifesDisplay = lifesDisplay;
        gameOn = true;
        if (snakeHead is { } head)
        {
            head.GameObject.SetActive(true);
            head.StartGame();
            ShowParts(head.PartCount);
        }
        PositionBlockGroup();
    }

    /// <summary>The next row of the pool, 15 units above the camera, with random values and colours; then new balls.</summary>
    public void PositionBlockGroup()
    {
        if (blocksGroups.Length == 0) return;
        // Guards against an index left beyond the end of the pool.
        if (blockCtrl >= blocksGroups.Length) blockCtrl = 0;
        // Taken whether or not it is still in view, so the pool needs more rows than can be
        // visible at once.
        var row = blocksGroups[blockCtrl];
        row.GameObject.SetActive(true);
        row.Transform.Position = new Vector3(0f, Transform.Position.Y + RowAhead, 0f);
        var random = Engine.Random;
        // Half a block's world width. At the scale set by LayOutColumns this is half a column;
        // without a sprite the unscaled width counts as 1.
        var half = blockScale * (blockSprite is { } s ? s.Rect.width / s.PixelsPerUnit : 1f) / 2f;
        for (var i = 0; i < row.blocks.Length; i++)
        {
            var block = row.blocks[i];
            // ClearRowOf may have hidden this block and made the row passable, so visibility,
            // solid and touching are all restored.
            block.GameObject.SetActive(true);
            block.Transform.LocalPosition = new Vector3(blockXPositions[i % Columns], 0f, 0f);
            block.Transform.LocalScale = new Vector3(blockScale, blockScale, 1f);
            if (block.look is { } look)
            {
                look.Sprite = blockSprite;
                look.Color = ColorAt((float)random.NextDouble());
            }
            block.halfSize = half;
            block.solid = true;
            block.touching = false;
            block.SetValue(random.Next(MinBlock, MaxBlock));
        }
        blockCtrl++;
        if (blockCtrl >= blocksGroups.Length) blockCtrl = 0;
        GenerateEatables();
    }

    /// <summary>Two to five balls in the leftmost columns at random heights ahead, each worth one to four parts.</summary>
    public void GenerateEatables()
    {
        var random = Engine.Random;
        // Next excludes its upper bound, so this gives 2 to 5, capped by the pool.
        var n = Math.Min(random.Next(MinBalls, MaxBalls), eatables.Length);
        for (var i = 0; i < n; i++)
        {
            // Counts from the first ball each time, so one still uneaten is moved ahead.
            var ball = eatables[i];
            // The default offsets stay under the row's 15, so balls come before it. An empty list
            // means the camera's own height.
            var dy = eatableYoffsets.Length == 0 ? 0f : eatableYoffsets[random.Next(eatableYoffsets.Length)];
            ball.Transform.Position = new Vector3(blockXPositions[i % Columns], Transform.Position.Y + dy, 0f);
            if (ball.look is { } look) look.Sprite = collectableSprite;
            ball.GameObject.SetActive(true);
            ball.SetValue(random.Next(MinBall, MaxBall));
        }
    }

    /// <summary>A block was cleared: its row can no longer stop the snake, and the block hides.</summary>
    public void ClearRowOf(SnakeBlock block)
    {
        ArgumentNullException.ThrowIfNull(block);
        foreach (var row in blocksGroups)
        {
            if (Array.IndexOf(row.blocks, block) < 0) continue;
            // Neighbours stop blocking too, so the snake can pass the gap without being held by
            // them; they stay visible.
            foreach (var b in row.blocks) b.solid = false;
        }
        block.GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void FreezeRun() => gameOn = false;

    /// <inheritdoc />
    protected override void ContinueRun()
    {
        // Removes whatever ended the run. Score and blockCtrl are left alone, so points and the
        // ring carry on.
        HideField();
        snakeHead?.StartGame();
        PositionBlockGroup();
        gameOn = true;
    }

    /// <inheritdoc />
    protected override void OnFinalGameOver()
    {
        Show(startMenu, false);
        Show(gameMenu, false);
        Show(gameOverMenu, true);
        if (gameOverCoindDispay.Alive() is { } coins) coins.Value = SnakeNumbers.Of(score);
        scoreMini += score;
        // Writes the running sum, not this run's points: after runs of 12 and 8 the second call
        // writes 20.
        PendingCoins.Write(scoreMini);
        gameOn = false;
        FinishRun();
        ArcadeAds.AskVideoReady();
    }

    private void HideField()
    {
        foreach (var row in blocksGroups) row.GameObject.SetActive(false);
        foreach (var ball in eatables) ball.GameObject.SetActive(false);
    }

    // Rows and balls far below the camera go back to their pools.
    private void RecycleBehind()
    {
        // The camera is looked up in Start; before that nothing is recycled.
        if (_camera is not { } cam) return;
        // OrthographicSize is half the view's height: a camera at -4.5 gives -4.5 - 10 - 3 =
        // -17.5.
        var bottom = Transform.Position.Y - cam.OrthographicSize - RecycleMargin;
        foreach (var row in blocksGroups)
            if (row.GameObject.ActiveSelf && row.Transform.Position.Y < bottom) row.GameObject.SetActive(false);
        foreach (var ball in eatables)
            if (ball.GameObject.ActiveSelf && ball.Transform.Position.Y < bottom) ball.GameObject.SetActive(false);
    }

    private Color ColorAt(float t)
    {
        if (blockColors.Length == 0) return Color.white;
        // A single colour has no neighbour to blend with, and the index below would be -1.
        if (blockColors.Length == 1) return blockColors[0];
        var x = Math.Clamp(t, 0f, 1f) * (blockColors.Length - 1);
        // At t 1 with five colours x is 4; capping i at 3 keeps i + 1 in the array, and the
        // fraction 1 yields the last colour. The cast from double can round up to exactly 1.
        var i = Math.Min((int)x, blockColors.Length - 2);
        return Color.Lerp(blockColors[i], blockColors[i + 1], x - i);
    }
}
