/*
 * Carries a ski run from its start through a crash to a continue or the final game over. The
 * static gameOn flag gates steering, camera follow and contacts, so each stage sets it together
 * with the skier's gravity, trail and point timer. Crash stores the velocity that ContinueRun
 * later gives back, while score and pines stay as they were.
 */
using System.Globalization;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.Ski;

// The run: its start, the lost run frozen for the offer, the continue from the top and the final game over.
public sealed partial class ChillySkiMain
{
    /// <summary>Seconds between the run's points for time.</summary>
    public const float PointPeriod = 1f;

    /// <inheritdoc />
    protected override void OnStartGame()
    {
        var rb = playerRB!;
        Transform.Position = camStartPos;
        rb.Velocity = Vector2.Zero;
        rb.Position = new Vector2(playerStartPos.X, playerStartPos.Y);
        rb.Transform.Position = playerStartPos;
        gameOn = true;
        rb.GravityScale = RunGravityScale;
        score = 0;
        RefreshScoreDisplay();
        // The velocity was zeroed above, so there is no sideways speed to clear before this random
        // first push.
        Push(Engine.Random.Next(2) == 0, clearSideways: false);
        // Awake has already laid the pines for the first run, so only later starts lay them again.
        if (!inited && bg is { } parent)
            for (var i = 0; i < parent.ChildCount; i++) Lay(parent.GetChild(i).GameObject);
        inited = false;
        SetTrail(TrailSeconds);
        // Cancelling first keeps a single timer; two would give two points a second.
        CancelInvoke(nameof(AddOneScore));
        InvokeRepeating(nameof(AddOneScore), PointPeriod, PointPeriod);
    }

    /// <summary>The skier met a wall or a trunk.</summary>
    public void Crash()
    {
        // A second call after the crash would overwrite the stored velocity with zero.
        if (!gameOn) return;
        gameOn = false;
        CancelInvoke(nameof(AddOneScore));
        var rb = playerRB!;
        playerVelocityOnDeath = rb.Velocity;
        rb.Velocity = Vector2.Zero;
        rb.GravityScale = 0f;
        SetTrail(0f);
        GameOver();
    }

    /// <inheritdoc />
    protected override void FreezeRun() => Show(exitMenu, false);

    /// <inheritdoc />
    protected override void ContinueRun()
    {
        var rb = playerRB!;
        Transform.Position = camStartPos;
        rb.Position = new Vector2(playerStartPos.X, playerStartPos.Y);
        rb.Transform.Position = playerStartPos;
        gameOn = true;
        rb.GravityScale = RunGravityScale;
        // addedRight is unchanged too, so the next tap still reverses this direction.
        rb.Velocity = playerVelocityOnDeath;
        SetTrail(TrailSeconds);
        CancelInvoke(nameof(AddOneScore));
        InvokeRepeating(nameof(AddOneScore), PointPeriod, PointPeriod);
    }

    /// <inheritdoc />
    protected override void OnFinalGameOver()
    {
        Show(secondChanceMenu, false);
        CancelInvoke(nameof(AddOneScore));
        if (playerRB is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            rb.GravityScale = 0f;
        }
        Show(mainMenu, false);
        Show(gameMenu, false);
        Show(exitMenu, false);
        Show(gameOverMenu, true);
        if (gameOverCoindDispay.Alive() is { } coins) coins.Value = score.ToString(CultureInfo.InvariantCulture);
        // Adds up over runs: from 0, scores of 12 and 30 write 12, then 42.
        secondScore += score;
        PendingCoins.Write(secondScore);
        gameOn = false;
        SetTrail(0f);
        FinishRun();
    }
}
