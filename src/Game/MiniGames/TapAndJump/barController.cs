using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.MiniGames.TapAndJump;

/// <summary>
/// One pair of bars sliding towards and away from each other on a sine of the time since the scene loaded; one
/// group in ten slides faster. The group stops 3 s after the ball has met one of its triggers.
/// </summary>
public sealed class barController : Behaviour
{
    /// <summary>Seconds from the ball's passage to the group's stop.</summary>
    public const float StopDelay = 3f;

    private const int DrawFrom = -5, DrawTo = 4, FastAbove = 3;
    private const float FastSpeedFrom = 3f, FastSpeedTo = 5f;

    /// <summary>The two bars.</summary>
    public Transform? leftBar, rightBar;

    /// <summary>Angular pace of the slide (radians per second).</summary>
    public float speed = 2f;

    /// <summary>The slide's amplitude is 1 / this.</summary>
    public float distanceDivider = 2.5f;

    /// <summary>Each bar's local x when the group was enabled.</summary>
    public float Left_originalXPosition, Right_originalXPosition;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (leftBar is not null) Left_originalXPosition = leftBar.LocalPosition.X;
        if (rightBar is not null) Right_originalXPosition = rightBar.LocalPosition.X;
        if (Engine.Random.Next(DrawFrom, DrawTo + 1) > FastAbove)
            speed = FastSpeedFrom + (float)Engine.Random.NextDouble() * (FastSpeedTo - FastSpeedFrom);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var s = MathF.Sin(Time.TimeSinceLevelLoad * speed) / distanceDivider;
        if (leftBar is not null) leftBar.LocalPosition = new Vector3(Left_originalXPosition + s, leftBar.LocalPosition.Y, 0f);
        if (rightBar is not null) rightBar.LocalPosition = new Vector3(Right_originalXPosition - s, rightBar.LocalPosition.Y, 0f);
    }

    /// <summary>A trigger of the group met an object; the ball's stops the group later.</summary>
    public void PlayerPassed(string otherName)
    {
        if (otherName.Contains("Player", StringComparison.Ordinal) && !IsInvoking(nameof(stopMoving))) Invoke(nameof(stopMoving), StopDelay);
    }

    private void stopMoving() => Enabled = false;
}
