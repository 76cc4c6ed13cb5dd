namespace Vorna.Game.Home;

/// <summary>
/// One bar's fill while the belly is stroked, worked out without a routine per frame: every held frame adds a
/// source that raises the bar by <see cref="Amount"/> once every <see cref="Period"/> s from its own start, while
/// the bar is below <see cref="Edge"/>; all sources end together at the release. So a long stroke fills ever faster.
/// </summary>
/// <remarks>The sources are their next due times in one array that grows by doubling and is reused across strokes.</remarks>
public sealed class PettingFill(float edge, float amount, float period)
{
    private const int FirstCapacity = 256;
    private double[] _due = new double[FirstCapacity];

    /// <summary>The fill each source stops below.</summary>
    public float Edge { get; } = edge;

    /// <summary>What one source adds each time.</summary>
    public float Amount { get; } = amount;

    /// <summary>Seconds between two additions of one source.</summary>
    public float Period { get; } = period;

    /// <summary>Sources running now.</summary>
    public int Count { get; private set; }

    /// <summary>Adds a source started at <paramref name="now"/>; its first addition comes one period later.</summary>
    public void Add(double now)
    {
        if (Count == _due.Length) Array.Resize(ref _due, _due.Length * 2);
        _due[Count++] = now + Period;
    }

    /// <summary>Applies every addition due by <paramref name="now"/> to <paramref name="fill"/>, each checking the edge first; returns the new fill.</summary>
    public float Advance(double now, float fill)
    {
        for (var i = 0; i < Count; i++)
        {
            while (_due[i] <= now)
            {
                if (fill < Edge) fill = Math.Clamp(fill + Amount, 0f, 1f);
                _due[i] += Period;
            }
        }
        return fill;
    }

    /// <summary>Ends every source (the release).</summary>
    public void Clear() => Count = 0;
}
