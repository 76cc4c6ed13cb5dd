namespace Vorna.Platform.Activity;

/// <summary>How an activity call ended.</summary>
public enum ActivityOutcome
{
    /// <summary>The activity ran the call; a query's result is the activity's.</summary>
    Completed,

    /// <summary>Not on the device: the call was not made and a query's result is the default.</summary>
    Skipped,

    /// <summary>The activity threw: the failure was logged and a query's result is the default.</summary>
    Failed,
}
