namespace Vorna.Game.MiniGames.Birds;

/// <summary>A spike of the right wall: slides against its move vector, so one shared vector mirrors the two walls.</summary>
public sealed class mainRight : SpikeMover
{
    /// <summary>A new mover's speed.</summary>
    public mainRight() => MoveSpeed = 0.5f;

    /// <inheritdoc />
    protected override float Sign => -1f;
}
