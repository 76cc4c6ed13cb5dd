using System.Globalization;

namespace Vorna.Game.MiniGames.Bubble;

/// <summary>
/// The course of bubble runs in one visit of the scene: the 40-second timer that matches lengthen, the end of a run
/// and the coins it pays into the mini-game bank. Amounts returned here are added to the stored bank value by the
/// scene; the bank is never replaced by a total.
/// </summary>
/// <remarks>
/// Order of a frame for the scene: <see cref="Step"/> (countdown and end of run), then input. A run ends on the
/// first frame its time is under <see cref="EndBelowSeconds"/>; the end clears the board, which starts a new board
/// generation so that a waiting swap routine stops (<see cref="SwapCascade.IsStale"/>).
/// </remarks>
public sealed class BubbleRun
{
    /// <summary>Seconds a run starts with.</summary>
    public const float RunSeconds = 40f;

    /// <summary>A run ends on the first frame its time is under this.</summary>
    public const float EndBelowSeconds = 0.5f;

    private bool _cleared;

    /// <summary>Runs dealt from <paramref name="kinds"/> with <paramref name="random"/>.</summary>
    public BubbleRun(ShapeKinds kinds, Random random)
    {
        Random = random ?? throw new ArgumentNullException(nameof(random));
        Board = new BubbleBoard(kinds, random, Timer);
    }

    /// <summary>The remaining time of the current run.</summary>
    public RunTimer Timer { get; } = new();

    /// <summary>The board dealer and store.</summary>
    public BubbleBoard Board { get; }

    /// <summary>Points and coins.</summary>
    public BubbleScore Score { get; } = new();

    /// <summary>The random source of deals, refills and hints.</summary>
    public Random Random { get; }

    /// <summary>A run has been started in this visit.</summary>
    public bool KreniPlay { get; private set; }

    /// <summary>The run is over; no swap starts while it is set.</summary>
    public bool Gamegotov { get; private set; }

    /// <summary>The end of the current run has been handled (paid and its panel shown).</summary>
    public bool pozvanPanel { get; private set; }

    /// <summary>The time as the run shows it.</summary>
    public string TimerText => FormatTime(Timer.Seconds);

    /// <summary>Starts a run: full time, a fresh board with points and coins at zero.</summary>
    public void Play()
    {
        Timer.Seconds = RunSeconds;
        Score.InitializeVariables();
        Board.Deal();
        KreniPlay = true;
        pozvanPanel = false;
        _cleared = false;
    }

    /// <summary>
    /// One frame of the run: counts the time down and ends the run when it is under half a second. Returns the
    /// end on the one frame it is handled, else null; <see cref="Gamegotov"/> stays set from then on.
    /// </summary>
    public BubbleRunEnd? Step(float deltaTime, bool videoReady)
    {
        if (Timer.Seconds > 0f && KreniPlay)
        {
            Timer.Seconds -= deltaTime;
            Gamegotov = false;
        }
        if (!KreniPlay || Timer.Seconds >= EndBelowSeconds) return null;

        Gamegotov = true;
        if (!_cleared)
        {
            Board.DestroyAllCandy();
            _cleared = true;
        }
        if (pozvanPanel) return null;
        pozvanPanel = true;
        if (!Score.pareBrojacStart) return new BubbleRunEnd(0, OfferVideo: false);
        var coins = Score.Pare;
        return new BubbleRunEnd(coins, OfferVideo: videoReady && coins >= 1);
    }

    /// <summary>The double-coins reward: the coins of the last run once more.</summary>
    public int DoubleCoins() => Score.parePoRundi;

    /// <summary>
    /// Leaving the scene: the coins of a run that was left before its end, which nothing has paid yet; 0 when the
    /// last run was already paid at its end. The bank gets this added, never replaced.
    /// </summary>
    public int Leave()
    {
        var unpaid = KreniPlay && !pozvanPanel ? Score.parePoRundi : 0;
        Score.ClearRunCoins();
        return unpaid;
    }

    /// <summary>
    /// Time in the form "##.#": rounded to one decimal, no leading zero, the decimal only when it is not 0, and an
    /// empty text under 0.05 (also for the last step that passes below zero).
    /// </summary>
    public static string FormatTime(float seconds) => seconds < 0.05f ? "" : seconds.ToString("##.#", CultureInfo.InvariantCulture);
}
