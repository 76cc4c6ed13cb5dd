namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The rules of one swap: exchange two neighbours, find what they line up, and burst, fall and refill until no run
/// of three is left among the shapes that moved. The scene's swap routine calls the steps in order and plays the
/// waits and moves between them:
/// <list type="number">
/// <item><see cref="Swap"/>; move both shapes (<see cref="Constants.AnimationDuration"/>).</item>
/// <item><see cref="Evaluate"/>; when it fails, move both back and call <see cref="UndoSwap"/>.</item>
/// <item>While <see cref="HasMatches"/>: <see cref="Burst"/>, play its pass, wait its
/// <see cref="CascadePass.MoveSeconds"/>, then <see cref="FindNextMatches"/>.</item>
/// </list>
/// After every wait the routine checks <see cref="IsStale"/>: the run may have ended and cleared the board
/// meanwhile, and a stale cascade must not touch it again.
/// </summary>
public sealed class SwapCascade
{
    private readonly BubbleBoard _board;
    private readonly BubbleScore _score;
    private readonly int _generation;
    private Shape? _hitGo;
    private Shape? _second;
    private List<Shape> _total = [];
    private Shape? _bonusAt;
    private int _pass = 1;
    private CascadePass? _lastPass;

    /// <summary>A cascade on the current board, scoring into <paramref name="score"/>.</summary>
    public SwapCascade(BubbleBoard board, BubbleScore score)
    {
        _board = board ?? throw new ArgumentNullException(nameof(board));
        _score = score ?? throw new ArgumentNullException(nameof(score));
        _generation = board.Generation;
        _ = board.Current;
    }

    /// <summary>The board this cascade worked on has been cleared or dealt anew since it began.</summary>
    public bool IsStale => _board.Generation != _generation;

    /// <summary>Runs of three or more are waiting to burst.</summary>
    public bool HasMatches => _total.Count >= Constants.MinimumMatches;

    /// <summary>The shapes that will burst in the next pass.</summary>
    public IReadOnlyList<Shape> Matches => _total;

    /// <summary>The pass that <see cref="Burst"/> plays next (1 for the swap's own burst).</summary>
    public int PassNumber => _pass;

    /// <summary>Two shapes are neighbours in a row or a column.</summary>
    public static bool AreNeighbors(Shape a, Shape b) => Utilities.AreVerticalOrHorizontalNeighbors(a, b);

    /// <summary>Exchanges the selected shape and its neighbour on the board.</summary>
    public void Swap(Shape hitGo, Shape second)
    {
        ArgumentNullException.ThrowIfNull(hitGo);
        ArgumentNullException.ThrowIfNull(second);
        CheckLive();
        if (_hitGo is not null) throw new InvalidOperationException("A swap cascade plays one swap.");
        _hitGo = hitGo;
        _second = second;
        _board.Current.Swap(hitGo, second);
    }

    /// <summary>
    /// Finds the runs through both swapped shapes (each result read once, lengthening the run) and, for four or
    /// more without a row-and-column bonus, remembers where the bonus shape goes. False when nothing lines up.
    /// </summary>
    public bool Evaluate()
    {
        CheckLive();
        if (_hitGo is null || _second is null) throw new InvalidOperationException("Evaluate follows Swap.");
        var board = _board.Current;
        var hitGoMatches = board.GetMatches(_hitGo);
        var secondMatches = board.GetMatches(_second);
        _total = [.. hitGoMatches.MatchedCandy];
        foreach (var shape in secondMatches.MatchedCandy)
        {
            if (!_total.Contains(shape)) _total.Add(shape);
        }
        if (!HasMatches) return false;

        var makeBonus = _total.Count >= Constants.MinimumMatchesForBonus
            && !BonusTypeUtilities.ContainsDestroyWholeRowColumn(hitGoMatches.BonusesContained)
            && !BonusTypeUtilities.ContainsDestroyWholeRowColumn(secondMatches.BonusesContained);
        if (makeBonus) _bonusAt = hitGoMatches.MatchedCandy.Count > 0 ? _hitGo : _second;
        return true;
    }

    /// <summary>Swaps the pair back after a swap that lined up nothing.</summary>
    public void UndoSwap()
    {
        CheckLive();
        _board.Current.UndoSwap();
    }

    /// <summary>
    /// Scores the pass, empties the burst cells, places the bonus shape of a four, lets the columns collapse and
    /// refills them. The next runs are searched by <see cref="FindNextMatches"/> once the moves have played.
    /// </summary>
    public CascadePass Burst()
    {
        CheckLive();
        if (!HasMatches) throw new InvalidOperationException("No run is waiting to burst.");
        var board = _board.Current;
        var points = (_total.Count - 2) * Constants.Match3Score;
        var paid = _score.IncreaseScore(points);
        if (_pass >= 2)
        {
            points += Constants.SubsequentMatchScore;
            paid |= _score.IncreaseScore(Constants.SubsequentMatchScore);
        }

        var columns = new List<int>(Constants.Columns);
        foreach (var shape in _total)
        {
            if (!columns.Contains(shape.Column)) columns.Add(shape.Column);
        }
        var burst = _total;
        foreach (var shape in burst) board.Remove(shape);

        Shape? bonus = null;
        if (_bonusAt is not null)
        {
            bonus = _board.CreateBonus(_bonusAt);
            _bonusAt = null;
        }

        var fallen = board.Collapse(columns);
        var dropped = _board.CreateNewCandyInSpecificColumns(columns);
        var distance = Math.Max(fallen.MaxDistance, dropped.MaxDistance);
        var pass = new CascadePass(_pass, burst, bonus, fallen, dropped, distance, points, paid);
        _total = [];
        _pass++;
        _lastPass = pass;
        return pass;
    }

    /// <summary>Searches the shapes that fell, then those that dropped in, for new runs (each search lengthens the run).</summary>
    public void FindNextMatches()
    {
        CheckLive();
        if (_lastPass is null) throw new InvalidOperationException("FindNextMatches follows Burst.");
        var board = _board.Current;
        _total = board.GetMatches(_lastPass.Fallen.AlteredCandy);
        foreach (var shape in board.GetMatches(_lastPass.Dropped.AlteredCandy))
        {
            if (!_total.Contains(shape)) _total.Add(shape);
        }
        _lastPass = null;
    }

    /// <summary>
    /// Plays a whole swap at once, without waits: the passes in order, or none when the swap lined up nothing
    /// and was undone.
    /// </summary>
    public List<CascadePass> Resolve(Shape hitGo, Shape second)
    {
        Swap(hitGo, second);
        var passes = new List<CascadePass>();
        if (!Evaluate())
        {
            UndoSwap();
            return passes;
        }
        while (HasMatches)
        {
            passes.Add(Burst());
            FindNextMatches();
        }
        return passes;
    }

    private void CheckLive()
    {
        if (IsStale) throw new InvalidOperationException("The board of this swap was cleared; the swap routine must stop.");
    }
}
