namespace Vorna.Platform.Activity;

/// <summary>
/// Where a host activity sends its answers: a message by method name with one string argument to a named object.
/// Thread-safe; an answer is only queued here and reaches the game at the start of a later frame.
/// </summary>
public interface IActivityAnswers
{
    /// <summary>Queues an answer for the object named <paramref name="receiverObject"/>.</summary>
    void Answer(string receiverObject, string method, string argument);
}
