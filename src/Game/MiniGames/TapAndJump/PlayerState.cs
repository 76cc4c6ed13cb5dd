namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>The ball's state: waiting on the menu, climbing, or dead.</summary>
public enum PlayerState
{
    /// <summary>On the menu; taps do nothing.</summary>
    idle = 0,

    /// <summary>In a run; taps push the ball up.</summary>
    alive = 1,

    /// <summary>The run is over.</summary>
    dead = 2,
}
