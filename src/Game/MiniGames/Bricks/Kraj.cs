using Vorna.Platform;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>
/// The line at the bottom of the brick field: a brick that reaches it is removed and the run is lost for good (the
/// ball cannot be played on with a brick through). The line carries a kinematic body, so it meets the static bricks
/// that the descent moves by their transforms.
/// </summary>
public sealed class Kraj : Behaviour, ITriggerEnter2D
{
    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (!other.GameObject.CompareTag(Brick.BrickTag)) return;
        Engine.Log.Info("Prosla kocka dole");
        other.GetComponent<Brick>()?.Remove();
        MainManager.Instance.Alive()?.Lose(byBrick: true);
    }
}
