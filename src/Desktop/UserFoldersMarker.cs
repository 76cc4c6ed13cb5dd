namespace Vorna.Desktop;

/// <summary>Marks the desktop assembly for tests that load it.</summary>
public static class UserFoldersMarker
{
}
