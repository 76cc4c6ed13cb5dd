namespace Vorna.Game.MiniGames.Birds;

/// <summary>A spike of the left wall: slides along its move vector.</summary>
public sealed class mainLeft : SpikeMover
{
    /// <summary>A new mover's speed.</summary>
    public mainLeft() => MoveSpeed = 0.9f;

    /// <inheritdoc />
    protected override float Sign => 1f;
}
