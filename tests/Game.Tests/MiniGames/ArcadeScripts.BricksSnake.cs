using System.Numerics;
using Vorna.Game.MiniGames.Bricks;
using Vorna.Game.MiniGames.Snake;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Tests.MiniGames;

// The scripts of the bricks game and of the snake (also with a long snake).
internal sealed partial class ArcadeScript
{
    // The paddle follows the ball a little late, so it misses now and then; after each loss the scene plays again.
    public static ArcadeScript Bricks() => new(BrickGamerScene.Name, static (run, frame) =>
    {
        var manager = MainManager.Instance!;
        var input = run.Run.Input;
        if (manager.PlayPanel!.ActiveSelf)
        {
            if (frame % 30 == 0) manager.PlayGame();
            return;
        }
        if (Dead.poginuo)
        {
            if (input.PrimaryDown) input.Release();
            if (frame % 60 == 0) manager.Restart1();
            return;
        }
        if (manager.lopticaGO.Alive() is not { } ball || Camera.Main is not { } cam) return;
        var at = cam.WorldToScreenPoint(ball.Transform.Position + new Vector3(MathF.Sin(frame * 0.01f) * 1.4f, 0f, 0f));
        var point = new Vector2(at.X, 300f);
        if (!input.PrimaryDown) input.Press(point);
        else input.Move(point);
    });

    // Steers in a slow wave while the run is on; Play again a second after each game over.
    public static ArcadeScript Snake() => new(SnakeBlocksScene.Name, static (run, frame) => SteerSnake(run, frame, 0));

    // The same with the snake kept at least 150 parts long: the largest pool in play.
    public static ArcadeScript LongSnake() => new(SnakeBlocksScene.Name, static (run, frame) => SteerSnake(run, frame, 150), SnakeBlocksScene.Name + " (long)");

    private static void SteerSnake(ArcadeRun run, int frame, int longest)
    {
        var game = SnakeCamControl.Instance!;
        var input = run.Run.Input;
        if (frame == 0 || (game.gameOverMenu!.ActiveSelf && frame % 60 == 0)) game.StartGame();
        if (!SnakeCamControl.gameOn) return;
        if (game.snakeHead is { } head && head.PartCount < longest) head.AddSegments(longest - head.PartCount);
        var point = new Vector2(540f + 420f * MathF.Sin(frame * 0.02f), 900f);
        if (!input.PrimaryDown) input.Press(point);
        else input.Move(point);
    }
}
