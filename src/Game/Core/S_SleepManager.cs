using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// The sleep meter, held in static memory for the whole run: it falls while the pet is awake and rises while it
/// sleeps ("sleepingNow" non-zero).
/// </summary>
/// <remarks>
/// Rules: <see cref="Init"/> starts from the stored "lastSleepLevel1" and counts the whole absence as asleep or awake
/// by "sleepingNow" at the moment of the start, rising by <c>sleepIncreasePerMin</c> or falling by the falling rate,
/// clamped to 0..1 with a floor of 0.01. With no stored value it takes the scene's initial value. <see cref="Tick"/>
/// and <see cref="TickPositive"/> step by the per-tick amounts and clamp to 0..1.
/// </remarks>
public static class S_SleepManager
{
    /// <summary>Preference key of the saved value.</summary>
    public const string Key = "lastSleepLevel1";

    /// <summary>Preference key that is non-zero while the pet sleeps (owned by the sleep control).</summary>
    public const string SleepingNowKey = "sleepingNow";

    /// <summary>The meter, 0 (empty) to 1 (full).</summary>
    public static float currentSleepLevel;

    /// <summary>The fall per tick while awake: the falling rate / 100 × <see cref="tickMultiplier"/>.</summary>
    public static float declarationRatePerTick;

    /// <summary>The rise per tick while asleep: <c>sleepIncreasePerMin</c> / 100 × <see cref="tickMultiplier"/>.</summary>
    public static float increasePerTick;

    /// <summary>The share of a minute one tick stands for.</summary>
    public static float tickMultiplier = NeedMeter.TickMultiplier;

    /// <summary>Offline catch-up (asleep or awake by "sleepingNow"), then the per-tick amounts.</summary>
    public static void Init()
    {
        var stats = NeedMeter.RequireStats(nameof(S_SleepManager));
        var prefs = Engine.Current.Prefs;
        tickMultiplier = NeedMeter.TickMultiplier;
        if (NeedMeter.Stored(Key) is { } stored)
        {
            var asleep = prefs.GetInt(SleepingNowKey) != 0;
            var rate = asleep ? stats.sleepIncreasePerMin : stats.sleepDeclarationRatePerMin;
            currentSleepLevel = NeedMeter.ClampCatchUp(
                NeedMeter.CatchUp(stored, S_TimeManager.minutesSinceLastStart, rate, rising: asleep));
        }
        else
        {
            currentSleepLevel = stats.initialSleepValue;
        }
        SyncDeclarationRate();
        SyncIncreaseRate();
    }

    /// <summary>Stores a value under the meter's key.</summary>
    public static void SetState(float value) => Engine.Current.Prefs.SetFloat(Key, value);

    /// <summary>One falling step, clamped to 0..1.</summary>
    public static void Tick() => currentSleepLevel = Mathf.Clamp01(currentSleepLevel - declarationRatePerTick);

    /// <summary>One rising step, clamped to 0..1.</summary>
    public static void TickPositive() => currentSleepLevel = Mathf.Clamp01(currentSleepLevel + increasePerTick);

    /// <summary>Recomputes the per-tick fall from the current <see cref="Stats"/> rate.</summary>
    public static void SyncDeclarationRate() =>
        declarationRatePerTick = NeedMeter.PerTick(NeedMeter.RequireStats(nameof(S_SleepManager)).sleepDeclarationRatePerMin, tickMultiplier);

    /// <summary>Recomputes the per-tick rise from the current <see cref="Stats"/> rate.</summary>
    public static void SyncIncreaseRate() =>
        increasePerTick = NeedMeter.PerTick(NeedMeter.RequireStats(nameof(S_SleepManager)).sleepIncreasePerMin, tickMultiplier);

    [ResetStatics]
    private static void ResetStatics()
    {
        currentSleepLevel = 0f;
        declarationRatePerTick = 0f;
        increasePerTick = 0f;
        tickMultiplier = NeedMeter.TickMultiplier;
    }
}
