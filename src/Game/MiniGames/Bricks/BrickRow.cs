using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>
/// A row of bricks tagged "red": the object that steps down. Rows are a fixed pool; a row is free for a new pattern
/// once none of its bricks is left.
/// </summary>
public sealed class BrickRow : Behaviour
{
    /// <summary>Tag of a row.</summary>
    public const string RowTag = "red";

    /// <summary>Bricks across a row.</summary>
    public const int Columns = 7;

    /// <summary>Distance between brick centres across a row.</summary>
    public const float ColumnWidth = 1.5f;

    /// <summary>The row's bricks, left to right.</summary>
    public Brick[] bricks = [];

    /// <summary>True when no brick of the row is left (the row can take a new pattern).</summary>
    public bool Empty
    {
        get
        {
            foreach (var b in bricks)
                if (b.GameObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>Lays out a pattern (one flag per column) in a colour at a local position under the rows' parent.</summary>
    public void Apply(bool[] pattern, Color color, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (pattern.Length != bricks.Length) throw new ArgumentException($"A pattern needs {bricks.Length} columns, not {pattern.Length}.", nameof(pattern));
        Transform.LocalPosition = localPosition;
        Transform.LocalScale = Vector3.One;
        for (var i = 0; i < bricks.Length; i++) bricks[i].Place(pattern[i], color);
        GameObject.SetActive(true);
    }

    /// <summary>The x of a column's centre.</summary>
    public static float ColumnX(int column) => (column - (Columns - 1) / 2f) * ColumnWidth;
}
