/*
 * Checks coroutines, delayed calls and messages, all of which reach methods of a behaviour, partly
 * by name. Boot returns a Host that has lived through one frame, and the tests then start work on
 * it, advance time and read its Log and Ticks. Coroutines run their first part inside the start
 * call, while delayed calls wait for a step. Scaled time drives timed waits, so a time scale of
 * zero halts them but not waits for the next frame.
 */
using System.Collections;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Core;

public class SchedulingTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Log = [];
        public int Ticks;

        public IEnumerator Waiter(float seconds)
        {
            Log.Add("begin");
            yield return new WaitForSeconds(seconds);
            Log.Add("end");
        }

        public IEnumerator Loop()
        {
            // Has no end of its own, so the tick count shows exactly how many frames the routine
            // survived.
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public IEnumerator Outer()
        {
            Log.Add("outer-begin");
            // Yielding another enumerator runs it as a nested routine; the outer one resumes when
            // the inner one has finished.
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner-begin");
            yield return null;
            Log.Add("inner-end");
        }

        public IEnumerator AtEndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            Log.Add($"end-of-frame:{Time.FrameCount}");
        }

        public bool JournalLateUpdates;

        protected internal override void LateUpdate()
        {
            if (JournalLateUpdates) Log.Add($"late:{Time.FrameCount}");
        }

        public void Tick() => Ticks++;

        public int Checks;

        // Checks again a little later, cancelling first, as a polling slot does.
        public void Check()
        {
            Checks++;
            // Cancelling by name before scheduling leaves one pending check per object, even if
            // Check is also called directly.
            CancelInvoke(nameof(Check));
            Invoke(nameof(Check), 0.05f);
        }
    }

    private static (HeadlessRun Run, Host Host) Boot()
    {
        var run = new HeadlessRun();
        Host? host = null;
        run.BootWith(_ => host = new GameObject("Host").AddComponent<Host>());
        // Gets the host's Start and first frame over with, so the counts in the tests begin from a
        // settled object.
        run.Step();
        return (run, host!);
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_and_waits_follow_scaled_time()
    {
        var (run, host) = Boot();
        using var _ = run;
        host.StartCoroutine(host.Waiter(0.5f));
        Assert.Equal(["begin"], host.Log);
        // 0.45 s falls short of the 0.5 s wait, and the next 0.1 s carries the total to 0.55 s,
        // past it.
        run.StepSeconds(0.45f);
        Assert.Equal(["begin"], host.Log);
        run.StepSeconds(0.1f);
        Assert.Equal(["begin", "end"], host.Log);
    }

    [Fact]
    public void Stop_by_name_stops_every_instance_and_does_nothing_when_none_runs()
    {
        var (run, host) = Boot();
        using var _ = run;
        // Nothing is running yet; the call must pass without an error, which the last check
        // confirms.
        host.StopCoroutine("Loop");
        host.StartCoroutine(host.Loop());
        host.StartCoroutine("Loop");
        // Each start ticks once at once, giving 2, and one step adds a tick per routine, giving 4.
        // The stop by name must catch both, whether started by enumerator or by name.
        Assert.Equal(2, host.Ticks);
        run.Step();
        Assert.Equal(4, host.Ticks);
        host.StopCoroutine("Loop");
        run.Step(3);
        Assert.Equal(4, host.Ticks);
        Assert.Equal(0, run.Engine.RoutineCount);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Scaled_waits_halt_at_time_scale_zero_while_frame_waits_go_on()
    {
        var (run, host) = Boot();
        using var _ = run;
        host.StartCoroutine(host.Waiter(0.1f));
        host.StartCoroutine(host.Loop());
        run.Engine.Time.TimeScale = 0f;
        // StepSeconds still plays about 120 frames at scale zero, so the frame loop passes 100
        // ticks while the 0.1 s wait makes no progress.
        run.StepSeconds(2f);
        Assert.Equal(["begin"], host.Log);
        Assert.True(host.Ticks > 100);
        run.Engine.Time.TimeScale = 1f;
        run.StepSeconds(0.2f);
        Assert.Equal(["begin", "end"], host.Log);
    }

    [Fact]
    public void Routines_end_with_their_host_object_but_not_when_only_the_component_is_disabled()
    {
        var (run, host) = Boot();
        using var _ = run;
        host.StartCoroutine(host.Loop());
        host.Enabled = false;
        run.Step(2);
        // One tick at the start and two from the steps, although the component is disabled.
        Assert.Equal(3, host.Ticks);
        host.GameObject.SetActive(false);
        // Reactivating the object does not revive the routine that ended when it was deactivated.
        host.GameObject.SetActive(true);
        run.Step(2);
        Assert.Equal(3, host.Ticks);
        host.StartCoroutine(host.Loop());
        EngineObject.Destroy(host.GameObject);
        run.Step(2);
        // One more step in the frame of the destroy (it is deferred to the frame's end), then none.
        Assert.Equal(5, host.Ticks);
    }

    [Fact]
    public void Nested_routines_and_end_of_frame_waits()
    {
        var (run, host) = Boot();
        using var _ = run;
        host.JournalLateUpdates = true;
        host.StartCoroutine(host.Outer());
        // The start call runs through the outer routine and into the inner one, up to the first
        // yield of null.
        Assert.Equal(["outer-begin", "inner-begin"], host.Log);
        run.Step();
        // The inner routine's end and the outer one's continuation fall into the same step, and
        // both come before LateUpdate.
        Assert.Equal(["outer-begin", "inner-begin", "inner-end", "outer-end", $"late:{run.Engine.Time.FrameCount}"], host.Log);
        host.Log.Clear();
        host.StartCoroutine(host.AtEndOfFrame());
        run.Step();
        var frame = run.Engine.Time.FrameCount;
        // The same frame number on both lines shows that the end-of-frame wait resumes in its own
        // frame, after LateUpdate.
        Assert.Equal([$"late:{frame}", $"end-of-frame:{frame}"], host.Log);
    }

    [Fact]
    public void A_repeating_call_faster_than_the_frame_catches_up()
    {
        var (run, host) = Boot();
        using var _ = run;
        // At 0.005 s the call is due about 200 times in a second, but there are only some 60
        // frames, so several calls must run in one frame. The range leaves room for the call at
        // time zero and for rounding.
        host.InvokeRepeating(nameof(Host.Tick), 0f, 0.005f);
        run.StepSeconds(1f);
        Assert.InRange(host.Ticks, 199, 202);
    }

    [Fact]
    public void Delayed_calls_cancel_by_name_keep_running_while_inactive_and_end_at_destroy()
    {
        var (run, host) = Boot();
        using var _ = run;
        host.Invoke(nameof(Host.Tick), 0.1f);
        host.Invoke(nameof(Host.Tick), 0.2f);
        // One cancel by name removes both pending calls, not just the first.
        host.CancelInvoke(nameof(Host.Tick));
        Assert.False(host.IsInvoking(nameof(Host.Tick)));
        run.StepSeconds(0.5f);
        Assert.Equal(0, host.Ticks);

        host.InvokeRepeating(nameof(Host.Tick), 0.1f, 0.1f);
        host.GameObject.SetActive(false);
        run.StepSeconds(0.55f);
        // Calls fall at 0.1, 0.2, 0.3, 0.4 and 0.5 s, making five; the sixth would come at 0.6 s,
        // after the 0.55 s played. Unlike coroutines, they go on while the object is inactive.
        Assert.InRange(host.Ticks, 5, 5);
        EngineObject.Destroy(host.GameObject);
        run.StepSeconds(0.5f);
        // The destroy waits for the end of the frame, so one further call is tolerated; running on
        // for the whole 0.5 s would add about five.
        Assert.InRange(host.Ticks, 5, 6);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Delayed_calls_halt_at_time_scale_zero()
    {
        var (run, host) = Boot();
        using var _ = run;
        host.Invoke(nameof(Host.Tick), 0.1f);
        run.Engine.Time.TimeScale = 0f;
        run.StepSeconds(1f);
        Assert.Equal(0, host.Ticks);
        run.Engine.Time.TimeScale = 1f;
        // The paused second did not count towards the delay, so the call fires only now, and once.
        run.StepSeconds(0.15f);
        Assert.Equal(1, host.Ticks);
    }

    [Theory]
    [InlineData("invoke")]
    [InlineData("routine")]
    public void An_unknown_method_name_is_logged_not_thrown(string kind)
    {
        var (run, host) = Boot();
        using var _ = run;
        if (kind == "invoke") host.Invoke("NoSuchMethod", 0.1f);
        else Assert.Null(host.StartCoroutine("NoSuchRoutine"));
        run.Step();
        // The message must name both the missing method and the object it was asked of.
        Assert.Contains(run.Errors, e => e.Contains("NoSuch", StringComparison.Ordinal) && e.Contains("Host", StringComparison.Ordinal));
    }

    [Fact]
    public void Messages_reach_every_receiver_start_routines_and_ignore_missing_receivers()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        Probe? first = null;
        Host? host = null;
        run.BootWith(_ =>
        {
            first = ProbeScene.Add(journal, "Target");
            // A second probe on the same object shows that a message goes to each component with a
            // matching method, hence two lines per message below.
            first.GameObject.AddComponent(new Probe { Journal = journal });
            host = first.GameObject.AddComponent<Host>();
        });
        run.Step();
        first!.SendMessage("Ping");
        first.SendMessage("Echo", "hi");
        first.SendMessage("Missing");
        // Loop returns an enumerator, and the message must start it as a routine: one tick at once
        // and a second after the next step.
        first.SendMessage("Loop");
        Assert.Equal(2, journal.Count(j => j == "Target.Ping"));
        Assert.Equal(2, journal.Count(j => j == "Target.Echo:hi"));
        Assert.Equal(1, host!.Ticks);
        run.Step();
        Assert.Equal(2, host.Ticks);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_with_its_exception_and_the_others_still_run()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        Probe? target = null;
        run.BootWith(_ =>
        {
            var go = new GameObject("Target");
            // Added ahead of the probe, so the exception comes before the probe's turn and would
            // cut it off if it ended the delivery.
            go.AddComponent<Thrower>();
            target = (Probe)go.AddComponent(new Probe { Journal = journal });
        });
        run.Step();
        target!.SendMessage("Ping");
        target.SendMessage("Ping");
        Assert.Equal(["Target.Ping", "Target.Ping"], journal.Where(j => j == "Target.Ping"));
        // Two messages must give two log entries, each with the method name and the text of the
        // exception.
        Assert.Equal(2, run.Errors.Count(e => e.Contains("'Ping'", StringComparison.Ordinal) && e.Contains("no pong", StringComparison.Ordinal)));
    }

    private sealed class Thrower : Behaviour
    {
        public void Ping() => throw new InvalidOperationException("no pong");
    }

    [Fact]
    public void Calls_that_reschedule_themselves_make_no_garbage_and_rebound_records_call_the_right_method()
    {
        var (run, host) = Boot();
        using var _ = run;
        var other = new GameObject("Other").AddComponent<Host>();
        run.Step();
        host.Check();
        // The different first delay puts the two chains out of step, so their calls are mixed in
        // the schedule.
        other.Invoke(nameof(Host.Check), 0.02f);
        // Half a second of running lets the scheduler reach its working size; the following second
        // must then allocate nothing.
        run.StepSeconds(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.StepSeconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The records of a destroyed owner's calls are rebound to new calls: each reaches its own method and object.
        var checks = (host.Checks, other.Checks);
        EngineObject.Destroy(host.GameObject);
        run.Step();
        // Scheduled after the host is gone, this call must tick Other once and leave the host's
        // counters as they were, while Other's own chain of checks goes on.
        other.Invoke(nameof(Host.Tick), 0.01f);
        run.StepSeconds(0.2f);
        Assert.Equal(checks.Item1, host.Checks);
        Assert.Equal(0, host.Ticks);
        Assert.Equal(1, other.Ticks);
        Assert.True(other.Checks > checks.Item2);
        Assert.Empty(run.Errors);
    }
}
