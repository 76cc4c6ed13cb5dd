using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>Turns its object about z by a curve of degrees over a repeating 0..1 progress.</summary>
public sealed class curveRotation : Behaviour
{
    /// <summary>Degrees about z by progress.</summary>
    public AnimationCurve curve = AnimationCurve.Constant(0f, 1f, 0f);

    /// <summary>Progress per second.</summary>
    public float speed = 1f;

    /// <summary>Progress, back to 0 past 1.</summary>
    public float increment;

    /// <inheritdoc />
    protected override void Update()
    {
        increment += speed * Time.DeltaTime;
        Transform.Rotation = VectorMath.Euler(new System.Numerics.Vector3(0f, 0f, curve.Evaluate(increment)));
        if (increment > 1f) increment = 0f;
    }
}
