using RlColor = Raylib_cs.Color;

namespace Vorna.Desktop.Rendering;

/// <summary>Converts the engine's colours to raylib's.</summary>
internal static class RaylibColor
{
    /// <summary>A raylib colour from an engine colour (components clamped to 0..1).</summary>
    public static RlColor From(Vorna.Platform.Color c)
    {
        Vorna.Platform.Color32 b = c;
        return new RlColor(b.r, b.g, b.b, b.a);
    }
}
