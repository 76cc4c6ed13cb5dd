namespace Vorna.Game.MiniGames.Clocks;

/// <summary>The turning hand of a clock: a random whole angle and a signed speed in degrees per second.</summary>
public readonly record struct ClockHand(int Angle, float Speed)
{
    /// <summary>Base speed of a hand.</summary>
    public const float BaseSpeed = 4f;

    /// <summary>Least speed factor of the clock template.</summary>
    public const float MinSpeedFactor = 15f;

    /// <summary>Greatest speed factor of the clock template.</summary>
    public const float MaxSpeedFactor = 25f;

    /// <summary>
    /// A new hand: angle 0 to 359, turning either way with even odds at <paramref name="speed"/> times a factor
    /// uniform in [<paramref name="minFactor"/>, <paramref name="maxFactor"/>].
    /// </summary>
    public static ClockHand RandomAngle(Random random, float speed = BaseSpeed, float minFactor = MinSpeedFactor, float maxFactor = MaxSpeedFactor)
    {
        ArgumentNullException.ThrowIfNull(random);
        var angle = random.Next(0, 360);
        var direction = random.NextSingle() >= 0.5f ? 1f : -1f;
        var factor = minFactor + (maxFactor - minFactor) * random.NextSingle();
        return new ClockHand(angle, speed * direction * factor);
    }

    /// <summary>Seconds the slowest hand takes for a full turn.</summary>
    public static float SlowestTurnSeconds => 360f / (BaseSpeed * MinSpeedFactor);
}
