using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.UI;

namespace Vorna.Game.Coloring.Canvas;

/// <summary>
/// The sparkle at the chosen swatch: an interface image placed by the tool's position, sized by its radius and the
/// zoom, tinted with the paint colour, and turning slowly.
/// </summary>
public sealed class ColorEffect : Behaviour
{
    private const float DegreesPerSecond = 40f;
    private const float PixelsPerRadius = 400f;

    public Image image = null!;
    private float _radius = 0.3f;
    private float _scale = 1f;

    /// <summary>The emission radius: how far the sparkle spreads.</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Resize();
        }
    }

    /// <summary>The uniform scale (the colour-effect factor times the zoom).</summary>
    public float scale
    {
        get => _scale;
        set
        {
            _scale = value;
            Resize();
        }
    }

    /// <summary>The start colour of the sparkle.</summary>
    public Color startColor
    {
        get => image.Color;
        set => image.Color = value;
    }

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerSecond * Time.DeltaTime * MathF.PI / 180f);

    private void Resize()
    {
        var side = _radius * PixelsPerRadius * _scale;
        if (GameObject.GetComponent<RectTransform>() is { } rt) rt.SizeDelta = new Vector2(side, side);
    }
}
