using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Cars;

/// <summary>
/// The road: two copies of its picture, one above the other, scrolled down by <see cref="Speed"/> picture lengths
/// per second of game time.
/// </summary>
/// <remarks>
/// The offset grows by speed × frame time and wraps back into 0..1 keeping its fraction, so neither a change of
/// speed nor the wrap makes the road jump.
/// </remarks>
public sealed class PutSkripta : Behaviour
{
    /// <summary>The road's scroll speed, in picture lengths per second.</summary>
    public static float Speed;

    /// <summary>The two copies of the road's picture.</summary>
    public Transform[] tiles = [];

    /// <summary>World height of one picture; the first copy's centre at offset 0.</summary>
    public float tileHeight = 10f, centreY;

    private float _offset;

    /// <summary>How far the picture has scrolled, 0 to 1.</summary>
    public float Offset => _offset;

    /// <inheritdoc />
    protected override void Start() => Place();

    /// <inheritdoc />
    protected override void Update()
    {
        _offset = Wrap(_offset + Speed * Time.DeltaTime);
        Place();
    }

    /// <summary>An offset brought back into 0..1 without losing its fraction.</summary>
    public static float Wrap(float offset) => offset - MathF.Floor(offset);

    private void Place()
    {
        for (var i = 0; i < tiles.Length; i++)
        {
            var p = tiles[i].Position;
            tiles[i].Position = new Vector3(p.X, centreY + (i - _offset) * tileHeight, p.Z);
        }
    }

    [ResetStatics]
    private static void ResetStatics() => Speed = 0f;
}
