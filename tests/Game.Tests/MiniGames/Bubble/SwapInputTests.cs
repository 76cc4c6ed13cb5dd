/*
 * Feeds SwapInput one frame of input at a time and checks when it reports a swap, when it drops
 * the selection and when it asks for the hint to stop. The theory plays short scripts of frames
 * and collects the swaps; the fact follows state and hitGo through a failed move, a started swap
 * and SwapEnded. Step only starts a swap, and input stays blocked until SwapEnded is called.
 */
using Vorna.Game.MiniGames.Bubble;

namespace Vorna.Game.Tests.MiniGames.Bubble;

public class SwapInputTests
{
    // Frames of input: "p3,2" presses on the shape of [3, 2], "h3,3" holds over [3, 3], "u" releases, "px" presses
    // over something that is not a shape. The result lists the swaps started, as "r,c>r,c".
    [Theory]
    [InlineData("press and drag onto the right neighbour swaps", "p3,2 h3,2 h3,3", false, "3,2>3,3")]
    [InlineData("a drag onto a diagonal neighbour drops the selection", "p3,2 h4,3 h4,2", false, "")]
    [InlineData("a drag back onto the first shape does nothing", "p3,2 h3,2 u p3,2", false, "")]
    [InlineData("tap, release, tap the upper neighbour swaps", "p3,2 u p4,2", false, "3,2>4,2")]
    [InlineData("a press over no shape is ignored", "px hx u p3,2 hx h2,2", false, "3,2>2,2")]
    [InlineData("no swap starts once the run is over", "p3,2 h3,3", true, "")]
    [InlineData("input is ignored while a swap plays", "p3,2 h3,3 u p1,1 h1,2", false, "3,2>3,3")]
    public void A_swap_starts_from_a_drag_or_two_taps_onto_a_neighbour(string because, string frames, bool gameOver, string swaps)
    {
        var board = BubbleBoards.Build(BubbleBoards.NoPairs);
        var input = new SwapInput();
        var started = new List<string>();

        foreach (var frame in frames.Split(' '))
        {
            // Row and column are single digits at positions 1 and 3, so "p3,2" reads [3, 2]; "u",
            // "px" and "hx" are too short and give null.
            var shape = frame.Length > 2 ? board[frame[1] - '0', frame[3] - '0'] : null;
            // A press also counts as held in its own frame, hence both flags for 'p'.
            if (input.Step(pressed: frame[0] == 'p', held: frame[0] is 'p' or 'h', shape, gameOver, out _) is { } swap)
                started.Add($"{swap.First.Row},{swap.First.Column}>{swap.Second.Row},{swap.Second.Column}");
        }

        Assert.True(swaps == string.Join(" ", started), because);
    }

    [Fact]
    public void Moving_onto_another_shape_stops_the_hint_even_when_the_swap_fails_and_the_end_of_a_swap_frees_input()
    {
        var board = BubbleBoards.Build(BubbleBoards.NoPairs);
        var input = new SwapInput();
        input.Step(pressed: true, held: true, board[3, 2], gameOver: false, out _);

        // [5, 5] is no neighbour of [3, 2], so the selection is dropped, yet the hint still has to
        // stop.
        input.Step(pressed: false, held: true, board[5, 5], gameOver: false, out var stopHints);
        Assert.True(stopHints);
        Assert.Equal(GameState.None, input.state);

        input.Step(pressed: true, held: true, board[3, 2], gameOver: false, out _);
        Assert.NotNull(input.Step(pressed: false, held: true, board[3, 1], gameOver: false, out _));
        Assert.Equal(GameState.Animating, input.state);
        input.SwapEnded();
        Assert.Equal((GameState.None, (Shape?)null), (input.state, input.hitGo));
    }
}
