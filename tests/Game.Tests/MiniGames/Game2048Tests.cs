/*
 * Plays the 2048 scene headless and checks what its controller makes of a board. A case that calls
 * Open boots the scene, usually overwrites the dealt tiles through Fill, sends keys, swipes or
 * taps through the ArcadeRun, and then reads the board, the panels and the coins back. Cells hold
 * exponents, so 0 is a 2 and 1 is a 4, and row 0 is the bottom row. The coin and stuck counters
 * are static on Grid, so cases that need known values set them after the boot.
 */
using System.Numerics;
using Vorna.Game.MiniGames.Game2048;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Textures;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>The 2048 controller through its real scene: keys, swipes, the stuck board and the double coins.</summary>
public class Game2048Tests
{
    /// <summary>
    /// The caller owns the returned run and must dispose it, hence the using that follows each
    /// call. The manager comes out of the booted scene, so its board already holds the dealt tiles.
    /// </summary>
    private static (ArcadeRun Arcade, GameManager2048 Manager) Open()
    {
        var arcade = new ArcadeRun().Boot(Game2048Scene.Name);
        return (arcade, arcade.Object(Game2048Scene.ManagerName).GetComponent<GameManager2048>()!);
    }

    // Sets every cell (exponents row by row from the bottom; -1 empty) and shows it.
    private static void Fill(ArcadeRun arcade, GameManager2048 manager, params int[] cells)
    {
        // Index 6 lands in row 1, column 2. The list must have 16 values, since a shorter one
        // throws on the index.
        for (var i = 0; i < 16; i++) manager.Board[i / 4, i % 4] = cells[i];
        arcade.Step();
    }

    /// <summary>
    /// A 2 and a 4 alternate along both rows and columns, so no neighbours can merge, and with no
    /// gap nothing can slide either.
    /// </summary>
    private static readonly int[] Stuck = [0, 1, 0, 1, 1, 0, 1, 0, 0, 1, 0, 1, 1, 0, 1, 0];

    private static int Tiles(GameManager2048 manager) => Enumerable.Range(0, 16).Count(i => manager.Board[i / 4, i % 4] != Grid.Empty);

    [Fact]
    public void The_scene_deals_two_tiles_shows_them_and_centres_the_camera()
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        Assert.Equal(2, Tiles(manager));
        // Counts the enabled renderers rather than the cells, which proves that the picture agrees
        // with the board and that empty cells stay hidden.
        var shown = Enumerable.Range(0, 16).Count(i => arcade.Object($"GridCanvas/Tile[{i / 4},{i % 4}]").GetComponent<Vorna.Platform.Rendering.SpriteRenderer>()!.Enabled);
        Assert.Equal(2, shown);
        Assert.Equal(GameManager2048.CameraPosition, arcade.Object("Main Camera").Transform.Position);
        Assert.Equal("0", manager.Novcici!.Value);
    }

    [Theory]
    [InlineData(Key.Left, 0)]
    [InlineData(Key.Right, 3)]
    public void An_arrow_key_moves_the_board(Key key, int column)
    {
        // The bottom row is 2 _ _ 2. Either key merges the pair into a 4 (exponent 1) at its own
        // edge, and the move then adds one new tile, so two tiles are left.
        var (arcade, manager) = Open();
        using var _ = arcade;
        Fill(arcade, manager, 0, -1, -1, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1);
        arcade.Key(key);
        Assert.Equal(1, manager.Board[0, column]);
        Assert.Equal(2, Tiles(manager));
    }

    [Theory]
    [InlineData(0f, 300f, 1)]
    [InlineData(300f, 0f, 0)]
    [InlineData(300f, 300f, -1)]
    [InlineData(0f, 8f, -1)]
    public void A_swipe_moves_when_long_enough_and_near_an_axis(float dx, float dy, int expectedRowOfMerge)
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        // Two 2s in the left column: a swipe up merges them at the top, right slides them to column 3.
        Fill(arcade, manager, 0, -1, -1, -1, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1);
        // A marker value: down can move on this board, so a stuck probe would reset the count to
        // 0. Finding 3 afterwards shows that the refused swipe never got as far as the probe.
        Grid.Nema = 3;
        var from = new Vector2(540f, 900f);
        arcade.Swipe(from, from + new Vector2(dx, dy));
        switch (expectedRowOfMerge)
        {
            case 1:
                Assert.Equal(1, manager.Board[3, 0]);
                break;
            case 0:
                Assert.Equal(0, manager.Board[0, 3]);
                break;
            default:
                Assert.Equal(0, manager.Board[0, 0]);
                Assert.Equal(0, manager.Board[1, 0]);
                // No move and no stuck probe either.
                Assert.Equal(3, Grid.Nema);
                break;
        }
    }

    [Fact]
    public void Two_arrow_keys_in_one_frame_move_once_by_the_first_of_left_right_down_up()
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        // One 2 sits at row 0, column 1. Right takes it to column 3 of the same row, while up
        // would take it to row 3, so its final cell tells which key won. The second tile is the
        // one a single move adds.
        Fill(arcade, manager, -1, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1);
        arcade.Run.Input.TapKey(Key.Up);
        arcade.Run.Input.TapKey(Key.Right);
        arcade.Step();
        Assert.Equal(0, manager.Board[0, 3]);
        Assert.Equal(2, Tiles(manager));
    }

    [Fact]
    public void A_stuck_board_opens_the_game_over_path_once_and_a_restart_deals_a_new_board()
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        Fill(arcade, manager, Stuck);
        // The first key only brings the count to 4, one for each direction that cannot move. The
        // panel opens on the next key, so the two presses are checked separately.
        arcade.Key(Key.Left);
        Assert.Equal(4, Grid.Nema);
        Assert.False(manager.GameOverPanel!.ActiveSelf);
        arcade.Key(Key.Left);
        Assert.True(manager.GameOverPanel.ActiveSelf);
        Assert.True(manager.pozvanPanel);
        // Hiding the panel by hand lets the next key show that pozvanPanel keeps it from opening a
        // second time.
        manager.GameOverPanel.SetActive(false);
        arcade.Key(Key.Left);
        Assert.False(manager.GameOverPanel.ActiveSelf);

        // Both counters start at 3 so that the reset can be seen to treat them differently: the
        // board's coins go back to 0 while the visit's total stays.
        Grid.dupliNovac = 3;
        Grid.NovacZarada = 3;
        manager.ResetLevel();
        arcade.Step();
        Assert.Equal(2, Tiles(manager));
        Assert.False(manager.pozvanPanel);
        Assert.Equal(0, Grid.Nema);
        Assert.Equal(0, Grid.dupliNovac);
        Assert.Equal(3, Grid.NovacZarada);
    }

    [Fact]
    public void With_a_video_ready_the_stuck_board_offers_double_coins_and_the_reward_adds_the_board_coins()
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        Grid.NovacZarada = 5;
        Grid.dupliNovac = 2;
        arcade.VideosReady();
        arcade.WatchesVideos();
        Fill(arcade, manager, Stuck);
        arcade.Key(Key.Left);
        arcade.Key(Key.Left);
        Assert.True(manager.WatchVideo!.ActiveSelf);
        Assert.False(manager.GameOverPanel!.ActiveSelf);

        // Press and release are stepped by hand so that the frame right after the release can be
        // examined before the reward arrives.
        arcade.Run.Input.Press(arcade.ScreenCentre("Canvas/WatchVideo/Card/Watch"));
        arcade.Step();
        arcade.Run.Input.Release();
        arcade.Step();
        // The board is still stuck and the video cleared the ready flag: the plain panel opens at once.
        Assert.True(manager.GameOverPanel.ActiveSelf);
        // The watched video's answer reaches "GameManager" through the bridge's dispatch.
        arcade.Step(2);
        // The reward adds the 2 coins of the board to the visit's 5, and both the stored amount
        // and the label show 7.
        Assert.Equal(7, arcade.Pending);
        Assert.Equal("7", manager.Novcici!.Value);
        Assert.True(manager.ThanksForWatching!.ActiveSelf);
        Assert.False(manager.GameOverPanel.ActiveSelf);
    }

    [Fact]
    public void The_visit_total_starts_at_zero_and_is_written_whole_on_every_coin()
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        arcade.Prefs.SetInt("MoneyMiniGame", 40);
        Fill(arcade, manager, 0, 0, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1, -1);
        // Coins fall at random, so the same merge is repeated until the first one drops. The two
        // 2s are written back after every Reset, which makes each left move a valid one. The limit
        // of 400 keeps a board that never pays from looping forever.
        for (var i = 0; i < 400 && Grid.NovacZarada == 0; i++)
        {
            manager.Board.Reset();
            manager.Board[0, 0] = 0;
            manager.Board[0, 1] = 0;
            manager.Board.MakeMove(Direction.Left);
        }
        // The stored 40 is replaced by the visit's total of 1. Adding to it would have left 41.
        Assert.Equal(1, Grid.NovacZarada);
        Assert.Equal(1, arcade.Pending);
    }

    [Fact]
    public void There_is_no_key_that_deals_a_new_board()
    {
        var (arcade, manager) = Open();
        using var _ = arcade;
        // On a full board a new deal would be plain to see, as it would leave 2 tiles instead of
        // 16.
        Fill(arcade, manager, Stuck);
        arcade.Key(Key.R);
        Assert.Equal(16, Tiles(manager));
    }

    [Fact]
    public void A_tile_sprite_list_shorter_than_the_tile_range_fails_when_the_board_is_made()
    {
        using var run = new Vorna.Platform.Testing.HeadlessRun();
        run.BootWith(_ => { });
        var canvas = new GameObject("GridCanvas");
        // Exponents 0 to 16 stand for 2 to 131072 and need 17 sprites, so 11 must be refused at
        // creation, before a high tile is ever reached.
        var sprites = Enumerable.Range(0, 11).Select(i => Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f))).ToList();
        var error = Assert.Throws<ArgumentException>(() => Grid.Create(4, sprites, canvas, new Random(1), new Random(2), null));
        Assert.Contains("needs 17 tile sprites (2 to 131072) but was given 11", error.Message, StringComparison.Ordinal);
    }
}
