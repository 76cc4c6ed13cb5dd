using BenchmarkDotNet.Attributes;
using Vorna.Game.MiniGames.Bubble;
using Vorna.Platform.Content;

namespace Vorna.Bench;

/// <summary>
/// The match-three model: dealing a board without ready-made threes, one swap with its whole cascade, and the hint
/// search. The cascade needs a fresh board each time, so it deals one first; its own cost is the difference to
/// <see cref="Deal"/>.
/// </summary>
[MemoryDiagnoser]
public class BubbleBench
{
    private const int Seed = 21;
    private ShapeKinds _kinds = null!;
    private ShapesArray _hintBoard = null!;
    private Shape[] _move = [];
    private Random _hintRandom = null!;

    [GlobalSetup]
    public void Setup()
    {
        _kinds = BubbleContent.LoadKinds(ContentStore.BesideProgram());
        _hintBoard = new BubbleBoard(_kinds, new Random(Seed)).Deal();
        _hintRandom = new Random(Seed);
        // The swap the cascade plays: the hint's third shape onto the neighbour that lines it up.
        var board = new BubbleBoard(_kinds, new Random(Seed)).Deal();
        var hint = Utilities.GetPotentialMatches(board, new Random(Seed)) ?? throw new InvalidOperationException("The bench board has no move.");
        _move = [hint[2], Partner(board, hint[2])];
    }

    [Benchmark(Baseline = true)]
    public ShapesArray Deal() => new BubbleBoard(_kinds, new Random(Seed)).Deal();

    [Benchmark]
    public int DealAndCascade()
    {
        var dealer = new BubbleBoard(_kinds, new Random(Seed));
        var board = dealer.Deal();
        var first = board[_move[0].Row, _move[0].Column]!;
        var second = board[_move[1].Row, _move[1].Column]!;
        return new SwapCascade(dealer, new BubbleScore()).Resolve(first, second).Count;
    }

    [Benchmark]
    public Shape[]? HintSearch() => Utilities.GetPotentialMatches(_hintBoard, _hintRandom);

    private static Shape Partner(ShapesArray board, Shape third)
    {
        foreach (var (dr, dc) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            if (!ShapesArray.IsOnBoard(third.Row + dr, third.Column + dc)) continue;
            var other = board[third.Row + dr, third.Column + dc]!;
            board.Swap(third, other);
            var lines = board.GetMatches(third).Count >= Constants.MinimumMatches;
            board.UndoSwap();
            if (lines) return other;
        }
        throw new InvalidOperationException("The hint's shape lines up with no neighbour.");
    }
}
