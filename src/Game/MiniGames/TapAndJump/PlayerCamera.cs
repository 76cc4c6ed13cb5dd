using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// Follows the ball upwards in physics steps: in a run the target rises with every 2 units climbed and the camera
/// eases towards it; after death it jumps to the ball (never below 1).
/// </summary>
public sealed class PlayerCamera : Behaviour
{
    private const float StepUp = 2f, LowestDead = 1f, Depth = -10f;

    /// <summary>Height the camera eases towards.</summary>
    public float targetToReach = 2f;

    /// <summary>Fraction of the way covered each physics step.</summary>
    public float lerpSpeed = 0.1f;

    /// <summary>The ball's height when the target last rose.</summary>
    public float lastPlayerPosition;

    private Transform? _player;

    /// <inheritdoc />
    protected override void Start() => _player = GameObject.FindWithTag("Player")?.Transform;

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (_player.Alive() is not { } player) return;
        var y = player.Position.Y;
        switch (playerController.currentState)
        {
            case PlayerState.alive:
                if (y - lastPlayerPosition > StepUp) targetToReach = lastPlayerPosition = y;
                Ease();
                break;
            case PlayerState.idle:
                Ease();
                break;
            case PlayerState.dead:
                targetToReach = MathF.Max(y, LowestDead);
                Transform.Position = new Vector3(0f, targetToReach, Depth);
                break;
        }
    }

    private void Ease() =>
        Transform.Position = new Vector3(0f, Mathf.Lerp(Transform.Position.Y, targetToReach, lerpSpeed), Depth);
}
