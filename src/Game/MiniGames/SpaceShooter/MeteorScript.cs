using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.SpaceShooter;

/// <summary>
/// A meteor of the pool: a random look and size (the size sets its lives, one to three), a fall speed from the
/// controller's range and a spin; bullets wear it down, the ship loses a life when it touches it, and it hides once
/// it is below the bottom edge.
/// </summary>
public sealed class MeteorScript : Behaviour
{
    /// <summary>Range of the random size.</summary>
    public const float MinScale = 0.3f, MaxScale = 1f;

    /// <summary>Sizes from which a meteor takes two and three hits.</summary>
    public const float TwoLivesScale = 0.5f, ThreeLivesScale = 0.7f;

    /// <summary>Chance in 100 of the one small "diamond" meteor of a process.</summary>
    public const int DiamondChance = 5;

    /// <summary>Range of the spin, degrees a second.</summary>
    public const float MinSpin = 25f, MaxSpin = 50f;

    /// <summary>The meteor's contact radius at size 1.</summary>
    public const float Radius = 1f;

    /// <summary>A bullet's contact radius.</summary>
    public const float BulletRadius = 0.15f;

    /// <summary>Set once a meteor of this process has been the small diamond one.</summary>
    public static bool hasDiamondActive;

    /// <summary>The y below which a meteor hides.</summary>
    public float bottomY = -12f;

    /// <summary>The size drawn at the drop.</summary>
    public float randomScale;

    /// <summary>Hits left.</summary>
    public int lives;

    /// <summary>Fall per frame at 60 frames a second.</summary>
    public Vector3 speed;

    /// <summary>Spin, degrees a second.</summary>
    public float rotationSpeed;

    /// <summary>The look.</summary>
    public SpriteRenderer? thisRend;

    private float _angle;
    private float _flashLeft;

    /// <summary>The hits a meteor of this size takes.</summary>
    public static int LivesFor(float scale) => scale < TwoLivesScale ? 1 : scale < ThreeLivesScale ? 2 : 3;

    /// <summary>Shows the meteor at a point with a new look, size, speed and spin.</summary>
    public void Drop(Vector3 at)
    {
        var random = Engine.Random;
        thisRend ??= GetComponent<SpriteRenderer>();
        var sprites = SpaceShooterScript.s_meteorSprites;
        if (thisRend is { } rend)
        {
            if (sprites.Length > 0) rend.Sprite = sprites[random.Next(sprites.Length)];
            rend.Color = Color.white;
        }
        randomScale = MinScale + (float)random.NextDouble() * (MaxScale - MinScale);
        lives = LivesFor(randomScale);
        if (random.Next(100) < DiamondChance && !hasDiamondActive)
        {
            hasDiamondActive = true;
            randomScale = MinScale;
        }
        Transform.LocalScale = new Vector3(randomScale, randomScale, 1f);
        var min = SpaceShooterScript.meteorMinSpeed;
        var max = SpaceShooterScript.meteorMaxSpeed;
        speed = new Vector3(0f, min + (float)random.NextDouble() * (max - min), 0f);
        rotationSpeed = MinSpin + (float)random.NextDouble() * (MaxSpin - MinSpin);
        if (random.Next(2) == 0) rotationSpeed = -rotationSpeed;
        _angle = 0f;
        Transform.LocalRotation = Quaternion.Identity;
        _flashLeft = 0f;
        Transform.Position = at;
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!SpaceShooterScript.gameOn || SpaceShooterScript.Instance is not { } game) return;
        if (_flashLeft > 0f && (_flashLeft -= Time.DeltaTime) <= 0f) SetColorBackToNormal();
        var p = Transform.Position + speed * game.FrameScale;
        Transform.Position = p;
        _angle += rotationSpeed * Time.DeltaTime;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
        if (p.Y < bottomY)
        {
            GameObject.SetActive(false);
            return;
        }
        Contacts(game, new Vector2(p.X, p.Y));
    }

    // Bullets test themselves against the meteors (BulletScript); the meteor tests the ship.
    private void Contacts(SpaceShooterScript game, Vector2 at)
    {
        var reach = Radius * randomScale + SpaceShooterScript.PlayerRadius;
        if (!game.PlayerAlive || Vector2.DistanceSquared(at, game.PlayerPosition) > reach * reach) return;
        GameObject.SetActive(false);
        game.RemoveOneLife();
    }

    /// <summary>
    /// True when a bullet that moved from <paramref name="from"/> to <paramref name="to"/> this frame met the meteor;
    /// the meteor's own fall in the frame widens its reach.
    /// </summary>
    public bool Touches(Vector2 from, Vector2 to, float frameScale)
    {
        var p = Transform.Position;
        var centre = new Vector2(p.X, p.Y);
        var reach = Radius * randomScale + BulletRadius + MathF.Abs(speed.Y) * frameScale;
        var d = to - from;
        var lengthSquared = d.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(centre - from, d) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(from + d * t, centre) <= reach * reach;
    }

    /// <summary>A bullet hit: one life less, a red flash; at none left the explosion, a point and a faster fall for the next meteors.</summary>
    public void HitByBullet(SpaceShooterScript game, BulletScript bullet)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(bullet);
        bullet.GameObject.SetActive(false);
        lives--;
        if (thisRend is { } rend) rend.Color = Color.red;
        // A timer of the meteor's own, not a delayed call: a hit restarts it, and it makes no garbage.
        _flashLeft = SpaceShooterScript.FlashSeconds;
        if (lives > 0)
        {
            game.PlayRockHit();
            return;
        }
        SpaceShooterScript.Explode(Transform.Position);
        GameObject.SetActive(false);
        game.AddOneScore();
        SpaceShooterScript.meteorMinSpeed += SpaceShooterScript.MinSpeedStep;
        SpaceShooterScript.meteorMaxSpeed += SpaceShooterScript.MaxSpeedStep;
        game.PlayRockDestroyed();
    }

    private void SetColorBackToNormal()
    {
        if (thisRend is { } rend) rend.Color = Color.white;
    }

    [ResetStatics]
    private static void ResetStatics() => hasDiamondActive = false;
}
