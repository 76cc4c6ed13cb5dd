namespace Vorna.Desktop.Rendering;

/// <summary>A GPU copy that a <see cref="GpuCache{TKey, TEntry}"/> keeps: when it was last drawn, and how to free it.</summary>
internal interface IGpuEntry
{
    /// <summary>The cache frame of the last use.</summary>
    int LastUsed { get; set; }

    /// <summary>Frees the GPU copy.</summary>
    void Unload();
}

/// <summary>
/// GPU copies keyed by the engine object they copy: an entry not used for <see cref="EvictAfterFrames"/> frames is
/// freed at the next sweep (every <see cref="SweepEvery"/> frames), and every entry at <see cref="Dispose"/>, which
/// must run while the GL context is open.
/// </summary>
internal sealed class GpuCache<TKey, TEntry> : IDisposable where TKey : class where TEntry : class, IGpuEntry
{
    /// <summary>Frames without use after which a GPU copy is freed.</summary>
    public const int EvictAfterFrames = 300;

    /// <summary>How often the cache looks for unused copies.</summary>
    public const int SweepEvery = 60;

    private readonly Dictionary<TKey, TEntry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> _stale = [];
    private int _frame;

    /// <summary>How many copies are kept.</summary>
    public int Count => _entries.Count;

    /// <summary>True once disposed.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The entry of an object, made by <paramref name="create"/> when there is none; marked as used this frame.</summary>
    public TEntry GetOrAdd(TKey key, Func<TEntry> create, out bool added)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        added = !_entries.TryGetValue(key, out var entry);
        if (added)
        {
            entry = create();
            _entries.Add(key, entry);
        }
        entry!.LastUsed = _frame;
        return entry;
    }

    /// <summary>Ends a frame: copies unused for <see cref="EvictAfterFrames"/> frames are freed now and then.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0) return;
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastUsed > EvictAfterFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            _entries[key].Unload();
            _entries.Remove(key);
        }
        _stale.Clear();
    }

    /// <summary>Frees every copy.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        foreach (var entry in _entries.Values) entry.Unload();
        _entries.Clear();
    }
}
