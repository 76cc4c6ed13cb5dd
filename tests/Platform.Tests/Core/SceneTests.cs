/*
 * Checks how scenes replace one another: synchronous and background loads, failing builders,
 * refused requests and preferences handed from the old scene to the new. A load call only files a
 * request; the switch happens inside a later step, where the old scene is disabled and destroyed
 * before the new one wakes. The tests therefore look at the active scene both before and after
 * stepping.
 */
using Vorna.Platform.Scenes;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// The builder adds a single probe named after its scene, so a journal line tells which scene
    /// it came from.
    /// </summary>
    private static SceneDefinition Def(string name, List<string> journal) =>
        new(name, _ => ProbeScene.Add(journal, name));

    [Fact]
    public void A_switch_tears_the_old_scene_down_before_the_new_one_wakes()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun([Def("First", journal), Def("Second", journal)]);
        // The kept object writes to a list of its own, so its updates do not disturb the exact
        // sequence expected from the two scenes.
        var kept = new List<string>();
        run.Boot("First");
        var keeper = ProbeScene.Add(kept, "Keeper");
        run.Engine.DontDestroyOnLoad(keeper.GameObject);
        run.Step();
        journal.Clear();
        run.Engine.Scenes.LoadScene("Second");
        // The request alone changes nothing: First, at index 0, stays active until the step.
        Assert.Equal(0, run.Engine.Scenes.ActiveScene.BuildIndex);
        run.Step();
        // First still gets its update in the frame of the switch. Second wakes at the end of that
        // frame, and its Start waits for the next one.
        Assert.Equal(["First.Update", "First.OnDisable", "First.OnDestroy", "Second.Awake", "Second.OnEnable"], journal);
        Assert.Equal(1, run.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.DoesNotContain(kept, k => k.Contains("Disable", StringComparison.Ordinal) || k.Contains("Destroy", StringComparison.Ordinal));
        Assert.NotNull(run.Engine.Find("Keeper"));
        run.Step();
        Assert.Contains("Second.Start", journal);
    }

    // A builder that throws half way must not leave its half-built scene running, nor its kept objects.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_build_runs_nothing_it_made_and_shows_what_the_failure_handler_builds(bool withHandler)
    {
        var journal = new List<string>();
        var broken = new SceneDefinition("Broken", _ =>
        {
            ProbeScene.Add(journal, "Half");
            // Marking the object as kept takes it out of the scene's own objects, so the clean-up
            // after a failure has to cover it separately.
            Engine.Current.DontDestroyOnLoad(ProbeScene.Add(journal, "KeptHalf").GameObject);
            throw new FormatException("damaged data");
        });
        using var run = new HeadlessRun([broken]);
        Exception? seen = null;
        if (withHandler) run.Engine.Scenes.BuildFailed = (scene, e) => { seen = e; ProbeScene.Add(journal, "Instead"); };

        run.Boot("Broken");
        run.Step();

        // No line from Half or KeptHalf may appear: their wakes wait for the builder to return,
        // which it does not. With a handler, the object it builds goes through the normal sequence
        // instead.
        Assert.Equal(withHandler ? ["Instead.Awake", "Instead.OnEnable", "Instead.Start", "Instead.Update"] : [], journal);
        Assert.Null(run.Engine.Find("Half"));
        Assert.Null(run.Engine.Find("KeptHalf"));
        Assert.Equal(withHandler ? "damaged data" : null, seen?.Message);
        // The failure is logged exactly once, whether or not a handler deals with it.
        Assert.Single(run.Errors);
    }

    [Fact]
    public void A_held_background_load_waits_while_the_old_scene_runs()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun([Def("Splash", journal), Def("Main", journal)]);
        run.Boot("Splash");
        var op = run.Engine.Scenes.LoadSceneAsync(1)!;
        // While activation is withheld the load stops at a progress of 0.9 and does not count as
        // done, however many frames pass; the first step after the release completes the switch.
        op.AllowSceneActivation = false;
        run.Step(30);
        Assert.Equal("Splash", run.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Contains("Splash.Update", journal.TakeLast(1));
        op.AllowSceneActivation = true;
        run.Step();
        Assert.True(op.IsDone);
        Assert.Equal("Main", run.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Repeated_and_unknown_requests_are_ignored_and_logged()
    {
        var journal = new List<string>();
        using var run = new HeadlessRun([Def("A", journal), Def("B", journal), Def("C", journal)]);
        run.Boot("A");
        Assert.NotNull(run.Engine.Scenes.LoadSceneAsync("B"));
        // B's load is still pending, so the request for C is turned down with a null result and a
        // warning, and B remains the scene to come.
        Assert.Null(run.Engine.Scenes.LoadSceneAsync("C"));
        run.Engine.Scenes.LoadScene("Nowhere");
        // Only the indices 0 to 2 exist; the error names a missing index with a leading #.
        run.Engine.Scenes.LoadScene(17);
        run.Step(2);
        Assert.Equal("B", run.Engine.Scenes.ActiveScene.Name);
        Assert.True(run.Log.Contains(Diagnostics.LogLevel.Warning, "'C'"));
        Assert.Contains(run.Errors, e => e.Contains("Nowhere", StringComparison.Ordinal));
        Assert.Contains(run.Errors, e => e.Contains("#17", StringComparison.Ordinal));
    }
}

public class SceneSwitchStoreTests
{
    private sealed class Saver : Behaviour
    {
        protected internal override void OnDisable() => Engine.Prefs.SetInt("saveRoom", 3);
    }

    private sealed class Reader : Behaviour
    {
        public int Seen = -1;
        protected internal override void Awake() => Seen = Engine.Prefs.GetInt("saveRoom", 1);
    }

    [Fact]
    public void The_old_scene_disable_writes_a_key_that_the_new_scene_wake_reads()
    {
        Reader? reader = null;
        using var run = new HeadlessRun(
        [
            new("Home", _ => new GameObject("Hub").AddComponent<Saver>()),
            new("Wardrobe", _ => reader = new GameObject("Shop").AddComponent<Reader>()),
        ]);
        run.Boot("Home");
        run.Step();
        run.Engine.Scenes.LoadScene("Wardrobe");
        run.Step();
        // The three possible values tell the cases apart: 3 means the old scene saved first, 1 is
        // the default read too early, and -1 means Awake did not run.
        Assert.Equal(3, reader!.Seen);
        // The value must also have left the queue of pending writes by the end of the switching
        // step.
        Assert.Equal(0, run.Prefs.PendingWrites);
    }
}
