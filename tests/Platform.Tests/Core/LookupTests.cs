/*
 * Checks the ways to look up objects and components: by name, path, tag, type and position among
 * siblings. Each test builds a small hierarchy in BootWith and then queries the engine or a
 * Transform. Inactive objects are skipped unless a call asks for them, the first match wins, and
 * the single-object look-ups used per frame must work without allocating.
 */
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Core;

public class LookupTests
{
    [Fact]
    public void Find_sees_active_objects_of_all_loaded_scenes_kept_ones_included_first_match()
    {
        using var run = new HeadlessRun();
        GameObject? second = null, kept = null;
        run.BootWith(_ =>
        {
            var a = new GameObject("Room") { Tag = "Room" };
            var hidden = new GameObject("Hidden");
            hidden.SetActive(false);
            var child = new GameObject("Lamp");
            child.Transform.SetParent(a.Transform);
            second = new GameObject("Room");
            kept = new GameObject("Character") { Tag = "Player" };
            run.Engine.DontDestroyOnLoad(kept);
        });
        run.Step();
        var e = run.Engine;
        // Two objects are called Room; the one created first is the first root and must be the one
        // returned.
        Assert.Same(e.Scenes.ActiveScene.GetRootGameObjects()[0], e.Find("Room"));
        Assert.Null(e.Find("Hidden"));
        Assert.Equal("Lamp", e.Find("Lamp")!.Name);
        Assert.Equal("Lamp", e.Find("Room/Lamp")!.Name);
        Assert.Same(kept, e.Find("Character"));
        Assert.Same(kept, e.FindWithTag("Player"));
        // The second Room shares the name but is given no tag here. If its tag is not Room, the
        // single tagged hit plus the added 1 makes 2; otherwise both objects must be found.
        Assert.Equal(2, e.FindGameObjectsWithTag("Room").Length + (second!.Tag == "Room" ? 0 : 1));
        Assert.Null(e.Find("Nobody"));
    }

    // Games call these every frame (the main camera above all), so they must not make garbage.
    [Fact]
    public void The_single_object_look_ups_allocate_nothing()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            for (var i = 0; i < 20; i++)
            {
                var room = new GameObject($"Room{i}");
                new GameObject("Lamp").Transform.SetParent(room.Transform);
            }
            var cameraHolder = new GameObject("Deep");
            // The camera sits on a child, so finding it by tag or type has to go below the roots.
            new GameObject("Eye") { Tag = Camera.MainCameraTag }.Transform.SetParent(cameraHolder.Transform);
            cameraHolder.Transform.GetChild(0).GameObject.AddComponent<Camera>();
        });
        run.Step();
        var e = run.Engine;
        // Runs each kind of look-up once, with a miss among them, because a failed search walks
        // the whole hierarchy and must be free of garbage too.
        void Look()
        {
            Assert.NotNull(Camera.MainOf(e));
            Assert.NotNull(e.Find("Lamp"));
            Assert.NotNull(e.Find("/Room7/Lamp"));
            Assert.NotNull(e.FindWithTag(Camera.MainCameraTag));
            Assert.NotNull(e.FindObjectOfType<Camera>());
            Assert.Null(e.Find("Nobody"));
        }
        // The first round may allocate, for instance in caches or on first use of the code, and is
        // therefore kept out of the measurement.
        Look();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Look();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Children_by_index_and_name_and_siblings_keep_their_order()
    {
        using var run = new HeadlessRun();
        Transform? parent = null;
        run.BootWith(_ =>
        {
            parent = new GameObject("Parent").Transform;
            foreach (var n in new[] { "A", "B", "C" }) new GameObject(n).Transform.SetParent(parent);
        });
        var p = parent!;
        Assert.Equal(["A", "B", "C"], p.Children.Select(c => c.Name));
        Assert.Equal("B", p.GetChild(1).Name);
        Assert.Equal("C", p.Find("C")!.Name);
        // Moving C to index 0 pushes A and B one place back, which puts B at index 2.
        p.Find("C")!.SetSiblingIndex(0);
        Assert.Equal(["C", "A", "B"], p.Children.Select(c => c.Name));
        Assert.Equal(2, p.Find("B")!.GetSiblingIndex());
        // Three children have the indices 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => p.GetChild(3));
    }

    [Fact]
    public void Find_object_of_type_and_components_in_children()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            var root = new GameObject("Root");
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Probe>();
        });
        run.Step();
        var probe = run.Engine.FindObjectOfType<Probe>();
        Assert.NotNull(probe);
        Assert.Same(probe, run.Engine.Find("Root")!.GetComponentInChildren<Probe>());
        // Deactivating the child hides its probe from both default searches, though the root stays
        // active; only includeInactive brings it back.
        probe!.GameObject.SetActive(false);
        Assert.Null(run.Engine.FindObjectOfType<Probe>());
        Assert.Null(run.Engine.Find("Root")!.GetComponentInChildren<Probe>());
        Assert.NotNull(run.Engine.Find("Root")!.GetComponentInChildren<Probe>(includeInactive: true));
    }
}
