using System.Diagnostics;
using System.Runtime;
using System.Runtime.ExceptionServices;

namespace Vorna.Desktop;

/// <summary>
/// Builds the first scene on a thread of its own while the main thread opens the window.
/// </summary>
/// <remarks>
/// The engine's objects are never shared: the builder owns them until <see cref="Wait"/> returns, and the main thread
/// takes them over from then on (the join orders every write of the build before the main thread's reads). The build
/// runs exactly as it would on the main thread, in the same order with the same seed, so it makes the same scene.
/// </remarks>
internal sealed class SceneBoot
{
    // The main thread's own stack size: scene builders recurse through the object tree.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _thread;
    private readonly Stopwatch _time = new();
    private ExceptionDispatchInfo? _failure;

    private SceneBoot(Action build)
    {
        _thread = new Thread(() =>
        {
            _time.Start();
            try
            {
                build();
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
            _time.Stop();
            JitTime = JitInfo.GetCompilationTime(currentThread: true);
            JitMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        }, StackBytes)
        {
            Name = "Vorna scene boot",
            IsBackground = true,
        };
    }

    /// <summary>How long the build took on the boot thread (read after <see cref="Wait"/>).</summary>
    public TimeSpan BuildTime => _time.Elapsed;

    /// <summary>The time the JIT took on the boot thread (read after <see cref="Wait"/>).</summary>
    public TimeSpan JitTime { get; private set; }

    /// <summary>The methods the JIT compiled on the boot thread (read after <see cref="Wait"/>).</summary>
    public long JitMethods { get; private set; }

    /// <summary>Starts <paramref name="build"/> on the boot thread.</summary>
    public static SceneBoot Start(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var boot = new SceneBoot(build);
        boot._thread.Start();
        return boot;
    }

    /// <summary>Waits for the build to end; an exception it raised is raised here, with its own stack trace.</summary>
    public void Wait()
    {
        _thread.Join();
        _failure?.Throw();
    }

    /// <summary>Waits for the build to end and drops whatever it raised (the run is failing for another reason).</summary>
    public void Abandon() => _thread.Join();
}
