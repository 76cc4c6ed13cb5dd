/*
 * Checks the DrawList that the RenderModule fills for each frame: one pass per drawing camera, the
 * items in each pass and the overlays after them. The tests build a scene through the Scene3
 * helpers and step a frame, mostly by way of Draw, then compare names, counts and item values.
 * Item order is the main subject, because it decides what covers what on the screen.
 */
using System.Numerics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;

namespace Vorna.Platform.Tests.Rendering;

public sealed class DrawListTests
{
    private static DrawList Draw(HeadlessRun run)
    {
        // The list is filled while a frame runs, so a step must come before it is read.
        run.Step();
        return RenderModule.Of(run.Engine).DrawList;
    }

    [Fact]
    public void Cameras_draw_in_depth_order_each_with_its_own_view()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            Scene3.Camera("Front", depth: 2f).BackgroundColor = Color.red;
            Scene3.Camera("Back", depth: -1f).ClearFlags = CameraClearFlags.Depth;
            // Its depth of 0 lies between the others, so it would appear in the middle of the
            // passes if disabled cameras were not left out.
            Scene3.Camera("Off", depth: 0f).Enabled = false;
            // It has the same depth as Front, so the hierarchy order decides and puts it second.
            var ui = Scene3.Camera("Same depth as front, later in the hierarchy", depth: 2f);
            ui.Orthographic = false;
            ui.FieldOfView = 40f;
            ui.ViewportRect = new Rect(0, 0, 0.5f, 0.5f);
        });

        var passes = Draw(run).Passes;

        Assert.Equal(["Back", "Front", "Same depth as front, later in the hierarchy"], passes.Select(p => p.Camera.Name));
        Assert.Equal(CameraClearFlags.Depth, passes[0].View.ClearFlags);
        Assert.Equal(Color.red, passes[1].View.BackgroundColor);
        Assert.Equal(new Vector3(0, 0, -10), passes[1].View.Position);
        Assert.False(passes[2].View.Orthographic);
        Assert.Equal(40f, passes[2].View.FieldOfView);
        // The viewport is a fraction of the screen: half of 1080 x 1920 is 540 x 960 pixels.
        Assert.Equal(new Rect(0, 0, 540, 960), passes[2].View.PixelRect);
    }

    [Fact]
    public void Opaque_meshes_come_first_nearest_first_then_sprites_by_layer_order_and_distance()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            SortingLayers.Register("Middle");
            SortingLayers.Register("Top");
            // Registering a name again must neither add a second entry nor move the layer behind
            // Top.
            SortingLayers.Register("Middle");
            Scene3.Camera("Camera");
            // The order of -100 counts only within its own layer; Top is the last layer, so this
            // sprite is still drawn last.
            Scene3.SpriteAt("top", new Vector3(0, 0, 9), "Top", order: -100);
            Scene3.SpriteAt("middle", Vector3.Zero, "Middle", order: -5);
            Scene3.SpriteAt("default 5 near", new Vector3(0, 0, 1), order: 5);
            Scene3.SpriteAt("default 5 far", new Vector3(0, 0, 4), order: 5);
            // Equal to "default 5 near" in layer, order and distance, so the one created first
            // stays first. The far sprite goes before both, since sprites are drawn from back to
            // front.
            Scene3.SpriteAt("default 5 near, later", new Vector3(0, 0, 1), order: 5);
            // A layer name that was never registered falls back to the default layer, where order
            // 0 puts it before the glass at order 1.
            Scene3.SpriteAt("unknown layer sorts as default", Vector3.Zero, "Nope", order: 0);
            // Created before the sphere but further away, so creation order alone would give the
            // wrong result.
            PrimitiveMeshes.CreateObject(PrimitiveType.Box, "far box").Transform.Position = new Vector3(1, 0, 6);
            PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, "near sphere").Transform.Position = new Vector3(-1, 0, 2);
            var glass = PrimitiveMeshes.CreateObject(PrimitiveType.Quad, "glass");
            // A transparent mesh leaves the opaque group and is sorted among the sprites by its
            // layer and order.
            glass.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("glass", ShaderKind.Transparent);
            glass.GetComponent<MeshRenderer>()!.SortingOrder = 1;
        });

        var pass = Assert.Single(Draw(run).Passes);

        Assert.Equal(["Default", "Middle", "Top"], SortingLayers.Names);
        Assert.Equal(
            ["near sphere", "far box",
             "unknown layer sorts as default", "glass", "default 5 far", "default 5 near", "default 5 near, later",
             "middle", "top"],
            Scene3.Names(pass));
        // The opaque items are the first ones in the pass, here the sphere and the box.
        Assert.Equal(2, pass.OpaqueCount);
    }

    [Fact]
    public void A_large_opaque_surface_reaching_far_back_draws_after_what_stands_on_it()
    {
        // A floor's centre can be nearer than the things on it; drawn first, it would be shaded under all of them.
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            var floor = PrimitiveMeshes.CreateObject(PrimitiveType.Box, "floor");
            // Seen from a camera at z = -10 the floor's centre is 10 away, the pet's 11 and the
            // rug's 13, so sorting by centres would draw the floor first.
            floor.Transform.Position = new Vector3(0, -1f, 0);
            // Scaled to 30 along z, the floor reaches back to z = 15, far beyond both the pet and
            // the rug.
            floor.Transform.LocalScale = new Vector3(20f, 0.1f, 30f);
            var rug = PrimitiveMeshes.CreateObject(PrimitiveType.Box, "rug");
            rug.Transform.Position = new Vector3(0, -0.9f, 3f);
            rug.Transform.LocalScale = new Vector3(2f, 0.05f, 2f);
            PrimitiveMeshes.CreateObject(PrimitiveType.Sphere, "pet").Transform.Position = new Vector3(0, 0, 1f);
        });

        var pass = Assert.Single(Draw(run).Passes);

        Assert.Equal(["pet", "rug", "floor"], Scene3.Names(pass));
        Assert.Equal(3, pass.OpaqueCount);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_in_the_cameras_layers_and_view_are_drawn()
    {
        using var run = new HeadlessRun();
        SpriteRenderer shown = null!, disabled = null!, inactive = null!, childOfInactive = null!, layered = null!, outside = null!;
        run.BootWith(_ =>
        {
            var everything = Scene3.Camera("All");
            var noLayer5 = Scene3.Camera("No layer 5", depth: 1f);
            // Clears bit 5 and leaves the other layers on, so this camera differs from the first
            // one in layer 5 alone.
            noLayer5.CullingMask = ~(1 << 5);
            shown = Scene3.SpriteAt("shown", Vector3.Zero);
            disabled = Scene3.SpriteAt("disabled", Vector3.Zero);
            disabled.Enabled = false;
            inactive = Scene3.SpriteAt("inactive", Vector3.Zero);
            // This child is never switched off itself; it must be left out because its parent is
            // inactive.
            childOfInactive = Scene3.SpriteAt("child of inactive", Vector3.Zero, parent: inactive.Transform);
            inactive.GameObject.SetActive(false);
            layered = Scene3.SpriteAt("layer 5", Vector3.Zero);
            layered.GameObject.Layer = 5;
            outside = Scene3.SpriteAt("outside", new Vector3(4f, 0, 0)); // half width is 5 x 1080 / 1920 = 2.8125
        });

        var passes = Draw(run).Passes;

        Assert.Equal(["shown", "layer 5"], Scene3.Names(passes[0]));
        Assert.Equal(["shown"], Scene3.Names(passes[1]));
        Assert.True(shown.IsVisible);
        // The second camera skips layer 5, but being drawn by one camera is enough to count as
        // visible.
        Assert.True(layered.IsVisible);
        Assert.False(disabled.IsVisible || inactive.IsVisible || childOfInactive.IsVisible || outside.IsVisible);

        // The sprite is 1 wide, so its left edge is now at 2.5, inside the half width of 2.8125.
        // At x = 4 it was at 3.5.
        outside.Transform.Position = new Vector3(3f, 0, 0); // its left edge enters the view
        shown.GameObject.SetActive(false);
        run.Step();

        // The passes fetched before the step are read again, so the list must be refilled in place
        // and not replaced by a new one.
        Assert.Contains("outside", Scene3.Names(passes[0]));
        Assert.False(shown.IsVisible);
    }

    [Fact]
    public void Items_carry_what_the_desktop_draws()
    {
        using var run = new HeadlessRun();
        SpriteRenderer sprite = null!;
        MeshRenderer mesh = null!;
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            sprite = Scene3.SpriteAt("sprite", new Vector3(1, 2, 0));
            sprite.Color = Color.green;
            sprite.FlipX = true;
            sprite.Transform.LocalScale = new Vector3(2, 2, 1);
            var box = PrimitiveMeshes.CreateObject(PrimitiveType.Box, "box");
            mesh = box.GetComponent<MeshRenderer>()!;
            // A mesh with two materials gives two items, one per material, which share the same
            // mesh.
            mesh.SharedMaterials = [new Material("a"), new Material("b")];
            var text = new GameObject("text").AddComponent<TextMesh>();
            text.Text = "Score 10";
            text.Anchor = TextAnchor.MiddleCenter;
        });

        var items = Draw(run).Passes[0].Items;

        var s = items.Single(i => i.Kind == DrawKind.Sprite);
        Assert.Same(sprite.Sprite, s.Sprite);
        Assert.Equal(Color.green, s.Tint);
        Assert.True(s.FlipX);
        // The rectangle stays in the sprite's own space: the scale of 2 is found in World and the
        // mirroring in FlipX, so neither may be applied here as well.
        Assert.Equal(new Rect(-0.5f, -0.5f, 1, 1), s.LocalRect);
        Assert.Equal(sprite.Transform.LocalToWorld, s.World);
        Assert.Equal(["a", "b"], items.Where(i => i.Kind == DrawKind.Mesh).Select(i => i.Material.Name));
        Assert.All(items.Where(i => i.Kind == DrawKind.Mesh), i => Assert.Same(mesh.GetComponent<MeshFilter>()!.SharedMesh, i.Mesh));
        var t = items.Single(i => i.Kind == DrawKind.Text);
        Assert.Equal(("Score 10", TextMesh.DefaultFontSize, TextAnchor.MiddleCenter), (t.Text, t.FontSize, t.Anchor));
    }

    [Fact]
    public void Overlays_follow_the_world_in_their_order()
    {
        using var run = new HeadlessRun();
        var module = RenderModule.Of(run.Engine);
        var canvas = new object();
        var fader = new object();
        var debug = new object();

        module.AddOverlay(canvas);
        module.AddOverlay(fader, order: 10);
        module.AddOverlay(debug);

        // Overlays with equal order keep the order they were added in. Debug was added last but
        // goes before fader, whose order is 10.
        Assert.Equal([canvas, debug, fader], module.DrawList.Overlays);
        // The same object can be registered once only; a second attempt throws.
        Assert.Throws<InvalidOperationException>(() => module.AddOverlay(canvas));
        Assert.True(module.RemoveOverlay(debug));
        // Removing an overlay that is no longer there reports false and does not throw.
        Assert.False(module.RemoveOverlay(debug));
        Assert.Equal([canvas, fader], module.DrawList.Overlays);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var run = new HeadlessRun();
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            Scene3.Camera("Second", depth: 1f);
            // The remainders spread the sprites over five distances and three orders with many
            // ties, so the sort has real work in each frame.
            for (var i = 0; i < 20; i++) Scene3.SpriteAt("s" + i, new Vector3(0, 0, i % 5), order: i % 3);
            PrimitiveMeshes.CreateObject(PrimitiveType.Sphere);
            var line = new GameObject("line").AddComponent<LineRenderer>();
            line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
            new GameObject("trail").AddComponent<TrailRenderer>().Time = 0.5f;
            var sparks = new GameObject("sparks").AddComponent<ParticleSystem>();
            sparks.RateOverTime = 100f;
            sparks.StartLifetime = 0.5f;
            sparks.StartSpeed = 0.5f;
            new GameObject("text").AddComponent<TextMesh>().Text = "hi";
        });
        var trail = run.Engine.Find("trail")!;
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // The trail needs movement to have anything to draw, so its object switches
                // between x = 0 and x = 1 on each frame.
                trail.Transform.Position = new Vector3(i % 2, 0, 0);
                run.Step();
            }
        }
        // Lets the trail and the particles, which both last half a second, reach a steady amount
        // before the count begins.
        Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Makes sure that both cameras were really drawing, as a frame without passes could also
        // allocate nothing.
        Assert.Equal(2, RenderModule.Of(run.Engine).DrawList.Passes.Count);
    }
}
