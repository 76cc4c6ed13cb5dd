/*
 * Checks curve evaluation and key handling against values worked out by hand. Make builds each
 * curve from a readable name, because attribute arguments must be constants and cannot hold a
 * curve; an unknown name throws, so a mistyped case cannot pass unnoticed.
 */
using Vorna.Platform.Animation;

namespace Vorna.Platform.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Tangents are slopes per second and scale with the segment's length. Over 2 s, at the middle,
    /// the slopes 1 and -1 give 0.125 * 2 + 0.125 * 2 = 0.5.
    /// </summary>
    private static AnimationCurve Make(string name) => name switch
    {
        "linear 0..2" => AnimationCurve.Linear(0f, 0f, 1f, 2f),
        "ease in-out" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        // Leaves the first key rising at slope 1, arrives flat: h10 + h01 at s = 0.5 is 0.125 + 0.5.
        "hermite out tangent" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 0f, 0f)),
        "hermite over 2 s" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(2f, 0f, -1f, 0f)),
        "stepped" => new AnimationCurve(new Keyframe(0f, 3f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f)),
        "three keys" => new AnimationCurve(new Keyframe(2f, 0f), new Keyframe(0f, 0f), new Keyframe(1f, 4f)),
        "loop" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)) { PostWrapMode = CurveWrapMode.Loop, PreWrapMode = CurveWrapMode.Loop },
        "ping-pong" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 1f, 1f, 0f)) { PostWrapMode = CurveWrapMode.PingPong },
        "constant" => AnimationCurve.Constant(0f, 1f, 7f),
        "empty" => new AnimationCurve(),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Outside its keys a curve holds the end value unless a wrap mode is set: looping takes 1.25
    /// to 0.25, ping-pong runs back to 0.75. An infinite tangent holds 3 until the next key, and a
    /// curve without keys gives 0.
    /// </summary>
    [Theory]
    [InlineData("linear 0..2", 0.25f, 0.5f)]
    [InlineData("linear 0..2", 1f, 2f)]
    [InlineData("linear 0..2", -1f, 0f)]
    [InlineData("linear 0..2", 3f, 2f)]
    [InlineData("ease in-out", 0.25f, 0.15625f)]
    [InlineData("ease in-out", 0.5f, 0.5f)]
    [InlineData("hermite out tangent", 0.5f, 0.625f)]
    [InlineData("hermite over 2 s", 1f, 0.5f)]
    [InlineData("stepped", 0.99f, 3f)]
    [InlineData("stepped", 1f, 5f)]
    [InlineData("three keys", 1f, 4f)]
    [InlineData("three keys", 1.5f, 2f)]
    [InlineData("loop", 1.25f, 0.25f)]
    [InlineData("loop", -0.75f, 0.25f)]
    [InlineData("ping-pong", 1.25f, 0.75f)]
    [InlineData("constant", 0.3f, 7f)]
    [InlineData("empty", 0.3f, 0f)]
    public void Evaluates_hermite_segments_and_wraps(string curve, float time, float expected)
    {
        // Compared to five decimal places.
        Assert.Equal(expected, Make(curve).Evaluate(time), 5);
    }

    [Fact]
    public void Keys_stay_sorted_and_unique()
    {
        var curve = new AnimationCurve(new Keyframe(1f, 1f));
        // AddKey returns the index where the key landed, here in front of the existing one.
        Assert.Equal(0, curve.AddKey(0f, 5f));
        // A time already taken is refused with -1, whereas the constructor throws on it.
        Assert.Equal(-1, curve.AddKey(1f, 9f));
        Assert.Equal([0f, 1f], curve.Keys.Select(k => k.Time));
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0f, 1f)));
    }
}
