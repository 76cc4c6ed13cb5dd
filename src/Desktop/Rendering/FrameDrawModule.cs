using Vorna.Platform;

namespace Vorna.Desktop.Rendering;

/// <summary>
/// Ends the frame's render phase for the desktop, after the draw list and the canvas are built: the frame's size is
/// taken, and the view is drawn when it goes through a render target (<see cref="FrameTargets.DrawView"/>; a view
/// drawn straight into the window is drawn when the loop finishes the frame). End-of-frame routines of the same frame
/// read its pixels (photos, shared pictures) from the design-size picture.
/// </summary>
/// <remarks>
/// Add it after the render and canvas modules so its render hook runs after theirs. The game's screen capture reads
/// the design-size picture of the same frame (<see cref="FrameTargets.ReadFrame"/>). The desktop's own overlays (the
/// host activity's banner and advertisements) are drawn after the frame by the loop, so they never appear in
/// pictures the game takes.
/// </remarks>
internal sealed class FrameDrawModule(FrameTargets targets) : EngineModule
{
    /// <summary>The engine frame last drawn into the view (0 before the first).</summary>
    public int DrawnFrame { get; private set; }

    /// <inheritdoc />
    protected override void OnAttach() => Engine.ScreenCapture.Source = targets;

    /// <inheritdoc />
    protected override void Render()
    {
        targets.DrawView();
        DrawnFrame = Engine.Time.FrameCount;
    }

    /// <inheritdoc />
    protected override void Shutdown() => Engine.ScreenCapture.Source = null;
}
