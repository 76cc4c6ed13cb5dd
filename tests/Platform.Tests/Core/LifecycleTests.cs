/*
 * Pins down the order of behaviour callbacks and the rules for destroying, quitting, failing and
 * pooling. The table-driven test builds a named scenario, steps it frame by frame and compares the
 * whole journal, so an extra, missing or misplaced callback fails it. Scene objects are made
 * inside BootWith and wake when the builder has returned; Start waits for the first frame in which
 * the behaviour is enabled. Probe supplies both the journal lines and the hooks that change the
 * scene in mid-frame.
 */
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>Each row builds a scene writing to the journal; the run boots it and steps frames, writing "|" before each.</summary>
    public static TheoryData<string, int, string[]> Scenarios => new()
    {
        { "object starts inactive", 3, ["A.Awake", "A.OnEnable", "|", "A.Start", "A.Update", "|", "A.Update", "B.Awake", "B.OnEnable", "|", "B.Start", "A.Update", "B.Update"] },
        { "instantiate from a start", 1, ["A.Awake", "A.OnEnable", "|", "A.Start", "Spawned.Awake", "Spawned.OnEnable", "Spawned.Start", "A.Update", "Spawned.Update"] },
        { "add component from an update", 2, ["A.Awake", "A.OnEnable", "|", "A.Start", "A.Update", "A.Awake", "A.OnEnable", "|", "A.Start", "A.Update", "A.Update"] },
        { "destroy from a wake", 2, ["A.Awake", "A.OnEnable", "|", "A.OnDisable", "A.OnDestroy", "|"] },
        { "execution order before hierarchy order", 1, ["E.Awake", "E.OnEnable", "A.Awake", "A.OnEnable", "|", "E.Start", "A.Start", "E.Update", "A.Update"] },
        { "deactivating a parent disables its children", 2, ["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable", "|", "P.Start", "C.Start", "P.Update", "P.OnDisable", "C.OnDisable", "|"] },
        { "disabled behaviour starts when first enabled", 2, ["A.Awake", "|", "A.OnEnable", "|", "A.Start", "A.Update"] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Callbacks_run_in_order(string scenario, int frames, string[] expected)
    {
        var journal = new List<string>();
        using var run = new HeadlessRun();
        run.BootWith(_ => Build(scenario, journal));
        for (var i = 0; i < frames; i++)
        {
            // The mark goes in before the step, so the entries after the n-th mark belong to frame
            // n and those before the first mark to the boot.
            journal.Add("|");
            run.Step();
        }
        Assert.Equal(expected, journal);
        // The engine logs exceptions from callbacks and goes on, so a throwing hook would show up
        // here and not as a thrown exception.
        Assert.Empty(run.Errors);
    }

    /// <summary>
    /// Sets up the scene for one row; the case labels must match the row names exactly, since an
    /// unknown name builds nothing and leaves the journal with frame marks only.
    /// </summary>
    private static void Build(string scenario, List<string> journal)
    {
        switch (scenario)
        {
            case "object starts inactive":
            {
                var a = ProbeScene.Add(journal, "A");
                var b = ProbeScene.Add(journal, "B", active: false);
                // B wakes and is enabled inside SetActive, in the middle of A's second update, but
                // gets its Start and first Update only in the third frame.
                a.OnUpdate = p => { if (p.Updates == 2) b.GameObject.SetActive(true); };
                break;
            }
            case "instantiate from a start":
            {
                // The journal is assigned after AddComponent, and Spawned.Awake still lands in it,
                // because the wake waits until the prefab's builder is done. Instantiated during
                // A's Start, the copy starts and updates in that same frame.
                var spawned = new Prefab("Spawned", go => go.AddComponent<Probe>().Journal = journal);
                ProbeScene.Add(journal, "A").OnStart = p => spawned.Instantiate();
                break;
            }
            case "add component from an update":
                ProbeScene.Add(journal, "A").OnUpdate = p =>
                {
                    // Added to a running object, the new probe wakes inside AddComponent, so it
                    // must arrive with its journal already set. It has no hook of its own, and the
                    // conditions keep the first probe from adding more than one.
                    if (p.Updates == 1 && p.GetComponents<Probe>().Length == 1) p.GameObject.AddComponent(new Probe { Journal = journal });
                };
                break;
            case "destroy from a wake":
                // The destroy takes effect at the end of the first frame: OnEnable still runs,
                // Start and Update do not, and OnDisable comes before OnDestroy.
                ProbeScene.Add(journal, "A").OnAwake = p => EngineObject.Destroy(p.GameObject);
                break;
            case "execution order before hierarchy order":
                // A is created first, yet E, whose execution order is -100, goes ahead of it in
                // waking, starting and updating alike.
                ProbeScene.Add(journal, "A");
                ProbeScene.Add<EarlyProbe>(journal, "E");
                break;
            case "deactivating a parent disables its children":
            {
                var parent = ProbeScene.Add(journal, "P");
                ProbeScene.Add(journal, "C", parent: parent.Transform);
                // Both OnDisable calls happen inside SetActive, parent first. C has started by
                // then but loses its update in this frame, because P's comes earlier.
                parent.OnUpdate = p => p.GameObject.SetActive(false);
                break;
            }
            case "disabled behaviour starts when first enabled":
            {
                var a = ProbeScene.Add(journal, "A");
                // Disabling before the boot ends lets Awake run but holds back OnEnable. The
                // driver's first update then enables A during frame one, and Start with the first
                // Update follows in frame two.
                a.Enabled = false;
                var driver = new GameObject("Driver").AddComponent<Driver>();
                driver.Target = a;
                break;
            }
        }
    }

    private sealed class Driver : Behaviour
    {
        public Probe? Target;
        /// <summary>
        /// Runs in each frame; setting true on an enabled behaviour brings no second OnEnable, as
        /// the expected journal shows.
        /// </summary>
        protected internal override void Update() => Target!.Enabled = true;
    }

    [Fact]
    public void Destroy_is_deferred_and_destroyed_references_read_as_absent()
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        Probe? probe = null;
        GameObject? child = null;
        run.BootWith(_ =>
        {
            probe = ProbeScene.Add(journal, "A");
            child = new GameObject("Child");
            child.Transform.SetParent(probe.Transform);
        });
        run.Step();
        // The references are taken while the objects live, because the checks after the destroy
        // are about references that outlast their objects.
        var parent = probe!.GameObject;
        var orphan = child!;
        probe.OnUpdate = p =>
        {
            EngineObject.Destroy(p.GameObject);
            // Still a child and still found until the end of the frame.
            Assert.Equal(1, p.Transform.ChildCount);
            Assert.NotNull(run.Engine.Find("A"));
        };
        run.Step();
        Assert.Equal("A", parent.Name);
        Assert.Null(probe.Alive());
        Assert.False(probe);
        // Compares with == and not Assert.Null: the variable still holds a managed object, and it
        // is the type's own equality that reports a destroyed one as null. The child was not
        // destroyed by name; it went with its parent.
        Assert.True(parent == null);
        Assert.True(orphan == null);
        Assert.Null(run.Engine.Find("A"));
        Assert.Contains("A.OnDestroy", journal);
    }

    [Fact]
    public void Quitting_runs_every_disable_including_kept_objects()
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        run.BootWith(_ =>
        {
            ProbeScene.Add(journal, "Scene object");
            var kept = ProbeScene.Add(journal, "Kept");
            run.Engine.DontDestroyOnLoad(kept.GameObject);
        });
        run.Step();
        run.Engine.Quit();
        Assert.True(run.Engine.HasQuit);
        Assert.Contains("Scene object.OnDisable", journal);
        Assert.Contains("Kept.OnDisable", journal);
        var count = journal.Count;
        run.Step();
        // After quitting, a step must not reach any probe, so the journal keeps its length.
        Assert.Equal(count, journal.Count);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var run = new HeadlessRun();
        var journal = new List<string>();
        run.BootWith(_ =>
        {
            // Faulty comes first in the scene, so Next.Update in the journal proves that the frame
            // continued past the exception.
            ProbeScene.Add(journal, "Faulty").OnUpdate = _ => throw new InvalidOperationException("boom");
            ProbeScene.Add(journal, "Next");
        });
        run.Step();
        Assert.Contains("Next.Update", journal);
        Assert.Contains(run.Errors, e => e.Contains("Faulty", StringComparison.Ordinal) && e.Contains("boom", StringComparison.Ordinal));
    }

    private sealed class Pooled : Behaviour
    {
        public int Enables;
        protected internal override void OnEnable() => Enables++;
    }

    [Fact]
    public void Showing_a_pooled_object_again_runs_its_enable_and_makes_no_garbage()
    {
        using var run = new HeadlessRun();
        GameObject? go = null;
        run.BootWith(_ =>
        {
            go = new GameObject("pooled");
            new GameObject("child").Transform.SetParent(go.Transform, worldPositionStays: false);
            go.AddComponent<Pooled>();
        });
        run.Step();
        var pooled = go!.GetComponent<Pooled>()!;
        // One unmeasured round lets first-use allocations happen before the counter is read.
        go.SetActive(false);
        go.SetActive(true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            go.SetActive(false);
            go.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One enable at boot, one in the warm-up round and ten in the loop make 12.
        Assert.Equal(12, pooled.Enables);
        Assert.True(go.Transform.GetChild(0).GameObject.ActiveInHierarchy);
    }
}
