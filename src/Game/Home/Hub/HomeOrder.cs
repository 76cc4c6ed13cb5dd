namespace Vorna.Game.Home;

/// <summary>Execution order of the home scene's hub against the rest of the scene.</summary>
public static class HomeOrder
{
    /// <summary>
    /// The hub wakes after every behaviour of default order (the character among them) and after the state services
    /// (<c>Stats</c>, the wallet and the level manager wake at -100): at its wake it initialises the meters and sizes
    /// the character. It also starts after them, so the talk-back controller has set its instance (at its start)
    /// before the hub's first room switch stops talk-back.
    /// </summary>
    public const int Hub = 100;
}
