using Vorna.Platform.Animation;
using static Vorna.Game.Home.PetRig;

namespace Vorna.Game.Home;

/// <summary>
/// Writes one of the pet's clips: keyed curves on the rig's paths (pairs of time and value, smooth between keys),
/// back-and-forth waves, events, and for body clips the rest pose on every property the clip leaves alone, so a state
/// never inherits a limb from the state before it.
/// </summary>
internal sealed class PetClip
{
    private readonly AnimationClip _clip;
    private readonly HashSet<(string, string)> _keyed = [];
    private readonly float _length;

    public PetClip(string name, float length, bool loop = false)
    {
        _clip = new AnimationClip(name, loop) { Length = length };
        _length = length;
    }

    /// <summary>Keys as time, value, time, value...</summary>
    public PetClip Key(string path, string property, params float[] timesAndValues)
    {
        if (timesAndValues.Length < 2 || timesAndValues.Length % 2 != 0)
            throw new ArgumentException($"Clip '{_clip.Name}': keys of {path} {property} come in time and value pairs.", nameof(timesAndValues));
        var keys = new Keyframe[timesAndValues.Length / 2];
        for (var i = 0; i < keys.Length; i++) keys[i] = new Keyframe(timesAndValues[2 * i], timesAndValues[2 * i + 1]);
        _clip.SetCurve(path, property, new AnimationCurve(keys));
        _keyed.Add((path, property));
        return this;
    }

    /// <summary>One value for the whole clip.</summary>
    public PetClip Hold(string path, string property, float value) => Key(path, property, 0f, value);

    /// <summary>From a value to another and back, a number of times over the clip (starts and ends at <paramref name="from"/>).</summary>
    public PetClip Wave(string path, string property, float from, float to, int cycles)
    {
        var half = _length / (2 * cycles);
        var keys = new float[(2 * cycles + 1) * 2];
        for (var k = 0; k <= 2 * cycles; k++)
        {
            keys[2 * k] = k * half;
            keys[2 * k + 1] = k % 2 == 0 ? from : to;
        }
        return Key(path, property, keys);
    }

    /// <summary>Keys for the left side and mirrored (negated) ones for the right.</summary>
    public PetClip Mirrored(string left, string right, string property, params float[] timesAndValues)
    {
        Key(left, property, timesAndValues);
        var mirror = (float[])timesAndValues.Clone();
        for (var i = 1; i < mirror.Length; i += 2) mirror[i] = -mirror[i];
        return Key(right, property, mirror);
    }

    /// <summary>The same keys on both sides.</summary>
    public PetClip Both(string left, string right, string property, params float[] timesAndValues) =>
        Key(left, property, timesAndValues).Key(right, property, timesAndValues);

    /// <summary>Ear tilt, given for the left ear (the right is mirrored).</summary>
    public PetClip Ears(params float[] tv) => Mirrored(EarL, EarR, AnimatedProperty.RotationZ, tv);

    /// <summary>Arm spread about z, given for the left arm (the right is mirrored).</summary>
    public PetClip ArmsOut(params float[] tv) => Mirrored(ArmL, ArmR, AnimatedProperty.RotationZ, tv);

    /// <summary>Arm swing about x, the same for both arms (negative lifts them forward).</summary>
    public PetClip ArmsForward(params float[] tv) => Both(ArmL, ArmR, AnimatedProperty.RotationX, tv);

    /// <summary>Eyeball height (squeezing the eyes), both eyes.</summary>
    public PetClip Eyes(params float[] tv) => Both(EyeBallL, EyeBallR, AnimatedProperty.ScaleY, tv);

    /// <summary>Eyelids shown (1) or hidden (0), both eyes.</summary>
    public PetClip Lids(params float[] tv) => Both(LidL, LidR, AnimatedProperty.Active, tv);

    /// <summary>Eyes closed for the whole clip.</summary>
    public PetClip EyesClosed() => Lids(0f, 1f);

    /// <summary>Breathing: the body swells by a fraction and back, a number of times.</summary>
    public PetClip Breathe(int cycles, float depth = 0.03f) =>
        Wave(BodyMesh, AnimatedProperty.ScaleY, BodyScaleY, BodyScaleY + depth, cycles)
            .Wave(BodyMesh, AnimatedProperty.ScaleX, BodyScaleX, BodyScaleX - depth / 3f, cycles);

    /// <summary>Lying on the floor: on the back (<paramref name="onSide"/> false) or on the side, for the whole clip.</summary>
    public PetClip Lying(bool onSide) =>
        Hold(Body, AnimatedProperty.PositionY, LyingHeight)
            .Hold(Body, onSide ? AnimatedProperty.RotationZ : AnimatedProperty.RotationX, onSide ? 78f : -82f)
            // A wide mouth turned with the head reads as a third eye; a small round one reads as a mouth either way.
            .Hold(Mouth, AnimatedProperty.ScaleX, LyingMouth)
            .Hold(Mouth, AnimatedProperty.ScaleY, LyingMouth);

    /// <summary>An event calling a method of the animator's object by name.</summary>
    public PetClip On(float time, string method)
    {
        _clip.AddEvent(time, method);
        return this;
    }

    /// <summary>A body clip (layer 0): everything not keyed holds its rest value.</summary>
    public AnimationClip Pose()
    {
        foreach (var (path, property, value) in Rest)
        {
            if (!_keyed.Contains((path, property))) _clip.SetCurve(path, property, new AnimationCurve(new Keyframe(0f, value)));
        }
        return _clip;
    }

    /// <summary>A clip of an upper layer: only its own keys, mixed over the body by the layer's weight.</summary>
    public AnimationClip Overlay() => _clip;
}
