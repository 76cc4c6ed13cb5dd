namespace Vorna.Game.Core;

/// <summary>
/// The rules of the five-day login reward, over plain values: which day a home start opens and what the countdown
/// shows. A day begins only between 24 and 48 hours after the previous one began; later, the series starts again.
/// </summary>
public static class DailyCalendar
{
    /// <summary>Days in a series.</summary>
    public const int Days = 5;

    /// <summary>The coins of days 1 to 5 (entry 0 is day 1).</summary>
    public static readonly int[] Coins = [25, 50, 100, 200, 400];

    /// <summary>The length of a reward day.</summary>
    public static readonly TimeSpan Day = TimeSpan.FromHours(24);

    private static readonly TimeSpan LastSecond = Day - TimeSpan.FromSeconds(1);

    /// <summary>True for a day of the series (1 to 5).</summary>
    public static bool IsDay(int day) => day is >= 1 and <= Days;

    /// <summary>
    /// The day a start opens, <paramref name="sinceDayBegan"/> after the current day began with
    /// <paramref name="storedDay"/> stored; null when no new day begins. A restart of the series is
    /// <paramref name="restart"/>: its taken flags are cleared.
    /// </summary>
    public static int? NextDay(int storedDay, TimeSpan sinceDayBegan, out bool restart)
    {
        restart = false;
        if (sinceDayBegan > Day && sinceDayBegan.TotalDays < 2)
        {
            var day = storedDay + 1;
            if (IsDay(day)) return day;
            // After day 5, or from a stored day the series never had: a new series.
            restart = true;
            return 1;
        }
        if (sinceDayBegan.Days >= 2)
        {
            restart = true;
            return 1;
        }
        return null;
    }

    /// <summary>The countdown's value: kept within 00:00:00 .. 23:59:59, whatever the clock did.</summary>
    public static TimeSpan Clamp(TimeSpan left) =>
        left < TimeSpan.Zero ? TimeSpan.Zero : left > LastSecond ? LastSecond : left;

    /// <summary>The countdown text "hh:mm:ss".</summary>
    public static string Format(TimeSpan left)
    {
        var t = Clamp(left);
        return $"{t.Hours:00}:{t.Minutes:00}:{t.Seconds:00}";
    }
}
