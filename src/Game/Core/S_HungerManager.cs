using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// The hunger meter, held in static memory for the whole run; other code assigns <see cref="currentHungerLevel"/> directly.
/// </summary>
/// <remarks>
/// Rules: <see cref="Init"/> starts from the stored "lastHungerLevel" (never from memory) moved back by the minutes away at the
/// falling rate and clamped to 0.01..1; with no stored value it takes the scene's initial value unclamped. Each
/// <see cref="Tick"/> falls by <see cref="declarationRatePerTick"/> and clamps to 0..1. The meter never rises by itself.
/// </remarks>
public static class S_HungerManager
{
    /// <summary>Preference key of the saved value.</summary>
    public const string Key = "lastHungerLevel";

    /// <summary>The meter, 0 (empty) to 1 (full).</summary>
    public static float currentHungerLevel;

    /// <summary>The fall per tick: the falling rate / 100 × <see cref="tickMultiplier"/>.</summary>
    public static float declarationRatePerTick;

    /// <summary>The share of a minute one tick stands for.</summary>
    public static float tickMultiplier = NeedMeter.TickMultiplier;

    /// <summary>Offline catch-up from the stored value, then the per-tick amount; needs the clock and <see cref="Stats"/>.</summary>
    public static void Init()
    {
        var stats = NeedMeter.RequireStats(nameof(S_HungerManager));
        currentHungerLevel = NeedMeter.Stored(Key) is { } stored
            ? NeedMeter.ClampCatchUp(NeedMeter.CatchUp(stored, S_TimeManager.minutesSinceLastStart, stats.eatDeclarationRatePerMin, rising: false))
            : stats.eatinitialValue;
        tickMultiplier = NeedMeter.TickMultiplier;
        SyncDeclarationRate();
    }

    /// <summary>Stores a value under the meter's key.</summary>
    public static void SetState(float value) => Engine.Current.Prefs.SetFloat(Key, value);

    /// <summary>One falling step, clamped to 0..1.</summary>
    public static void Tick() => currentHungerLevel = Mathf.Clamp01(currentHungerLevel - declarationRatePerTick);

    /// <summary>Recomputes the per-tick fall from the current <see cref="Stats"/> rate.</summary>
    public static void SyncDeclarationRate() =>
        declarationRatePerTick = NeedMeter.PerTick(NeedMeter.RequireStats(nameof(S_HungerManager)).eatDeclarationRatePerMin, tickMultiplier);

    [ResetStatics]
    private static void ResetStatics()
    {
        currentHungerLevel = 0f;
        declarationRatePerTick = 0f;
        tickMultiplier = NeedMeter.TickMultiplier;
    }
}
