namespace Vorna.Platform.Textures;

/// <summary>The drawn frame's pixels, supplied by the desktop's renderer to <see cref="ScreenCapture"/>.</summary>
public interface IFramePixelSource
{
    /// <summary>Width of the frame in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the frame in pixels.</summary>
    int Height { get; }

    /// <summary>The frame just drawn, Width * Height pixels, bottom row first. Called at most once per frame end.</summary>
    Color32[] ReadFrame();
}
