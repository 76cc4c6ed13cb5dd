using Vorna.Platform.Activity;

namespace Vorna.Platform.Testing;

/// <summary>
/// A host activity driven by a test: it records every call and returns, throws or answers as scripted.
/// </summary>
/// <remarks>
/// Per call, in this order: the call is recorded; a scripted exception is thrown (nothing answered); the scripted
/// answers go to the sink at once, inside the call (the facade defers them); the scripted result is returned (false or
/// 0 when none). <see cref="IsOnDevice"/> is true unless a test clears it. Recording is thread-safe.
/// Pictures and addresses are kept apart from the calls: <see cref="SaveImage"/> files a picture in an in-memory
/// gallery that never replaces one (a taken name gets " (2)", " (3)"...), or throws what <see cref="Throws"/> set for
/// "SaveImage"; <see cref="OpenAddress"/> records the address and opens nothing.
/// </remarks>
public sealed class ScriptedActivity : IActivity, IActivityFiles
{
    private readonly List<(string Path, byte[] Png)> _pictures = [];
    private readonly List<string> _addresses = [];
    private readonly Lock _gate = new();
    // Room for a long headless run's calls (polls every few seconds), so recording one never grows the list in a
    // measured frame.
    private readonly List<(string Method, string? Argument)> _calls = new(1024);
    private readonly Dictionary<string, object> _results = [];
    private readonly Dictionary<string, Exception> _failures = [];
    private readonly Dictionary<string, List<(string Receiver, string Method, Func<string?, string> Argument)>> _answers = [];
    private IActivityAnswers? _sink;

    /// <summary>Whether calls count as reaching the device (default true).</summary>
    public bool IsOnDevice { get; set; } = true;

    /// <summary>Every call made so far (method and argument, null for an empty list), oldest first.</summary>
    public IReadOnlyList<(string Method, string? Argument)> Calls
    {
        get
        {
            lock (_gate)
            {
                return [.. _calls];
            }
        }
    }

    /// <summary>The pictures saved so far, oldest first, under the path each was filed at.</summary>
    public IReadOnlyList<(string Path, byte[] Png)> SavedImages
    {
        get
        {
            lock (_gate)
            {
                return [.. _pictures];
            }
        }
    }

    /// <summary>The addresses asked to be opened so far, oldest first.</summary>
    public IReadOnlyList<string> OpenedAddresses
    {
        get
        {
            lock (_gate)
            {
                return [.. _addresses];
            }
        }
    }

    /// <inheritdoc />
    public string? SaveImage(byte[] png, string name)
    {
        ArgumentNullException.ThrowIfNull(png);
        ArgumentNullException.ThrowIfNull(name);
        lock (_gate)
        {
            if (_failures.TryGetValue("SaveImage", out var failure)) throw failure;
            var path = name + ".png";
            for (var copy = 2; _pictures.Exists(p => p.Path == path); copy++) path = $"{name} ({copy}).png";
            _pictures.Add((path, [.. png]));
            return path;
        }
    }

    /// <inheritdoc />
    public bool OpenAddress(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        lock (_gate)
        {
            _addresses.Add(address);
        }
        return false;
    }

    /// <summary>Makes a boolean query of that method return the value.</summary>
    public ScriptedActivity Returns(string method, bool value) => SetResult(method, value);

    /// <summary>Makes an integer query of that method return the value.</summary>
    public ScriptedActivity Returns(string method, int value) => SetResult(method, value);

    /// <summary>Makes every call of that method throw the exception.</summary>
    public ScriptedActivity Throws(string method, Exception exception)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentNullException.ThrowIfNull(exception);
        lock (_gate)
        {
            _failures[method] = exception;
        }
        return this;
    }

    /// <summary>Makes every call of that method answer the receiver; the argument is made from the call's argument.</summary>
    public ScriptedActivity AnswersWith(string method, string receiverObject, string answerMethod, Func<string?, string> argumentFactory)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        ArgumentException.ThrowIfNullOrEmpty(receiverObject);
        ArgumentException.ThrowIfNullOrEmpty(answerMethod);
        ArgumentNullException.ThrowIfNull(argumentFactory);
        lock (_gate)
        {
            if (!_answers.TryGetValue(method, out var list)) _answers[method] = list = [];
            list.Add((receiverObject, answerMethod, argumentFactory));
        }
        return this;
    }

    /// <summary>Sends an answer now, unprompted and from any thread, as an activity working on its own would.</summary>
    public void SendAnswer(string receiverObject, string method, string argument)
    {
        var sink = _sink ?? throw new InvalidOperationException("ScriptedActivity is not connected to a facade yet.");
        sink.Answer(receiverObject, method, argument);
    }

    /// <inheritdoc />
    public void Connect(IActivityAnswers answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        _sink = answers;
    }

    /// <inheritdoc />
    public void Call(string method, string? argument) => Run(method, argument);

    /// <inheritdoc />
    public bool CallBool(string method, string? argument) => Run(method, argument) is true;

    /// <inheritdoc />
    public int CallInt(string method, string? argument) => Run(method, argument) is int i ? i : 0;

    private ScriptedActivity SetResult(string method, object value)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        lock (_gate)
        {
            _results[method] = value;
        }
        return this;
    }

    private object? Run(string method, string? argument)
    {
        Exception? failure;
        (string Receiver, string Method, Func<string?, string> Argument)[] answers;
        object? result;
        lock (_gate)
        {
            _calls.Add((method, argument));
            _failures.TryGetValue(method, out failure);
            answers = _answers.TryGetValue(method, out var list) ? [.. list] : [];
            _results.TryGetValue(method, out result);
        }
        if (failure is not null) throw failure;
        foreach (var (receiver, answerMethod, makeArgument) in answers)
            SendAnswer(receiver, answerMethod, makeArgument(argument));
        return result;
    }
}
