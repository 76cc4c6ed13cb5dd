/*
 * Checks who owns a renderer's material: reading `Material` or `Materials` gives the renderer
 * private copies, while `SharedMaterial` hands out the common object. The first three tests build
 * renderers inside the `BootWith` callback of a `HeadlessRun`, then compare references and
 * colours, in one case against the draw list after a step. The last test needs no engine and works
 * on a bare `Material`, covering its named properties.
 */
using System.Numerics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Testing;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void Reading_Material_gives_one_renderer_its_own_copy_while_the_shared_one_stays_shared()
    {
        using var run = new HeadlessRun();
        var skin = new Material("Skin", ShaderKind.Lit) { Color = Color.blue, MainTexture = new Texture2D(2, 2) };
        skin.SetFloat("_Glossiness", 0.3f);
        MeshRenderer a = null!, b = null!, c = null!;
        run.BootWith(_ =>
        {
            Scene3.Camera("Camera");
            (a, b, c) = (Box("a"), Box("b"), Box("c"));
        });
        foreach (var r in new[] { a, b, c }) r.SharedMaterial = skin;

        // The read itself makes the copy and puts it in a's slot, so from here `a.SharedMaterial`
        // returns the copy too, and a second read must not copy again.
        var own = a.Material;
        own.Color = Color.red;
        own.MainTextureOffset = new Vector2(0.25f, 0);

        Assert.NotSame(skin, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Skin (Instance)", own.Name);
        // The copy carries over property values but refers to the same texture object; only the
        // material is duplicated.
        Assert.Same(skin.MainTexture, own.MainTexture);
        Assert.Equal(0.3f, own.GetFloat("_Glossiness"));
        Assert.Equal(Color.blue, skin.Color);
        Assert.Equal(Vector2.Zero, skin.MainTextureOffset);

        skin.Color = Color.green; // a change to the shared material reaches every renderer still holding it
        run.Step();

        // `ToDictionary` throws on a repeated key, so this also requires that no two drawn items
        // share a renderer name.
        var drawn = RenderModule.Of(run.Engine).DrawList.Passes[0].Items.ToDictionary(i => i.Renderer.Name, i => i.Material);
        Assert.Same(own, drawn["a"]);
        Assert.Same(skin, drawn["b"]);
        Assert.Same(skin, drawn["c"]);
        Assert.Equal(Color.red, drawn["a"].Color);
        Assert.Equal(Color.green, drawn["b"].Color);

        b.Material = skin; // assigned as b's own: no copy on the next read
        Assert.Same(skin, b.Material);
        // Unlike b, c receives the material as shared, so its next `Material` read must still
        // copy.
        c.SharedMaterial = skin;
        Assert.NotSame(skin, c.Material);
    }

    [Fact]
    public void New_renderers_share_the_engines_default_material_until_one_is_read()
    {
        using var run = new HeadlessRun();
        SpriteRenderer a = null!, b = null!;
        run.BootWith(_ => (a, b) = (Scene3.SpriteAt("a", Vector3.Zero), Scene3.SpriteAt("b", Vector3.Zero)));

        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        Assert.Same(RenderModule.Of(run.Engine).DefaultMaterial(ShaderKind.Sprite), a.SharedMaterial);

        // The getter swaps in a copy before the colour is written, so red never reaches the
        // engine's default that b still holds.
        a.Material.Color = Color.red;

        Assert.Equal(Color.white, b.SharedMaterial!.Color);
        Assert.Equal(Color.white, RenderModule.Of(run.Engine).DefaultMaterial(ShaderKind.Sprite).Color);
    }

    [Fact]
    public void Every_slot_of_Materials_is_copied_once()
    {
        using var run = new HeadlessRun();
        MeshRenderer r = null!;
        var first = new Material("first");
        var second = new Material("second");
        run.BootWith(_ => r = Box("r"));
        r.SharedMaterials = [first, second];

        var own = r.Materials;

        Assert.Equal(["first (Instance)", "second (Instance)"], own.Select(m => m.Name));
        // The second read must yield equal elements in the same order; new copies made per read
        // would not match.
        Assert.Equal(own, r.Materials);
        Assert.Equal(own, r.SharedMaterials);
    }

    [Fact]
    public void Named_properties_alias_the_main_colour_and_texture_and_default_to_empty()
    {
        var texture = new Texture2D(4, 4);
        var m = new Material("Eye", ShaderKind.Unlit);

        m.SetTextureOffset("_MainTex", new Vector2(0.1f, -0.2f));
        m.SetTextureScale("_MainTex", new Vector2(2, 2));
        m.SetTexture("_MainTex", texture);
        m.SetColor("_Color", Color.yellow);
        // Only an offset is set for this name. That is enough for `HasProperty` to be true, while
        // `GetTexture` still returns null.
        m.SetTextureOffset("_Detail", Vector2.One);

        Assert.Equal((new Vector2(0.1f, -0.2f), new Vector2(2, 2), texture, Color.yellow), (m.MainTextureOffset, m.MainTextureScale, m.MainTexture, m.Color));
        Assert.Equal((0f, Color.clear, (Texture2D?)null), (m.GetFloat("_Missing"), m.GetColor("_Missing"), m.GetTexture("_Detail")));
        Assert.Equal(Vector2.One, m.GetTextureOffset("_Detail"));
        Assert.True(m.HasProperty("_Detail") && m.HasProperty("_Color") && !m.HasProperty("_Missing"));
        Assert.False(m.IsTransparent);
        Assert.True(new Material("Glass", ShaderKind.Transparent).IsTransparent);
        Assert.Throws<ArgumentException>(() => m.SetFloat("", 1f));
    }

    private static MeshRenderer Box(string name) =>
        PrimitiveMeshes.CreateObject(PrimitiveType.Box, name).GetComponent<MeshRenderer>()!;
}
