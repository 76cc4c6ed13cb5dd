using System.Numerics;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The spawn points of survival mode: a 6 x 4 grid of <see cref="Counts"/> points around the origin, the first
/// <see cref="active"/> of them held by the clocks on screen, the rest free.
/// </summary>
public sealed class SpawnGrid
{
    /// <summary>Number of spawn points.</summary>
    public const int Counts = 24;

    private readonly Random _random;

    /// <summary>A grid drawing from <paramref name="random"/>; <paramref name="active"/> clocks must leave free points.</summary>
    public SpawnGrid(Random random, int active = 9, float deltaPoint = 5f, float deltaCenter = 0.1f)
    {
        _random = random ?? throw new ArgumentNullException(nameof(random));
        if (active is < 1 or >= Counts) throw new ArgumentOutOfRangeException(nameof(active), $"Survival needs 1 to {Counts - 1} clocks, not {active}.");
        this.active = active;
        this.deltaPoint = deltaPoint;
        this.deltaCenter = deltaCenter;
    }

    /// <summary>Clocks in survival mode.</summary>
    public int active { get; }

    /// <summary>Divides the view's half height into the grid's spacing.</summary>
    public float deltaPoint { get; }

    /// <summary>Jitter of a survival clock around its point.</summary>
    public float deltaCenter { get; }

    /// <summary>The points; empty until <see cref="SetPoint"/>.</summary>
    public List<Vector3> Points { get; private set; } = [];

    /// <summary>Builds the grid for a view of half height <paramref name="halfHeight"/> and shuffles the first points.</summary>
    public void SetPoint(float halfHeight = ClocksGeometry.HalfHeight)
    {
        var c = halfHeight / deltaPoint;
        Points = new List<Vector3>(Counts);
        for (var i = 0; i < 6; i++)
        {
            for (var j = 0; j < 4; j++) Points.Add(new Vector3(c * (i - 2.5f), c * (j - 1.5f), 0f));
        }
        RandomBeginPoint();
    }

    /// <summary>Makes the first <see cref="active"/> points a random choice of the grid.</summary>
    public void RandomBeginPoint()
    {
        for (var i = 0; i < active; i++)
        {
            var r = _random.Next(i, Counts);
            (Points[i], Points[r]) = (Points[r], Points[i]);
        }
    }

    /// <summary>Moves the clock at <paramref name="index"/> to a free point, giving its old point back to the free ones.</summary>
    public Vector3 GetRandomPoint(int index)
    {
        if (Points.Count != Counts) throw new InvalidOperationException("The spawn points are not set up; survival cannot start.");
        var r = _random.Next(active, Counts);
        (Points[r], Points[index]) = (Points[index], Points[r]);
        return Points[index];
    }
}
