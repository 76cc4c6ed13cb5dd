namespace Vorna.Game.MiniGames.DrawLines;

/// <summary>
/// The seconds of a draw-lines level. The scene's timer routine calls <see cref="Step"/> once when the level
/// starts and then after every second of game time (none pass while the video offer freezes the game), so the
/// shown time drops by one at once and the level ends one second after it shows 0.
/// </summary>
public sealed class DrawLinesCountdown
{
    /// <summary>Seconds a watched video adds.</summary>
    public const int VideoSeconds = 15;

    /// <summary>Seconds left, whole numbers.</summary>
    public int Vreme { get; private set; }

    /// <summary>The countdown counts.</summary>
    public bool startTimer { get; private set; }

    /// <summary>Starts a level's time (the caller then runs the first step at once).</summary>
    public void Start(int seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Vreme = seconds;
        startTimer = true;
    }

    /// <summary>Stops counting (level won, lost or left); a later step changes nothing.</summary>
    public void Stop() => startTimer = false;

    /// <summary>The rewarded video's extra time.</summary>
    public void AddTime(int seconds = VideoSeconds) => Vreme += seconds;

    /// <summary>
    /// One step. After a wait with the time out: the video offer when one is ready, else game over (which stops
    /// the countdown). Then, while counting, one second less (never below 0) and the tick.
    /// </summary>
    public CountdownStep Step(bool afterWait, bool videoReady)
    {
        var step = CountdownStep.None;
        if (afterWait && Vreme < 1)
        {
            if (videoReady)
            {
                step |= CountdownStep.OfferVideo;
            }
            else
            {
                Stop();
                return CountdownStep.GameOver;
            }
        }
        if (!startTimer) return step;
        Vreme = Math.Max(0, Vreme - 1);
        return step | CountdownStep.Tick;
    }
}
