using Raylib_cs;
using Vorna.Platform;

namespace Vorna.Desktop.Window;

/// <summary>
/// The window's icon, drawn in code: a round teal pet face with two eyes and pink cheeks on a transparent
/// background. Pixels are straight RGBA, top row first (raylib's image order).
/// </summary>
internal static class WindowIcon
{
    /// <summary>Icon edge in pixels.</summary>
    public const int Size = 64;

    private static readonly Color32 Body = new(64, 190, 180, 255);
    private static readonly Color32 Outline = new(24, 90, 96, 255);
    private static readonly Color32 EyeWhite = new(250, 250, 250, 255);
    private static readonly Color32 Pupil = new(30, 30, 40, 255);
    private static readonly Color32 Cheek = new(240, 130, 150, 255);

    /// <summary>Generates the icon's pixels, <see cref="Size"/> squared, top row first.</summary>
    public static Color32[] Pixels()
    {
        var pixels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                pixels[y * Size + x] = Shade(x + 0.5f, y + 0.5f);
        }
        return pixels;
    }

    /// <summary>Sets the generated icon on the open window.</summary>
    public static unsafe void Apply()
    {
        var pixels = Pixels();
        fixed (Color32* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The window system copies the pixels, so the buffer may go once this returns.
            Raylib.SetWindowIcon(image);
        }
    }

    private static Color32 Shade(float x, float y)
    {
        const float c = Size / 2f, r = Size * 0.46f;
        var d = Distance(x, y, c, c + 2);
        if (d > r) return default;
        if (d > r - 3) return Outline;
        foreach (var ex in (ReadOnlySpan<float>)[c - 11, c + 11])
        {
            var e = Distance(x, y, ex, c - 4);
            if (e < 3.5f) return Pupil;
            if (e < 7.5f) return EyeWhite;
            if (Distance(x, y, ex + (ex < c ? -4 : 4), c + 9) < 4.5f) return Cheek;
        }
        return Body;
    }

    private static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
}
