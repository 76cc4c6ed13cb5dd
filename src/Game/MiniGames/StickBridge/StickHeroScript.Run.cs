/*
 * Carries a stick bridge run from reset to game over. OnStartGame clears the state and lays two
 * platforms, and gameOn turns true only after a delay. GenerateNextPlatform then steps
 * platformCtrl around the pool and slides each reused platform in. OnFinalGameOver schedules
 * GameOverDelayed, which opens the panel and may offer the video that doubles the score. Delayed
 * steps are invoked by method name, so each one is cancelled before it is scheduled again, and a
 * new start cancels them all.
 */
using System.Collections;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.StickBridge;

// The run: its start, the platforms, the bonus popup, the game over and the double-coins video.
public sealed partial class StickHeroScript
{
    /// <summary>The wide start platform's x scale and local x.</summary>
    public const float StartPlatformScale = 200f, StartPlatformX = -3f;

    /// <summary>How far right of the previous platform a new one appears before it slides in.</summary>
    public const float SlideInDistance = 7f;

    /// <summary>The sliding platform's speed.</summary>
    public const float SlideSpeed = 5f;

    /// <summary>The stick's distance right of the player.</summary>
    public const float StickOffset = 0.25f;

    /// <inheritdoc />
    protected override void OnStartGame()
    {
        // The run that ended stays in the visit's total (doubled if its video was watched).
        _earlierRuns += score;
        // A body still falling from the last run would otherwise carry its speed into this one.
        if (playerRb is { } rb)
        {
            rb.GravityScale = 0f;
            rb.Velocity = Vector2.Zero;
        }
        Transform.Position = camStartPos;
        if (player.Alive() is { } p)
        {
            p.Transform.Position = playerStartPos;
            if (playerRb is { } body) body.Position = new Vector2(playerStartPos.X, playerStartPos.Y);
        }
        stickInDeadPos = rotateStick = isSurvival = isDead = movePlayer = moveCam = false;
        stickSize = 0f;
        activePlatformId = 0;
        SetUpright();
        // Must stay after the addition to _earlierRuns, or the last run would drop out of the
        // total.
        score = 0;
        SetScoreText();
        gameOn = false;
        // A call left over from the last run would act on this one: GameOverDelayed would open its
        // panel mid-run, and DelayAddForWatchVideo could double the new score.
        CancelInvoke(nameof(StartGameDelayed));
        CancelInvoke(nameof(GenerateNextPlatform));
        CancelInvoke(nameof(GameOverDelayed));
        CancelInvoke(nameof(DelayAddForWatchVideo));
        StopCoroutine(nameof(MoveInNextPlatform));
        Invoke(nameof(StartGameDelayed), StartDelay);
        if (playerAnim is not null) playerAnim.Enabled = false;
        InitStartingPlatforms();
        // Needs the player already back at its start, because the stick is placed relative to the
        // player's position.
        RepositionStick();
    }

    private void StartGameDelayed() => gameOn = true;

    /// <summary>Hides the pool, lays the wide start platform and the first one to reach.</summary>
    public void InitStartingPlatforms()
    {
        foreach (var platform in platforms) platform.SetActive(false);
        _prevPlatform = platforms[0];
        SetStickLength(startStickSize);
        stick!.Transform.LocalRotation = Quaternion.Identity;

        var first = platforms[0];
        first.SetActive(true);
        StickPlatform.SetWidth(first, StartPlatformScale);
        // Scale 200 is 2 units, so around x -3 the platform reaches from -4 to -2.
        first.Transform.LocalPosition = new Vector3(StartPlatformX, platformYpos, 0f);

        var next = platforms[1];
        _nextPlatform = next;
        next.SetActive(true);
        StickPlatform.SetWidth(next, Range(minPlatformScale, maxPlatformScale));
        // The distance runs from centre to centre; the gap to bridge is that minus half of each
        // platform's width.
        next.Transform.LocalPosition = new Vector3(first.Transform.LocalPosition.X + Range(minXplatformDistance, maxXplatformDistance), platformYpos, 0f);
        BonusSpot(next)?.SetActive(true);
        // Index of the platform laid last; GenerateNextPlatform measures from it and then moves on
        // to entry 2.
        platformCtrl = 1;
    }

    /// <summary>The stick back at the player's feet, at rest length and upright.</summary>
    public static void RepositionStick()
    {
        if (Instance.Alive() is not { } game || game.stick.Alive() is not { } stick) return;
        var at = game.PlayerPosition;
        stick.Transform.Position = new Vector3(at.X + StickOffset, at.Y, 0f);
        game.SetStickLength(startStickSize);
        stick.Transform.LocalRotation = Quaternion.Identity;
    }

    // Called by name 1 s after the stick lies flat.
    private void GenerateNextPlatform()
    {
        // A stick that did not earn isSurvival gets no further platform.
        if (!isSurvival) return;
        var previous = platforms[platformCtrl];
        // With four platforms the index runs 1, 2, 3, 0, 1, so the one laid longest ago is reused.
        platformCtrl = (platformCtrl + 1) % platforms.Length;
        StopCoroutine(nameof(MoveInNextPlatform));
        StartCoroutine(MoveInNextPlatform(platforms[platformCtrl], previous));
    }

    private IEnumerator MoveInNextPlatform(GameObject next, GameObject previous)
    {
        _nextPlatform = next;
        _prevPlatform = previous;
        next.SetActive(true);
        BonusSpot(next)?.SetActive(true);
        StickPlatform.SetWidth(next, Range(minPlatformScale, maxPlatformScale));
        var from = previous.Transform.LocalPosition;
        next.Transform.LocalPosition = from + new Vector3(SlideInDistance, 0f, 0f);
        var targetX = from.X + Range(minXplatformDistance, maxXplatformDistance);
        // Assumes a drawn distance below SlideInDistance. A distance of 3 leaves 7 - 3 = 4 units
        // to slide, 0.8 s at speed 5; at 7 or more the loop is skipped and the platform stays at
        // 7.
        while (next.Transform.LocalPosition.X > targetX)
        {
            var p = next.Transform.LocalPosition;
            // The maximum stops a long frame from overshooting and lands exactly on targetX, which
            // ends the loop.
            next.Transform.LocalPosition = p with { X = MathF.Max(targetX, p.X - SlideSpeed * Time.DeltaTime) };
            yield return null;
        }
    }

    private IEnumerator ActivateBonusEffect(Vector3 at)
    {
        var popup = bonus.Alive();
        if (popup is null) yield break;
        popup.Transform.Position = at;
        popup.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        popup.SetActive(true);
        var top = at + new Vector3(0f, 1f, 0f);
        // Growth ends the effect, not height: from 0.2 to 0.5 at 0.5 a second takes about 0.6 s,
        // in which the popup rises about 0.6 of the 1 unit to top.
        while (popup.Transform.LocalScale.X < 0.5f)
        {
            var step = 0.5f * Time.DeltaTime;
            var s = MathF.Min(0.5f, popup.Transform.LocalScale.X + step);
            popup.Transform.LocalScale = new Vector3(s, s, 1f);
            popup.Transform.Position = MoveTowards(popup.Transform.Position, top, Time.DeltaTime);
            yield return null;
        }
        yield return new WaitForEndOfFrame();
        popup.SetActive(false);
    }

    // ---- game over -----------------------------------------------------------------------------------------------

    /// <inheritdoc />
    protected override void OnFinalGameOver()
    {
        // Asked before the delay, so that an answer can be in by the time GameOverDelayed reads
        // VideoReady.
        ArcadeAds.AskVideoReady();
        CancelInvoke(nameof(GameOverDelayed));
        Invoke(nameof(GameOverDelayed), GameOverDelay);
    }

    private void GameOverDelayed()
    {
        if (playerRb is { } rb)
        {
            rb.GravityScale = 0f;
            rb.Velocity = Vector2.Zero;
        }
        gameOn = false;
        Show(startMenu, false);
        Show(gameMenu, false);
        Show(exitMenu, false);
        Show(gameOverMenu, true);
        ShowCoins();
        // Doubling a score of 0 would give nothing, so no video is offered then.
        var offer = score > 0 && ArcadeAds.VideoReady;
        Show(watchVideoButton, offer);
        Show(watchVideoText, offer);
        FinishRun();
    }

    /// <summary>The double-coins button: asks for the video and reads its flag 0.5 s later.</summary>
    public void WatchVideo()
    {
        ArcadeAds.ShowRewardVideo(VideoTag);
        CancelInvoke(nameof(DelayAddForWatchVideo));
        Invoke(nameof(DelayAddForWatchVideo), WatchVideoDelay);
    }

    private void DelayAddForWatchVideo()
    {
        var watched = ArcadeAds.VideoWatched;
        // Hidden whether or not the video was watched, so the panel gives one try.
        Show(watchVideoButton, false);
        Show(watchVideoText, false);
        if (!watched) return;
        // Doubles score itself, so the next OnStartGame adds the doubled value to _earlierRuns.
        // With 10 from earlier runs and a score of 3, the total written is 10 + 6 = 16.
        score *= 2;
        ShowCoins();
        PendingCoins.Write(_earlierRuns + score);
    }

    private void ShowCoins()
    {
        if (gameOverCoindDispay.Alive() is { } text) text.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private float Range(float min, float max) => min + (float)Engine.Random.NextDouble() * (max - min);

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        // Within one step the target itself is returned, which prevents overshooting; the zero
        // test avoids dividing by a zero length.
        return length <= maxStep || length == 0f ? to : from + d / length * maxStep;
    }
}
