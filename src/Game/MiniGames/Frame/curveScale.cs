using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>A pulse: the local scale follows a curve (x and y alike, z flat) over a repeating 0..1 progress.</summary>
public sealed class curveScale : Behaviour
{
    /// <summary>Scale by progress.</summary>
    public AnimationCurve curve = AnimationCurve.Constant(0f, 1f, 1f);

    /// <summary>Progress per second.</summary>
    public float speed = 1f;

    /// <summary>Progress, back to 0 past 1.</summary>
    public float increment;

    /// <inheritdoc />
    protected override void Update()
    {
        increment += speed * Time.DeltaTime;
        var v = curve.Evaluate(increment);
        Transform.LocalScale = new Vector3(v, v, 0f);
        if (increment > 1f) increment = 0f;
    }
}
