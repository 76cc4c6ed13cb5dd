/*
 * Turns the clips playing on an animator's layers into property writes, using one reusable slot
 * per binding key. A frame runs in order: Begin opens it, MixLayer is called once per layer from
 * the lowest up, and Write applies the results. The first clip to touch a slot in a frame resolves
 * its object by path and, for a float, reads the present value; later touches build on what is
 * already mixed there. The stamp tells whether a slot has joined the frame, and the touched lists
 * tell Write which slots to visit.
 */
using System.Numerics;

namespace Vorna.Platform.Animation;

/// <summary>
/// Mixes the layers' sampled curves into one value per bound property and writes them to the objects.
/// </summary>
/// <remarks>
/// Each frame a property starts from its present value (what game code or the last frame left), then each layer
/// in order replaces it by its own value mixed in by the layer weight. Within a layer a cross-fade mixes the source's
/// and destination's values by the transition's progress; a side that does not animate the property contributes the
/// value from below. Object properties and the active flag do not blend: the side (or layer) weighing at least half
/// decides. Only properties some playing state animates are touched, and a value equal to the present one is not
/// written again.
/// </remarks>
internal sealed class AnimatorPose(Transform root)
{
    /// <summary>
    /// Cuts layer weight and cross-fade progress for object properties, and the mixed 0 to 1 number
    /// of an active flag when it is written.
    /// </summary>
    private const float DiscreteThreshold = 0.5f;

    private struct FloatSlot
    {
        public BindingKey Key;
        public PropertyKind Kind;
        public Transform Target;
        /// <summary>
        /// Value read when the slot joined the frame; Write compares the result with it to skip
        /// needless writes.
        /// </summary>
        public float Base;
        public float Value;
        /// <summary>
        /// Frame number of the last join; Target, Base and Value are current only while it equals
        /// _stamp.
        /// </summary>
        public int Stamp;
    }

    private struct ObjectSlot
    {
        public BindingKey Key;
        public Transform Target;
        public object? Value;
        public int Stamp;
    }

    /// <summary>
    /// A class, so WriteEuler can update the entry in place after looking it up.
    /// </summary>
    private sealed class EulerMemo
    {
        public Quaternion Written;
        public Vector3 Euler;
    }

    /// <summary>
    /// Slots are never removed, so an index stored here stays valid when the arrays grow.
    /// </summary>
    private readonly Dictionary<BindingKey, int> _floatIndex = [];
    private readonly Dictionary<BindingKey, int> _objectIndex = [];
    private readonly List<int> _touchedFloats = [];
    private readonly List<int> _touchedObjects = [];
    private readonly Dictionary<string, Transform> _targets = new(StringComparer.Ordinal);
    private readonly Dictionary<Transform, EulerMemo> _euler = [];
    private FloatSlot[] _floats = new FloatSlot[8];
    private ObjectSlot[] _objects = new ObjectSlot[2];
    private int _floatCount;
    private int _objectCount;
    private int _stamp;

    /// <summary>Forgets resolved objects (after a controller swap or a restart).</summary>
    public void ForgetTargets()
    {
        _targets.Clear();
        _euler.Clear();
    }

    public void Begin()
    {
        // Raising the stamp makes every slot stale at once, without walking the arrays.
        _stamp++;
        _touchedFloats.Clear();
        _touchedObjects.Clear();
    }

    /// <summary>Mixes one layer in with its weight.</summary>
    public void MixLayer(StatePlayback? current, StatePlayback? next, float blend, float weight)
    {
        var curClip = current?.State.Clip;
        var nextClip = next?.State.Clip;
        var tc = current?.ClipTime ?? 0f;
        var tn = next?.ClipTime ?? 0f;

        // First pass: properties the source clip animates, whether or not the destination does
        // too. For example, with 0 below, source 10, no destination curve, blend 0.25 and weight
        // 0.5, the fade gives 7.5 and the layer leaves 3.75.
        if (curClip is not null)
        {
            foreach (var b in curClip.FloatBindings)
            {
                var slot = TouchFloat(b);
                if (slot < 0) continue;
                var lower = _floats[slot].Value;
                var v = b.Curve.Evaluate(tc);
                if (next is not null)
                {
                    var other = nextClip?.FindFloat(b.Key);
                    // A destination without this curve, or an empty state without a clip, fades
                    // towards the value from below.
                    var vd = other is not null ? other.Curve.Evaluate(tn) : Or(lower, v);
                    v = Lerp(v, vd, blend);
                }
                _floats[slot].Value = Lerp(Or(lower, v), v, weight);
            }
        }
        if (nextClip is not null && next is not null)
        {
            foreach (var b in nextClip.FloatBindings)
            {
                // The first pass already mixed shared properties; doing them again would apply the
                // layer weight twice.
                if (curClip is not null && curClip.HasFloat(b.Key)) continue;
                var slot = TouchFloat(b);
                if (slot < 0) continue;
                var lower = _floats[slot].Value;
                var vd = b.Curve.Evaluate(tn);
                // Here the source side is the value from below: 2 below, destination 10 and blend
                // 0.25 give 4.
                var v = Lerp(Or(lower, vd), vd, blend);
                _floats[slot].Value = Lerp(Or(lower, v), v, weight);
            }
        }

        // A lighter layer leaves the object values chosen by lower layers; a heavier one
        // overwrites them, so the last layer to qualify decides.
        if (weight < DiscreteThreshold) return;
        var nextWins = next is not null && blend >= DiscreteThreshold;
        var winner = nextWins ? nextClip : curClip;
        if (winner is null) return;
        foreach (var b in winner.ObjectBindings)
        {
            var slot = TouchObject(b.Key);
            if (slot >= 0) _objects[slot].Value = b.Sample(nextWins ? tn : tc);
        }
    }

    public void Write()
    {
        foreach (var i in _touchedFloats)
        {
            ref var s = ref _floats[i];
            // The target may have been destroyed since it was touched. A NaN Base equals nothing,
            // so a property that could not be read is still offered for writing.
            if (s.Target.IsDestroyed || (s.Value == s.Base && !float.IsNaN(s.Base))) continue;
            WriteFloat(ref s);
        }
        foreach (var i in _touchedObjects)
        {
            ref var s = ref _objects[i];
            if (s.Target.IsDestroyed) continue;
            foreach (var c in s.Target.GameObject.ComponentList)
            {
                // The first live component that accepts the property ends the search.
                if (c is IAnimatableProperties p && !c.IsDestroyed && p.TrySetObject(s.Key.Property, s.Value)) break;
            }
        }
    }

    private int TouchFloat(FloatBinding b)
    {
        if (!_floatIndex.TryGetValue(b.Key, out var slot))
        {
            slot = _floatCount++;
            if (slot == _floats.Length) Array.Resize(ref _floats, slot * 2);
            // Stamp -1 matches no frame, so a new slot must resolve its target before use.
            _floats[slot] = new FloatSlot { Key = b.Key, Kind = b.Kind, Stamp = -1 };
            _floatIndex[b.Key] = slot;
        }
        // Taken only after the possible resize, which replaces the array and would leave an
        // earlier reference pointing at the old one.
        ref var s = ref _floats[slot];
        // Already joined: reading the object again would discard what lower layers mixed in.
        if (s.Stamp == _stamp) return slot;
        var target = Resolve(b.Key.Path);
        // The stamp stays stale, so the path is tried again at the next touch and a child added
        // later is picked up.
        if (target is null) return -1;
        s.Target = target;
        s.Stamp = _stamp;
        s.Base = ReadFloat(target, s.Kind, b.Key.Property);
        s.Value = s.Base;
        _touchedFloats.Add(slot);
        return slot;
    }

    private int TouchObject(BindingKey key)
    {
        if (!_objectIndex.TryGetValue(key, out var slot))
        {
            slot = _objectCount++;
            if (slot == _objects.Length) Array.Resize(ref _objects, slot * 2);
            _objects[slot] = new ObjectSlot { Key = key, Stamp = -1 };
            _objectIndex[key] = slot;
        }
        ref var s = ref _objects[slot];
        if (s.Stamp == _stamp) return slot;
        var target = Resolve(key.Path);
        if (target is null) return -1;
        s.Target = target;
        s.Stamp = _stamp;
        _touchedObjects.Add(slot);
        return slot;
    }

    private float ReadFloat(Transform t, PropertyKind kind, string property)
    {
        switch (kind)
        {
            case PropertyKind.PositionX: return t.LocalPosition.X;
            case PropertyKind.PositionY: return t.LocalPosition.Y;
            case PropertyKind.PositionZ: return t.LocalPosition.Z;
            case PropertyKind.RotationX: return EulerOf(t).X;
            case PropertyKind.RotationY: return EulerOf(t).Y;
            case PropertyKind.RotationZ: return EulerOf(t).Z;
            case PropertyKind.ScaleX: return t.LocalScale.X;
            case PropertyKind.ScaleY: return t.LocalScale.Y;
            case PropertyKind.ScaleZ: return t.LocalScale.Z;
            case PropertyKind.Active: return t.GameObject.ActiveSelf ? 1f : 0f;
            default:
                foreach (var c in t.GameObject.ComponentList)
                {
                    if (c is IAnimatableProperties p && !c.IsDestroyed && p.TryGetFloat(property, out var v)) return v;
                }
                // No live component supplied the property; Or recognises this NaN while mixing.
                return float.NaN;
        }
    }

    private void WriteFloat(ref FloatSlot s)
    {
        var t = s.Target;
        var v = s.Value;
        switch (s.Kind)
        {
            case PropertyKind.PositionX: t.LocalPosition = t.LocalPosition with { X = v }; break;
            case PropertyKind.PositionY: t.LocalPosition = t.LocalPosition with { Y = v }; break;
            case PropertyKind.PositionZ: t.LocalPosition = t.LocalPosition with { Z = v }; break;
            // Each axis is written alone on top of EulerOf, which returns the angles just
            // remembered, so writing X 30 and then Y 45 ends with both.
            case PropertyKind.RotationX: WriteEuler(t, EulerOf(t) with { X = v }); break;
            case PropertyKind.RotationY: WriteEuler(t, EulerOf(t) with { Y = v }); break;
            case PropertyKind.RotationZ: WriteEuler(t, EulerOf(t) with { Z = v }); break;
            case PropertyKind.ScaleX: t.LocalScale = t.LocalScale with { X = v }; break;
            case PropertyKind.ScaleY: t.LocalScale = t.LocalScale with { Y = v }; break;
            case PropertyKind.ScaleZ: t.LocalScale = t.LocalScale with { Z = v }; break;
            case PropertyKind.Active: t.GameObject.SetActive(v > DiscreteThreshold); break;
            default:
                foreach (var c in t.GameObject.ComponentList)
                {
                    if (c is IAnimatableProperties p && !c.IsDestroyed && p.TrySetFloat(s.Key.Property, v)) break;
                }
                break;
        }
    }

    // The Euler angles last written are remembered, so a rotation the animator drives keeps its own angles (no
    // re-decomposition drift) until game code sets another rotation.
    private Vector3 EulerOf(Transform t) =>
        _euler.TryGetValue(t, out var memo) && memo.Written == t.LocalRotation ? memo.Euler : VectorMath.ToEuler(t.LocalRotation);

    private void WriteEuler(Transform t, Vector3 euler)
    {
        t.LocalRotation = VectorMath.Euler(euler);
        if (!_euler.TryGetValue(t, out var memo)) _euler[t] = memo = new EulerMemo();
        // Read back from the transform, because EulerOf compares against what the transform
        // returns and trusts the angles only on an exact match.
        memo.Written = t.LocalRotation;
        memo.Euler = euler;
    }

    private Transform? Resolve(string path)
    {
        if (path.Length == 0) return root;
        // A cached object is kept until it is destroyed or ForgetTargets runs; its name and parent
        // are not checked again.
        if (_targets.TryGetValue(path, out var cached) && !cached.IsDestroyed) return cached;
        var found = Walk(root, path);
        if (found is not null) _targets[path] = found;
        else _targets.Remove(path);
        return found;
    }

    /// <summary>
    /// Descends one direct child per segment, taking the first live child whose name matches
    /// exactly, case included. "Arm/Hand" finds "Arm", restarts at index 4 and returns "Hand"; any
    /// missing segment gives null.
    /// </summary>
    private static Transform? Walk(Transform from, string path)
    {
        var t = from;
        var start = 0;
        while (true)
        {
            var slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in t.ChildList)
            {
                if (!c.IsDestroyed && part.SequenceEqual(c.GameObject.Name)) { next = c; break; }
            }
            if (next is null) return null;
            if (slash < 0) return next;
            t = next;
            start = slash + 1;
        }
    }

    /// <summary>
    /// With nothing readable below, the caller's own value stands in, so the mix runs from that
    /// value to itself and weight has no effect.
    /// </summary>
    private static float Or(float lower, float fallback) => float.IsNaN(lower) ? fallback : lower;

    /// <summary>
    /// Outside 0 to 1 an end is returned exactly, without rounding, so a layer of weight 0 leaves a
    /// readable value unchanged and Write can skip it.
    /// </summary>
    private static float Lerp(float a, float b, float t) => t >= 1f ? b : t <= 0f ? a : a + (b - a) * t;
}
