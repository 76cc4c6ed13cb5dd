using System.Numerics;
using Vorna.Game.Coloring.Raster;
using Vorna.Game.Coloring.Shell;
using Vorna.Platform;
using Vorna.Platform.Input;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Coloring.Canvas;

// One-finger painting: strokes while held with the spray, marker and brush; fills at the release with the bucket,
// pattern and eraser; one undo snapshot at the end of every canvas touch that changed the canvas.
public sealed partial class Painter
{
    private const float SprayRadius = 100f;
    private const float SprayHardness = 0.5f;
    private const float MaxFillDrift = 2f;

    public float topScrLimit;
    public float botScrLimit;
    public Vector2 start;
    public Vector2 end;
    public Vector2 predrag;

    protected override void Update()
    {
        // While an undo loads its snapshot the canvas takes no touch, so no stroke is lost under the load.
        if (!MainColoringScript.gameOn || UndoRedoControl.IsLoading || canvas is null) return;
        switch (Input.TouchCount)
        {
            case 0:
                NoTouchFrame();
                break;
            case 1:
                OneFinger(Input.GetTouch(0));
                predrag = end;
                break;
            case 2:
                EndCanvasTouch();
                TwoFingerFrame(Input.GetTouch(0).Position, Input.GetTouch(1).Position);
                break;
        }
    }

    /// <summary>The canvas pixel under a screen position, or null off the picture.</summary>
    public Vector2? TouchPixel(Vector2 screen)
    {
        if (canvas is null || Camera.MainOf(Engine) is not { } cam || !Quad.ActiveInHierarchy) return null;
        var ray = cam.ScreenPointToRay(screen);
        var t = Quad.Transform;
        // The quad lies in the plane z = its z, facing the camera; its texture spans its unit square.
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return null;
        var along = (t.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        if (along < 0f) return null;
        var local = t.InverseTransformPoint(ray.Origin + along * ray.Direction);
        var u = local.X + 0.5f;
        var v = local.Y + 0.5f;
        if (u is < 0f or > 1f || v is < 0f or > 1f) return null;
        return new Vector2((int)(u * canvas.width), (int)(v * canvas.width));
    }

    private bool InBand(Vector2 screen) => botScrLimit < screen.Y && screen.Y < topScrLimit;

    private void OneFinger(Touch touch)
    {
        if (frameCounter <= 2) return;
        var pixel = TouchPixel(touch.Position);
        var inBand = InBand(touch.Position);
        if (touch.Phase == TouchPhase.Began && inBand)
        {
            TouchDown(pixel);
        }
        else if (touch.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
        {
            if (start == Vector2.Zero || pixel is not { } p) return;
            end = p;
            switch (tool)
            {
                case Tool.Spray: Spray(end, predrag); break;
                case Tool.Marker: Marker(end, predrag); break;
                case Tool.Brush: Brush(end, predrag); break;
            }
        }
        else
        {
            Release(pixel, inBand);
        }
    }

    private void TouchDown(Vector2? pixel)
    {
        canvas!.changesMade = false;
        if (pixel is not { } p)
        {
            start = Vector2.Zero;
            return;
        }
        if (tool is Tool.Spray or Tool.Marker or Tool.Brush)
        {
            paintingAsrc.Enabled = true;
            paintingAsrc.Clip = audioToUseForPaint;
            paintingAsrc.Play();
        }
        if (tool == Tool.Marker) canvas.ClearRecentlyPainted();
        if (tool == Tool.Brush)
        {
            canvas.ClearPaintableArea();
            TextureExtension.GetDrawableArea(canvas, (int)p.X, (int)p.Y);
        }
        start = end = p;
    }

    private void Release(Vector2? pixel, bool inBand)
    {
        StopStrokeSound();
        if (start == Vector2.Zero) return;
        if (pixel is { } p && inBand && Vector2.Distance(start, end) <= MaxFillDrift) Fill((int)p.X, (int)p.Y);
        if (canvas!.changesMade) UndoRedoControl.AddActionToStack(canvas.baseTex);
        start = end = Vector2.Zero;
    }

    private void Fill(int x, int y)
    {
        var state = canvas!;
        switch (tool)
        {
            case Tool.Bucket or Tool.Ereaser when !state.doingFloodFill:
                shell._PaintAudio();
                state.doingFloodFill = true;
                TextureExtension.FloodFillAreaNew(state, x, y, tool == Tool.Bucket ? MainColoringScript.colorToUse : Color.white);
                break;
            case Tool.Texture when fillPattern is not null:
                shell._PaintAudio();
                state.doingFloodFill = true;
                TextureExtension.FloodFillWithTexture(state, x, y, fillPattern);
                break;
        }
    }

    // A two-finger frame ends a canvas touch without fill or snapshot; its changes go into the next snapshot.
    private void EndCanvasTouch()
    {
        StopStrokeSound();
        start = end = Vector2.Zero;
    }

    private void StopStrokeSound()
    {
        paintingAsrc.Stop();
        paintingAsrc.Enabled = false;
    }

    /// <summary>One spray dab, centred on the previous pixel (the current one when there is none).</summary>
    public void Spray(Vector2 p1, Vector2 p2)
    {
        Drawing.NumSamples = AntiAlias;
        var centre = p2 == Vector2.Zero ? p1 : p2;
        Drawing.Spray(centre, SprayRadius, MainColoringScript.colorToUse, SprayHardness, canvas!).Apply();
    }

    /// <summary>A marker segment from the current pixel to the previous one.</summary>
    public void Marker(Vector2 p1, Vector2 p2)
    {
        Drawing.NumSamples = AntiAlias;
        Drawing.PaintFlomaster(p1, p2 == Vector2.Zero ? p1 : p2, brush.width, MainColoringScript.colorToUse, brush.hardness, canvas!).Apply();
    }

    /// <summary>A brush segment from the current pixel to the previous one, inside the stroke's region.</summary>
    public void Brush(Vector2 p1, Vector2 p2)
    {
        Drawing.NumSamples = AntiAlias;
        Drawing.PaintMultiplyOriginalPixels(p1, p2 == Vector2.Zero ? p1 : p2, brush.width, MainColoringScript.colorToUse, brush.hardness, canvas!).Apply();
    }
}
