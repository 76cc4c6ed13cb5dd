namespace Vorna.Platform.Animation;

/// <summary>
/// A state of a controller layer: a clip (or none, an empty state that animates nothing), a speed, a loop choice,
/// a tag and the transitions that leave it.
/// </summary>
/// <remarks>
/// An empty state lasts <see cref="AnimationClip.MinimumLength"/> for normalised time and exit times. <see cref="Loop"/>
/// null follows the clip's own loop flag.
/// </remarks>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];
    private float _speed = 1f;

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
    }

    /// <summary>The layer holding the state.</summary>
    public AnimatorControllerLayer Layer { get; }

    /// <summary>The state's name, unique within its layer.</summary>
    public string Name { get; }

    /// <summary>"Layer.State".</summary>
    public string FullName => $"{Layer.Name}.{Name}";

    /// <summary>The clip played, or null for an empty state.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback speed multiplier (0 or more).</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"State '{Name}' needs a speed of 0 or more (got {value}).");
            _speed = value;
        }
    }

    /// <summary>Loop override: null follows the clip.</summary>
    public bool? Loop { get; set; }

    /// <summary>A free label tested by <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The transitions leaving this state, in the order they are tested.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The transitions as their list, walked without boxing an enumerator.</summary>
    internal List<AnimatorTransition> TransitionList => _transitions;

    /// <summary>Length in seconds of one pass.</summary>
    public float Length => Clip?.Length ?? AnimationClip.MinimumLength;

    /// <summary>Whether playback repeats.</summary>
    public bool IsLooping => Loop ?? Clip?.Loop ?? false;

    /// <summary>Adds a transition to another state of the same layer (tested after those added before).</summary>
    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        Layer.CheckOwn(destination);
        var t = new AnimatorTransition(Layer.Controller, destination, fromAnyState: false);
        _transitions.Add(t);
        return t;
    }
}
