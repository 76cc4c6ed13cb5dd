namespace Vorna.Platform.Activity;

/// <summary>
/// The facade's thread-safe queue of answers. Hosts add from any thread; the main thread takes everything queued so
/// far at once, so answers added while those are delivered wait for the next take.
/// </summary>
internal sealed class ActivityAnswerQueue : IActivityAnswers
{
    // Room for the answers of a few frames, so that a run's first answers do not grow the lists.
    private const int AnswerRoom = 16;

    private readonly Lock _gate = new();
    private List<ActivityAnswer> _pending = new(AnswerRoom);
    private List<ActivityAnswer> _spare = new(AnswerRoom);
    private bool _closed;

    /// <inheritdoc />
    public void Answer(string receiverObject, string method, string argument)
    {
        ArgumentNullException.ThrowIfNull(receiverObject);
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(argument);
        lock (_gate)
        {
            if (!_closed) _pending.Add(new ActivityAnswer(receiverObject, method, argument));
        }
    }

    /// <summary>Takes every answer queued so far, oldest first. The list is valid until the next take.</summary>
    public List<ActivityAnswer> TakeAll()
    {
        lock (_gate)
        {
            (_pending, _spare) = (_spare, _pending);
            _pending.Clear();
            return _spare;
        }
    }

    /// <summary>Drops what is queued and ignores later answers (the engine has shut down).</summary>
    public void Close()
    {
        lock (_gate)
        {
            _closed = true;
            _pending.Clear();
        }
    }
}

/// <summary>One queued answer of the activity.</summary>
internal readonly record struct ActivityAnswer(string ReceiverObject, string Method, string Argument);
