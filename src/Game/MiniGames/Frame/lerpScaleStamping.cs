using Vorna.Platform;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// A stamp: the object starts at <see cref="ScaleRation"/> times its size and settles to it; the blend factor grows
/// by <see cref="scaleSpeed"/> per second and is never reset, so from 1 on the scale stays put.
/// </summary>
public sealed class lerpScaleStamping : Behaviour
{
    /// <summary>The size the stamp settles to (the local scale at start).</summary>
    public System.Numerics.Vector3 originalScale;

    /// <summary>How many times bigger the stamp starts.</summary>
    public float ScaleRation = 3f;

    /// <summary>Growth of the blend factor per second.</summary>
    public float scaleSpeed = 3f;

    /// <summary>The blend factor.</summary>
    public float increment;

    /// <inheritdoc />
    protected override void Start()
    {
        originalScale = Transform.LocalScale;
        Transform.LocalScale *= ScaleRation;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        Transform.LocalScale = System.Numerics.Vector3.Lerp(Transform.LocalScale, originalScale, Mathf.Clamp01(increment));
        increment += scaleSpeed * Time.DeltaTime;
    }
}
