using Vorna.Platform;

namespace Vorna.Game.Home;

/// <summary>Turns vertical drags anywhere on the screen into steps of the birth-year wheel: more than 40 px a step, at most one a frame.</summary>
public sealed class scrollAge : Behaviour
{
    /// <summary>Pixels of drag per step.</summary>
    public const float StepPixels = 40f;

    /// <summary>The pointer's height at the press or the last step.</summary>
    public float positionY;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Input;
        var y = input.MousePosition.Y;
        if (input.GetMouseButtonDown(0))
        {
            positionY = y;
            return;
        }
        if (!input.GetMouseButton(0)) return;
        var wheel = AgePick.instance.Alive();
        if (y > positionY + StepPixels)
        {
            wheel?.DownGo();
            positionY = y;
        }
        else if (y < positionY - StepPixels)
        {
            wheel?.UpGo();
            positionY = y;
        }
    }
}
