namespace Vorna.Platform;

/// <summary>
/// The size of the game's screen in pixels: the area the game draws into, which the desktop letterboxes into its
/// window. Pointer positions are in these pixels with y up. Headless it is the portrait design size.
/// </summary>
public sealed class Screen
{
    /// <summary>Portrait design size.</summary>
    public const int PortraitWidth = 1080, PortraitHeight = 1920;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = PortraitWidth;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = PortraitHeight;

    /// <summary>Pixels per inch, as a drag threshold or text size may need.</summary>
    public float Dpi { get; set; } = 160f;

    /// <summary>The frame rate the game asks for (the desktop honours it; -1 means its default).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Width over height.</summary>
    public float Aspect => Height == 0 ? 1f : Width / (float)Height;

    /// <summary>Raised after the size changes.</summary>
    public event Action? Resized;

    /// <summary>Sets the size (the desktop does this when the layout changes).</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width}x{height} must be positive.");
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
