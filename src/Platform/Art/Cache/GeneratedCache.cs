using System.Diagnostics;
using System.Runtime.InteropServices;
using Vorna.Platform.Audio;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Art;

/// <summary>
/// A folder of generated art and sound kept between runs, so that a start with a warm cache reads what an earlier
/// run drew or synthesised instead of making it again. The art kit and the sound kit look here before they
/// generate; nothing else reads or writes the folder.
/// </summary>
/// <remarks>
/// Rules:
/// <list type="bullet">
/// <item>An entry's name is its <see cref="RecipeKey"/>: the hash of its full recipe. A recipe that changes gets a
/// new key and is made afresh; the old entry is never read again and ages out. See <see cref="ArtRecipe"/> and
/// <see cref="SoundKit"/> for what each key holds and how a maintainer invalidates entries.</item>
/// <item>A hit gives exactly the bytes that were generated (pixels or samples, bit for bit). Any fault of a file
/// (missing, short, long, another key, bad checksum, unreadable) reads as a miss: the caller generates, and the good
/// result replaces the bad file. Reading never throws.</item>
/// <item>Writes happen on a worker, one after another, and (for the desktop) only some seconds after the start, so
/// that a cold start is not slowed by them: the payload is copied when it is handed over, written to a
/// temporary file of its own and renamed into place, so a reader (in this process or another one started at the
/// same time) sees the whole old file or the whole new one, never half.</item>
/// <item>Only what took at least <see cref="MinMakeMilliseconds"/> to make is written: reading a tiny picture can
/// cost more than drawing it.</item>
/// <item>The folder is held under <see cref="SizeCap"/> bytes: once per run, on the worker, the entries least
/// recently used (a hit refreshes an entry's time) are deleted until it fits, and temporary files left by a run
/// that died are removed.</item>
/// <item>With no cache in place (<see cref="Current"/> null, as in every headless test) the kits simply generate.</item>
/// </list>
/// </remarks>
public sealed class GeneratedCache : IDisposable
{
    /// <summary>Default cap on the folder's size in bytes.</summary>
    public const long DefaultSizeCap = 256L << 20;

    /// <summary>Default shortest making time, in milliseconds, that is worth a file.</summary>
    public const double DefaultMinMakeMilliseconds = 0.2;

    private static readonly TimeSpan DisposeFlushTimeout = TimeSpan.FromSeconds(2);

    /// <summary>How long after the cache is made its writes wait, so a cold start's work is not slowed by them.</summary>
    public static readonly TimeSpan DefaultWriteDelay = TimeSpan.FromSeconds(3);

    private static GeneratedCache? s_shared;
    private static readonly AsyncLocal<GeneratedCache?> s_scoped = new();

    private readonly Logger? _log;
    private readonly Lock _gate = new();
    private readonly CancellationTokenSource _holdWrites = new();
    private Task _writes;
    private bool _writeFailed;
    private bool _disposed;
    private long _hits, _misses;
    private double _readMs, _makeMs;

    /// <summary>
    /// A cache in <paramref name="folder"/> (created at the first write). Its writes, and the tidying of the folder,
    /// wait for <paramref name="writeDelay"/> (default none), or until <see cref="Flush"/> or <see cref="Dispose"/>.
    /// </summary>
    public GeneratedCache(string folder, Logger? log = null, long sizeCap = DefaultSizeCap, double minMakeMilliseconds = DefaultMinMakeMilliseconds, TimeSpan writeDelay = default)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sizeCap);
        ArgumentOutOfRangeException.ThrowIfNegative(minMakeMilliseconds);
        Folder = Path.GetFullPath(folder);
        _log = log;
        SizeCap = sizeCap;
        MinMakeMilliseconds = minMakeMilliseconds;
        ArgumentOutOfRangeException.ThrowIfLessThan(writeDelay, TimeSpan.Zero);
        // The first hash loads the system's crypto library and the art's key looks up fonts: done here on a worker,
        // while the window opens, so the first key the main thread makes does not wait for either.
        Task.Run(ArtRecipe.Prepare);
        _writes = (writeDelay > TimeSpan.Zero ? Task.Delay(writeDelay, _holdWrites.Token) : Task.CompletedTask)
            .ContinueWith(_ => CachePruner.Prune(Folder, SizeCap, _log), TaskScheduler.Default);
    }

    /// <summary>The cache in use: the one of the current scope (<see cref="Use"/>), else the process's (<see cref="Install"/>), else none.</summary>
    public static GeneratedCache? Current => s_scoped.Value ?? s_shared;

    /// <summary>Puts <paramref name="cache"/> in place for the whole process (the desktop does at start); null removes it.</summary>
    public static void Install(GeneratedCache? cache) => s_shared = cache;

    /// <summary>Puts <paramref name="cache"/> in place for this thread's flow of work until the scope is disposed (tests).</summary>
    public static IDisposable Use(GeneratedCache? cache)
    {
        var before = s_scoped.Value;
        s_scoped.Value = cache;
        return new Scope(() => s_scoped.Value = before);
    }

    /// <summary>The cache's folder.</summary>
    public string Folder { get; }

    /// <summary>Cap on the folder's size in bytes.</summary>
    public long SizeCap { get; }

    /// <summary>Shortest making time, in milliseconds, that is written to the cache.</summary>
    public double MinMakeMilliseconds { get; }

    /// <summary>Hits and misses so far, and the milliseconds spent reading hits and making misses.</summary>
    public (long Hits, long Misses, double ReadMilliseconds, double MakeMilliseconds) Totals
    {
        get
        {
            lock (_gate) return (_hits, _misses, _readMs, _makeMs);
        }
    }

    /// <summary>Starts any held writes and waits up to <paramref name="timeout"/> for those handed over so far; true when they are done.</summary>
    public bool Flush(TimeSpan timeout)
    {
        // Cancelled once (a disposed source still answers whether it was).
        if (!_holdWrites.IsCancellationRequested) _holdWrites.Cancel();
        Task writes;
        lock (_gate) writes = _writes;
        try
        {
            return writes.Wait(timeout);
        }
        catch (AggregateException)
        {
            return true; // each write logs its own fault
        }
    }

    /// <summary>Waits briefly for pending writes; later hand-overs are dropped.</summary>
    public void Dispose()
    {
        lock (_gate) _disposed = true;
        Flush(DisposeFlushTimeout);
        if (ReferenceEquals(s_shared, this)) s_shared = null;
        _holdWrites.Dispose();
    }

    /// <summary>The path of a key's file.</summary>
    public string PathOf(RecipeKey key) => Path.Combine(Folder, key.Hex + CachePruner.EntryExtension);

    // ---- pictures and sounds --------------------------------------------------------------------------------

    /// <summary>The cached picture of <paramref name="key"/>, when its file is whole and of that size; else null.</summary>
    internal Texture2D? ReadTexture(RecipeKey key, int width, int height, string name)
    {
        var start = Stopwatch.GetTimestamp();
        var texture = Read<Texture2D>(key, CacheFile.Kind.Pixels, (header, stream) =>
        {
            if (header.A != width || header.B != height || header.Count != (long)width * height) return null;
            var read = new Texture2D(width, height, name: name);
            return ReadPayload(stream, read.PixelBytes, header) ? read : null;
        });
        if (texture is not null)
        {
            texture.Apply();
            NoteHit(name, start, texture.RawBytes.Length);
        }
        return texture;
    }

    /// <summary>
    /// The cached clip of <paramref name="key"/>, when its file is whole and has that layout; else null. The samples
    /// are read straight into the clip's own buffer.
    /// </summary>
    internal AudioClip? ReadClip(RecipeKey key, string name, int channels, int rate)
    {
        var start = Stopwatch.GetTimestamp();
        var clip = Read<AudioClip>(key, CacheFile.Kind.Samples, (header, stream) =>
        {
            if (header.A != channels || header.B != rate) return null;
            if (header.Count < channels || header.Count > AudioClip.MaxSamples * (long)channels || header.Count % channels != 0) return null;
            var read = AudioClip.Create(name, (int)(header.Count / channels), channels, rate);
            return ReadPayload(stream, MemoryMarshal.AsBytes(read.Data.AsSpan()), header) ? read : null;
        });
        if (clip is not null) NoteHit(name, start, clip.Data.Length * sizeof(float));
        return clip;
    }

    /// <summary>Hands a picture over for writing when it took long enough to make.</summary>
    internal void StoreTexture(RecipeKey key, Texture2D texture, long madeSince)
    {
        if (NoteMade(texture.Name, madeSince)) Store(key, CacheFile.Kind.Pixels, texture.Width, texture.Height, texture.Width * (long)texture.Height, texture.RawBytes.ToArray());
    }

    /// <summary>Hands samples over for writing when they took long enough to make.</summary>
    internal void StoreSamples(RecipeKey key, string name, ReadOnlySpan<float> data, int channels, int rate, long madeSince)
    {
        if (NoteMade(name, madeSince)) Store(key, CacheFile.Kind.Samples, channels, rate, data.Length, MemoryMarshal.AsBytes(data).ToArray());
    }

    // ---- files ----------------------------------------------------------------------------------------------

    private T? Read<T>(RecipeKey key, CacheFile.Kind kind, Func<CacheFile.Header, FileStream, T?> body) where T : class
    {
        var path = PathOf(key);
        // The usual miss is told without an exception, which costs more than the read of a small file.
        if (!File.Exists(path)) return null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 0);
            Span<byte> head = stackalloc byte[CacheFile.HeaderSize];
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) != head.Length) return Bad<T>(path, "short header");
            if (CacheFile.ReadHeader(head, key, kind) is not { } header) return Bad<T>(path, "header of another entry");
            var result = body(header, stream);
            if (result is null) return Bad<T>(path, "wrong size or checksum");
            Touch(path);
            return result;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException or ArgumentException)
        {
            return Bad<T>(path, e.Message);
        }
    }

    private static bool ReadPayload(FileStream stream, Span<byte> into, CacheFile.Header header)
    {
        if (stream.Length != CacheFile.HeaderSize + (long)into.Length) return false;
        if (stream.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) != into.Length) return false;
        return CacheFile.ChecksumMatches(into, header.Checksum);
    }

    private T? Bad<T>(string path, string why) where T : class
    {
        _log?.Debug($"Generated cache: {Path.GetFileName(path)} not used ({why}); making it again");
        return null;
    }

    private void Store(RecipeKey key, CacheFile.Kind kind, int a, int b, long count, byte[] payload)
    {
        lock (_gate)
        {
            if (_disposed || _writeFailed) return;
            _writes = _writes.ContinueWith(_ => Write(key, kind, a, b, count, payload), TaskScheduler.Default);
        }
    }

    private void Write(RecipeKey key, CacheFile.Kind kind, int a, int b, long count, byte[] payload)
    {
        var final = PathOf(key);
        var temp = Path.Combine(Folder, $"{key.Hex}.{Environment.ProcessId}.{Guid.NewGuid():N}{CachePruner.TempExtension}");
        try
        {
            Directory.CreateDirectory(Folder);
            var header = new byte[CacheFile.HeaderSize];
            CacheFile.WriteHeader(header, key, kind, a, b, count, payload);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(header);
                stream.Write(payload);
            }
            File.Move(temp, final, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CachePruner.TryDelete(temp);
            lock (_gate) _writeFailed = true;
            _log?.Warning($"Generated cache: cannot write in {Folder} ({e.Message}); this run makes what it misses without keeping it");
        }
    }

    // A hit marks the entry as recently used, so the size cap removes what nobody reads any more.
    private void Touch(string path)
    {
        lock (_gate)
        {
            if (_disposed) return;
            _writes = _writes.ContinueWith(_ =>
            {
                try
                {
                    File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Another run may have pruned it just now; the next miss writes it again.
                }
            }, TaskScheduler.Default);
        }
    }

    // ---- breakdown ------------------------------------------------------------------------------------------

    private void NoteHit(string name, long start, long bytes)
    {
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        lock (_gate)
        {
            _hits++;
            _readMs += ms;
        }
        if (_log is { DebugEnabled: true } log) log.Debug($"Generated cache: read '{name}' in {ms:0.00} ms ({bytes >> 10} KiB)");
    }

    // Returns true when the item is worth a file.
    private bool NoteMade(string name, long madeSince)
    {
        var ms = Stopwatch.GetElapsedTime(madeSince).TotalMilliseconds;
        lock (_gate)
        {
            _misses++;
            _makeMs += ms;
        }
        var keep = ms >= MinMakeMilliseconds;
        if (_log is { DebugEnabled: true } log) log.Debug($"Generated cache: made '{name}' in {ms:0.00} ms{(keep ? "" : ", not kept")}");
        return keep;
    }

    private sealed class Scope(Action end) : IDisposable
    {
        private Action? _end = end;

        public void Dispose()
        {
            _end?.Invoke();
            _end = null;
        }
    }
}
