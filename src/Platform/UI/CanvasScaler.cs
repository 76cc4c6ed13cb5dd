using System.Numerics;
using Vorna.Platform.Scenes;

namespace Vorna.Platform.UI;

/// <summary>How a <see cref="CanvasScaler"/> picks the canvas scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed factor (<see cref="CanvasScaler.ConstantScaleFactor"/>).</summary>
    ConstantPixelSize,

    /// <summary>The screen measured against <see cref="CanvasScaler.ReferenceResolution"/>.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Sets the scale factor of the canvas on its object so that the canvas keeps a reference resolution.
/// </summary>
/// <remarks>
/// With <see cref="CanvasScaleMode.ScaleWithScreenSize"/> the factor blends the width ratio and the height ratio of the
/// screen to the reference resolution logarithmically: <c>2^lerp(log2(w/rw), log2(h/rh), match)</c>, so
/// <see cref="MatchWidthOrHeight"/> 0 keeps the reference width, 1 the reference height. The reference resolution is,
/// unless set, 1080 x 1920 for a portrait scene and 1920 x 1080 for a landscape one (kept objects follow the active
/// scene).
/// </remarks>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>Portrait reference resolution.</summary>
    public static readonly Vector2 PortraitReference = new(1080f, 1920f);

    /// <summary>Landscape reference resolution.</summary>
    public static readonly Vector2 LandscapeReference = new(1920f, 1080f);

    private Vector2? _referenceResolution;
    private float _match;

    /// <summary>How the factor is picked.</summary>
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The factor in <see cref="CanvasScaleMode.ConstantPixelSize"/> mode.</summary>
    public float ConstantScaleFactor { get; set; } = 1f;

    /// <summary>The canvas size the layout is designed for; defaults from the scene's orientation.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution ?? DefaultReference();
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), $"CanvasScaler on '{Name}': reference resolution {value} must be positive.");
            _referenceResolution = value;
        }
    }

    /// <summary>0 keeps the reference width, 1 the reference height, values between blend; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Mathf.Clamp01(value);
    }

    /// <summary>The scale factor for a screen.</summary>
    public float ComputeScaleFactor(Screen screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ConstantScaleFactor;
        var reference = ReferenceResolution;
        var logW = MathF.Log2(screen.Width / reference.X);
        var logH = MathF.Log2(screen.Height / reference.Y);
        return MathF.Pow(2f, Mathf.LerpUnclamped(logW, logH, _match));
    }

    private Vector2 DefaultReference()
    {
        var go = GameObject;
        var scene = go.Scene;
        if (ReferenceEquals(scene, go.Engine.Scenes.KeptScene)) scene = go.Engine.Scenes.ActiveScene;
        return scene.Orientation == SceneOrientation.Landscape ? LandscapeReference : PortraitReference;
    }
}
