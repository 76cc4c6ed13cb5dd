namespace Vorna.Platform.Textures;

/// <summary>
/// Reads the pixels of the frame just drawn, one per engine.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>Pixels are readable only while <see cref="IsInEndOfFrame"/> is true, which the frame loop sets around the
/// end-of-frame routines; reads at any other time throw <see cref="InvalidOperationException"/>.</item>
/// <item>The frame is fetched from the source at the first read of an end of frame and reused by every later read of
/// that same end of frame.</item>
/// <item>With no <see cref="Source"/> installed the frame is transparent black of <see cref="FallbackWidth"/> by
/// <see cref="FallbackHeight"/> pixels, and nothing is logged.</item>
/// <item><see cref="ReadPixels"/> copies the part of the source rectangle that lies inside the frame to the matching
/// place of the target; whatever would fall outside the frame or the target is skipped, the target keeps those
/// pixels. It does not apply the target.</item>
/// </list>
/// </remarks>
public sealed class ScreenCapture
{
    /// <summary>Default width of the frame read without a source (the portrait reference resolution).</summary>
    public const int DefaultFallbackWidth = 1080;

    /// <summary>Default height of the frame read without a source (the portrait reference resolution).</summary>
    public const int DefaultFallbackHeight = 1920;

    private bool _isInEndOfFrame;
    private IFramePixelSource? _source;
    private Color32[]? _frame;
    private int _frameWidth, _frameHeight;

    /// <summary>The renderer's frame reader; null until the desktop installs one.</summary>
    public IFramePixelSource? Source
    {
        get => _source;
        set
        {
            _source = value;
            _frame = null;
        }
    }

    /// <summary>Width of the frame read when no source is installed.</summary>
    public int FallbackWidth { get; private set; } = DefaultFallbackWidth;

    /// <summary>Height of the frame read when no source is installed.</summary>
    public int FallbackHeight { get; private set; } = DefaultFallbackHeight;

    /// <summary>Width of the current frame in pixels.</summary>
    public int Width => _source?.Width ?? FallbackWidth;

    /// <summary>Height of the current frame in pixels.</summary>
    public int Height => _source?.Height ?? FallbackHeight;

    /// <summary>True while end-of-frame routines run, the only time the frame's pixels can be read.</summary>
    public bool IsInEndOfFrame
    {
        get => _isInEndOfFrame;
        internal set
        {
            if (_isInEndOfFrame == value) return;
            _isInEndOfFrame = value;
            _frame = null;
        }
    }

    /// <summary>Sets the size of the transparent frame read when no source is installed.</summary>
    public void SetFallbackSize(int width, int height)
    {
        Texture2D.CheckSize(width, height, "screen");
        FallbackWidth = width;
        FallbackHeight = height;
        _frame = null;
    }

    /// <summary>Copies a rectangle of the frame (pixels, y from the bottom) into the target with its lower left at (destX, destY).</summary>
    public void ReadPixels(Texture2D target, RectInt source, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (source.width < 0 || source.height < 0)
            throw new ArgumentException($"Screen capture into '{target.Name}': source rectangle {source} has a negative size.", nameof(source));
        var frame = CurrentFrame($"read pixels into '{target.Name}'");

        // Clip the rectangle against the frame, then against the target, moving the destination along.
        var x0 = Math.Max(source.x, Math.Max(0, source.x - destX));
        var y0 = Math.Max(source.y, Math.Max(0, source.y - destY));
        var x1 = Math.Min(source.xMax, Math.Min(_frameWidth, source.x - destX + target.Width));
        var y1 = Math.Min(source.yMax, Math.Min(_frameHeight, source.y - destY + target.Height));
        if (x1 <= x0 || y1 <= y0) return;

        var width = x1 - x0;
        var pixels = target.Pixels;
        var opaque = target.Format == TextureFormat.RGB24;
        for (var y = y0; y < y1; y++)
        {
            var from = frame.AsSpan(y * _frameWidth + x0, width);
            var to = pixels.Slice((y - source.y + destY) * target.Width + (x0 - source.x + destX), width);
            from.CopyTo(to);
            if (opaque)
                for (var i = 0; i < to.Length; i++) to[i] = to[i] with { a = 255 };
        }
    }

    /// <summary>A new applied texture holding the whole current frame. Only at end of frame.</summary>
    public Texture2D CaptureScreenshot()
    {
        var frame = CurrentFrame("capture a screenshot");
        var texture = new Texture2D(_frameWidth, _frameHeight, TextureFormat.RGBA32, "Screenshot");
        frame.CopyTo(texture.Pixels);
        texture.Apply();
        return texture;
    }

    private Color32[] CurrentFrame(string action)
    {
        if (!_isInEndOfFrame)
            throw new InvalidOperationException($"Screen capture: cannot {action} outside the end of a frame; wait for the end of the frame first.");
        if (_frame != null) return _frame;

        if (_source is null)
        {
            (_frameWidth, _frameHeight) = (FallbackWidth, FallbackHeight);
            _frame = new Color32[_frameWidth * _frameHeight];
            return _frame;
        }
        var (w, h) = (_source.Width, _source.Height);
        var frame = _source.ReadFrame()
            ?? throw new InvalidOperationException($"Screen capture: frame source {_source.GetType().Name} returned no frame.");
        if (w < 1 || h < 1 || frame.Length != w * h)
            throw new InvalidOperationException($"Screen capture: frame source {_source.GetType().Name} gave {frame.Length} pixels for {w} x {h}.");
        (_frameWidth, _frameHeight, _frame) = (w, h, frame);
        return frame;
    }
}
