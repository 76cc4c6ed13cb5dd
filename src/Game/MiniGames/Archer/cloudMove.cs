using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Archer;

/// <summary>A drifting cloud: it moves right by its speed each 60th of a second and wraps from x = 12 to x = −12.</summary>
public sealed class cloudMove : Behaviour
{
    /// <summary>Where a cloud wraps round.</summary>
    public const float Edge = 12f;

    private const float FramesPerSecond = 60f;

    /// <summary>Units per 60th of a second.</summary>
    public float speed = 0.01f;

    /// <inheritdoc />
    protected override void Update()
    {
        var step = speed * Time.DeltaTime * FramesPerSecond;
        var p = Transform.Position;
        Transform.Position = p.X + step > Edge ? new Vector3(-Edge, p.Y, p.Z) : new Vector3(p.X + step, p.Y, p.Z);
    }
}
