using System.Text.Json.Serialization;

namespace Vorna.Game.Core;

/// <summary>
/// The tuning of the need meters as Content/Stats/stats.json holds it, under the names of the <see cref="Stats"/>
/// fields: initial values in 0..1 and rates in percentage points per minute (0 or more).
/// </summary>
public sealed record StatsTuning
{
    /// <summary>Sleep at the very first start.</summary>
    [JsonPropertyName("initialSleepValue")] public required float InitialSleepValue { get; init; }

    /// <summary>Sleep's fall while awake.</summary>
    [JsonPropertyName("sleepDeclarationRatePerMin")] public required float SleepDeclarationRatePerMin { get; init; }

    /// <summary>Sleep's rise while asleep.</summary>
    [JsonPropertyName("sleepIncreasePerMin")] public required float SleepIncreasePerMin { get; init; }

    /// <summary>WC at the very first start.</summary>
    [JsonPropertyName("initialWcValue")] public required float InitialWcValue { get; init; }

    /// <summary>WC's fall.</summary>
    [JsonPropertyName("wcDeclarationRatePerMin")] public required float WcDeclarationRatePerMin { get; init; }

    /// <summary>Hunger at the very first start.</summary>
    [JsonPropertyName("eatinitialValue")] public required float EatInitialValue { get; init; }

    /// <summary>Hunger's fall.</summary>
    [JsonPropertyName("eatDeclarationRatePerMin")] public required float EatDeclarationRatePerMin { get; init; }

    /// <summary>Happiness at the very first start.</summary>
    [JsonPropertyName("playinitialValue")] public required float PlayInitialValue { get; init; }

    /// <summary>Happiness's fall.</summary>
    [JsonPropertyName("playDeclarationRatePerMin")] public required float PlayDeclarationRatePerMin { get; init; }

    /// <summary>Copies the values into a meter service's scene data.</summary>
    public void ApplyTo(Stats stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        stats.initialSleepValue = InitialSleepValue;
        stats.sleepDeclarationRatePerMin = SleepDeclarationRatePerMin;
        stats.sleepIncreasePerMin = SleepIncreasePerMin;
        stats.initialWcValue = InitialWcValue;
        stats.wcDeclarationRatePerMin = WcDeclarationRatePerMin;
        stats.eatinitialValue = EatInitialValue;
        stats.eatDeclarationRatePerMin = EatDeclarationRatePerMin;
        stats.playinitialValue = PlayInitialValue;
        stats.playDeclarationRatePerMin = PlayDeclarationRatePerMin;
    }

    /// <summary>Checks the ranges; the first fault is thrown naming the file and the entry.</summary>
    internal void Validate(string path)
    {
        Initial(path, "initialSleepValue", InitialSleepValue);
        Initial(path, "initialWcValue", InitialWcValue);
        Initial(path, "eatinitialValue", EatInitialValue);
        Initial(path, "playinitialValue", PlayInitialValue);
        Rate(path, "sleepDeclarationRatePerMin", SleepDeclarationRatePerMin);
        Rate(path, "sleepIncreasePerMin", SleepIncreasePerMin);
        Rate(path, "wcDeclarationRatePerMin", WcDeclarationRatePerMin);
        Rate(path, "eatDeclarationRatePerMin", EatDeclarationRatePerMin);
        Rate(path, "playDeclarationRatePerMin", PlayDeclarationRatePerMin);
    }

    private static void Initial(string path, string name, float value)
    {
        if (!(value >= 0f && value <= 1f))
            throw new ContentDataException(path, "$." + name, $"an initial meter value must lie in 0..1 (got {value}).");
    }

    private static void Rate(string path, string name, float value)
    {
        if (!(float.IsFinite(value) && value >= 0f))
            throw new ContentDataException(path, "$." + name, $"a rate in points per minute must be 0 or more (got {value}).");
    }
}
