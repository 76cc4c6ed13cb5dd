using System.Globalization;
using System.Numerics;
using Vorna.Game.Care;
using Vorna.Game.Core;
using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>
/// Turns the head (<see cref="lookingObj"/>) along the pointer while a food is dragged.
/// </summary>
/// <remarks>
/// Rules, each late update while <see cref="DragFoodMainScene.isDraging"/> is set and the pointer is pressed or held:
/// a point P on the pointer ray is kept in <see cref="LookingMouse"/> and the head's forward axis is turned at a look
/// point (world up):
/// <list type="bullet">
/// <item>pressed, hunger below 0.95 (single precision): P 1000 along the ray, look at (P.x − 90, P.y, P.z);</item>
/// <item>pressed, full: P 1500 along the ray, look at (−P.x, −P.y, P.z);</item>
/// <item>held, hunger below 0.95 (double precision): P 1000 behind the camera, look at (−P.x, −P.y, P.z), logging
/// "Ovdeeeee" and the hunger;</item>
/// <item>held, full: P 1000 behind the camera, look at P, logging "Ovdeeeeeccscscs".</item>
/// </list>
/// Without a head or a main camera nothing turns.
/// </remarks>
public sealed class Rotateaj : Behaviour
{
    private const float FullAt = 0.95f;

    /// <summary>The object that is turned (scene data).</summary>
    public GameObject? lookingObj;

    /// <summary>The last point taken from the pointer ray.</summary>
    public Vector3 LookingMouse;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (DragFoodMainScene.isDraging) Look();
        // The tutorial feeding's drag flag runs Look() once more here when that feeding exists.
    }

    private void Look()
    {
        var head = lookingObj.Alive();
        var phase = PointerLook.Phase(this);
        if (head is null || phase == PointerPhase.None) return;
        var hunger = S_HungerManager.currentHungerLevel;
        Vector3 at;
        if (phase == PointerPhase.Pressed)
        {
            var full = hunger >= FullAt;
            if (!PointerLook.TryPoint(this, full ? 1500f : 1000f, out var p)) return;
            LookingMouse = p;
            at = full ? new Vector3(-p.X, -p.Y, p.Z) : new Vector3(p.X - 90f, p.Y, p.Z);
        }
        else
        {
            if (!PointerLook.TryPoint(this, -1000f, out var p)) return;
            LookingMouse = p;
            if (PointerLook.FullInDouble)
            {
                at = p;
                Engine.Log.Debug("Ovdeeeeeccscscs");
            }
            else
            {
                at = new Vector3(-p.X, -p.Y, p.Z);
                Engine.Log.Debug("Ovdeeeee" + hunger.ToString(CultureInfo.InvariantCulture));
            }
        }
        head.Transform.LookAt(at);
    }
}
