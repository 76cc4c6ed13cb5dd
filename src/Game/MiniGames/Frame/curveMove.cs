using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Animation;

namespace Vorna.Game.MiniGames.Frame;

/// <summary>
/// Slides its object into place once: at start it remembers where it stands and (by default) jumps 200 units to
/// the left; after the delay each frame covers the curve's fraction of the remaining way, and once the curve's time
/// reaches 1 the component removes itself wherever the object then is.
/// </summary>
public sealed class curveMove : Behaviour
{
    /// <summary>Fraction of the remaining way per frame, by the slide's progress 0..1.</summary>
    public AnimationCurve curve = AnimationCurve.EaseInOut(0f, 0.05f, 1f, 0.6f);

    /// <summary>Progress per second.</summary>
    public float speed = 1f;

    /// <summary>Where the object ends (its place at start).</summary>
    public Vector3 targetToReach;

    /// <summary>Seconds before the slide begins.</summary>
    public float move_delay_time;

    /// <summary>Progress of the slide.</summary>
    public float incrementStep;

    /// <summary>Whether the object starts off its place.</summary>
    public bool QuickSlideOnEnable = true;

    /// <summary>How far off its place the object starts.</summary>
    public Vector3 quickSlideDistance = new(-200f, 0f, 0f);

    /// <summary>The delay is over.</summary>
    public bool isDelay;

    /// <inheritdoc />
    protected override void Start()
    {
        targetToReach = Transform.Position;
        if (QuickSlideOnEnable) Transform.Position += quickSlideDistance;
        Invoke(nameof(Delay), move_delay_time);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isDelay) return;
        Transform.Position = Vector3.Lerp(Transform.Position, targetToReach, Mathf.Clamp01(curve.Evaluate(incrementStep)));
        incrementStep += speed * Time.DeltaTime;
        if (incrementStep >= 1f) Destroy(this);
    }

    private void Delay() => isDelay = true;
}
