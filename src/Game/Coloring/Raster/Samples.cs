namespace Vorna.Game.Coloring.Raster;

/// <summary>The anti-alias sample patterns of the stroke rasterizers.</summary>
public enum Samples
{
    None = 0,
    Samples2 = 1,
    Samples4 = 2,
    Samples8 = 3,
    Samples16 = 4,
    /// <summary>25 samples, despite the name.</summary>
    Samples32 = 5,
    RotatedDisc = 6,
}
