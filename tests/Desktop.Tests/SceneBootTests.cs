/*
 * Checks that a scene build runs on another thread and that Wait hands over its results or its
 * exception, while Abandon waits for the end and drops the failure.
 */
namespace Vorna.Desktop.Tests;

public class SceneBootTests
{
    [Fact]
    public void The_build_runs_off_the_calling_thread_and_its_work_is_seen_after_the_wait()
    {
        var caller = Environment.CurrentManagedThreadId;
        // Starts as the caller's id, so a build that never ran fails the check below.
        var builder = caller;
        var objects = new List<string>();
        var boot = SceneBoot.Start(() =>
        {
            builder = Environment.CurrentManagedThreadId;
            for (var i = 0; i < 1000; i++) objects.Add("object" + i);
        });
        boot.Wait();
        Assert.NotEqual(caller, builder);
        Assert.Equal(1000, objects.Count);
        Assert.True(boot.BuildTime > TimeSpan.Zero);
    }

    [Fact]
    public void A_failed_build_fails_the_wait_with_its_own_exception_and_an_abandoned_one_is_dropped()
    {
        var fault = new UsageException("--scene: 'Nowhere' is not in the build list.");
        var thrown = Assert.Throws<UsageException>(SceneBoot.Start(() => throw fault).Wait);
        Assert.Same(fault, thrown);

        var finished = false;
        var abandoned = SceneBoot.Start(() =>
        {
            // The pause keeps the build running when Abandon is called, so returning early would
            // leave finished false.
            Thread.Sleep(50);
            finished = true;
            throw new InvalidOperationException("lost");
        });
        abandoned.Abandon();
        Assert.True(finished, "Abandon returned before the build ended.");
    }
}
