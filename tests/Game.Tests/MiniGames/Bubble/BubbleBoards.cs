using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

/// <summary>Boards written as pictures: eight rows of six letters, the top row first, as the board shows them.</summary>
internal static class BubbleBoards
{
    // R G B Y P are the five ordinary kinds; a lower-case letter is that kind's bonus; '.' is an empty cell.
    public static readonly ShapeKinds Kinds = ShapeKinds.Create(
        ["Shape_Red", "Shape_Green", "Shape_Blue", "Shape_Yellow", "Shape_Purple"],
        ["Bonus_Red", "Bonus_Green", "Bonus_Blue", "Bonus_Yellow", "Bonus_Purple"]);

    private const string Letters = "RGBYP";

    // Three kinds on the diagonals: no two equal shapes touch, so nothing matches and no hint pattern starts.
    public static readonly string[] NoPairs =
    [
        "GBRGBR",
        "RGBRGB",
        "BRGBRG",
        "GBRGBR",
        "RGBRGB",
        "BRGBRG",
        "GBRGBR",
        "RGBRGB",
    ];

    public static ShapesArray Build(RunTimer? timer, params string[] topFirst)
    {
        Assert.Equal(Constants.Rows, topFirst.Length);
        var board = new ShapesArray(timer);
        for (var i = 0; i < Constants.Rows; i++)
        {
            var row = Constants.Rows - 1 - i;
            Assert.Equal(Constants.Columns, topFirst[i].Length);
            for (var column = 0; column < Constants.Columns; column++)
            {
                var c = topFirst[i][column];
                if (c == '.') continue;
                var shape = new Shape();
                shape.Assign(Kinds.Candy[Letters.IndexOf(char.ToUpperInvariant(c))], row, column);
                if (char.IsLower(c)) shape.Bonus = BonusType.DestroyWholeRowColumn;
                board[row, column] = shape;
            }
        }
        return board;
    }

    public static ShapesArray Build(params string[] topFirst) => Build(null, topFirst);

    /// <summary>The board as a picture again, for comparing whole boards.</summary>
    public static string[] Picture(ShapesArray board)
    {
        var rows = new string[Constants.Rows];
        for (var row = Constants.Rows - 1; row >= 0; row--)
        {
            var text = new char[Constants.Columns];
            for (var column = 0; column < Constants.Columns; column++)
            {
                var shape = board[row, column];
                if (shape is null) { text[column] = '.'; continue; }
                Assert.Equal((row, column), (shape.Row, shape.Column));
                var letter = Letters[Kinds.Candy.ToList().IndexOf(shape.Type)];
                text[column] = shape.Bonus == BonusType.None ? letter : char.ToLowerInvariant(letter);
            }
            rows[Constants.Rows - 1 - row] = new string(text);
        }
        return rows;
    }

    /// <summary>A board dealer whose current board is the picture (for cascades and runs over a known board).</summary>
    public static BubbleBoard Dealer(Random random, RunTimer? timer, params string[] topFirst)
    {
        var dealer = new BubbleBoard(Kinds, random, timer);
        var picture = Build(timer, topFirst);
        var level = PremadeLevel.Parse(string.Join("\n", Enumerable.Range(0, Constants.Rows).Select(row =>
            string.Join("|", Enumerable.Range(0, Constants.Columns).Select(column =>
            {
                var s = picture[row, column]!;
                var colour = ShapeKinds.ColourWord(s.Type);
                return s.Bonus == BonusType.None ? colour : colour + "_B";
            })))));
        dealer.DealPremade(level);
        return dealer;
    }

    /// <summary>Letter of a kind.</summary>
    public static int KindIndex(char letter) => Letters.IndexOf(letter);
}

/// <summary>A random source that answers from a script (kind indices for refills), then from a seeded source.</summary>
internal sealed class ScriptedRandom(params int[] script) : Random(1)
{
    private int _next;

    public List<(int Min, int Max)> Calls { get; } = [];

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next(int minValue, int maxValue)
    {
        Calls.Add((minValue, maxValue));
        if (_next < script.Length) return script[_next++];
        return base.Next(minValue, maxValue);
    }

    /// <summary>Kind indices for the given letters.</summary>
    public static ScriptedRandom Kinds(string letters) => new([.. letters.Select(BubbleBoards.KindIndex)]);
}
