namespace Vorna.Platform.Activity;

/// <summary>
/// The one way into the host activity: calls by method name and the answers that come back.
/// </summary>
/// <remarks>
/// Calls:
/// - Off the device (<see cref="IActivity.IsOnDevice"/> false) a call is not made: an info line, the default result.
/// - A call the activity throws from is caught here and logged as a warning naming the method. On the phone such a
///   failure ends the calling operation at that point; here the caller goes on with the default result (false, 0 or
///   the given fallback). A caller that must tell a failure apart uses the Try forms and their
///   <see cref="ActivityOutcome"/>.
/// Answers:
/// - Hosts queue them through <see cref="IActivityAnswers"/>, from any thread, even inside the call that causes them.
/// - They are delivered on the main thread at frame start (phase 1, before input and updates), in the order queued.
///   An answer queued during frame N is delivered at the start of frame N+1 at the earliest, never inside the call
///   that produced it; answers queued while others are being delivered wait for the next frame.
/// - Only pairs of object name and method registered with <see cref="RegisterReceiver"/> are delivered; any other
///   answer is dropped with a warning. Outside text never picks a method beyond that table.
/// - An allowed answer goes as a message by method name with its one string argument to the active object of that
///   name (<see cref="Engine.Find"/>); when no such object is active the answer is dropped with an info line.
/// </remarks>
public sealed class ActivityFacade : EngineModule
{
    private readonly IActivity _host;
    private readonly ActivityAnswerQueue _answers = new();
    private readonly HashSet<(string Object, string Method)> _receivers = [];

    /// <summary>Makes the facade over a host; add it with <c>engine.AddModule</c>.</summary>
    public ActivityFacade(IActivity host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
    }

    /// <summary>The engine's facade; adds one with no activity behind it (every call skipped) when there is none.</summary>
    public static ActivityFacade Of(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.GetModule<ActivityFacade>() is { } facade) return facade;
        engine.Log.Info("No activity host was given; activity calls are skipped.");
        return engine.AddModule(new ActivityFacade(NoActivity.Instance));
    }

    /// <summary>True when calls reach an activity (the desktop stand-in counts as the device).</summary>
    public bool IsOnDevice => _host.IsOnDevice;

    /// <summary>Allows answers of the activity to reach a method of the object of that name; call at start-up.</summary>
    public void RegisterReceiver(string objectName, string method)
    {
        ArgumentException.ThrowIfNullOrEmpty(objectName);
        ArgumentException.ThrowIfNullOrEmpty(method);
        _receivers.Add((objectName, method));
    }

    /// <summary>True when answers to that object and method are delivered.</summary>
    public bool Accepts(string objectName, string method) => _receivers.Contains((objectName, method));

    /// <summary>Calls a method with an empty argument list.</summary>
    public void Call(string method) => TryCall(method, null);

    /// <summary>Calls a method with one string argument.</summary>
    public void Call(string method, string argument)
    {
        ArgumentNullException.ThrowIfNull(argument);
        TryCall(method, argument);
    }

    /// <summary>Calls a boolean query; false when skipped or failed.</summary>
    public bool CallBool(string method, string? argument = null) =>
        TryCallBool(method, argument, out var value) == ActivityOutcome.Completed && value;

    /// <summary>Calls an integer query; <paramref name="fallback"/> when skipped or failed.</summary>
    public int CallInt(string method, string? argument = null, int fallback = 0) =>
        TryCallInt(method, argument, out var value) == ActivityOutcome.Completed ? value : fallback;

    /// <summary>Calls a method (null argument: an empty list) and tells whether it ran, was skipped or failed.</summary>
    public ActivityOutcome TryCall(string method, string? argument = null) =>
        Run(method, argument, static (host, m, a) => { host.Call(m, a); return 0; }, out _);

    /// <summary>Calls a boolean query; <paramref name="value"/> is false unless the outcome is completed.</summary>
    public ActivityOutcome TryCallBool(string method, string? argument, out bool value) =>
        Run(method, argument, static (host, m, a) => host.CallBool(m, a), out value);

    /// <summary>Calls an integer query; <paramref name="value"/> is 0 unless the outcome is completed.</summary>
    public ActivityOutcome TryCallInt(string method, string? argument, out int value) =>
        Run(method, argument, static (host, m, a) => host.CallInt(m, a), out value);

    /// <summary>Saves PNG bytes to the gallery through the host; the path written, or null (not supported, skipped or failed).</summary>
    public string? SaveImage(byte[] png, string name)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (_host is not IActivityFiles files)
        {
            Engine.Log.Info($"Saving image '{name}' skipped: the host keeps no gallery.");
            return null;
        }
        Run("SaveImage", name, (_, _, _) => files.SaveImage(png, name), out var path);
        return path;
    }

    /// <summary>Opens an address in the browser through the host; false when refused, skipped or failed.</summary>
    public bool OpenAddress(string address)
    {
        if (_host is not IActivityFiles files)
        {
            Engine.Log.Info($"Opening '{address}' skipped: the host has no browser.");
            return false;
        }
        Run("OpenAddress", address, (_, _, a) => files.OpenAddress(a!), out var opened);
        return opened;
    }

    private ActivityOutcome Run<T>(string method, string? argument, Func<IActivity, string, string?, T> call, out T value)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        if (Engine is null) throw new InvalidOperationException($"ActivityFacade is not added to an engine; cannot call '{method}'.");
        value = default!;
        if (!_host.IsOnDevice)
        {
            Engine.Log.Info($"Activity call '{method}' skipped: not on the device.");
            return ActivityOutcome.Skipped;
        }
        try
        {
            value = call(_host, method, argument);
            return ActivityOutcome.Completed;
        }
        catch (Exception e)
        {
            Engine.Log.Warning($"Activity call '{method}' failed, going on with the default result: {e.GetType().Name}: {e.Message}");
            return ActivityOutcome.Failed;
        }
    }

    /// <inheritdoc />
    protected internal override void OnAttach() => _host.Connect(_answers);

    /// <inheritdoc />
    protected internal override void FrameStart()
    {
        var batch = _answers.TakeAll();
        foreach (var answer in batch) Deliver(answer);
        batch.Clear();
    }

    private void Deliver(ActivityAnswer answer)
    {
        var (objectName, method, argument) = answer;
        if (!_receivers.Contains((objectName, method)))
        {
            Engine.Log.Warning($"Activity answer '{objectName}::{method}' dropped: not an allowed receiver.");
            return;
        }
        var target = Engine.Find(objectName);
        if (target is null)
        {
            Engine.Log.Info($"Activity answer '{objectName}::{method}' dropped: no active object '{objectName}'.");
            return;
        }
        if (Engine.Messages.Send(target, method, argument) == 0)
            Engine.Log.Info($"Activity answer '{objectName}::{method}' reached no behaviour with that method.");
    }

    /// <inheritdoc />
    protected internal override void Shutdown() => _answers.Close();

    /// <summary>The host of an engine that was given none: off the device, so it is never called.</summary>
    private sealed class NoActivity : IActivity
    {
        public static readonly NoActivity Instance = new();

        public bool IsOnDevice => false;

        public void Connect(IActivityAnswers answers) { }

        public void Call(string method, string? argument) => throw Unreachable(method);

        public bool CallBool(string method, string? argument) => throw Unreachable(method);

        public int CallInt(string method, string? argument) => throw Unreachable(method);

        private static InvalidOperationException Unreachable(string method) =>
            new($"Activity call '{method}' reached the absent activity.");
    }
}
