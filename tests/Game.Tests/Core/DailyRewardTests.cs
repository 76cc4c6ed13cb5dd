/*
 * Checks the daily reward at two levels: the pure rules in DailyCalendar, and whole runs in which
 * the panel opens, pays and is closed. The run tests step the frames for about a second before
 * they look at the panel, then claim through CloseDayChallenge. DayChallange.instance is static,
 * so it is read again after a reopen to reach the new run's object.
 */
using Vorna.Game.Core;

namespace Vorna.Game.Tests.Core;

/// <summary>The five-day login reward: which start opens which day, the countdown, and one claim per day.</summary>
public class DailyRewardTests
{
    /// <summary>
    /// A null day means nothing new opens. Exactly 24 hours is still too early and exactly 48 is
    /// already too late, so day 3 moves on only between the two. Day 5 has no successor, and a
    /// stored 9 or -4 lies outside the series; all three go back to day 1 with the restart flag
    /// set.
    /// </summary>
    [Theory]
    [InlineData(1, 10, null, false)]
    [InlineData(2, 30, 3, false)]
    [InlineData(5, 30, 1, true)]
    [InlineData(3, 24, null, false)]
    [InlineData(3, 48, 1, true)]
    [InlineData(3, 24 * 7, 1, true)]
    [InlineData(3, -5, null, false)]
    [InlineData(9, 30, 1, true)]
    [InlineData(-4, 30, 1, true)]
    public void A_start_opens_the_next_day_within_48_hours_else_a_new_series(int stored, int hours, int? day, bool restart)
    {
        Assert.Equal(day, DailyCalendar.NextDay(stored, TimeSpan.FromHours(hours), out var cleared));
        Assert.Equal(restart, cleared);
    }

    /// <summary>
    /// 3661 seconds are 1 hour, 1 minute and 1 second. A negative span shows zero, and 26 hours are
    /// held at the last second of a day.
    /// </summary>
    [Theory]
    [InlineData(-3600, "00:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(86400 + 7200, "23:59:59")]
    public void The_countdown_stays_within_a_day(int seconds, string text) =>
        Assert.Equal(text, DailyCalendar.Format(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The callback runs before Boot, so the values it writes are already stored when the game
    /// starts.
    /// </summary>
    private static HomeRun Daily(Action<Vorna.Platform.Storage.PreferenceStore>? prefs = null)
    {
        var home = new HomeRun(new HomeRunOptions { DailyReward = true });
        prefs?.Invoke(home.Prefs);
        return home.Boot();
    }

    [Fact]
    public void The_first_start_opens_day_one_which_pays_once_on_close()
    {
        using var home = Daily();
        home.Run.StepSeconds(1.2f);
        Assert.True(home.Hub.dayChallenge!.ActiveSelf);
        Assert.Equal(1, home.Prefs.GetInt(DayChallange.DayNumberKey));
        Assert.StartsWith("23:59:5", DayChallange.instance!.dailyText!.Value);
        var coins = home.Wallet.coins;

        home.Hub.CloseDayChallenge();
        // A second claim on the same day must add nothing: the total below rises by 25 once. The
        // flag keys count from 0, so "kliknuto0" belongs to day 1.
        DayChallange.instance.CoinsAdd();

        Assert.Equal(coins + 25, home.Wallet.coins);
        Assert.False(home.Hub.dayChallenge.ActiveSelf);
        Assert.Equal(1, home.Prefs.GetInt("kliknuto0"));
    }

    [Fact]
    public void A_return_after_thirty_hours_opens_the_next_day_and_two_missed_days_start_again()
    {
        using var first = Daily();
        first.Run.StepSeconds(1f);
        first.Hub.CloseDayChallenge();
        using var second = first.Reopen(TimeSpan.FromHours(30));
        second.Run.StepSeconds(1f);
        Assert.Equal(2, DayChallange.instance!.dayNumber);
        Assert.True(second.Hub.dayChallenge!.ActiveSelf);
        Assert.Equal(50, DayChallange.instance.addCoin);
        second.Hub.CloseDayChallenge();

        using var third = second.Reopen(TimeSpan.FromHours(60));
        third.Run.StepSeconds(1f);
        Assert.Equal(1, DayChallange.instance!.dayNumber);
        // A new series must clear the claimed flags of all five days. Otherwise the flag left by
        // the first run would block the 25 coins claimed below.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(0, third.Prefs.GetInt($"kliknuto{i}")));
        var coins = third.Wallet.coins;
        third.Hub.CloseDayChallenge();
        Assert.Equal(coins + 25, third.Wallet.coins);
    }

    [Theory]
    [InlineData("not a stamp", 0)]
    [InlineData("", 7)]
    public void A_bad_stamp_or_day_counts_as_a_first_start(string stamp, int storedDay)
    {
        using var home = Daily(p =>
        {
            p.SetString(DayChallange.DayBeganKey, stamp);
            p.SetInt(DayChallange.DayNumberKey, storedDay);
        });
        home.Run.StepSeconds(1f);
        Assert.Equal(1, DayChallange.instance!.dayNumber);
        Assert.True(TimeStamp.TryDecode(home.Prefs.GetString(DayChallange.DayBeganKey, ""), out _));
        var coins = home.Wallet.coins;
        home.Hub.CloseDayChallenge();
        Assert.Equal(coins + 25, home.Wallet.coins);
        Assert.Empty(home.Errors);
    }

    [Fact]
    public void A_claim_for_a_day_outside_the_series_pays_nothing()
    {
        using var home = new HomeRun().Boot();
        var daily = DayChallange.instance!;
        var coins = home.Wallet.coins;
        // Valid days are 1 to 5, so 0 and 6 are the nearest values outside on either side. The
        // balance is taken once before the loop and compared after the three claims.
        foreach (var day in new[] { 0, 6, -1 })
        {
            daily.dayNumber = day;
            daily.CoinsAdd();
        }
        Assert.Equal(coins, home.Wallet.coins);
    }
}
