namespace Vorna.Game.Coloring.Canvas;

/// <summary>
/// The page arithmetic of a paged scroll view, as plain code: page i sits at the normalized position i / (pages - 1);
/// a step moves to the next or previous page and wraps around at both ends.
/// </summary>
/// <remarks>A single page has nowhere to go: it sits at 0 and every step stays on it (no division by zero).</remarks>
public sealed class PageSnap
{
    /// <summary>Makes the page positions for a number of pages.</summary>
    public PageSnap(int screens)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(screens, 1);
        Screens = screens;
        StepSize = screens > 1 ? 1f / (screens - 1) : 0f;
        Points = new float[screens];
        for (var i = 0; i < screens; i++) Points[i] = i * StepSize;
    }

    /// <summary>The number of pages.</summary>
    public int Screens { get; }

    /// <summary>The distance between two pages' positions.</summary>
    public float StepSize { get; }

    /// <summary>The normalized position of each page.</summary>
    public float[] Points { get; }

    /// <summary>The index of the element nearest to f; on a tie the lower index.</summary>
    public static int FindNearest(float f, float[] array)
    {
        ArgumentNullException.ThrowIfNull(array);
        var best = 0;
        var distance = float.PositiveInfinity;
        for (var i = 0; i < array.Length; i++)
        {
            var d = MathF.Abs(array[i] - f);
            if (d < distance)
            {
                distance = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The page a step of +1 or -1 from the page nearest to the position leads to, and which end it wrapped at (-1 back, +1 on, 0 none).</summary>
    public (int Nearest, int Target, int Wrapped) Step(float position, int direction)
    {
        var nearest = FindNearest(position, Points);
        if (Screens == 1) return (0, 0, 0);
        var target = nearest + direction;
        if (target < 0) return (nearest, Screens - 1, -1);
        if (target >= Screens) return (nearest, 0, 1);
        return (nearest, target, 0);
    }
}
