using System.Numerics;
using Vorna.Game.MiniGames.Archer;
using Vorna.Game.MiniGames.Birds;
using Vorna.Game.MiniGames.Bubble;
using Vorna.Game.MiniGames.Cars;
using Vorna.Game.MiniGames.Circle;
using Vorna.Game.MiniGames.Clocks;
using Vorna.Game.MiniGames.DrawLines;
using Vorna.Game.MiniGames.DunkBall;
using Vorna.Game.MiniGames.Game2048;
using Vorna.Game.MiniGames.Ski;
using Vorna.Game.MiniGames.SpaceShooter;
using Vorna.Game.MiniGames.StickBridge;
using Vorna.Game.MiniGames.TapAndJump;
using Vorna.Game.MiniGames.TicTacToe;
using Vorna.Platform.Input;

namespace Vorna.Game.Tests.MiniGames;

/// <summary>
/// Endless scripted play of each built arcade game for the benchmark and the speed tests: one call per frame gives
/// the frame's input, then the frame runs. Each script starts its game and restarts it whenever the run ends.
/// </summary>
internal sealed partial class ArcadeScript(string scene, Action<ArcadeRun, int> onFrame, string? name = null)
{
    private int _frame;

    public string Scene { get; } = scene;

    /// <summary>The script's name: its scene's, or the scene's with the variant it plays.</summary>
    public string Name { get; } = name ?? scene;

    /// <summary>Feeds the next frame's input and runs the frame.</summary>
    public void Step(ArcadeRun run)
    {
        onFrame(run, _frame++);
        run.Step();
    }

    public override string ToString() => Name;

    /// <summary>A fresh script of every built game.</summary>
    public static IReadOnlyList<ArcadeScript> All => [StickBridge(), Game2048(), TicTacToe(), Circle(), Bubble(), DrawLines(), Clocks(), SpaceShooter(), Ski(), Cars(), DunkBall(), Birds(), BirdsMenu(), BirdShop(), Bricks(), Snake(), LongSnake(), TapAndJump(), Archer()];

    private static readonly Vector2 Middle = new(540f, 700f);
    private static readonly Vector2[] ArcherAims = [new(-2.5f, 0f), new(-2f, -1.2f), new(-1.5f, 1.5f), new(-2.8f, -0.6f)];

    // Taps twice a second from "Play"; after each death the board waits a moment, then "Restart" reloads into a run.
    public static ArcadeScript TapAndJump() => new(TapAndJumpScene.Name, static (run, frame) =>
    {
        var input = run.Run.Input;
        if (frame == 0) UiOf(run).OnButtonClicks("Play");
        if (playerController.currentState == PlayerState.dead)
        {
            if (frame % 120 == 0) UiOf(run).OnButtonClicks("Restart");
            return;
        }
        if (frame % 30 == 5) input.Press(Middle);
        if (frame % 30 == 6) input.Release();
    });

    private static UIController UiOf(ArcadeRun run) => run.Object(UIController.ObjectName).GetComponent<UIController>()!;

    // A shot every 2.5 s from a few aims behind the bow; at the game over the score is checked and a new game begins.
    public static ArcadeScript Archer() => new(ArcherScene.Name, static (run, frame) =>
    {
        var bow = run.Object("Bow").GetComponent<bowAndArrow>()!;
        if (frame == 0) bow.startGame();
        if (bow.gameState == GameStates.over)
        {
            if (frame % 150 != 75) return;
            bow.checkHighScore();
            if (bow.highscoreCanvas!.ActiveSelf) bow.hideHighScore();
            bow.startGame();
            return;
        }
        var beat = frame % 150;
        var input = run.Run.Input;
        if (beat == 10)
        {
            var aim = ArcherAims[frame / 150 % ArcherAims.Length];
            var camera = Platform.Rendering.Camera.MainOf(run.Engine)!;
            var p = camera.WorldToScreenPoint(bow.Transform.Position + new Vector3(aim, 0f));
            input.Press(new Vector2(p.X, p.Y));
        }
        if (beat == 30) input.Release();
    });
    private static readonly Key[] Keys2048 = [Key.Left, Key.Down, Key.Right, Key.Down];

    // Grows a stick for a varying time every 5 s, replaying after each game over.
    public static ArcadeScript StickBridge() => new(StickBridgeScene.Name, static (run, frame) =>
    {
        var game = StickHeroScript.Instance!;
        if (frame == 0 || (game.gameOverMenu!.ActiveSelf && frame % 300 == 150)) game.StartGame();
        var beat = frame % 300;
        if (beat == 60) run.Run.Input.Press(Middle);
        if (beat == 60 + 30 + frame / 300 % 4 * 8) run.Run.Input.Release();
    });

    // An arrow key every 6 frames (left, down, right, down), a new board when the game-over path opens.
    public static ArcadeScript Game2048() => new(Game2048Scene.Name, static (run, frame) =>
    {
        if (frame % 6 != 0) return;
        var manager = run.Object(Game2048Scene.ManagerName).GetComponent<GameManager2048>()!;
        if (manager.pozvanPanel)
        {
            manager.ResetLevel();
            return;
        }
        run.Run.Input.TapKey(Keys2048[frame / 6 % Keys2048.Length]);
    });

    // One player as X: a free cell every 20 frames on the human's move, a new game after each result.
    public static ArcadeScript TicTacToe() => new(TicTacToeScene.Name, static (run, frame) =>
    {
        if (frame % 20 != 0) return;
        var game = run.Object("GameController").GetComponent<GameCont>()!;
        if (frame == 0 || game.gameOverPanel!.ActiveSelf)
        {
            game.RestartAndClose();
            game.SetStartingSide("X");
            return;
        }
        if (!game.playerMove) return;
        for (var i = 0; i < 9; i++)
        {
            var cell = (frame / 20 * 5 + i) % 9;
            if (game.Board.IsFree(cell))
            {
                run.Object($"Cell{cell}").GetComponent<GridSpace>()!.SetSpace();
                return;
            }
        }
    });

    // Taps each target as it arrives for 20 taps, then lets one pass; a fresh scene a second after each game over.
    public static ArcadeScript Circle() => new(CircleScene.Name, static (run, frame) =>
    {
        var manager = Vorna.Game.MiniGames.Circle.GameManager.instance!;
        if (manager.state == Vorna.Game.MiniGames.Circle.GameState.Menu)
        {
            if (frame % 30 == 0) MainMenu.instance!.Play();
            return;
        }
        if (manager.state != Vorna.Game.MiniGames.Circle.GameState.Playing)
        {
            if (frame % 60 == 0) MainMenu.instance!.Restart();
            return;
        }
        var picker = run.Object("Picker").GetComponent<Picker>()!;
        if (picker.trueArea && picker.allowCheck && manager.countDownFrom > CircleScene.CountDownFrom - 20) run.Run.Input.TapKey(Key.Space);
    });

    // Plays the hinted move every 4 s by two taps (the shape, then its partner); Play after each run's end.
    public static ArcadeScript Bubble() => new(BubbleScene.Name, static (run, frame) =>
    {
        var manager = run.Object(ShapesManager.ObjectName).GetComponent<ShapesManager>()!;
        var input = run.Run.Input;
        if (!manager.Run.KreniPlay || manager.Run.Gamegotov)
        {
            if (frame % 60 == 0) manager.Play();
            return;
        }
        var beat = frame % 240;
        if (beat == 0) BubbleMove = NextMove(manager);
        if (BubbleMove is not { } move || beat > 3) return;
        if (beat is 0 or 2) input.Press(BubbleScreen(manager, beat == 0 ? move.From : move.To));
        else input.Release();
    });

    private static ((int Row, int Column) From, (int Row, int Column) To)? BubbleMove;

    private static Vector2 BubbleScreen(ShapesManager manager, (int Row, int Column) cell)
    {
        var p = manager.MainCamera!.WorldToScreenPoint(manager.Views.CellPosition(cell.Row, cell.Column));
        return new Vector2(p.X, p.Y);
    }

    // The hint's third shape and the neighbour whose swap lines it up with the pair.
    private static ((int, int), (int, int))? NextMove(ShapesManager manager)
    {
        if (manager.Swaps.state != Vorna.Game.MiniGames.Bubble.GameState.None || manager.Run.Board.shapes is not { } board) return null;
        if (Utilities.GetPotentialMatches(board, new Random(1)) is not { } hint) return null;
        var third = hint[2];
        foreach (var (dr, dc) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            if (!ShapesArray.IsOnBoard(third.Row + dr, third.Column + dc)) continue;
            var other = board[third.Row + dr, third.Column + dc]!;
            board.Swap(third, other);
            var lines = board.GetMatches(third).Count >= Constants.MinimumMatches;
            board.UndoSwap();
            if (lines) return ((other.Row, other.Column), (third.Row, third.Column));
        }
        return null;
    }

    // Level 1 drawn every 6 s: blue down the right column, green round the left, then the menu and level 1 again.
    // Frames where a line grows may allocate (a new line, a picture shown); the seconds between are steady.
    private static readonly (int Frame, int Cell)[] DrawLinesMoves =
        [(5, -3), (8, 6), (11, 9), (14, 0), (20, -2), (23, 1), (26, 4), (29, 7), (32, 8), (35, 5), (38, 0)];

    public static ArcadeScript DrawLines() => new(DrawLinesScene.Name, static (run, frame) =>
    {
        var manager = MainManagerDrawLines.instance!;
        var beat = frame % 360;
        if (beat == 0)
        {
            if (manager.CompletedPanel!.ActiveSelf) manager.GotoMenu();
            if (manager.Menu!.ActiveSelf) manager.StartPlay(0);
            return;
        }
        foreach (var (at, cell) in DrawLinesMoves)
        {
            if (at != beat) continue;
            if (cell < 0) run.Run.Input.Press(DrawLinesCell(manager.Detection!, -cell));
            else if (cell == 0) run.Run.Input.Release();
            else run.Run.Input.Move(DrawLinesCell(manager.Detection!, cell));
        }
    });

    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>The screen point in the middle of a cell of the board's level.</summary>
    public static Vector2 DrawLinesCell(DetectionScript board, int cell)
    {
        var level = board.Board.Level;
        var (row, column) = level.Position(cell);
        board.Frame!.GetWorldCorners(Corners);
        var across = (column + 0.5f) / level.Size;
        var down = (row + 0.5f) / level.Size;
        return new Vector2(Corners[0].X + across * (Corners[3].X - Corners[0].X), Corners[1].Y + down * (Corners[0].Y - Corners[1].Y));
    }

    // Level 1 and on: a tap every 45 frames wherever the hands point, back to level 1 after each game over.
    public static ArcadeScript Clocks() => new(ClocksScene.Name, static (run, frame) =>
    {
        if (frame % 45 != 0) return;
        var ui = run.Object("Canvas").GetComponent<UiControl>()!;
        if (frame == 0) ui.ButtonLevel();
        else if (ui.Gameover!.ActiveSelf || ui.WatchVideo!.ActiveSelf) ui.ResetButton();
        else ui.control!.InputControl();
    });

    // Holds the pointer down and sweeps the ship from side to side, with a meteor every 8 frames, so the whole meteor
    // pool is in play; replays after each game over.
    public static ArcadeScript SpaceShooter() => new(SpaceShooterScene.Name, static (run, frame) =>
    {
        var game = SpaceShooterScript.Instance!;
        if (frame == 0 || (game.gameOverMenu!.ActiveSelf && frame % 120 == 0)) game.StartGame();
        var input = run.Run.Input;
        if (frame % 600 == 1) input.Press(Middle);
        else if (frame % 600 == 590) input.Release();
        else if (input.PrimaryDown) input.Move(new Vector2(540f + 300f * MathF.Sin(frame * 0.03f), 700f));
        if (SpaceShooterScript.gameOn && frame % 8 == 0) game.SpawnMeteor();
    });

    // A tap every 50 frames zigzags down the slope; a new run a second after each game over.
    public static ArcadeScript Ski() => new(ChillySkiScene.Name, static (run, frame) =>
    {
        var game = ChillySkiMain.Instance!;
        if (frame == 0 || (game.gameOverMenu!.ActiveSelf && frame % 60 == 0)) game.StartGame();
        if (frame % 50 == 25) run.Run.Input.Press(Middle);
        else if (frame % 50 == 27) run.Run.Input.Release();
    });

    // Steers into a lane free of cars ahead, toward a coin when one is near; every third 15 s it stops looking, so
    // runs crash and the game-over panel restarts them.
    public static ArcadeScript Cars() => new(CarsScene.Name, static (run, frame) =>
    {
        var control = CarControl.instance!;
        if (control.GameOverPanel!.ActiveSelf)
        {
            if (frame % 60 == 0) control.Restart();
            return;
        }
        if (frame % 6 != 0 || control.Crashed || frame / 900 % 3 == 2) return;
        var carY = control.MainCar!.Transform.Position.Y;
        Span<bool> danger = stackalloc bool[3];
        var coinLane = -1;
        foreach (var copies in control.Protivnici)
        {
            foreach (var item in copies)
            {
                if (!item.GameObject.ActiveSelf) continue;
                var p = item.Transform.Position;
                if (p.Y < carY - 1f || p.Y > carY + 3.5f) continue;
                var lane = p.X < -0.9f ? 0 : p.X > 0.9f ? 2 : 1;
                if (item.CompareTag(Kretnja.CarTag)) danger[lane] = true;
                else coinLane = lane;
            }
        }
        var target = control.PozMain;
        if (coinLane >= 0 && !danger[coinLane] && Math.Abs(coinLane - target) == 1 && !danger[(coinLane + target) / 2]) target = coinLane;
        else if (danger[target]) target = target > 0 && !danger[target - 1] ? target - 1 : target < 2 && !danger[target + 1] ? target + 1 : target;
        if (target < control.PozMain) run.Run.Input.TapKey(Key.Left);
        else if (target > control.PozMain) run.Run.Input.TapKey(Key.Right);
    });

    // Hops toward the gap of the next obstacle; every fourth 10 s it stops hopping and the run ends; a fresh scene a
    // second after each end.
    public static ArcadeScript DunkBall() => new(DunkBallScene.Name, static (run, frame) =>
    {
        var manager = MainManager1.instance!;
        if (MainManager1.deadDonut)
        {
            if (frame % 60 == 0) manager.Restart();
            return;
        }
        if (frame / 600 % 4 == 3) return;
        var donut = Character.instance!;
        var aim = 0f;
        var nearest = float.MaxValue;
        foreach (var obstacle in manager.Prepreka)
        {
            if (!obstacle.GameObject.ActiveSelf) continue;
            var p = obstacle.Transform.Position;
            if (p.X < Character.FixedX - 1.2f || p.X > nearest) continue;
            nearest = p.X;
            aim = p.Y - 0.4f;
        }
        if (donut.Velocity.Y <= 0f && donut.Transform.Position.Y < aim) run.Run.Input.TapKey(Key.Space);
    });

    // Flaps whenever the bird sinks below the middle (at most every 20 frames); a new run a second after each death.
    public static ArcadeScript Birds() => new(BirdsNames.PlayScene, static (run, frame) =>
    {
        if (Platform.GameObject.FindWithTag(BirdsNames.PlayerTag) is not { } bird)
        {
            if (frame % 60 == 0) Platform.GameObject.Find(BirdsNames.DupliObject)!.GetComponent<DajPare>()!.Reset();
            return;
        }
        var body = bird.GetComponent<Platform.Physics2D.Rigidbody2D>()!;
        if (frame % 20 == 0 && body.Position.Y < 0f) run.Run.Input.TapKey(Key.Space);
    });

    // The birds menu with its sound switch turned every two seconds.
    public static ArcadeScript BirdsMenu() => new(BirdsMenuScene.Name, static (run, frame) =>
    {
        if (frame % 120 != 60) return;
        var p = Platform.Rendering.Camera.Main!.WorldToScreenPoint(run.Object("Sound").Transform.Position);
        run.TapAt(new Vector2(p.X, p.Y));
    });

    // The bird shop with an empty balance: a buy that fails every two seconds.
    public static ArcadeScript BirdShop() => new(BirdShopScene.Name, static (run, frame) =>
    {
        if (frame % 120 != 60) return;
        var p = Platform.Rendering.Camera.Main!.WorldToScreenPoint(run.Object("1/Buy").Transform.Position);
        run.TapAt(new Vector2(p.X, p.Y));
    });
}
