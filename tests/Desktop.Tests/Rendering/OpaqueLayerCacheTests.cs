/*
 * Drives the layer cache through real engine frames and checks the action it plans for each: draw
 * everything, rebuild the layer, or copy it. The constructor boots a small scene with a chair, a
 * two-slot table and a blended glass. Each test then steps the engine, hands the first camera pass
 * and a scene description to Plan, and asks which items are in the layer. The cache keeps its
 * counts from frame to frame, so the number and order of planned frames decide every expected
 * result.
 */
using System.Numerics;
using Vorna.Desktop.Rendering;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;
using Vorna.Platform.Textures;

namespace Vorna.Desktop.Tests.Rendering;

/// <summary>
/// Which meshes the window's cached layer holds, and when it is copied, rebuilt or dropped: a stale layer shows a
/// ghost of something that moved, so every change to a member or to the view must reach the plan.
/// </summary>
public sealed class OpaqueLayerCacheTests : IDisposable
{
    /// <summary>
    /// Waits are written as multiples of the cache's own constant, so the tests follow it when it
    /// is tuned.
    /// </summary>
    private const int Settle = OpaqueLayerCache.SettleFrames;

    /// <summary>
    /// One run and one cache per test: xunit creates a new instance of the class for each case, so
    /// no settled state carries over.
    /// </summary>
    private readonly HeadlessRun _run = new();
    private readonly OpaqueLayerCache _cache = new();
    private Camera _camera = null!;
    private GameObject _chair = null!, _table = null!, _glass = null!;
    private Material _tableTop = null!;
    private Texture2D _wood = null!;

    public OpaqueLayerCacheTests() => _run.BootWith(_ =>
    {
        var eye = new GameObject("Main Camera") { Tag = "MainCamera" };
        eye.Transform.Position = new Vector3(0f, 1f, -6f);
        _camera = eye.AddComponent<Camera>();
        _wood = new Texture2D(4, 4, name: "wood");
        _chair = PrimitiveMeshes.CreateObject(PrimitiveType.Box, "chair");
        _chair.Transform.Position = new Vector3(-1f, 0f, 0f);
        _chair.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("chair") { MainTexture = _wood };
        // Two material slots: two items of one renderer, followed apart.
        _table = PrimitiveMeshes.CreateObject(PrimitiveType.Box, "table");
        _table.Transform.Position = new Vector3(1f, 0f, 1f);
        _tableTop = new Material("top");
        _table.GetComponent<MeshRenderer>()!.SharedMaterials = [new Material("legs"), _tableTop];
        _glass = PrimitiveMeshes.CreateObject(PrimitiveType.Box, "glass");
        _glass.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("glass", ShaderKind.Transparent);
    });

    public void Dispose() => _run.Dispose();

    private CameraPass Pass => RenderModule.Of(_run.Engine).DrawList.Passes[0];

    /// <summary>
    /// Describes the view as the window would. The matrices and background come from the pass, so a
    /// moved camera shows up by itself, while size, hidden rows and light are arguments that a test
    /// can change one at a time.
    /// </summary>
    private static LayerScene SceneOf(CameraPass pass, int width = 540, int height = 960, int hidden = 0, Color? light = null) =>
        new(width, height, 0, 0, width, height, hidden, RaylibSpace.ViewMatrix(pass.View), RaylibSpace.ProjectionMatrix(pass.View),
            pass.View.BackgroundColor, DrawListRenderer.DefaultLightDirection, light ?? Color.white, Color.gray);

    /// <summary>
    /// Plays one window frame: the engine steps first so that the pass holds this frame's items,
    /// then the cache plans exactly once. A second Plan in the same frame would count as another
    /// still frame.
    /// </summary>
    private LayerAction Frame(Func<CameraPass, LayerScene>? scene = null)
    {
        _run.Step();
        var pass = Pass;
        return _cache.Plan(pass, scene?.Invoke(pass) ?? SceneOf(pass));
    }

    /// <summary>
    /// Returns only the last frame's action; the earlier ones are not checked.
    /// </summary>
    private LayerAction Frames(int count, Func<CameraPass, LayerScene>? scene = null)
    {
        var action = LayerAction.DrawAll;
        for (var i = 0; i < count; i++) action = Frame(scene);
        return action;
    }

    // Whether the items of an object (all of its slots, or the one given) are in the layer this frame.
    private bool Cached(GameObject go, int slot = -1)
    {
        // InLayer takes an index into the pass's current items, so this must follow Frame with no
        // engine step in between. A slot picks the nth item of the object in list order.
        var items = Pass.Items;
        var found = new List<bool>();
        for (var i = 0; i < items.Count; i++)
            if (ReferenceEquals(items[i].Renderer.GameObject, go)) found.Add(_cache.InLayer(i));
        Assert.NotEmpty(found);
        return slot < 0 ? found.All(x => x) : found[slot];
    }

    [Fact]
    public void Still_opaque_meshes_join_after_settling_and_are_then_copied_without_garbage()
    {
        // A mesh has to be seen for Settle frames before it may join, so the layer is first built
        // on frame Settle + 1.
        Assert.Equal(LayerAction.DrawAll, Frames(Settle));
        Assert.Equal(0, _cache.Count);

        Assert.Equal(LayerAction.Rebuild, Frame());
        Assert.True(Cached(_chair) && Cached(_table));
        Assert.False(Cached(_glass)); // blended: drawn over the layer every frame
        // One item for the chair and two for the table's slots.
        Assert.Equal(3, _cache.Count);

        Assert.Equal(LayerAction.Copy, Frame());
        // The step and the scene description stay outside the measurement: only Plan itself has to
        // be free of garbage.
        _run.Step();
        var pass = Pass;
        var scene = SceneOf(pass);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var action = _cache.Plan(pass, scene);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(LayerAction.Copy, action);
    }

    public static TheoryData<string> Changes => ["moved", "colour", "texture pixels", "texture filter", "mesh", "material swapped", "second slot"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_member_leaves_at_once_and_rejoins_once_still_again(string change)
    {
        // Frame Settle + 1 builds the layer and frame Settle + 2 copies it, so the change meets a
        // layer already in use.
        Frames(Settle + 2);
        Assert.True(Cached(_chair));
        // Stays -1 when the chair changes; slot 1 is the table's top, whose neighbour in slot 0
        // must not be affected.
        var slot = -1;
        switch (change)
        {
            case "moved": _chair.Transform.Position += new Vector3(0f, 0.001f, 0f); break;
            case "colour": _chair.GetComponent<MeshRenderer>()!.SharedMaterial!.Color = new Color(1f, 0.5f, 0.5f); break;
            case "texture pixels": _wood.SetPixel(1, 1, Color.red); _wood.Apply(); break;
            case "texture filter": _wood.FilterMode = FilterMode.Point; break;
            // The same vertices are assigned back, so the assignment itself has to count as a
            // change even though the shape is equal.
            case "mesh": var m = _chair.GetComponent<MeshFilter>()!.SharedMesh!; m.Vertices = m.Vertices; break;
            case "material swapped": _chair.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("other"); break;
            case "second slot": _tableTop.Color = Color.red; slot = 1; break;
        }
        var changed = slot < 0 ? _chair : _table;
        var still = slot < 0 ? _table : _chair;

        // The action is Rebuild and not DrawAll because the unchanged members still fill a layer;
        // only the changed item is drawn apart.
        Assert.Equal(LayerAction.Rebuild, Frame());
        Assert.False(Cached(changed, slot < 0 ? 0 : slot));
        Assert.True(Cached(still));
        if (slot >= 0) Assert.True(Cached(_table, 0));
        // Having left once, it waits twice as long to come back.
        Assert.Equal(LayerAction.Copy, Frames(2 * Settle - 1));
        Assert.False(Cached(changed, slot < 0 ? 0 : slot));
        // The still frames since leaving now number 2 * Settle, the doubled wait.
        Assert.Equal(LayerAction.Rebuild, Frame());
        Assert.True(Cached(changed));
    }

    [Fact]
    public void A_member_that_keeps_leaving_waits_twice_as_long_each_time_to_rejoin()
    {
        // Holds, for each round, the frames from leaving the layer to being back in it.
        var waits = new List<int>();
        Frames(Settle + 2);
        for (var round = 0; round < 5; round++)
        {
            // The move comes right after the chair has rejoined, so each round counts as one more
            // departure.
            _chair.Transform.Position += new Vector3(0.01f, 0f, 0f);
            Assert.Equal(LayerAction.Rebuild, Frame());
            var frames = 0;
            while (!Cached(_chair))
            {
                Frame();
                frames++;
            }
            waits.Add(frames);
            Assert.True(Cached(_table)); // the still ones stay in all along
        }
        // The wait doubles up to 8 * Settle and stays there, so a mesh that moves now and then
        // still gets back in.
        Assert.Equal([2 * Settle, 4 * Settle, 8 * Settle, 8 * Settle, 8 * Settle], waits);
    }

    [Fact]
    public void A_member_that_stops_drawing_leaves_and_an_empty_layer_is_dropped()
    {
        Frames(Settle + 2);
        _chair.SetActive(false);
        Assert.Equal(LayerAction.Rebuild, Frame());
        // The chair took one item with it and left the table's two.
        Assert.Equal(2, _cache.Count);
        _table.SetActive(false);
        // The glass still draws, but a blended mesh cannot hold a layer, so nothing is left to
        // cache.
        Assert.Equal(LayerAction.DrawAll, Frame());
        Assert.False(_cache.Valid);
    }

    public static TheoryData<string> SceneChanges => ["camera moved", "window resized", "hidden rows", "light"];

    [Theory]
    [MemberData(nameof(SceneChanges))]
    public void A_changed_view_drops_the_layer_until_it_is_still_again(string change)
    {
        Frames(Settle + 2);
        // The changed scene must be passed on every later frame too; going back to the default
        // would be a second change. The camera case needs no function, since its move reaches the
        // scene through the pass.
        Func<CameraPass, LayerScene>? scene = change switch
        {
            "window resized" => p => SceneOf(p, width: 600, height: 1066),
            "hidden rows" => p => SceneOf(p, hidden: 75),
            "light" => p => SceneOf(p, light: new Color(0.9f, 0.9f, 0.8f)),
            _ => null,
        };
        if (change == "camera moved") _camera.Transform.Position += new Vector3(0.01f, 0f, 0f);

        Assert.Equal(LayerAction.DrawAll, Frame(scene));
        Assert.False(_cache.Valid);
        Assert.False(Cached(_chair));
        // With the frame of the change this makes Settle frames of DrawAll, then a rebuild. A
        // changed view brings back the plain wait, not the doubled one of a member that left.
        Assert.Equal(LayerAction.DrawAll, Frames(Settle - 1, scene));
        Assert.Equal(LayerAction.Rebuild, Frame(scene));
    }

    [Theory]
    [InlineData("depth clear")]
    [InlineData("part of the area")]
    [InlineData("every row hidden")]
    public void Only_a_first_pass_clearing_its_whole_shown_area_to_a_colour_keeps_a_layer(string kind)
    {
        // A layer is built first, so the test shows that an existing one is given up, not just
        // that none is started.
        Frames(Settle + 2);
        Func<CameraPass, LayerScene>? scene = null;
        switch (kind)
        {
            case "depth clear": _camera.ClearFlags = CameraClearFlags.Depth; break;
            case "part of the area": _camera.ViewportRect = new Rect(0f, 0.2f, 1f, 0.8f); break;
            // 960 is the default height in SceneOf, so no row of the game is left to show.
            case "every row hidden": scene = p => SceneOf(p, hidden: 960); break;
        }
        Assert.Equal(LayerAction.DrawAll, Frames(Settle + 2, scene));
        Assert.Equal(0, _cache.Count);
        // Candidates are forgotten along with members, so nothing goes on settling while the pass
        // is unfit.
        Assert.Equal(0, _cache.Tracked);
    }
}
