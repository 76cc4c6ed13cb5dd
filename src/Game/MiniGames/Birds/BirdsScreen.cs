using System.Numerics;
using Vorna.Platform.Rendering;

namespace Vorna.Game.MiniGames.Birds;

/// <summary>The world edges of the screen through the main camera, which the play scene lays itself out from.</summary>
public static class BirdsScreen
{
    /// <summary>Left, right, bottom and top world edges of the screen.</summary>
    public static (float L, float R, float B, float T) Edges()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The birds scenes need a main camera.");
        var low = camera.ViewportToWorldPoint(Vector3.Zero);
        var high = camera.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        return (low.X, high.X, low.Y, high.Y);
    }
}
