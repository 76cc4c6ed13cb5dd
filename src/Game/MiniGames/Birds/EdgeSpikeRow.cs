using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>
/// The fixed row of 23 spikes along the top or the bottom: the centre spike first, then pairs 1.2 spike widths
/// apart. Its animator runs faster as the run's score grows.
/// </summary>
public abstract class EdgeSpikeRow : SpikeRowBuilder
{
    /// <summary>Spikes in the row.</summary>
    public const int Count = 23;

    /// <summary>Slots of the row's list.</summary>
    public const int Slots = 25;

    private const float Spacing = 1.2f, SpeedPerPoint = 0.1f;

    private Animator? _animator;

    /// <summary>The row's height, given the screen edges and the spike height.</summary>
    protected abstract float Height((float L, float R, float B, float T) edges, float h);

    /// <inheritdoc />
    protected override void Lay(List<Vector3> places, (float L, float R, float B, float T) edges, Vector2 size)
    {
        var centre = (edges.L + edges.R) / 2f;
        var y = Height(edges, size.Y);
        places.Add(new Vector3(centre, y, 0f));
        for (var k = 1; k <= (Count - 1) / 2; k++)
        {
            places.Add(new Vector3(centre - Spacing * k * size.X, y, 0f));
            places.Add(new Vector3(centre + Spacing * k * size.X, y, 0f));
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        base.Start();
        _animator = GameObject.GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_animator is { } a) a.Speed = (Score.score + 1) * SpeedPerPoint;
    }
}
