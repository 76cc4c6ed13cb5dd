namespace Vorna.Game.MiniGames.Bubble;

/// <summary>What one match search found: the shapes, each once, in the order they were added, and the bonus flags that widened it.</summary>
public sealed class MatchesInfo
{
    private readonly List<Shape> _matchedCandies = [];
    private readonly RunTimer? _timer;

    /// <summary>An empty result; reads of <see cref="MatchedCandy"/> lengthen <paramref name="timer"/> when one is given.</summary>
    public MatchesInfo(RunTimer? timer = null) => _timer = timer;

    /// <summary>Flags of the bonuses that widened the search.</summary>
    public BonusType BonusesContained { get; set; }

    /// <summary>
    /// The shapes found. Every read adds <see cref="Constants.MatchReadTimeBonus"/> seconds to the run: the swap
    /// routine reads it at fixed points, so the read count is part of the game's timing.
    /// </summary>
    public IReadOnlyList<Shape> MatchedCandy
    {
        get
        {
            if (_timer is not null) _timer.Seconds += Constants.MatchReadTimeBonus;
            return _matchedCandies;
        }
    }

    /// <summary>Number of shapes found, without the time bonus of a read.</summary>
    public int Count => _matchedCandies.Count;

    /// <summary>Appends the shape unless it is already listed.</summary>
    public void AddObject(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        if (!_matchedCandies.Contains(shape)) _matchedCandies.Add(shape);
    }

    /// <summary>Appends each shape in order, skipping those already listed.</summary>
    public void AddObjectRange(IEnumerable<Shape> shapes)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        foreach (var shape in shapes) AddObject(shape);
    }
}
