namespace Vorna.Platform.Textures;

/// <summary>
/// A background image load started by <see cref="ImageLoader.LoadAsync"/>.
/// </summary>
/// <remarks>
/// Rules: the worker fills <see cref="Texture"/> or <see cref="Error"/> and the byte count, then publishes
/// <see cref="IsDone"/> last with a release write, so once the main thread reads IsDone as true every other member is
/// final. Before that, Texture and Error read as null. Exactly one of them is set when the load is done.
/// </remarks>
public sealed class ImageLoadOperation : IAsyncOperation
{
    private volatile bool _isDone;
    private volatile float _progress;
    private Texture2D? _texture;
    private string? _error;
    private long _byteCount;

    internal ImageLoadOperation(string path)
    {
        Path = path;
    }

    /// <summary>The path the load was asked for, as given.</summary>
    public string Path { get; }

    /// <inheritdoc />
    public bool IsDone => _isDone;

    /// <inheritdoc />
    public float Progress => _progress;

    /// <summary>The decoded image once the load has succeeded; null before and on failure.</summary>
    public Texture2D? Texture => _isDone ? _texture : null;

    /// <summary>Why the load failed once it is done; null before and on success.</summary>
    public string? Error => _isDone ? _error : null;

    /// <summary>The size of the file in bytes once it has been read; 0 before or when it could not be read.</summary>
    public long ByteCount => _isDone ? _byteCount : 0;

    /// <summary>The worker, for tests that wait without polling frames.</summary>
    internal Task Completion { get; set; } = Task.CompletedTask;

    internal void ReportRead(long byteCount)
    {
        _byteCount = byteCount;
        _progress = 0.5f;
    }

    internal void Succeed(Texture2D texture)
    {
        _texture = texture;
        Publish();
    }

    internal void Fail(string error)
    {
        _error = error;
        Publish();
    }

    private void Publish()
    {
        _progress = 1f;
        _isDone = true;
    }
}
