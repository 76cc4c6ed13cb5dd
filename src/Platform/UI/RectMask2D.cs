namespace Vorna.Platform.UI;

/// <summary>A rectangular clip without a graphic of its own; see <see cref="Mask"/> for the rules.</summary>
public sealed class RectMask2D : Mask
{
}
