namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// Deals, refills and clears the board: everything that creates or drops shapes. The scene mirrors what it reports
/// (a dealt board, the shapes a refill created, a bonus shape, a cleared board) with its shape objects.
/// </summary>
/// <remarks>
/// Each deal and each clear starts a new <see cref="Generation"/>, so a swap routine still waiting on the shapes of
/// an earlier board can tell that they are gone.
/// </remarks>
public sealed class BubbleBoard
{
    private readonly Random _random;

    /// <summary>A dealer over the kinds, drawing from <paramref name="random"/>; match reads lengthen <paramref name="timer"/>.</summary>
    public BubbleBoard(ShapeKinds kinds, Random random, RunTimer? timer = null)
    {
        Kinds = kinds ?? throw new ArgumentNullException(nameof(kinds));
        _random = random ?? throw new ArgumentNullException(nameof(random));
        Timer = timer;
    }

    /// <summary>The kinds dealt from.</summary>
    public ShapeKinds Kinds { get; }

    /// <summary>The run's time that match reads lengthen, or null.</summary>
    public RunTimer? Timer { get; }

    /// <summary>The current board, or null before the first deal.</summary>
    public ShapesArray? shapes { get; private set; }

    /// <summary>Counts deals and clears; a routine that saw another value works on a board that is gone.</summary>
    public int Generation { get; private set; }

    /// <summary>The board, which must have been dealt.</summary>
    public ShapesArray Current => shapes ?? throw new InvalidOperationException("The bubble board has not been dealt yet.");

    /// <summary>
    /// Deals a new full board in which no three equal shapes stand in a row or a column: each cell, bottom row
    /// first and left to right, redraws while its kind would complete a three with the two cells to its left or
    /// the two below.
    /// </summary>
    public ShapesArray Deal()
    {
        DestroyAllCandy();
        var board = new ShapesArray(Timer);
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++)
            {
                var kind = GetRandomCandy();
                while ((column >= 2 && kind == board[row, column - 1]!.Type && kind == board[row, column - 2]!.Type)
                    || (row >= 2 && kind == board[row - 1, column]!.Type && kind == board[row - 2, column]!.Type))
                {
                    kind = GetRandomCandy();
                }
                Place(board, kind, row, column);
            }
        }
        shapes = board;
        return board;
    }

    /// <summary>Deals the board from cell texts [row, column] of a premade level (see <see cref="PremadeLevel"/>).</summary>
    public ShapesArray DealPremade(PremadeLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        DestroyAllCandy();
        var board = new ShapesArray(Timer);
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++)
            {
                var (type, bonus) = level.Resolve(Kinds, row, column);
                Place(board, type, row, column).Bonus = bonus;
            }
        }
        shapes = board;
        return board;
    }

    /// <summary>An ordinary kind at a uniform random index.</summary>
    public string GetRandomCandy() => Kinds.Candy[_random.Next(Kinds.Candy.Count)];

    /// <summary>
    /// Fills the empty cells of each listed column, bottom first, with random kinds that drop in from one cell above
    /// the top row; new shapes are not checked against their neighbours.
    /// </summary>
    public AlteredCandyInfo CreateNewCandyInSpecificColumns(IEnumerable<int> columns)
    {
        ArgumentNullException.ThrowIfNull(columns);
        var board = Current;
        var newCandyInfo = new AlteredCandyInfo();
        foreach (var column in columns)
        {
            foreach (var item in board.GetEmptyItemsOnColumn(column))
            {
                var shape = Place(board, GetRandomCandy(), item.Row, column);
                if (Constants.Rows - item.Row > newCandyInfo.MaxDistance) newCandyInfo.MaxDistance = Constants.Rows - item.Row;
                newCandyInfo.AddCandy(shape);
            }
        }
        return newCandyInfo;
    }

    /// <summary>Puts a row-and-column bonus of the burst shape's kind into that shape's cell.</summary>
    public Shape CreateBonus(Shape burst)
    {
        ArgumentNullException.ThrowIfNull(burst);
        Kinds.GetBonusFromType(burst.Type);
        var bonus = Place(Current, burst.Type, burst.Row, burst.Column);
        bonus.Bonus |= BonusType.DestroyWholeRowColumn;
        return bonus;
    }

    /// <summary>Empties every cell and starts a new generation; the scene destroys the shape objects.</summary>
    public void DestroyAllCandy()
    {
        Generation++;
        if (shapes is null) return;
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++) shapes[row, column] = null;
        }
    }

    private static Shape Place(ShapesArray board, string type, int row, int column)
    {
        var shape = new Shape();
        shape.Assign(type, row, column);
        board[row, column] = shape;
        return shape;
    }
}
