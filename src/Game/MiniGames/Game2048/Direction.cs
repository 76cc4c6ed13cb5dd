namespace Vorna.Game.MiniGames.Game2048;

/// <summary>The four ways a move slides the tiles.</summary>
public enum Direction
{
    /// <summary>Toward column 0.</summary>
    Left = 0,

    /// <summary>Toward column 3.</summary>
    Right = 1,

    /// <summary>Toward the top row.</summary>
    Up = 2,

    /// <summary>Toward row 0, the bottom row.</summary>
    Down = 3,
}

/// <summary>Two facts of a direction that the line buffers need.</summary>
public static class DirectionMethods
{
    /// <summary>True for <see cref="Direction.Up"/> and <see cref="Direction.Down"/>: the move works on columns.</summary>
    public static bool Vertical(this Direction direction) => direction is Direction.Up or Direction.Down;

    /// <summary>True for <see cref="Direction.Right"/> and <see cref="Direction.Up"/>: the line is read backwards.</summary>
    public static bool Reversed(this Direction direction) => direction is Direction.Right or Direction.Up;
}
