using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// The WC (hygiene) meter, held in static memory for the whole run; other code assigns <see cref="currentWcLevel"/>
/// directly (the shower also stores it).
/// </summary>
/// <remarks>
/// Rules: <see cref="Init"/> starts from the stored "lastWcLevel" moved back by the minutes away at the falling rate
/// and, unlike the other meters, is not clamped: it may lie below 0 (or above 1 after the clock was set back) until
/// the first <see cref="Tick"/> clamps it to 0..1. With no stored value it takes the scene's initial value.
/// </remarks>
public static class S_WCManager
{
    /// <summary>Preference key of the saved value.</summary>
    public const string Key = "lastWcLevel";

    /// <summary>The meter, 0 (empty) to 1 (full); out of range between a home start and the first tick.</summary>
    public static float currentWcLevel;

    /// <summary>The fall per tick: the falling rate / 100 × <see cref="tickMultiplier"/>.</summary>
    public static float declarationRatePerTick;

    /// <summary>The share of a minute one tick stands for.</summary>
    public static float tickMultiplier = NeedMeter.TickMultiplier;

    /// <summary>Offline catch-up from the stored value (unclamped), then the per-tick amount.</summary>
    public static void Init()
    {
        var stats = NeedMeter.RequireStats(nameof(S_WCManager));
        currentWcLevel = NeedMeter.Stored(Key) is { } stored
            ? NeedMeter.CatchUp(stored, S_TimeManager.minutesSinceLastStart, stats.wcDeclarationRatePerMin, rising: false)
            : stats.initialWcValue;
        tickMultiplier = NeedMeter.TickMultiplier;
        SyncDeclarationRate();
    }

    /// <summary>Stores a value under the meter's key.</summary>
    public static void SetState(float value) => Engine.Current.Prefs.SetFloat(Key, value);

    /// <summary>One falling step, clamped to 0..1.</summary>
    public static void Tick() => currentWcLevel = Mathf.Clamp01(currentWcLevel - declarationRatePerTick);

    /// <summary>Recomputes the per-tick fall from the current <see cref="Stats"/> rate.</summary>
    public static void SyncDeclarationRate() =>
        declarationRatePerTick = NeedMeter.PerTick(NeedMeter.RequireStats(nameof(S_WCManager)).wcDeclarationRatePerMin, tickMultiplier);

    [ResetStatics]
    private static void ResetStatics()
    {
        currentWcLevel = 0f;
        declarationRatePerTick = 0f;
        tickMultiplier = NeedMeter.TickMultiplier;
    }
}
