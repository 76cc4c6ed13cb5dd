using System.Globalization;

namespace Vorna.Game.Core;

/// <summary>
/// A local date and time as the preference store keeps it: the decimal text of its 64-bit binary form.
/// </summary>
/// <remarks>
/// Rules: bits 0-61 count 100 ns ticks since 1 January of the year 1, bits 62-63 give the kind (0 unspecified,
/// 1 UTC, 2 local). A local time is written as the ticks of the same moment in UTC with bit 63 set, so stored texts
/// are negative numbers; reading such a text gives the moment back in local time. Only local times are written:
/// an unspecified time counts as local, a UTC time is converted first.
/// </remarks>
public static class TimeStamp
{
    /// <summary>The stored text of a moment, taken as local time.</summary>
    public static string Encode(DateTime time) => AsLocal(time).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a stored text; false when it is not a signed 64-bit decimal integer or not a valid date.</summary>
    public static bool TryDecode(string? text, out DateTime time)
    {
        time = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return false;
        try
        {
            time = DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
            // Ticks beyond the calendar's range.
            return false;
        }
        return true;
    }

    /// <summary>The moment as a local time (an unspecified kind is taken as local already).</summary>
    public static DateTime AsLocal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time.ToLocalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(time, DateTimeKind.Local),
        _ => time,
    };
}
