using Vorna.Platform;
using Vorna.Platform.Animation;
using Vorna.Platform.UI;

namespace Vorna.Game.Care;

/// <summary>
/// The flash overlay: a white full-screen image whose see-through amount the flash clip drives through the
/// property "color.a" (0 clear, 1 white).
/// </summary>
public sealed class PhotoFlash : Behaviour, IAnimatableProperties
{
    /// <summary>The property the clip animates.</summary>
    public const string AlphaProperty = "color.a";

    /// <summary>The overlay image (scene data).</summary>
    public Image? image;

    /// <inheritdoc />
    public bool TrySetFloat(string property, float value)
    {
        if (property != AlphaProperty || image is null) return false;
        image.Color = image.Color.WithAlpha(Math.Clamp(value, 0f, 1f));
        // A clear overlay takes no pointer presses, so the buttons under it stay usable.
        image.RaycastTarget = false;
        return true;
    }

    /// <inheritdoc />
    public bool TryGetFloat(string property, out float value)
    {
        value = image?.Color.a ?? 0f;
        return property == AlphaProperty && image is not null;
    }

    /// <inheritdoc />
    public bool TrySetObject(string property, object? value) => false;
}
