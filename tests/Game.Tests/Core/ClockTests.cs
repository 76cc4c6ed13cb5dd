/*
 * Checks how a start turns the saved "lastStart" stamp into whole minutes away, and how TimeStamp
 * encodes that stamp. The boot tests start a HomeRun, some reopen it after a time span, and then
 * read the static S_ managers, which hold the state of the latest boot. LocalZone swaps the
 * process time zone for the daylight saving test and restores it on dispose.
 */
using Vorna.Game.Core;
using Vorna.Platform.Diagnostics;

namespace Vorna.Game.Tests.Core;

public class ClockTests
{
    [Fact]
    public void The_very_first_start_writes_the_clock_and_takes_the_initial_values_unclamped()
    {
        var tuning = HomeRun.RoundTuning with { InitialSleepValue = 0.005f };
        using var home = new HomeRun(new HomeRunOptions { Tuning = tuning }).Boot();

        Assert.Contains("FIrST START EVER", home.Lines(LogLevel.Debug));
        Assert.True(TimeStamp.TryDecode(home.Prefs.GetString("lastStart"), out var stored));
        Assert.Equal(HomeRun.Monday, stored);
        Assert.Equal(0, S_TimeManager.minutesSinceLastStart);
        Assert.Equal(0.005f, S_SleepManager.currentSleepLevel);
        Assert.Equal(0.8f, S_WCManager.currentWcLevel);
        Assert.Equal(0.7f, S_HungerManager.currentHungerLevel);
        Assert.Equal(0.8f, S_HappinesManager.currentHappinesLevel);
    }

    /// <summary>
    /// Seconds are turned into minutes and then rounded: 150 is 2.5 and gives 2, 210 is 3.5 and
    /// gives 4, 89 is 1.48 and gives 1. A negative span must end at 0, not at -60.
    /// </summary>
    [Theory]
    [InlineData(150, 2)]      // 2.5 min: halves go to the even neighbour
    [InlineData(210, 4)]      // 3.5 min
    [InlineData(89, 1)]
    [InlineData(0, 0)]
    [InlineData(-3600, 0)]    // the device clock was set back an hour: no time away
    public void Minutes_away_are_rounded_half_to_even(int secondsAway, int minutes)
    {
        var first = new HomeRun(new HomeRunOptions { Tuning = HomeRun.RoundTuning }).Boot();
        using var home = first.Reopen(TimeSpan.FromSeconds(secondsAway));

        Assert.Equal(minutes, S_TimeManager.minutesSinceLastStart);
        Assert.DoesNotContain("FIrST START EVER", home.Lines(LogLevel.Debug));
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("12abc")]
    [InlineData("99999999999999999999")]  // beyond 64 bits
    [InlineData("9223372036854775807")]   // 64 bits, but ticks beyond the calendar
    public void A_clock_text_that_is_no_time_stamp_counts_as_a_first_start(string text)
    {
        // The store is filled before the run exists, so the boot meets the bad text as if an
        // earlier start had left it. The saved 0.5 must survive, because only the clock begins
        // afresh.
        var prefs = Vorna.Platform.Storage.PreferenceStore.InMemory(new Logger());
        prefs.SetString("lastStart", text);
        prefs.SetFloat("lastHappinesLevel", 0.5f);
        using var home = new HomeRun(new HomeRunOptions { Prefs = prefs, Tuning = HomeRun.RoundTuning }).Boot();

        Assert.Contains(home.Lines(LogLevel.Warning), line => line.Contains(text, StringComparison.Ordinal));
        Assert.Contains("FIrST START EVER", home.Lines(LogLevel.Debug));
        Assert.Equal(0, S_TimeManager.minutesSinceLastStart);
        Assert.Equal(0.5f, S_HappinesManager.currentHappinesLevel);
        Assert.True(TimeStamp.TryDecode(prefs.GetString("lastStart"), out var stored));
        Assert.Equal(HomeRun.Monday, stored);
        Assert.Empty(home.Run.Errors);
    }

    [Fact]
    public void A_local_time_is_stored_as_its_utc_ticks_with_the_local_kind_bit()
    {
        var local = new DateTime(2026, 7, 14, 18, 30, 15, DateTimeKind.Local);
        var text = TimeStamp.Encode(local);
        var binary = long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

        // The kind sits in the top two bits. Local is 2, binary 10, which sets the sign bit, so
        // the text begins with a minus; the mask keeps the lower 62 bits, the UTC ticks.
        Assert.StartsWith("-", text, StringComparison.Ordinal);
        Assert.Equal(2, (int)((ulong)binary >> 62));
        Assert.Equal(local.ToUniversalTime().Ticks, binary & 0x3FFF_FFFF_FFFF_FFFF);
        Assert.True(TimeStamp.TryDecode(text, out var back));
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(local, back);
        Assert.Equal(text, TimeStamp.Encode(DateTime.SpecifyKind(local, DateTimeKind.Unspecified)));
    }

    [Fact]
    public void A_daylight_saving_change_while_closed_is_not_counted_as_time_away()
    {
        // Clocks in Berlin jump from 02:00 to 03:00 on 29 March 2026: 01:30 to 03:30 on the wall is one real hour.
        using var zone = LocalZone.Switch("Europe/Berlin");
        // If the switch had no effect, the result below would depend on the zone of the machine
        // running the test.
        Assert.Equal("Europe/Berlin", TimeZoneInfo.Local.Id);
        // 01:30 is winter time, 00:30 UTC, and 03:30 is summer time, 01:30 UTC, so 60 minutes pass
        // where plain wall clock subtraction gives 120.
        var first = new HomeRun(new HomeRunOptions { Now = new DateTime(2026, 3, 29, 1, 30, 0, DateTimeKind.Local), Tuning = HomeRun.RoundTuning }).Boot();
        using var home = first.Reopen(TimeSpan.FromHours(2));

        Assert.Equal(60, S_TimeManager.minutesSinceLastStart);
    }

    /// <summary>Runs the process in another local time zone until disposed.</summary>
    private sealed class LocalZone : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this keeps the value from before
        /// the switch. Null means TZ was not set, and writing null back removes it.
        /// </summary>
        private readonly string? _previous = Environment.GetEnvironmentVariable("TZ");

        private LocalZone(string zone)
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            // TimeZoneInfo caches the local zone, so the new TZ counts only once the cache is
            // dropped.
            TimeZoneInfo.ClearCachedData();
        }

        public static LocalZone Switch(string zone) => new(zone);

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("TZ", _previous);
            TimeZoneInfo.ClearCachedData();
        }
    }
}
