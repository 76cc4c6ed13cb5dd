/*
 * Checks the rules for drawing lines on a PathBoard without a scene, by feeding it frames of cell
 * and button state. Level builds a small square level from rows of letters, Play runs a script of
 * frames, and Covered turns the board into a string that can be compared cell by cell. A test
 * loads a level first and then plays; the board keeps its lines between Play calls, so later
 * scripts build on earlier ones.
 */
using Vorna.Game.MiniGames.DrawLines;

namespace Vorna.Game.Tests.MiniGames.DrawLines;

public class PathRuleTests
{
    // Cells 1 2 3 / 4 5 6 / 7 8 9: blue dots on 1 and 3, red dots on 7 and 9, white dots on 4 and 6.
    private static readonly string[] Fixture = ["b.b", "w.w", "r.r"];

    /// <summary>
    /// The number of rows is the board size, so a row must have as many characters as there are
    /// rows. They are read row by row, the first one being cell 1.
    /// </summary>
    internal static DrawLinesLevel Level(params string[] rows) =>
        new(0, rows.Length, 30, [.. rows.SelectMany(r => r).Select(LineColors.FromLetter)]);

    // A script of frames: "p5" presses cell 5, "d6" drags onto 6, "r" releases, "pr2" presses and releases at once.
    private static PathEvents Play(PathBoard board, string script)
    {
        // The events of the last frame are returned and those before it are dropped; an empty
        // script gives None.
        var events = PathEvents.None;
        foreach (var token in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The pr arm must stand before the p arm, which would match pr2 as well and fail to
            // parse r2 as a number. A release passes cell 0, which stands for no cell.
            events = token switch
            {
                "r" => board.Frame(0, pressed: false, held: false, released: true),
                _ when token.StartsWith("pr", StringComparison.Ordinal) => board.Frame(int.Parse(token[2..]), pressed: true, held: false, released: true),
                _ when token[0] == 'p' => board.Frame(int.Parse(token[1..]), pressed: true, held: true, released: false),
                _ when token[0] == 'd' => board.Frame(int.Parse(token[1..]), pressed: false, held: true, released: false),
                _ => throw new ArgumentException(token),
            };
        }
        return events;
    }

    private static string Covered(PathBoard board) =>
        string.Concat(Enumerable.Range(1, board.Level.CellCount).Select(c => board.WhatColor(c) is { } x ? LineColors.Letter(x) : '.'));

    /// <summary>
    /// In the third case blue covers 1 2 3, then red takes 7 8 5 and enters 2: red's three cells
    /// are freed and blue stays, with counters 2 and 0. Erasing scripts without a final r show that
    /// the line breaks during the drag.
    /// </summary>
    [Theory]
    [InlineData("dot to dot and release keeps the line", "p1 d2 d3 r", "bbb......", 2, 0)]
    [InlineData("release one cell short erases it", "p1 d2 r", ".........", 0, 0)]
    [InlineData("a line into another colour's cell erases the drawn line only", "p1 d2 d3 r p7 d8 d5 d2", "bbb......", 2, 0)]
    [InlineData("a press on a covered cell erases its colour", "p1 d2 d3 r p2 r", ".........", 0, 0)]
    [InlineData("a press on the dot of a colour with a line erases it and starts nothing", "p1 d2 d3 r p3 d2 r", ".........", 0, 0)]
    [InlineData("the next press on that dot starts anew", "p1 d2 d3 r p3 r p3 d2 d1 r", "bbb......", 2, 0)]
    [InlineData("a diagonal step erases the line and covers nothing", "p1 d5", ".........", 0, 0)]
    [InlineData("a step straight back erases the line and covers nothing", "p7 d8 d5 d8", ".........", 0, 0)]
    [InlineData("a step skipping a cell along a row is accepted", "p1 d3 r", "b.b......", 2, 0)]
    [InlineData("entering a foreign dot erases the line", "p7 d8 d5 d6", ".........", 0, 0)]
    [InlineData("entering its own first dot again erases the line", "p7 d8 d5 d4 d1", ".........", 0, 0)]
    [InlineData("moving on across its own dot after completing spoils the line at the release", "p1 d2 d3 d6 d3 r", ".........", 0, 0)]
    [InlineData("after completing, moving back over its own cells changes nothing", "p7 d8 d9 d8 r", "......rrr", 0, 2)]
    [InlineData("a press and release in one frame starts and erases", "pr1", ".........", 0, 0)]
    public void A_line_follows_the_path_rules(string because, string script, string covered, int blue, int red)
    {
        var board = new PathBoard();
        board.Load(Level(Fixture));

        Play(board, script);

        Assert.True(covered == Covered(board), $"{because}: covered {Covered(board)}");
        Assert.Equal((blue, red), (board.Counter(LineColor.Blue), board.Counter(LineColor.Red)));
        Assert.Equal(blue == 2, board.Line(LineColor.Blue) is not null);
    }

    [Fact]
    public void A_line_records_its_points_and_the_scene_hears_every_step_and_completion()
    {
        var board = new PathBoard();
        board.Load(Level(Fixture));

        Assert.Equal(PathEvents.None, Play(board, "p1"));
        Assert.Equal(PathEvents.FingerShown | PathEvents.LineStep, Play(board, "d2"));
        // A finger held on the same cell is still shown but reports no further step.
        Assert.Equal(PathEvents.FingerShown, Play(board, "d2"));
        Assert.Equal(PathEvents.FingerShown | PathEvents.LineStep | PathEvents.Completed, Play(board, "d3"));
        Assert.Equal([1, 2, 3], board.Line(LineColor.Blue)!.Points);
        Assert.Equal(PathEvents.FingerHidden, Play(board, "r"));

        // A white line breaking on a covered cell also plays the completion sound.
        Assert.Equal(PathEvents.FingerShown | PathEvents.LineStep | PathEvents.Completed, Play(board, "p4 d5 d2"));
        // Completed was reported for a broken line, so that event alone does not prove a line:
        // even the white dot's own cell is free again.
        Assert.Null(board.WhatColor(4));
    }

    [Fact]
    public void The_board_is_won_at_the_release_that_covers_it_not_during_the_drag()
    {
        var board = new PathBoard();
        board.Load(Level("b..", "...", "..b"));

        // The path winds through the nine cells from dot 1 to dot 9, so the board is covered while
        // the finger is still down.
        var lastDrag = Play(board, "p1 d2 d3 d6 d5 d4 d7 d8 d9");

        Assert.False(lastDrag.HasFlag(PathEvents.Won));
        Assert.True(board.AllCovered);
        Assert.Equal(PathEvents.FingerHidden | PathEvents.Won | PathEvents.Completed, Play(board, "r"));
    }

    [Fact]
    public void Input_is_ignored_while_the_quit_panel_shows_and_without_a_cell()
    {
        var board = new PathBoard();
        board.Load(Level(Fixture));

        board.Frame(1, pressed: true, held: true, released: false, blocked: true);
        board.Frame(0, pressed: true, held: true, released: false);
        // A drag with no accepted press before it has no line to extend.
        board.Frame(2, pressed: false, held: true, released: false);

        Assert.Equal(".........", Covered(board));
        Assert.Throws<ArgumentOutOfRangeException>(() => board.Press(10));
    }

    /// <summary>
    /// The rows pair colours to show the order: red goes before blue, blue before the g dots and
    /// white before the o dots.
    /// </summary>
    [Theory]
    [InlineData(new[] { "r.b", "...", "r.b" }, "", LineColor.Red)]
    [InlineData(new[] { "r.b", "...", "r.b" }, "p1 d4 d7 r", null)]                      // red complete: nothing pulses, blue never
    [InlineData(new[] { "g.b", "...", "g.b" }, "", LineColor.Blue)]
    [InlineData(new[] { "o.w", "...", "o.w" }, "", LineColor.White)]
    public void The_hint_pulses_the_first_colour_in_its_order_until_it_is_complete(string[] rows, string script, LineColor? hinted)
    {
        var board = new PathBoard();
        board.Load(Level(rows));
        Play(board, script);
        Assert.Equal(hinted, board.HintColor());
    }

    /// <summary>
    /// DotLBlue gives green, so a dot's colour must come from FromDotName and not be read off its
    /// name; a name without a colour gives null.
    /// </summary>
    [Theory]
    [InlineData("DotLBlue", LineColor.Green)]
    [InlineData("DotWhite", LineColor.White)]
    [InlineData("Dot", null)]
    public void Dot_names_give_their_colour(string name, LineColor? color) => Assert.Equal(color, LineColors.FromDotName(name));
}
