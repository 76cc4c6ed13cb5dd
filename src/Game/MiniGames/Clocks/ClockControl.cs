using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// One clock of the board: its face, inner ring, centre and turning hand, in the waiting or the current look.
/// The hand turns by its signed speed every frame of game time.
/// </summary>
public sealed class ClockControl : Behaviour
{
    /// <summary>Range of the size factor of a survival clock.</summary>
    public const float MinScale = 0.8f, MaxScale = 1.3f;

    /// <summary>The face, the inner ring, the centre and the hand.</summary>
    public SpriteRenderer? clock, intClock, center, kim;

    /// <summary>The hand's pivot, turned about z.</summary>
    public Transform? Hand;

    /// <summary>Base scale for the size factor.</summary>
    public Vector3 scaleBegin = new(0.62f, 0.62f, 1f);

    /// <summary>The hand's angle about z, degrees.</summary>
    public float Angle { get; private set; }

    /// <summary>Signed hand speed, degrees per second.</summary>
    public float _speed { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        Angle = (Angle + _speed * Time.DeltaTime) % 360f;
        if (Hand.Alive() is { } hand) hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * MathF.PI / 180f);
    }

    /// <summary>The hand's world direction.</summary>
    public Vector2 Direction => ClocksGeometry.HandDirection(Angle);

    /// <summary>A new random angle and speed.</summary>
    public void RandomAngle(Random random)
    {
        var hand = ClockHand.RandomAngle(random);
        Angle = hand.Angle;
        _speed = hand.Speed;
    }

    /// <summary>A random size within the survival range.</summary>
    public void RandomScale(Random random)
    {
        var f = MinScale + (MaxScale - MinScale) * random.NextSingle();
        Transform.LocalScale = new Vector3(f * scaleBegin.X, f * scaleBegin.Y, scaleBegin.Z);
    }

    /// <summary>The waiting look: hand in the level's colour, face plain, no inner ring.</summary>
    public void DeActiveLock(Color hand, Color face)
    {
        SetCock(hand, face);
        if (intClock.Alive() is { } ring) ring.Enabled = false;
    }

    /// <summary>The current look: inner ring shown, face lit.</summary>
    public void ActiveLock(Color hand, Color face)
    {
        SetCock(hand, face);
        if (intClock.Alive() is { } ring) ring.Enabled = true;
    }

    /// <summary>Hand, inner ring and centre take <paramref name="a"/>; the face <paramref name="b"/>.</summary>
    public void SetCock(Color a, Color b)
    {
        if (kim.Alive() is { } k) k.Color = a;
        if (intClock.Alive() is { } r) r.Color = a;
        if (center.Alive() is { } c) c.Color = a;
        if (clock.Alive() is { } f) f.Color = b;
    }
}
