namespace Vorna.Platform.Animation;

/// <summary>
/// A unit of animation: keyframed curves on properties of the animator's object and its descendants, and events.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>A curve is bound to a path relative to the animator's object ("" for the object itself, "Body/Head" for a
/// descendant, found by child names, inactive children included) and a property: the names of
/// <see cref="AnimatedProperty"/> for local position, Euler rotation, scale and the active flag, or any other name for
/// a custom float or object property of that object's <see cref="IAnimatableProperties"/> components. A missing
/// object or an unclaimed property is skipped silently.</item>
/// <item>Binding the same path and property again replaces the earlier curve.</item>
/// <item><see cref="Length"/> is the explicit length when set, else the latest key or event time; a clip whose length
/// would be 0 (a single pose) lasts <see cref="MinimumLength"/>.</item>
/// <item>A looping clip repeats its length; a non-looping one holds its last frame.</item>
/// <item>Events are kept sorted by time; see <see cref="Animator"/> for when they fire.</item>
/// </list>
/// </remarks>
public sealed class AnimationClip
{
    /// <summary>Length of a clip with nothing after time 0 (seconds).</summary>
    public const float MinimumLength = 1f;

    private readonly List<FloatBinding> _floats = [];
    private readonly List<ObjectBinding> _objects = [];
    private readonly Dictionary<BindingKey, int> _floatIndex = [];
    private readonly Dictionary<BindingKey, int> _objectIndex = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;
    private float _frameRate = 60f;

    /// <summary>An empty clip.</summary>
    public AnimationClip(string name, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Loop = loop;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Whether the clip repeats (a state may override it).</summary>
    public bool Loop { get; set; }

    /// <summary>Frames per second the clip was authored at (informative; curves are sampled at any time).</summary>
    public float FrameRate
    {
        get => _frameRate;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{Name}' needs a frame rate above 0 (got {value}).");
            _frameRate = value;
        }
    }

    /// <summary>Duration in seconds (explicit, or the latest key or event time, at least <see cref="MinimumLength"/> when that is 0).</summary>
    public float Length
    {
        get
        {
            if (_length is { } l) return l;
            var end = 0f;
            foreach (var f in _floats)
                if (f.Curve.Length > 0) end = MathF.Max(end, f.Curve[f.Curve.Length - 1].Time);
            foreach (var o in _objects) end = MathF.Max(end, o.Keys[^1].Time);
            foreach (var e in _events) end = MathF.Max(end, e.Time);
            return end > 0f ? end : MinimumLength;
        }
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), $"Clip '{Name}' needs a length above 0 (got {value}).");
            _length = value;
        }
    }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Number of float curves.</summary>
    public int CurveCount => _floats.Count;

    internal List<FloatBinding> FloatBindings => _floats;
    internal List<ObjectBinding> ObjectBindings => _objects;

    /// <summary>The events as their list, walked without boxing an enumerator.</summary>
    internal List<AnimationEvent> EventList => _events;

    /// <summary>Binds a float curve to a property of the object at a path; returns the clip for chaining.</summary>
    public AnimationClip SetCurve(string path, string property, AnimationCurve curve)
    {
        var key = MakeKey(path, property);
        ArgumentNullException.ThrowIfNull(curve);
        var binding = new FloatBinding(key, AnimatedProperty.KindOf(property), curve);
        if (_floatIndex.TryGetValue(key, out var i)) _floats[i] = binding;
        else
        {
            _floatIndex[key] = _floats.Count;
            _floats.Add(binding);
        }
        return this;
    }

    /// <summary>Binds an object curve (sprite swaps and the like) to a custom property; returns the clip for chaining.</summary>
    public AnimationClip SetObjectCurve(string path, string property, params ObjectKeyframe[] keys)
    {
        var key = MakeKey(path, property);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException($"Object curve '{property}' of clip '{Name}' needs at least one key.", nameof(keys));
        if (AnimatedProperty.KindOf(property) != PropertyKind.Custom)
            throw new ArgumentException($"'{property}' is a float property; clip '{Name}' cannot bind an object curve to it.", nameof(property));
        var sorted = keys.OrderBy(k => k.Time).ToArray();
        var binding = new ObjectBinding(key, sorted);
        if (_objectIndex.TryGetValue(key, out var i)) _objects[i] = binding;
        else
        {
            _objectIndex[key] = _objects.Count;
            _objects.Add(binding);
        }
        return this;
    }

    /// <summary>Removes every curve on a path and property (float or object); true when there was one.</summary>
    public bool RemoveCurve(string path, string property)
    {
        var key = MakeKey(path, property);
        var removed = Remove(_floats, _floatIndex, key);
        return Remove(_objects, _objectIndex, key) | removed;
    }

    /// <summary>Adds an event; returns the clip for chaining.</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var at = _events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        _events.Insert(at, animationEvent);
        return this;
    }

    /// <summary>Adds an event calling a method by name at a clip time; returns the clip for chaining.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null) =>
        AddEvent(new AnimationEvent(time, functionName, argument));

    internal bool HasFloat(BindingKey key) => _floatIndex.ContainsKey(key);

    internal FloatBinding? FindFloat(BindingKey key) => _floatIndex.TryGetValue(key, out var i) ? _floats[i] : null;

    internal ObjectBinding? FindObject(BindingKey key) => _objectIndex.TryGetValue(key, out var i) ? _objects[i] : null;

    /// <summary>The clip time (seconds) shown at a playback time: wrapped when looping, held at the end when not.</summary>
    internal float ClipTime(double playbackTime, bool loop)
    {
        var length = Length;
        if (playbackTime <= 0) return 0f;
        if (!loop) return (float)Math.Min(playbackTime, length);
        var t = playbackTime % length;
        return (float)t;
    }

    private BindingKey MakeKey(string path, string property)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (string.IsNullOrEmpty(property)) throw new ArgumentException($"A curve of clip '{Name}' needs a property name.", nameof(property));
        return new BindingKey(path, property);
    }

    private static bool Remove<T>(List<T> list, Dictionary<BindingKey, int> index, BindingKey key)
    {
        if (!index.Remove(key, out var i)) return false;
        list.RemoveAt(i);
        foreach (var k in index.Keys.ToArray())
            if (index[k] > i) index[k]--;
        return true;
    }
}
