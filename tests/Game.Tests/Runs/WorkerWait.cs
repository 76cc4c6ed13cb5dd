using System.Diagnostics;

namespace Vorna.Game.Tests.Runs;

/// <summary>
/// Waits for work on another thread (an image load, a snapshot write) by the wall clock, stepping the run between
/// looks: a loaded machine may take long, so the deadline is generous and only a real hang reaches it.
/// </summary>
internal static class WorkerWait
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(60);
    private const int PauseMilliseconds = 5;

    /// <summary>Calls <paramref name="step"/> until <paramref name="done"/> holds; raises <see cref="TimeoutException"/> at the deadline.</summary>
    public static void Until(Func<bool> done, Action step, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > Deadline) throw new TimeoutException($"Still waiting after {Deadline.TotalSeconds} s for {what}.");
            Thread.Sleep(PauseMilliseconds);
            step();
        }
    }
}
