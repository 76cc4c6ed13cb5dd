namespace Vorna.Game.Core;

/// <summary>Execution order of the home scene's state services.</summary>
internal static class ServiceOrder
{
    /// <summary>
    /// The meter service, the wallet and the level manager wake before the ordinary behaviours of their scene: the
    /// hub initialises the meters from <see cref="Stats"/> at its own wake, and the hub and the character read the
    /// level there.
    /// </summary>
    public const int Services = -100;
}
