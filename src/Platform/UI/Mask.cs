namespace Vorna.Platform.UI;

/// <summary>
/// Clips the drawing and the pointer hits of everything below its object to the object's rectangle (the usual
/// viewport of a scroll view). The clip is the rectangle's axis-aligned screen bounds.
/// </summary>
/// <remarks>
/// <see cref="Mask"/> draws its own graphic unless <see cref="ShowMaskGraphic"/> is off; <see cref="RectMask2D"/> has
/// no graphic of its own. Both clip only while enabled; nested masks intersect.
/// </remarks>
public class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask's own object is drawn.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>The masked rectangle.</summary>
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a RectTransform.");
}
