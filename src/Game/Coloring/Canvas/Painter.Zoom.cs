/*
 * Turns two-finger frames into camera zoom or pan and eases an extreme view back once no finger is
 * down. Update calls TwoFingerFrame, which keeps the finger pair as the baseline for its next
 * call, or NoTouchFrame, which drops that baseline and runs the check that may start
 * ScaleCameraBack. OneFinger ignores touches until frameCounter exceeds 2, so after a pinch three
 * touch-free frames must pass before painting resumes.
 */
using System.Collections;
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Coloring.Canvas;

// Two fingers zoom (a change of distance over 5 %) or pan; when the fingers lift, a view zoomed out past 7.5 or in
// to 2 springs back. The desktop's wheel pinches and its right button pans.
public sealed partial class Painter
{
    private const int FrameCounterCap = 10;
    private const float ZoomThreshold = 0.05f;
    private const float MinSize = 1f, MaxSize = 9f;
    private const float PanLimit = 7f;
    private const float ZoomedOutFrom = 7.5f, ZoomedInTo = 2f;
    /// <summary>
    /// Lies just above ZoomedInTo, so a view that has sprung back does not qualify for another
    /// spring.
    /// </summary>
    private const float ZoomedInSize = 2.1f;
    private const float SpringMove = 10f;

    private static readonly WaitForEndOfFrame EndOfFrame = new();

    public int frameCounter = FrameCounterCap;
    public readonly Vector2?[] oldTouchPositions = new Vector2?[2];
    public Vector2 oldTouchVector;
    public float oldTouchDistance;
    public bool shouldCheckForScaling;
    public bool called;

    internal void NoTouchFrame()
    {
        if (frameCounter < FrameCounterCap) frameCounter++;
        oldTouchPositions[0] = oldTouchPositions[1] = null;
        if (shouldCheckForScaling)
        {
            shouldCheckForScaling = false;
            CheckIfCameraNeedsScaling();
        }
    }

    internal void TwoFingerFrame(Vector2 p, Vector2 q)
    {
        frameCounter = 0;
        // The first frame of a pair only records the baseline, as there is no earlier distance or
        // midpoint to compare with.
        if (oldTouchPositions[1] is null)
        {
            oldTouchPositions[0] = p;
            oldTouchPositions[1] = q;
            oldTouchVector = p - q;
            oldTouchDistance = oldTouchVector.Length();
            return;
        }
        if (!InBand(p) || !InBand(q) || Camera.MainOf(Engine) is not { } cam) return;
        var vector = p - q;
        var distance = vector.Length();
        if (distance > oldTouchDistance * (1f + ZoomThreshold) || distance < oldTouchDistance * (1f - ZoomThreshold))
        {
            // Spreading fingers shrink the size: at size 7, going from 200 to 250 pixels apart
            // gives 7 * 200 / 250 = 5.6.
            cam.OrthographicSize = Math.Clamp(cam.OrthographicSize * oldTouchDistance / distance, MinSize, MaxSize);
            ScaleColorEffect(cam.OrthographicSize);
        }
        else
        {
            var oldMid = (oldTouchPositions[0]!.Value + oldTouchPositions[1]!.Value) / 2f;
            // The view is twice the orthographic size high, which turns pixels into world units.
            // At size 7 on 1400 pixels, a 100 pixel move right gives d.X = -1: the camera goes
            // left, so the picture follows the fingers.
            var d = (oldMid - (p + q) / 2f) * cam.OrthographicSize / cam.PixelRect.height * 2f;
            var t = cam.Transform;
            var moved = t.Position + t.Right * d.X + t.Up * d.Y;
            t.Position = new Vector3(Math.Clamp(moved.X, -PanLimit, PanLimit), Math.Clamp(moved.Y, -PanLimit, PanLimit), OpenCameraPosition.Z);
        }
        shouldCheckForScaling = true;
        oldTouchPositions[0] = p;
        oldTouchPositions[1] = q;
        oldTouchDistance = distance;
        oldTouchVector = vector;
    }

    /// <summary>Starts a spring-back when the view is zoomed out or in too far.</summary>
    public void CheckIfCameraNeedsScaling()
    {
        if (called || Camera.MainOf(Engine) is not { } cam) return;
        // Stays set until the coroutine ends, so two springs never run at once.
        called = true;
        if (cam.OrthographicSize >= ZoomedOutFrom) StartCoroutine(ScaleCameraBack(OpenOrthographicSize, 1f, true));
        else if (cam.OrthographicSize <= ZoomedInTo) StartCoroutine(ScaleCameraBack(ZoomedInSize, 0.25f, false));
        else called = false;
    }

    /// <summary>Moves the size towards nextSize by at most speed a frame (and the camera home when asked).</summary>
    public IEnumerator ScaleCameraBack(float nextSize, float speed, bool movePos)
    {
        while (Camera.MainOf(Engine) is { } cam)
        {
            // Exact equality is reached because MoveTowards returns the target itself once it is
            // within speed.
            if (cam.OrthographicSize == nextSize) break;
            cam.OrthographicSize = Mathf.MoveTowards(cam.OrthographicSize, nextSize, speed);
            if (movePos) cam.Transform.Position = VectorMath.MoveTowards(cam.Transform.Position, OpenCameraPosition, SpringMove);
            yield return EndOfFrame;
        }
        called = false;
    }
}
