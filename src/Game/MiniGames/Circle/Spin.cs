using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Circle;

/// <summary>
/// The wheel: turns about its z axis while a run is playing and finds the sector standing in a direction. Its four
/// sectors are its children, sector k covering the wheel's own angles k × 90° to (k + 1) × 90°, counter-clockwise
/// from its +x axis.
/// </summary>
public sealed class Spin : Behaviour
{
    /// <summary>Angle each sector covers.</summary>
    public const float SectorDegrees = 90f;

    /// <summary>Degrees per second (scene data).</summary>
    public float speed = 251f;

    /// <summary>+1 or −1: the way the wheel turns.</summary>
    public float direction = 1f;

    /// <summary>The sectors in order of their angles (scene data).</summary>
    public PickerID?[] Sectors = new PickerID?[4];

    /// <summary>The wheel's turn when the scene starts, in degrees (scene data).</summary>
    public float startAngle;

    /// <summary>The wheel's turn in degrees.</summary>
    public float Angle { get; private set; }

    /// <inheritdoc />
    protected override void Start() => Turn(startAngle);

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (GameManager.CurrentState != GameState.Playing) return;
        Turn((Angle + direction * speed * Time.DeltaTime) % 360f);
    }

    private void Turn(float angle)
    {
        Angle = angle;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
    }

    /// <summary>The wheel turns the other way.</summary>
    public void ChangeDirection() => direction = -direction;

    /// <summary>
    /// The sector met by a probe from <paramref name="origin"/> along <paramref name="ray"/> within
    /// <paramref name="distance"/>, or null when the probe stays inside the hub or never reaches the wheel.
    /// </summary>
    public PickerID? Probe(Vector2 origin, Vector2 ray, float distance, float hubRadius, float radius)
    {
        var centre = new Vector2(Transform.Position.X, Transform.Position.Y);
        var end = origin + Vector2.Normalize(ray) * distance;
        // The first point of the probe that lies on the ring between the hub and the rim.
        const int Samples = 16;
        for (var i = 0; i <= Samples; i++)
        {
            var p = Vector2.Lerp(origin, end, i / (float)Samples) - centre;
            var r = p.Length();
            if (r < hubRadius || r > radius) continue;
            return Sectors[SectorIndex(MathF.Atan2(p.Y, p.X) * 180f / MathF.PI, Angle)];
        }
        return null;
    }

    /// <summary>The index of the sector at a world angle when the wheel has turned by <paramref name="wheelAngle"/>.</summary>
    public static int SectorIndex(float worldDegrees, float wheelAngle)
    {
        var local = (worldDegrees - wheelAngle) % 360f;
        if (local < 0f) local += 360f;
        return Math.Min(3, (int)(local / SectorDegrees));
    }
}
