/*
 * Checks how calls go out to the device activity and how its answers come back to named objects in
 * the scene. ActivityFixture puts a scripted host behind the facade and registers which receiver
 * may take which method. Answers are queued and delivered at the start of a later frame, so the
 * tests step the run before reading the journal. Outcomes tell a completed call from one that
 * failed or was skipped off the device.
 */
using Vorna.Platform.Activity;
using Vorna.Platform.Diagnostics;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Activity;

public class ActivityFacadeTests
{
    /// <summary>
    /// The journal fixes the order within a frame: answers come before the updates. The call made
    /// in the update of frame 2 is answered in frame 3, and the one made from that answer in frame
    /// 4.
    /// </summary>
    [Fact]
    public void Answer_arrives_at_the_start_of_the_frame_after_the_call()
    {
        using var f = new ActivityFixture();
        // The scripted answer hands the call's own argument back, which lets the journal tell the
        // two calls apart.
        f.Host.AnswersWith("ShowVideo", "Ads", "Watched", tag => tag!);
        f.Ads.OnUpdate = r => { if (f.Run.Engine.Time.FrameCount == 2) f.Facade.Call("ShowVideo", "first"); };
        // A receiver that calls again while answers are being delivered: its answer waits for the next frame.
        f.Ads.OnWatched = tag => { if (tag == "first") f.Facade.Call("ShowVideo", "second"); };

        f.Run.Step(4);

        Assert.Equal(["update@1", "update@2", "Ads.Watched@3:first", "update@3", "Ads.Watched@4:second", "update@4"], f.Journal);
        Assert.Equal([("ShowVideo", "first"), ("ShowVideo", "second")], f.Host.Calls);
        Assert.Empty(f.Run.Errors);
    }

    [Theory]
    [InlineData("call")]
    [InlineData("bool")]
    [InlineData("int")]
    public void Failing_call_is_logged_as_a_warning_and_the_caller_goes_on(string kind)
    {
        using var f = new ActivityFixture();
        // The host also has results and an answer scripted for the same name. The failure must win
        // over them: seeing False, -1 and no answer proves that neither true nor 4 got through.
        f.Host.Throws("Share", new InvalidOperationException("no app")).Returns("Share", true).Returns("Share", 4)
            .AnswersWith("Share", "Ads", "Watched", _ => "never");
        var outcome = ActivityOutcome.Completed;
        var resultSeen = "";
        var wentOn = false;
        f.Ads.OnUpdate = r =>
        {
            // Calls in frame 1 only, so the two later frames would reveal an answer that still
            // arrived.
            if (f.Run.Engine.Time.FrameCount != 1) return;
            switch (kind)
            {
                case "call": outcome = f.Facade.TryCall("Share", "pic"); break;
                case "bool": resultSeen = $"{f.Facade.CallBool("Share")}"; outcome = f.Facade.TryCallBool("Share", null, out _); break;
                case "int": resultSeen = $"{f.Facade.CallInt("Share", fallback: -1)}"; outcome = f.Facade.TryCallInt("Share", null, out _); break;
            }
            // Reached only if no exception escaped from the calls above.
            wentOn = true;
        };

        f.Run.Step(3);

        Assert.True(wentOn);
        Assert.Equal(ActivityOutcome.Failed, outcome);
        Assert.Equal(kind switch { "bool" => "False", "int" => "-1", _ => "" }, resultSeen);
        Assert.True(f.Run.Log.Contains(LogLevel.Warning, "'Share'"));
        Assert.Empty(f.Answers);
        Assert.Empty(f.Run.Errors);
    }

    /// <summary>
    /// Both targets are active objects. "Ads" has a Forbidden method that was not registered, and
    /// "Other" has a Watched method but no registration at all, so existing in code is not enough
    /// to be called.
    /// </summary>
    [Theory]
    [InlineData("Ads", "Forbidden")]
    [InlineData("Other", "Watched")]
    public void Answer_outside_the_receiver_table_is_dropped_with_a_warning(string receiver, string method)
    {
        using var f = new ActivityFixture();
        f.Host.SendAnswer(receiver, method, "x");

        f.Run.Step(2);

        Assert.Empty(f.Answers);
        Assert.True(f.Run.Log.Contains(LogLevel.Warning, $"{receiver}::{method}"));
    }

    /// <summary>
    /// Both names are registered, but "Gone" has no object and "Sleeper" is inactive. This counts
    /// as ordinary, so it is logged as information and not as a warning.
    /// </summary>
    [Theory]
    [InlineData("Gone")]
    [InlineData("Sleeper")]
    public void Answer_to_an_object_that_is_not_active_is_dropped(string receiver)
    {
        using var f = new ActivityFixture();
        f.Host.SendAnswer(receiver, "Watched", "x");

        f.Run.Step(2);

        Assert.Empty(f.Answers);
        Assert.True(f.Run.Log.Contains(LogLevel.Info, $"no active object '{receiver}'"));
        Assert.Equal(0, f.Run.Log.WarningCount);
        Assert.Empty(f.Run.Errors);
    }

    [Fact]
    public void Off_the_device_calls_are_skipped_and_defaults_returned()
    {
        using var f = new ActivityFixture(onDevice: false);
        // Everything is scripted as if it would work, so the defaults below can only come from the
        // facade skipping the host. The empty call list confirms it.
        f.Host.Returns("Loaded", true).Returns("Brightness", 200).AnswersWith("Refresh", "Ads", "Watched", _ => "x");

        f.Facade.Call("Refresh");
        Assert.False(f.Facade.CallBool("Loaded"));
        Assert.Equal(7, f.Facade.CallInt("Brightness", fallback: 7));
        Assert.Equal(ActivityOutcome.Skipped, f.Facade.TryCall("Refresh", ""));
        f.Run.Step(2);

        Assert.False(f.Facade.IsOnDevice);
        Assert.Empty(f.Host.Calls);
        Assert.Empty(f.Answers);
        Assert.True(f.Run.Log.Contains(LogLevel.Info, "'Brightness' skipped"));
        Assert.Equal(0, f.Run.Log.WarningCount);
    }

    /// <summary>
    /// Four tasks send 250 answers each while the main thread keeps stepping, so sending and
    /// delivery overlap.
    /// </summary>
    [Fact]
    public void Answers_from_other_threads_are_delivered_on_the_main_thread_in_frame_order()
    {
        const int Threads = 4, PerThread = 250;
        using var f = new ActivityFixture();
        var mainThread = Environment.CurrentManagedThreadId;
        var offThread = 0;
        f.Ads.OnWatched = _ => { if (Environment.CurrentManagedThreadId != mainThread) offThread++; };
        f.Run.Step();

        var senders = Enumerable.Range(0, Threads)
            .Select(t => Task.Run(() => { for (var i = 0; i < PerThread; i++) f.Host.SendAnswer("Ads", "Watched", $"{t}:{i}"); }))
            .ToArray();
        while (!senders.All(s => s.IsCompleted)) f.Run.Step();
        Assert.All(senders, s => Assert.True(s.IsCompletedSuccessfully));
        // One more frame delivers what was queued after the last step of the loop had taken its
        // answers.
        f.Run.Step();

        // Cuts at the first colon, which follows the frame number: "Ads.Watched@5:2:17" leaves
        // "2:17", the sender and its count.
        var tags = f.Answers.Select(l => l[(l.IndexOf(':', StringComparison.Ordinal) + 1)..]).ToList();
        Assert.Equal(Threads * PerThread, tags.Count);
        Assert.Equal(0, offThread);
        // Order is required only within one sender; how the four interleave is left open.
        for (var t = 0; t < Threads; t++)
            Assert.Equal(Enumerable.Range(0, PerThread).Select(i => $"{t}:{i}"), tags.Where(s => s.StartsWith($"{t}:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A method without a scripted result answers false. The host records each query with its
    /// argument, null when none was given, and asking twice reaches it twice.
    /// </summary>
    [Fact]
    public void Query_results_and_arguments_pass_through()
    {
        using var f = new ActivityFixture();
        f.Host.Returns("HasApp", true).Returns("Brightness", 180);

        Assert.True(f.Facade.CallBool("HasApp"));
        Assert.False(f.Facade.CallBool("Unscripted", "a"));
        Assert.Equal(180, f.Facade.CallInt("Brightness", fallback: 5));
        Assert.Equal(ActivityOutcome.Completed, f.Facade.TryCallInt("Brightness", null, out var value));
        Assert.Equal(180, value);

        Assert.Equal([("HasApp", null), ("Unscripted", "a"), ("Brightness", null), ("Brightness", null)], f.Host.Calls);
    }

    /// <summary>
    /// An engine without a facade gets one on first request and the same one afterwards. With no
    /// host behind it, its calls are skipped instead of failing.
    /// </summary>
    [Fact]
    public void Of_gives_the_added_facade_or_adds_one_that_skips_every_call()
    {
        using var f = new ActivityFixture();
        Assert.Same(f.Facade, ActivityFacade.Of(f.Run.Engine));

        using var bare = new Engine(new EngineOptions { Clock = new ManualClock() });
        var facade = ActivityFacade.Of(bare);
        Assert.Same(facade, ActivityFacade.Of(bare));
        Assert.False(facade.IsOnDevice);
        Assert.Equal(ActivityOutcome.Skipped, facade.TryCall("Rate"));
    }
}
