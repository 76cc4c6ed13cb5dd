namespace Vorna.Game.MiniGames.Archer;

/// <summary>The archer's states; the game itself enters only <see cref="menu"/>, <see cref="game"/> and <see cref="over"/>.</summary>
public enum GameStates
{
    /// <summary>The menu.</summary>
    menu = 0,

    /// <summary>The instructions.</summary>
    instructions = 1,

    /// <summary>Shooting.</summary>
    game = 2,

    /// <summary>Every arrow is shot.</summary>
    over = 3,

    /// <summary>The best score.</summary>
    hiscore = 4,
}
