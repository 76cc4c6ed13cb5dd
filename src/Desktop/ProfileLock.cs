namespace Vorna.Desktop;

/// <summary>
/// Keeps a second copy of the game off a profile: an exclusive lock on "prefs.db.lock" beside the store, held for the
/// whole run.
/// </summary>
/// <remarks>
/// The lock is the operating system's (.NET takes an advisory lock for an exclusive share), so it ends with the
/// process however it ends, a kill included, and a lock file left behind never blocks a later start. When the lock
/// file cannot be made at all (the data folder is unusable), no lock is taken: the store then saves nothing either.
/// </remarks>
internal sealed class ProfileLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "prefs.db.lock";

    private readonly FileStream? _file;

    private ProfileLock(FileStream? file) => _file = file;

    /// <summary>Takes the lock in <paramref name="dataFolder"/>; raises <see cref="ProfileInUseException"/> when another process holds it.</summary>
    public static ProfileLock Acquire(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ProfileLock(null);
        }
        try
        {
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException)
        {
            return new ProfileLock(null);
        }
        catch (IOException) when (Directory.Exists(dataFolder) && File.Exists(path) && IsHeld(path))
        {
            throw new ProfileInUseException(
                $"Another Vorna is already running on the profile in '{dataFolder}' (it holds '{path}'). " +
                "Close it first, or start this one with --data-dir DIR for a separate profile.");
        }
        catch (IOException)
        {
            return new ProfileLock(null);
        }
    }

    // A read-only folder also refuses to open the file for writing; only a held lock refuses a shared reader too.
    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <inheritdoc />
    public void Dispose() => _file?.Dispose();
}
