using Vorna.Platform.Diagnostics;

namespace Vorna.Platform.Textures;

/// <summary>
/// Reads and decodes local image files on the thread pool.
/// </summary>
/// <remarks>
/// Rules: the path is a local file path or a "file://" address of one (any number of slashes after
/// the scheme; escapes such as %20 are decoded). The call returns at once; reading and decoding run
/// on a worker and the result is published through <see cref="ImageLoadOperation"/>, which the main thread polls (or a
/// routine waits for). A missing, unreadable or undecodable file never throws: the operation finishes with
/// <see cref="ImageLoadOperation.Error"/> set, and the failure is logged as a warning when a logger is given.
/// </remarks>
public static class ImageLoader
{
    /// <summary>Starts loading the image at the path; poll the operation's IsDone.</summary>
    public static ImageLoadOperation LoadAsync(string path, Logger? log = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var operation = new ImageLoadOperation(path);
        operation.Completion = Task.Run(() => Load(operation, log));
        return operation;
    }

    private static void Load(ImageLoadOperation operation, Logger? log)
    {
        string? error;
        try
        {
            var file = ToLocalPath(operation.Path);
            var bytes = File.ReadAllBytes(file);
            operation.ReportRead(bytes.Length);
            operation.Succeed(Png.Decode(bytes, System.IO.Path.GetFileNameWithoutExtension(file)));
            return;
        }
        catch (FileNotFoundException)
        {
            error = $"Image file not found: {operation.Path}";
        }
        catch (DirectoryNotFoundException)
        {
            error = $"Image folder not found: {operation.Path}";
        }
        catch (ImageDecodeException e)
        {
            error = $"Image file {operation.Path} is not a readable image: {e.Message}";
        }
        catch (Exception e)
        {
            // The worker is the boundary: whatever goes wrong, the waiting routine must see the load finish.
            error = $"Image file {operation.Path} could not be read: {e.GetType().Name}: {e.Message}";
        }
        log?.Warning(error);
        operation.Fail(error);
    }

    // "file://" + path, as well as "file:///" + an absolute path (four slashes), names the local file at that path.
    private static string ToLocalPath(string path)
    {
        const string Scheme = "file://";
        if (!path.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)) return path;
        var rest = Uri.UnescapeDataString(path[Scheme.Length..]).TrimStart('/');
        var hasDrive = rest.Length >= 2 && rest[1] == ':' && char.IsAsciiLetter(rest[0]);
        return hasDrive ? rest : "/" + rest;
    }
}
