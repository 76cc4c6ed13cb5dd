namespace Vorna.Platform.Storage;

/// <summary>
/// The file at a preference path exists but is not a preference database we can read: not SQLite at all, damaged,
/// or another schema. Its content belongs to the player, so it is moved aside rather than replaced.
/// </summary>
internal sealed class UnreadablePreferenceFileException : IOException
{
    public UnreadablePreferenceFileException(string message)
        : base(message)
    {
    }

    public UnreadablePreferenceFileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
