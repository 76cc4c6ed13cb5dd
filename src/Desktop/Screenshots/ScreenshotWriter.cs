using Vorna.Desktop.Rendering;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Textures;

namespace Vorna.Desktop.Screenshots;

/// <summary>
/// Writes the game's picture (the render target, not the letterboxed window) as PNG files.
/// </summary>
/// <remarks>
/// Names: "frame-00001-scene-NAME.png" when a scene was loaded, "frame-00060.png" for the periodic ones,
/// "frame-00120-end.png" for the last frame, and "NAME.png" when a script asks. The folder is created on the first
/// write. An existing file is replaced (a run writes into its own folder). A failed write is logged as an error and the
/// run goes on.
/// </remarks>
internal sealed class ScreenshotWriter(string folder, Logger log)
{
    /// <summary>The folder screenshots go to.</summary>
    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>Number of files written.</summary>
    public int Written { get; private set; }

    /// <summary>Saves the target after a scene load.</summary>
    public void SceneLoaded(RenderTarget2D target, int frame, string sceneName) =>
        Write(target, $"frame-{frame:D5}-scene-{Sanitize(sceneName)}");

    /// <summary>Saves the target as a periodic shot.</summary>
    public void Periodic(RenderTarget2D target, int frame) => Write(target, $"frame-{frame:D5}");

    /// <summary>Saves the target as the run's last frame.</summary>
    public void End(RenderTarget2D target, int frame) => Write(target, $"frame-{frame:D5}-end");

    /// <summary>Saves the target under a chosen name (without extension).</summary>
    public void Named(RenderTarget2D target, string name) => Write(target, Sanitize(name));

    private void Write(RenderTarget2D target, string stem)
    {
        var path = Path.Combine(Folder, stem + ".png");
        try
        {
            var png = Png.Encode(target.ReadTexture(stem));
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(path, png);
            Written++;
            log.Info($"Screenshot {path} ({target.Width}x{target.Height})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"Screenshot {path} could not be written: {e.Message}");
        }
    }

    private static string Sanitize(string name)
    {
        var chars = name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '_').ToArray();
        return chars.Length == 0 ? "unnamed" : new string(chars);
    }
}
