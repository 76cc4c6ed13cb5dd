using System.Globalization;
using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// Rules shared by the four need meters (happiness, hunger, sleep, WC): a float from 0 (empty) to 1 (full).
/// </summary>
/// <remarks>
/// A meter at <see cref="Threshold"/> or below is in need. Rates are percentage points per minute; one tick stands
/// for <see cref="TickMultiplier"/> of a minute. The offline catch-up of happiness, hunger and sleep stops at
/// <see cref="CatchUpFloor"/>, one point above empty; the tick clamps to 0..1.
/// </remarks>
public static class NeedMeter
{
    /// <summary>At or below this value the pet shows the need.</summary>
    public const float Threshold = 0.25f;

    /// <summary>The share of a minute one tick stands for (stored as 0.016666668).</summary>
    public const float TickMultiplier = 1f / 60f;

    /// <summary>The lowest value the offline catch-up leaves in happiness, hunger and sleep.</summary>
    public const float CatchUpFloor = 0.01f;

    /// <summary>The value as the meter labels show it: percent rounded half to even and " %" (0.125 gives "12 %").</summary>
    public static string ToPercentText(float value) =>
        Mathf.RoundToInt(value * 100f).ToString(CultureInfo.InvariantCulture) + " %";

    /// <summary>1 while the value is in need (at or below the threshold), else 0: the animator integer.</summary>
    public static int NeedFlag(float value) => value <= Threshold ? 1 : 0;

    /// <summary>A stored value moved by a rate over some minutes: stored + minutes × (rate / 100) × direction.</summary>
    internal static float CatchUp(float stored, int minutes, float ratePerMinute, bool rising) =>
        stored + minutes * (ratePerMinute / (rising ? 100f : -100f));

    /// <summary>The per-tick step of a rate in points per minute.</summary>
    internal static float PerTick(float ratePerMinute, float tickMultiplier) => ratePerMinute / 100f * tickMultiplier;

    /// <summary>The catch-up's clamp to 0.01..1.</summary>
    internal static float ClampCatchUp(float value) => Mathf.Clamp(value, CatchUpFloor, 1f);

    /// <summary>
    /// The meter stored at <paramref name="key"/>, or null when there is none; a stored value that is not a finite
    /// number is logged and counts as none, so the meter takes its initial value instead of staying NaN for ever.
    /// </summary>
    internal static float? Stored(string key)
    {
        var engine = Engine.Current;
        if (!engine.Prefs.HasKey(key)) return null;
        var value = engine.Prefs.GetFloat(key);
        if (float.IsFinite(value)) return value;
        engine.Log.Warning($"Preference '{key}' holds {value}, which is no meter value; the meter starts from its initial value.");
        return null;
    }

    /// <summary>The home scene's meter service; the meters' initialisations read its rates.</summary>
    internal static Stats RequireStats(string holder) =>
        Stats.instance.Alive() ?? throw new InvalidOperationException(
            $"{holder} needs the home scene's Stats service to have woken before the meters are initialised.");
}
