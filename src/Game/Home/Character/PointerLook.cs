using System.Numerics;
using Vorna.Game.Core;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>How the primary pointer stands in this frame.</summary>
internal enum PointerPhase
{
    /// <summary>Up (or went up this frame).</summary>
    None,

    /// <summary>Went down in this frame.</summary>
    Pressed,

    /// <summary>Down, and did not go down in this frame.</summary>
    Held,
}

/// <summary>
/// The pointer ray and the pupil rule shared by the head and the two pupils.
/// </summary>
/// <remarks>
/// The pointer ray runs from the main camera through the pointer; a point at distance d is origin + d × direction
/// (negative d lies behind the camera). Without a main camera there is no ray and the callers do nothing.
/// The pupil rule: pressed or held, a point on the ray gives the offset x = min(0, clamp(P.x ÷ 20, low1, high1) + add)
/// and y = clamp(−(P.y ÷ 20 + 0.0065), lowY, 0), mirrored in x for the left eye; otherwise the offset is zero and the
/// kitchen's drag flag clears. Full means hunger at 0.95 or more, tested in double precision.
/// </remarks>
internal static class PointerLook
{
    private const double FullAt = 0.95;
    private const float NearDistance = 10f;
    private const float FarDistance = 25f;
    private const float YLift = 0.0065f;
    private const float PressAdd = 0.09218267f;
    private const float HoldAdd = 0.09718267f;

    /// <summary>Reads the primary pointer's phase.</summary>
    public static PointerPhase Phase(Behaviour owner)
    {
        var input = owner.GameObject.Engine.Input;
        if (input.GetMouseButtonDown(0)) return PointerPhase.Pressed;
        return input.GetMouseButton(0) ? PointerPhase.Held : PointerPhase.None;
    }

    /// <summary>Hunger at 0.95 or more, compared in double precision.</summary>
    public static bool FullInDouble => S_HungerManager.currentHungerLevel >= FullAt;

    /// <summary>The point at <paramref name="distance"/> on the pointer ray; false without a main camera.</summary>
    public static bool TryPoint(Behaviour owner, float distance, out Vector3 point)
    {
        var camera = Camera.MainOf(owner.GameObject.Engine);
        if (camera is null)
        {
            point = default;
            return false;
        }
        point = camera.ScreenPointToRay(owner.GameObject.Engine.Input.MousePosition).GetPoint(distance);
        return true;
    }

    /// <summary>One run of the pupil rule for an eye; returns the point taken, or null when none was.</summary>
    public static Vector3? PupilStep(Behaviour owner, Material? material, bool left)
    {
        var phase = Phase(owner);
        if (phase == PointerPhase.None)
        {
            Rest(material);
            return null;
        }
        var full = FullInDouble;
        var far = full && (phase == PointerPhase.Held || left);
        if (!TryPoint(owner, far ? FarDistance : NearDistance, out var p)) return null;
        var offset = PupilOffset(p, phase == PointerPhase.Pressed, full);
        if (material is not null) material.MainTextureOffset = left ? new Vector2(-offset.X, offset.Y) : offset;
        return p;
    }

    /// <summary>The right eye's offset for a point on the ray.</summary>
    public static Vector2 PupilOffset(Vector3 p, bool pressed, bool full)
    {
        var low1 = full ? -0.14f : -0.13f;
        var high1 = full ? 0.00411f : 0.00111f;
        var lowY = full ? -0.12111f : -0.05111f;
        var add = pressed ? PressAdd : HoldAdd;
        var x = MathF.Min(0f, Mathf.Clamp(p.X / 20f, low1, high1) + add);
        var y = Mathf.Clamp(-(p.Y / 20f + YLift), lowY, 0f);
        return new Vector2(x, y);
    }

    /// <summary>Puts the pupil back to the middle and ends the kitchen drag.</summary>
    public static void Rest(Material? material)
    {
        if (material is not null) material.MainTextureOffset = Vector2.Zero;
        Care.DragFoodMainScene.isDraging = false;
    }
}
