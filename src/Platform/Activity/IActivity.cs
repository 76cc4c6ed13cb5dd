namespace Vorna.Platform.Activity;

/// <summary>
/// The host activity of the phone, or the desktop's stand-in for it. Only <see cref="ActivityFacade"/> calls it.
/// </summary>
/// <remarks>
/// Rules for hosts:
/// - A method is named by its wire name; the argument is one string, or null for an empty argument list.
/// - A call may throw; the facade catches it, logs a warning and goes on with the default result.
/// - Answers go to the sink given by <see cref="Connect"/>, from any thread, at any time (also inside the call that
///   causes them); the facade queues them and delivers them in a later frame.
/// - <see cref="IsOnDevice"/> is false only where no activity exists at all; the desktop stand-in counts as the device.
/// </remarks>
public interface IActivity
{
    /// <summary>True when calls reach an activity; when false the facade skips every call.</summary>
    bool IsOnDevice { get; }

    /// <summary>Hands the host the sink its answers go to; called once when the facade joins an engine.</summary>
    void Connect(IActivityAnswers answers);

    /// <summary>Calls a method that returns nothing.</summary>
    void Call(string method, string? argument);

    /// <summary>Calls a method that returns a boolean.</summary>
    bool CallBool(string method, string? argument);

    /// <summary>Calls a method that returns an integer.</summary>
    int CallInt(string method, string? argument);
}
