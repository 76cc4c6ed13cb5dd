using System.Globalization;

namespace Vorna.Game.MiniGames.Clocks;

/// <summary>
/// The rules of one clocks attempt: which clock the point starts from, the countdown in tenths of a second, hits,
/// win and stars, restarts and survival. The scene's level container drives it and shows the clocks.
/// </summary>
/// <remarks>
/// Course of a level: <see cref="LoadScene"/> makes a random clock current; each hit makes the hit clock current
/// (<see cref="Hit"/>) and the level is won when one clock is left in play, that is once every clock was reached;
/// it is lost when <see cref="TickTenth"/> reaches 0 or the point leaves the screen. In survival the hit clock
/// reappears elsewhere, no time runs, and after <see cref="SpawnGrid.active"/> - 1 hits the attempt counts as a
/// won level.
/// </remarks>
public sealed class ClockLevelRunner
{
    /// <summary>Stars a first restart costs; each further one doubles.</summary>
    public const int FirstRestartStars = 5;

    private readonly Random _random;

    /// <summary>A runner drawing start clocks from <paramref name="random"/>.</summary>
    public ClockLevelRunner(Random random) => _random = random ?? throw new ArgumentNullException(nameof(random));

    /// <summary>The level being played (1-based).</summary>
    public int Level { get; private set; } = 1;

    /// <summary>Clocks of the attempt still in play, the current one included.</summary>
    public int CountClock { get; private set; }

    /// <summary>Clocks of the level as loaded.</summary>
    public int CountClockConst { get; private set; }

    /// <summary>Seconds left, on the grid of tenths.</summary>
    public float timeGame { get; private set; }

    /// <summary>Child index of the clock the point sits on or last left.</summary>
    public int CurrentClock { get; private set; }

    /// <summary>Clocks hit since the last reset.</summary>
    public int score { get; set; }

    /// <summary>Stars of the last win.</summary>
    public int star { get; private set; }

    /// <summary>Stars the next restart costs.</summary>
    public int restartStar { get; set; } = FirstRestartStars;

    /// <summary>Survival mode is running.</summary>
    public bool suvival { get; private set; }

    /// <summary>The time as the playing screen shows it ("9.9", "0").</summary>
    public string TimeText => timeGame <= 0f ? "0" : timeGame.ToString(CultureInfo.InvariantCulture);

    /// <summary>Starts a level of <paramref name="clockCount"/> clocks and <paramref name="seconds"/> seconds.</summary>
    public void LoadScene(int level, int clockCount, float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(level);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(clockCount);
        suvival = false;
        Level = level;
        CountClock = CountClockConst = clockCount;
        Reset();
        timeGame = seconds;
    }

    /// <summary>Makes a random clock among the first <see cref="CountClock"/> current.</summary>
    public void Reset() => CurrentClock = _random.Next(0, CountClock);

    /// <summary>One countdown step (every 0.1 s of game time): one tenth less. True when the time is out.</summary>
    public bool TickTenth()
    {
        timeGame = MathF.Truncate(timeGame * 10f - 1f) / 10f;
        if (timeGame > 0f) return false;
        timeGame = 0f;
        return true;
    }

    /// <summary>The point reached a clock: it becomes current, scores one. True when the level is won.</summary>
    public bool Hit(int clock)
    {
        CurrentClock = clock;
        score++;
        CountClock--;
        return CountClock <= 1;
    }

    /// <summary>Stars of a win by the time left: 1 under 4 s, 2 under 6 s, else 3.</summary>
    public int LoadWinGame()
    {
        star = StarsFor(timeGame);
        return star;
    }

    /// <summary>Stars for a win with <paramref name="secondsLeft"/> on the clock.</summary>
    public static int StarsFor(float secondsLeft) => Math.Clamp((int)MathF.Truncate(secondsLeft * 0.5f), 1, 3);

    /// <summary>
    /// Replays the level bought with stars: the clocks keep their places, the time is full again. The start clock
    /// is drawn before the count is restored, as the lost attempt left it.
    /// </summary>
    public int RestartScene(float seconds)
    {
        var cost = restartStar;
        restartStar *= 2;
        Reset();
        timeGame = seconds;
        CountClock = CountClockConst;
        return cost;
    }

    /// <summary>Starts again from level 1 with the first restart price.</summary>
    public void ResetButton()
    {
        score = 0;
        Level = 1;
        restartStar = FirstRestartStars;
    }

    /// <summary>Starts survival with the grid's clocks on screen.</summary>
    public void SuvivalGame(SpawnGrid grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        if (grid.Points.Count != SpawnGrid.Counts) throw new InvalidOperationException("The spawn points are not set up; survival cannot start.");
        CountClock = grid.active;
        Reset();
        suvival = true;
        score = 0;
    }

    /// <summary>The level after a win, or null after the last level of the table (the game goes back to its menu).</summary>
    public static int? NextLevel(int level, ClockLevelTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return table.HasLevel(level + 1) ? level + 1 : null;
    }
}
