using Vorna.Game.Home;
using Vorna.Platform.Storage;

namespace Vorna.Game.Core;

/// <summary>
/// Where a start goes: a profile on which the home has never run (no "turnOffAge") passes through the intro and
/// the tutorial; every later start goes home. Finishing or skipping the tutorial opens the home, which marks the profile.
/// </summary>
public static class FirstStart
{
    /// <summary>Whether this profile starts for the first time.</summary>
    public static bool IsFirst(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return !prefs.HasKey(SwitchingRoom.TurnOffAgeKey);
    }

    /// <summary>Marks a profile as one that has been through the tutorial, so its next start goes home.</summary>
    public static void MarkDone(PreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(SwitchingRoom.TurnOffAgeKey)) prefs.SetInt(SwitchingRoom.TurnOffAgeKey, 1);
    }
}
