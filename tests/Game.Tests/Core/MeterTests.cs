/*
 * Checks how the happiness, hunger, sleep and WC levels change while the game is closed and while
 * it runs. StartAfter fills an in-memory store with saved levels and a last-start time, then boots
 * a home, whose start loads the levels and applies the time away. After that a tick moves them
 * each second. The levels are static, so tests read and write them on the S_ managers directly,
 * while fills and need flags are read from the home. With RoundTuning an awake pet's meters lose
 * 0.01 a minute, which the expected numbers rest on.
 */
using Vorna.Game.Core;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Storage;

namespace Vorna.Game.Tests.Core;

public class MeterTests
{
    private const float Tolerance = 1e-5f;

    /// <summary>A home start after saved meters and some time away (no clock text when minutes is null).</summary>
    private static HomeRun StartAfter(float? minutesAway, Action<PreferenceStore> saved, StatsTuning? tuning = null)
    {
        var prefs = PreferenceStore.InMemory(new Logger());
        saved(prefs);
        // The saved moment is counted back from HomeRun.Monday: 120 puts it two hours before, and
        // a negative number puts it in the future.
        if (minutesAway is { } away)
            prefs.SetString("lastStart", TimeStamp.Encode(HomeRun.Monday.AddMinutes(-away)));
        return new HomeRun(new HomeRunOptions { Prefs = prefs, Tuning = tuning ?? HomeRun.RoundTuning }).Boot();
    }

    private static void SaveAll(PreferenceStore prefs, float value)
    {
        prefs.SetFloat("lastHappinesLevel", value);
        prefs.SetFloat("lastHungerLevel", value);
        prefs.SetFloat("lastSleepLevel1", value);
        prefs.SetFloat("lastWcLevel", value);
    }

    [Fact]
    public void Two_hours_away_empty_every_meter_to_its_floor_but_leave_wc_below_zero_until_the_first_tick()
    {
        // 0.5 − 120 × 0.01 = −0.7. Three meters are held at the floor 0.01, while WC keeps the raw
        // result.
        using var home = StartAfter(120, p => SaveAll(p, 0.5f));

        Assert.Equal(0.01f, S_HappinesManager.currentHappinesLevel);
        Assert.Equal(0.01f, S_HungerManager.currentHungerLevel);
        Assert.Equal(0.01f, S_SleepManager.currentSleepLevel);
        Assert.Equal(-0.7f, S_WCManager.currentWcLevel, Tolerance);
        Assert.Equal("1 %", NeedMeter.ToPercentText(S_HappinesManager.currentHappinesLevel));
        Assert.Equal(0f, home.Stats.WcLevel!.FillAmount);
        Assert.Equal(0.01f, home.Stats.PlayLevel!.FillAmount);
        Assert.All(new[] { "Sad", "Eat", "Sleep", "Wc" }, need => Assert.Equal(1, home.Need(need)));

        // The first tick comes at 0.5 s: 0.45 s is before it, 0.55 s after it, and that tick
        // brings WC up to 0.
        home.Run.StepSeconds(0.45f);
        Assert.Equal(-0.7f, S_WCManager.currentWcLevel, Tolerance);
        Assert.Equal(1, home.Need("Wc"));
        home.Run.StepSeconds(0.1f);
        Assert.Equal(0f, S_WCManager.currentWcLevel);
    }

    // A clock set back (the saved moment lies in the future) must not refill the meters: no time counts as away.
    [Fact]
    public void A_clock_set_back_counts_as_no_time_away_and_is_logged()
    {
        using var home = StartAfter(-60, p => SaveAll(p, 0.5f));

        // Counted as −60 minutes, the absence would add 0.6 to a falling level instead of leaving
        // it alone.
        Assert.Equal(0, S_TimeManager.minutesSinceLastStart);
        Assert.Equal(0.5f, S_HappinesManager.currentHappinesLevel);
        Assert.Equal(0.5f, S_HungerManager.currentHungerLevel);
        Assert.Equal(0.5f, S_SleepManager.currentSleepLevel);
        Assert.Equal(0.5f, S_WCManager.currentWcLevel);
        Assert.Contains(home.Lines(LogLevel.Warning), line => line.Contains("lastStart", StringComparison.Ordinal) && line.Contains("future", StringComparison.Ordinal));
    }

    public static TheoryData<string, float> NotFinite => new()
    {
        { "lastHappinesLevel", float.NaN }, { "lastHungerLevel", float.PositiveInfinity },
        { "lastSleepLevel1", float.NaN }, { "lastWcLevel", float.NegativeInfinity },
    };

    // A stored NaN would stay NaN for ever: drawn empty, never in need, saved back at every quit.
    [Theory]
    [MemberData(nameof(NotFinite))]
    public void A_meter_stored_as_not_a_number_takes_its_initial_value_with_a_warning(string key, float stored)
    {
        // One key is spoiled after SaveAll, so the other three stay valid. Ten minutes away make
        // the catch-up calculate with the loaded value, and a NaN would come out of that
        // subtraction as NaN.
        using var home = StartAfter(10, p =>
        {
            SaveAll(p, 0.5f);
            p.SetFloat(key, stored);
        });

        float[] meters = [S_HappinesManager.currentHappinesLevel, S_HungerManager.currentHungerLevel, S_SleepManager.currentSleepLevel, S_WCManager.currentWcLevel];
        Assert.All(meters, m => Assert.True(float.IsFinite(m), $"a meter is {m}"));
        Assert.Contains(home.Lines(LogLevel.Warning), line => line.Contains(key, StringComparison.Ordinal));
        home.Run.StepSeconds(0.1f);
        // Disposed here because the levels are saved when the home closes and the next line reads
        // that save. The using disposes a second time at the end, so Dispose must bear two calls.
        home.Dispose();
        Assert.True(float.IsFinite(home.Prefs.GetFloat(key)), $"{key} saved back as {home.Prefs.GetFloat(key)}");
    }

    [Theory]
    [InlineData(1, 0.8f)]     // asleep: 0.2 + 30 × 2 / 100
    [InlineData(0, 0.01f)]    // awake: 0.2 − 30 × 1 / 100, held at the floor
    public void Sleep_catches_up_by_whether_the_pet_sleeps_at_the_home_start(int sleepingNow, float expected)
    {
        using var home = StartAfter(30, p =>
        {
            p.SetFloat("lastSleepLevel1", 0.2f);
            p.SetInt("sleepingNow", sleepingNow);
        });

        Assert.Equal(expected, S_SleepManager.currentSleepLevel, Tolerance);
    }

    [Fact]
    public void Stored_meters_without_a_clock_are_taken_as_they_are_within_the_bounds()
    {
        // No lastStart is stored, so nothing is taken off. 0.004 rises to the floor and hunger's
        // 1.3 drops to 1, but WC keeps its 1.3 at the start; sleep has no stored value and gets
        // its initial 0.9.
        using var home = StartAfter(null, p =>
        {
            p.SetFloat("lastHappinesLevel", 0.004f);
            p.SetFloat("lastHungerLevel", 1.3f);
            p.SetFloat("lastWcLevel", 1.3f);
        });

        Assert.Equal(0, S_TimeManager.minutesSinceLastStart);
        Assert.Equal(0.01f, S_HappinesManager.currentHappinesLevel);
        Assert.Equal(1f, S_HungerManager.currentHungerLevel);
        Assert.Equal(1.3f, S_WCManager.currentWcLevel);
        Assert.Equal(0.9f, S_SleepManager.currentSleepLevel);
    }

    [Fact]
    public void The_home_start_reads_the_stored_meters_not_the_ones_in_memory()
    {
        using var home = new HomeRun(new HomeRunOptions { Tuning = HomeRun.RoundTuning }).Boot();
        home.Load("Wardrobe");
        // Both writes follow the change of scene, because leaving home saves the levels from
        // memory and would overwrite a value stored earlier. If memory counted, hunger would come
        // back as 0.2 and not as the saved 0.7.
        S_HungerManager.currentHungerLevel = 0.2f;
        home.Prefs.SetFloat("lastHappinesLevel", 0.3f);
        home.Load("Main");

        Assert.Equal(0.7f, S_HungerManager.currentHungerLevel, Tolerance);
        Assert.Equal(0.3f, S_HappinesManager.currentHappinesLevel, Tolerance);
    }

    [Fact]
    public void Meters_saved_at_quit_fall_over_the_time_away()
    {
        var first = new HomeRun(new HomeRunOptions { Tuning = HomeRun.RoundTuning }).Boot();
        first.Run.Step();
        using var home = first.Reopen(TimeSpan.FromMinutes(10));

        Assert.Equal(0.8f - 0.1f, S_HappinesManager.currentHappinesLevel, 1e-4f);
        Assert.Equal(0.7f - 0.1f, S_HungerManager.currentHungerLevel, 1e-4f);
        Assert.Equal(0.9f - 0.1f, S_SleepManager.currentSleepLevel, 1e-4f);
        Assert.Equal(0.8f - 0.1f, S_WCManager.currentWcLevel, 1e-4f);
    }

    /// <summary>
    /// The border belongs to the need: 0.25 raises the flag, 0.2501 does not. The levels are
    /// written directly and CallStats sets the flags from them, with no tick in between.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(0.2501f, 0)]
    [InlineData(0f, 1)]
    [InlineData(-0.7f, 1)]
    [InlineData(1f, 0)]
    public void A_meter_at_or_below_a_quarter_shows_its_need(float value, int flag)
    {
        using var home = new HomeRun(new HomeRunOptions { Tuning = HomeRun.RoundTuning }).Boot();
        S_HappinesManager.currentHappinesLevel = value;
        S_SleepManager.currentSleepLevel = value;
        S_WCManager.currentWcLevel = value;
        S_HungerManager.currentHungerLevel = value;
        home.Stats.CallStats();

        Assert.All(new[] { "Sad", "Eat", "Sleep", "Wc" }, need => Assert.Equal(flag, home.Need(need)));
    }

    [Fact]
    public void The_tick_runs_each_second_after_half_a_second_and_moves_a_meter_by_its_rate_per_minute()
    {
        using var home = new HomeRun(new HomeRunOptions { Tuning = HomeRun.RoundTuning }).Boot();

        home.Run.StepSeconds(0.45f);
        Assert.Equal(0.8f, S_HappinesManager.currentHappinesLevel);
        // 60.45 s in all: the 60th tick is at 59.5 s and the next would be at 60.5 s. 60 × 0.01 /
        // 60 = 0.01 off each meter.
        home.Run.StepSeconds(60f);  // ticks at 0.5, 1.5 ... 59.5 s: 60 of them

        Assert.Equal(0.79f, S_HappinesManager.currentHappinesLevel, Tolerance);
        Assert.Equal(0.69f, S_HungerManager.currentHungerLevel, Tolerance);
        Assert.Equal(0.89f, S_SleepManager.currentSleepLevel, Tolerance);
        Assert.Equal(0.79f, S_WCManager.currentWcLevel, Tolerance);
        Assert.Equal(S_HungerManager.currentHungerLevel, home.Stats.EatLevel!.FillAmount);
    }

    [Fact]
    public void Sleep_rises_while_the_pet_sleeps_and_the_tick_clamps_what_others_wrote()
    {
        using var home = new HomeRun(new HomeRunOptions { Tuning = HomeRun.RoundTuning }).Boot();
        // Set after the boot, so the tick has to notice the change. Asleep, the rate is 0.02 a
        // minute: 30 ticks add 0.01.
        home.Prefs.SetInt("sleepingNow", 1);
        S_HappinesManager.currentHappinesLevel = 1.4f;
        S_HungerManager.currentHungerLevel = 0.252f;  // 0.005 lower after 30 ticks

        home.Run.StepSeconds(30.1f);  // 30 ticks

        Assert.Equal(0.9f + 0.01f, S_SleepManager.currentSleepLevel, Tolerance);
        // The first tick cuts 1.4 to 1, so only the other 29 lower the level.
        Assert.Equal(1f - 29 * (0.01f / 60f), S_HappinesManager.currentHappinesLevel, Tolerance);
        // 0.252 − 0.005 = 0.247 is under a quarter; the test does not call CallStats, so the ticks
        // must set the flag.
        Assert.Equal(1, home.Need("Eat"));
        Assert.Equal(0, home.Need("Sad"));
    }

    [Fact]
    public void The_tick_halts_while_time_is_paused_and_stops_with_the_service()
    {
        using var home = new HomeRun(new HomeRunOptions { Tuning = HomeRun.RoundTuning }).Boot();
        // Ten seconds at scale 0 do not bring the first tick nearer, so the later 0.55 s still
        // hold the whole half second and just one tick.
        home.Engine.Time.TimeScale = 0f;
        home.Run.StepSeconds(10f);
        Assert.Equal(0.8f, S_HappinesManager.currentHappinesLevel);

        home.Engine.Time.TimeScale = 1f;
        home.Run.StepSeconds(0.55f);
        var afterOneTick = S_HappinesManager.currentHappinesLevel;
        Assert.True(afterOneTick < 0.8f);

        home.Stats.Enabled = false;
        home.Run.StepSeconds(5f);
        Assert.Equal(afterOneTick, S_HappinesManager.currentHappinesLevel);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so 12.5 and 37.5 are true halves and go to the even
    /// neighbour, 12 and 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12 %")]
    [InlineData(0.375f, "38 %")]
    [InlineData(1f, "100 %")]
    [InlineData(0.004f, "0 %")]
    public void A_meter_label_is_its_percent_rounded_half_to_even(float value, string label) =>
        Assert.Equal(label, NeedMeter.ToPercentText(value));

    [Fact]
    public void The_meters_cannot_start_before_the_meter_service_wakes()
    {
        // Static fields outlive a test, so a meter service left by an earlier one could let Init
        // succeed.
        GameRun.ResetStatics();
        using var run = new Vorna.Platform.Testing.HeadlessRun();
        var error = Assert.Throws<InvalidOperationException>(S_HungerManager.Init);
        Assert.Contains("Stats", error.Message, StringComparison.Ordinal);
    }
}
