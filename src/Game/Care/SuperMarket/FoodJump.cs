using System.Numerics;
using Vorna.Platform;

namespace Vorna.Game.Care;

/// <summary>
/// The flying copy of a bought food: it arcs from the shelf button, over a point 0.75 above its start, down to the
/// basket, and rests there until the page's back button clears it.
/// </summary>
/// <remarks>
/// The curve is a quadratic Bezier taken each frame from where the copy is now, so the copy eases in towards the
/// end point rather than following one fixed arc; after one second it sits at the rest point.
/// </remarks>
public sealed class FoodJump : Behaviour
{
    /// <summary>Height of the arc's control point above the start.</summary>
    public const float Rise = 0.75f;

    /// <summary>Depth of every copy, in front of the shelf.</summary>
    public const float Depth = -6.009f;

    /// <summary>The end of the arc (the basket).</summary>
    public static readonly Vector3 End = new(0f, -0.8f, Depth);

    /// <summary>Lowest height a copy may reach: the basket's floor.</summary>
    public const float Floor = -0.701f;

    /// <summary>The arc's control point, set at start.</summary>
    public Vector3 midPosition;

    /// <summary>The arc's end, set at start.</summary>
    public Vector3 endPosition;

    /// <summary>Seconds since start.</summary>
    public float time;

    /// <inheritdoc />
    protected override void Start()
    {
        var p = Transform.Position;
        midPosition = new Vector3(p.X, p.Y + Rise, Depth);
        endPosition = End;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        time += Time.DeltaTime;
        var t = Math.Clamp(time, 0f, 1f);
        var u = 1f - t;
        var p = u * u * Transform.Position + 2f * u * t * midPosition + t * t * endPosition;
        if (p.Y < Floor) p.Y = Floor;
        Transform.Position = p;
    }
}
