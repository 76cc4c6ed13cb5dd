using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Textures;

namespace Vorna.Game.Coloring.Pictures;

/// <summary>
/// The scene's picture holder: the picture textures by picture number (the canvas paints them in place), their
/// gallery icons, and each picture's pristine pixels, drawn by its recipe whenever asked so that every opening
/// prepares the untouched picture.
/// </summary>
public sealed class AssetScript : Behaviour
{
    /// <summary>The side of every picture in pixels: the canvas size.</summary>
    public const int PictureSize = 1024;

    /// <summary>The side of a gallery icon in pixels.</summary>
    public const int IconSize = 200;

    private Texture2D?[] _images = [];
    private Sprite?[] _icons = [];

    /// <summary>Number of pictures.</summary>
    public int Count => PictureBook.All.Count;

    /// <summary>The picture's name.</summary>
    public static string NameOf(int id) => PictureBook.All[id].Name;

    /// <summary>The picture texture of a picture number, made on first use.</summary>
    public Texture2D imageSet(int id)
    {
        Check(id);
        if (_images.Length != Count) _images = new Texture2D?[Count];
        return _images[id] ??= new Texture2D(PictureSize, PictureSize, name: "picture-" + NameOf(id)) { FilterMode = FilterMode.Bilinear };
    }

    /// <summary>The gallery icon of a picture number, made on first use.</summary>
    public Sprite setIcons(int id)
    {
        Check(id);
        if (_icons.Length != Count) _icons = new Sprite?[Count];
        return _icons[id] ??= ArtKit.Sprite(IconSize, IconSize, c => Draw(c, id, IconSize), "icon-" + NameOf(id));
    }

    /// <summary>The picture as drawn, before any preparation: a fresh array of PictureSize squared pixels.</summary>
    public static Color32[] Pristine(int id, int size = PictureSize)
    {
        if ((uint)id >= (uint)PictureBook.All.Count) throw new ArgumentOutOfRangeException(nameof(id), id, $"There are {PictureBook.All.Count} pictures.");
        return ArtKit.Texture(size, size, c => Draw(c, id, size), "pristine-" + NameOf(id)).GetPixels32();
    }

    private static void Draw(SKCanvas canvas, int id, int size)
    {
        canvas.Clear(SKColors.White);
        canvas.Scale(size / LineArt.Units);
        using var art = new LineArt(canvas);
        PictureBook.All[id].Draw(art);
    }

    private void Check(int id)
    {
        if ((uint)id >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(id), id, $"Picture {id} does not exist: there are {Count}.");
    }
}
