namespace Vorna.Platform.Activity;

/// <summary>
/// What a host offers beyond string calls: saving a picture to the user's gallery and opening an address in the
/// browser. The phone handed bitmaps and addresses to its own services; the desktop saves PNG bytes and opens http(s)
/// addresses only.
/// </summary>
public interface IActivityFiles
{
    /// <summary>Saves PNG bytes under a file name in the pictures folder without overwriting; the path written, or null.</summary>
    string? SaveImage(byte[] png, string name);

    /// <summary>Opens an http or https address; false when refused or not opened.</summary>
    bool OpenAddress(string address);
}
