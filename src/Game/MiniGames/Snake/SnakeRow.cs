using Vorna.Platform;

namespace Vorna.Game.MiniGames.Snake;

/// <summary>A row of up to five numbered blocks, one per column; rows are a fixed pool used in turn.</summary>
public sealed class SnakeRow : Behaviour
{
    /// <summary>The row's blocks, in column order.</summary>
    public SnakeBlock[] blocks = [];
}
