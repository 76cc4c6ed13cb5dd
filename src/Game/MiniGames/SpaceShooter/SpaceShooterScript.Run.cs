using System.Globalization;
using System.Numerics;
using Vorna.Game.MiniGames.Frame;
using Vorna.Platform;
using static Vorna.Game.Kit.Panels;

namespace Vorna.Game.MiniGames.SpaceShooter;

// The run: its start, the repeating spawns, the lost run, the continue and the final game over.
public sealed partial class SpaceShooterScript
{
    /// <inheritdoc />
    protected override void OnStartGame()
    {
        meteorMinSpeed = StartMinSpeed;
        meteorMaxSpeed = StartMaxSpeed;
        lives = StartLives;
        bulletCounter = meteorCounter = 0;
        mouseDown = false;
        oldTouchPositionsM[0] = null;
        HidePools();
        Show(playerDeath, false);
        ShowShip(true);
        Transform.Position = defaultPos;
        score = 0;
        ShowTexts();
        gameOn = true;
        StartSpawns();
    }

    /// <summary>Fires the next bullet of the pool from the ship while the pointer is down (repeats every 0.2 s).</summary>
    public void SpawnBullet()
    {
        if (!mouseDown || bullets.Length == 0) return;
        if (bulletCounter >= bullets.Length) bulletCounter = 0;
        bullets[bulletCounter].Fire(Transform.Position);
        bulletCounter++;
        effectsAsrc.Alive()?.PlayOneShot(shootClip);
    }

    /// <summary>Drops the next meteor of the pool at a random x above the screen (repeats every 1 s).</summary>
    public void SpawnMeteor()
    {
        if (meteors.Length == 0) return;
        if (meteorCounter >= meteors.Length) meteorCounter = 0;
        var x = playerLeftClampX - 1f + (float)Engine.Random.NextDouble() * (playerRightClampX - playerLeftClampX + 2f);
        meteors[meteorCounter].Drop(new Vector3(x, meteorParent?.Position.Y ?? 0f, 0f));
        meteorCounter++;
    }

    // The lost run stops before the frame decides between the offer and the final game over.
    private void StopRun()
    {
        gameOn = false;
        mouseDown = false;
        if (playerDeath.Alive() is { } death)
        {
            death.Transform.Position = Transform.Position;
            death.SetActive(false);
            death.SetActive(true);
        }
        ShowShip(false);
        HidePools();
        CancelInvoke(nameof(SpawnBullet));
        CancelInvoke(nameof(SpawnMeteor));
    }

    /// <inheritdoc />
    protected override void ContinueRun()
    {
        Show(exitMenu, false);
        Show(playerDeath, false);
        ShowShip(true);
        lives = StartLives;
        ShowTexts();
        gameOn = true;
        StartSpawns();
    }

    /// <inheritdoc />
    protected override void OnFinalGameOver()
    {
        StopRun();
        score *= 2;
        scoreSecond += score;
        PendingCoins.Write(scoreSecond);
        if (gameOverCoindDispay.Alive() is { } coins) coins.Value = score.ToString(CultureInfo.InvariantCulture);
        Show(mainMenu, false);
        Show(gameMenu, false);
        Show(exitMenu, false);
        Show(gameOverMenu, true);
        FinishRun();
    }

    private void StartSpawns()
    {
        CancelInvoke(nameof(SpawnBullet));
        CancelInvoke(nameof(SpawnMeteor));
        InvokeRepeating(nameof(SpawnBullet), BulletPeriod, BulletPeriod);
        InvokeRepeating(nameof(SpawnMeteor), MeteorPeriod, MeteorPeriod);
    }

    private void HidePools()
    {
        foreach (var bullet in bullets) bullet.GameObject.SetActive(false);
        foreach (var meteor in meteors) meteor.GameObject.SetActive(false);
        foreach (var effect in meteorExplosionParticles) effect.SetActive(false);
    }

    private void ShowShip(bool visible)
    {
        if (_shipSprite is { } sprite) sprite.Enabled = visible;
    }
}
