namespace Vorna.Game.MiniGames.Circle;

/// <summary>The states of a circle run.</summary>
public enum GameState
{
    /// <summary>The start menu; the wheel stands still.</summary>
    Menu = 0,

    /// <summary>The wheel turns and taps count.</summary>
    Playing = 1,

    /// <summary>The countdown reached 0.</summary>
    Success = 2,

    /// <summary>A wrong tap or a missed target.</summary>
    Fail = 3,
}
