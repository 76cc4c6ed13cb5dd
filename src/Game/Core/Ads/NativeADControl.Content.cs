using System.Collections;
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Textures;

namespace Vorna.Game.Core;

/// <summary>
/// The native ad's content: the activity's text answer and the picture file it wrote.
/// </summary>
/// <remarks>
/// Mended on purpose: the folder is the fixed one under the data folder and the file name is fixed, so a folder
/// handed in from outside (<see cref="SetNativeAdsPath"/>) is accepted only when it is that folder; the picture is
/// read only up to <see cref="MaxPictureBytes"/> and <see cref="MaxPictureSide"/> pixels a side, and a picture that
/// fails keeps the one before.
/// </remarks>
public partial class NativeADControl
{
    /// <summary>The largest picture file read.</summary>
    public const long MaxPictureBytes = 4L * 1024 * 1024;

    /// <summary>The largest width or height of a picture taken.</summary>
    public const int MaxPictureSide = 2048;

    private const float PicturePixelsPerUnit = 100f;

    /// <summary>The activity's answer: headline and call to action split by '*'; then the picture is read.</summary>
    public void GetNativeAdContent(string content)
    {
        ArgumentNullException.ThrowIfNull(content);
        Engine.Log.Debug("!Prvo!");
        var parts = content.Split(splitChars, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > 0) headlineContent = parts[0];
        else Engine.Log.Debug("Native ad content has no headline; the last one stays.");
        if (parts.Length > 1) callToActionContent = parts[1];
        else Engine.Log.Debug("Native ad content has no call to action; the last one stays.");
        StartCoroutine(LoadPicture());
    }

    /// <summary>Takes a picture folder from outside; only the fixed folder under the data folder is accepted.</summary>
    public void SetNativeAdsPath(string s)
    {
        var fixedFolder = FixedFolder(Engine);
        if (fixedFolder is not null && IsSameFolder(s, fixedFolder))
        {
            nativeAdsPath = fixedFolder;
            return;
        }
        Engine.Log.Warning($"Native ads: folder '{s}' refused; the picture stays in '{nativeAdsPath}'.");
    }

    /// <summary>The fixed picture folder of an engine, inside its data folder.</summary>
    internal static string? FixedFolder(Engine engine) => Path.Combine(engine.DataFolder, FolderName);

    private static bool IsSameFolder(string? candidate, string folder)
    {
        if (string.IsNullOrWhiteSpace(candidate) || !Path.IsPathFullyQualified(candidate)) return false;
        try
        {
            return string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(candidate)), folder, StringComparison.Ordinal);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private IEnumerator LoadPicture()
    {
        if (nativeAdsPath is null) yield break;
        var path = Path.Combine(nativeAdsPath, PictureFile);
        var address = "file:///" + path;
        Engine.Log.Debug("trying location :" + address);
        long length;
        try
        {
            length = new FileInfo(path).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            length = -1;
        }
        if (length > MaxPictureBytes)
        {
            Engine.Log.Warning($"ERROR LOADING IMAGE: {path} is {length} bytes, more than {MaxPictureBytes}; the last picture stays.");
            yield break;
        }
        var load = ImageLoader.LoadAsync(address);
        yield return load;
        if (load.Texture is not { } texture)
        {
            Engine.Log.Debug("ERROR LOADING IMAGE");
            Engine.Log.Debug(load.Error ?? "");
            yield break;
        }
        if (texture.Width > MaxPictureSide || texture.Height > MaxPictureSide)
        {
            Engine.Log.Warning($"ERROR LOADING IMAGE: {path} is {texture.Width}x{texture.Height}, larger than {MaxPictureSide} a side; the last picture stays.");
            yield break;
        }
        nativeAdTexture = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), PicturePixelsPerUnit, "nativeAd");
    }
}
