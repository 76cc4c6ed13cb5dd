namespace Vorna.Platform.Animation;

/// <summary>
/// A snapshot of a layer's state: name, tag, normalised time, length. The default value (no state) matches no name.
/// </summary>
/// <remarks>
/// <see cref="NormalizedTime"/> counts passes: it grows past 1 (2.3 is 30% into the third pass of a loop; a
/// non-looping state keeps counting while it holds its last frame).
/// </remarks>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float speed)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    /// <summary>True when the snapshot describes a state.</summary>
    public bool IsValid => _state is not null;

    /// <summary>The state's name ("" when none).</summary>
    public string Name => _state?.Name ?? "";

    /// <summary>"Layer.State" ("" when none).</summary>
    public string FullName => _state?.FullName ?? "";

    /// <summary>The state's tag.</summary>
    public string Tag => _state?.Tag ?? "";

    /// <summary>Passes played so far, as a fraction (see remarks).</summary>
    public float NormalizedTime { get; }

    /// <summary>Length of one pass in seconds.</summary>
    public float Length => _state?.Length ?? 0f;

    /// <summary>The state's speed times the animator's.</summary>
    public float Speed { get; }

    /// <summary>Whether the state repeats.</summary>
    public bool Loop => _state?.IsLooping ?? false;

    /// <summary>True when the name is the state's name or its "Layer.State" name (exact, case included).</summary>
    public bool IsName(string name) => _state is not null && (name == _state.Name || name == _state.FullName);

    /// <summary>True when the tag is the state's tag.</summary>
    public bool IsTag(string tag) => _state is not null && tag == _state.Tag;

    /// <inheritdoc />
    public override string ToString() => _state is null ? "(no state)" : $"{FullName} @ {NormalizedTime:0.###}";
}
