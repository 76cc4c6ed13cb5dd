namespace Vorna.Game.MiniGames.Bubble;

/// <summary>What a collapse or a refill moved: the shapes, each once, and the largest number of cells one of them travels.</summary>
public sealed class AlteredCandyInfo
{
    private readonly List<Shape> _newCandy = [];

    /// <summary>The largest fall of the pass in cells; 0 when created.</summary>
    public int MaxDistance { get; set; }

    /// <summary>The shapes that moved or were created, in order (reading has no side effect).</summary>
    public IReadOnlyList<Shape> AlteredCandy => _newCandy;

    /// <summary>Appends the shape unless it is already listed.</summary>
    public void AddCandy(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        if (!_newCandy.Contains(shape)) _newCandy.Add(shape);
    }
}
