using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Physics2D;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Bricks;

/// <summary>
/// The drag that moves the paddle: while the pointer is held, the paddle's x follows the pointer's world x, kept
/// between the walls. The pointer is read once per frame; the paddle's kinematic body sweeps to its new place in the
/// next fixed step, so it pushes the ball instead of jumping over it. Nothing moves while time stands still.
/// </summary>
public sealed class Klizac : Behaviour
{
    /// <summary>Tag of the paddle.</summary>
    public const string PaddleTag = "klizac";

    /// <summary>The paddle.</summary>
    public Rigidbody2D? klizac1;

    /// <summary>The pointer's screen point of the last drag step.</summary>
    public Vector3 _screenPoint;

    /// <summary>The paddle's x range.</summary>
    public float minX = -4.4f, maxX = 4.4f;

    /// <inheritdoc />
    protected override void Update()
    {
        if (Time.TimeScale == 0f || !Input.GetMouseButton(0) || klizac1 is not { } paddle || Camera.Main is not { } cam) return;
        var pointer = Input.MousePosition;
        _screenPoint = new Vector3(pointer.X, pointer.Y, 0f);
        var world = cam.ScreenToWorldPoint(_screenPoint);
        paddle.MovePosition(new Vector2(Math.Clamp(world.X, minX, maxX), paddle.Position.Y));
    }
}
