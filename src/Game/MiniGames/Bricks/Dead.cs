using Vorna.Platform;
using Vorna.Platform.Physics2D;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>The zone below the paddle: the ball entering it loses the run.</summary>
public sealed class Dead : Behaviour, ITriggerEnter2D
{
    /// <summary>The run is lost; rows stop stepping down while it is set.</summary>
    public static bool poginuo;

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.GameObject.CompareTag(Loptica.BallTag)) MainManager.Instance.Alive()?.Lose(byBrick: false);
    }

    [ResetStatics]
    private static void ResetStatics() => poginuo = false;
}
