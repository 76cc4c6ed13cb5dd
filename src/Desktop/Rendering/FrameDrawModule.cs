using Raylib_cs;
using Vorna.Platform;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Draws the engine's frame into the render target inside the frame's render phase, after the draw list and the
/// canvas are built, so end-of-frame routines of the same frame can read its pixels (photos, shared pictures).
/// </summary>
/// <remarks>
/// Add it after the render and canvas modules so its render hook runs after theirs. The target follows the
/// screen's size. The desktop's own overlays (the host activity's banner and advertisements) are drawn after the
/// frame by the loop, so they never appear in pictures the game takes.
/// </remarks>
internal sealed class FrameDrawModule(IFrameRenderer renderer, RenderTarget2D target) : EngineModule
{
    /// <summary>The engine frame last drawn into the target (0 before the first).</summary>
    public int DrawnFrame { get; private set; }

    /// <inheritdoc />
    protected override void OnAttach() => Engine.ScreenCapture.Source = target;

    /// <inheritdoc />
    protected override void Render()
    {
        target.Resize(Engine.Screen.Width, Engine.Screen.Height);
        Raylib.BeginTextureMode(target.Texture);
        try
        {
            renderer.Draw(Engine, target);
        }
        finally
        {
            Raylib.EndTextureMode();
        }
        DrawnFrame = Engine.Time.FrameCount;
    }

    /// <inheritdoc />
    protected override void Shutdown() => Engine.ScreenCapture.Source = null;
}
