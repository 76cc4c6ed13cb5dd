/*
 * Derives a hue from the level's running time on each update and writes it as RGB to the Camera
 * found in Awake, doing nothing without one.
 */
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Desktop.TestCard;

/// <summary>Turns the hue of its camera's background slowly around the colour wheel (one turn in 20 s of game time).</summary>
internal sealed class BackgroundCycler : Behaviour
{
    private const float SecondsPerTurn = 20f;
    private const float Saturation = 0.55f;
    private const float Value = 0.6f;
    private const float StartHue = 0.58f;

    private Camera? _camera;

    protected internal override void Awake() => _camera = GetComponent<Camera>();

    protected internal override void Update()
    {
        if (_camera is null) return;
        // The remainder wraps the hue: at 10 s, 0.58 + 0.5 becomes 0.08.
        var hue = (StartHue + Time.TimeSinceLevelLoad / SecondsPerTurn) % 1f;
        _camera.BackgroundColor = FromHsv(hue, Saturation, Value);
    }

    private static Color FromHsv(float h, float s, float v)
    {
        float Channel(float n)
        {
            // Hue 0 gives red k = 5, so it stays at 0.6; green (3) and blue (1) drop to 0.27.
            var k = (n + h * 6f) % 6f;
            return v - v * s * Math.Clamp(Math.Min(k, 4f - k), 0f, 1f);
        }
        return new Color(Channel(5f), Channel(3f), Channel(1f));
    }
}
