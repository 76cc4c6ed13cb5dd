using System.Numerics;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;

namespace Vorna.Platform.Tests.Rendering;

/// <summary>Small builders for render tests: cameras, sprites and objects placed in one call.</summary>
internal static class Scene3
{
    /// <summary>An orthographic camera at (x, y, -10) looking along +z, half height 5.</summary>
    public static Camera Camera(string name, float depth = 0f, float x = 0f, float y = 0f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, -10f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>A sprite of w x h pixels over a fresh texture.</summary>
    public static Sprite Sprite(int w, int h, Vector2 pivot, float ppu = 100f) =>
        Vorna.Platform.Textures.Sprite.Create(new Texture2D(w, h), new Rect(0, 0, w, h), pivot, ppu, "test");

    /// <summary>An object with a 100 x 100 pixel sprite (one unit square, centred).</summary>
    public static SpriteRenderer SpriteAt(string name, Vector3 position, string layer = SortingLayers.Default, int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(100, 100, new Vector2(0.5f, 0.5f));
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>Names of the renderers drawn by a pass, in drawing order.</summary>
    public static string[] Names(CameraPass pass) => [.. pass.Items.Select(i => i.Renderer.Name)];
}
