using Vorna.Platform;

namespace Vorna.Game.Core;

/// <summary>
/// The clock of the need meters: how many whole minutes passed since the home scene last went away.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item><see cref="Init"/> reads "lastStart" (a <see cref="TimeStamp"/>). Empty or absent is the very first start:
/// "FIrST START EVER" is logged, "lastStart" is stored as now at once, and no time has passed. Text that does not
/// read as a time stamp is logged as a warning and handled the same way, so a damaged key cannot stop the home
/// scene from starting.</item>
/// <item><see cref="minutesSinceLastStart"/> is the elapsed time in minutes, narrowed to a float and rounded half to
/// even (2 min 30 s gives 2, 3 min 30 s gives 4). A saved moment in the future (the device clock was set back) counts
/// as no time away, with a warning, so it cannot refill the meters.</item>
/// <item>The elapsed time is measured between the two moments in UTC, so a daylight-saving change while the game
/// was closed does not add or remove an hour of catch-up.</item>
/// <item>Only <see cref="SetState"/> (the home scene's save) and the first start write "lastStart".</item>
/// </list>
/// </remarks>
public static class S_TimeManager
{
    /// <summary>Preference key of the moment the home scene last went away.</summary>
    public const string LastStartKey = "lastStart";

    /// <summary>The moment of the last save, read from "lastStart".</summary>
    public static DateTime oldDate;

    /// <summary>The moment of the last initialisation.</summary>
    public static DateTime currentDate;

    /// <summary>The time between <see cref="oldDate"/> and <see cref="currentDate"/>.</summary>
    public static TimeSpan timeDiference;

    /// <summary>Whole minutes since the last save, rounded half to even.</summary>
    public static int minutesSinceLastStart;

    /// <summary>Reads the clock and sets <see cref="minutesSinceLastStart"/>; runs first at every home start.</summary>
    public static void Init()
    {
        var engine = Engine.Current;
        var stored = engine.Prefs.GetString(LastStartKey, "");
        if (stored.Length == 0)
        {
            StartFresh(engine);
        }
        else if (TimeStamp.TryDecode(stored, out var decoded))
        {
            oldDate = decoded;
        }
        else
        {
            engine.Log.Warning($"Preference '{LastStartKey}' holds '{stored}', which is no time stamp; counting this as a first start.");
            StartFresh(engine);
        }

        currentDate = TimeStamp.AsLocal(engine.Time.Now);
        timeDiference = currentDate.ToUniversalTime() - oldDate.ToUniversalTime();
        if (timeDiference < TimeSpan.Zero)
        {
            engine.Log.Warning($"Preference '{LastStartKey}' lies {-timeDiference} in the future (the clock was set back); counting no time away.");
            timeDiference = TimeSpan.Zero;
        }
        minutesSinceLastStart = Mathf.RoundToInt((float)timeDiference.TotalMinutes);
    }

    /// <summary>Stores "lastStart" as the time stamp of a moment (the home scene's save passes now).</summary>
    public static void SetState(DateTime time) => Engine.Current.Prefs.SetString(LastStartKey, TimeStamp.Encode(time));

    private static void StartFresh(Engine engine)
    {
        engine.Log.Debug("FIrST START EVER");
        oldDate = TimeStamp.AsLocal(engine.Time.Now);
        SetState(oldDate);
    }

    [ResetStatics]
    private static void ResetStatics()
    {
        oldDate = default;
        currentDate = default;
        timeDiference = default;
        minutesSinceLastStart = 0;
    }
}
