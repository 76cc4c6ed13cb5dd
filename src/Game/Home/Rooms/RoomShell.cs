using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Home;

/// <summary>
/// The box every room stands in: floor, back wall, side walls, ceiling and skirting. All rooms share the same place
/// (only one room root is active at a time) and each has its own camera.
/// </summary>
internal static class RoomShell
{
    /// <summary>Half the room's width (x).</summary>
    public const float HalfWidth = 2.6f;

    /// <summary>Where the back wall's face stands (z).</summary>
    public const float BackZ = 3f;

    /// <summary>The open front of the room, behind the camera (z).</summary>
    public const float FrontZ = -6f;

    /// <summary>Ceiling height.</summary>
    public const float Height = 4.4f;

    /// <summary>The room root with its shell; the slots of wall and floor are returned for the decoration.</summary>
    public static (GameObject Root, GameObject BackWall, GameObject Floor) Build(
        RoomKit kit, string name, string wallTexture, string floorTexture, Color trim, Color ceiling, float wallTiles = 3f)
    {
        var root = new GameObject(name);
        var t = root.Transform;
        const float depth = BackZ - FrontZ;
        const float midZ = (BackZ + FrontZ) / 2f;
        const float width = 2f * HalfWidth;

        var floor = kit.Box(t, "Floor", new Vector3(0f, -0.05f, midZ), new Vector3(width, 0.1f, depth), kit.Textured(floorTexture, new Vector2(2.5f, 4.5f)));
        // The walls are unlit so the wallpaper keeps its own bright colours; the side walls are tinted a little darker
        // for depth. Furniture and the floor take the scene's light.
        var back = kit.Box(t, "BackWall", new Vector3(0f, Height / 2f, BackZ + 0.05f), new Vector3(width + 0.2f, Height, 0.1f), kit.Textured(wallTexture, new Vector2(wallTiles, wallTiles * 0.85f), shader: ShaderKind.Unlit));
        var side = kit.Textured(wallTexture, new Vector2(wallTiles * 1.7f, wallTiles * 0.85f), new Color(0.82f, 0.8f, 0.8f), ShaderKind.Unlit);
        kit.Box(t, "LeftWall", new Vector3(-HalfWidth - 0.05f, Height / 2f, midZ), new Vector3(0.1f, Height, depth), side);
        kit.Box(t, "RightWall", new Vector3(HalfWidth + 0.05f, Height / 2f, midZ), new Vector3(0.1f, Height, depth), side);
        kit.Box(t, "Ceiling", new Vector3(0f, Height + 0.05f, midZ), new Vector3(width + 0.2f, 0.1f, depth), new Material("ceiling", ShaderKind.Unlit) { Color = ceiling });

        var skirting = kit.Paint(trim);
        kit.Box(t, "SkirtingBack", new Vector3(0f, 0.09f, BackZ - 0.03f), new Vector3(width, 0.18f, 0.06f), skirting);
        kit.Box(t, "SkirtingLeft", new Vector3(-HalfWidth + 0.03f, 0.09f, midZ), new Vector3(0.06f, 0.18f, depth), skirting);
        kit.Box(t, "SkirtingRight", new Vector3(HalfWidth - 0.03f, 0.09f, midZ), new Vector3(0.06f, 0.18f, depth), skirting);
        kit.Box(t, "Cornice", new Vector3(0f, Height - 0.08f, BackZ - 0.04f), new Vector3(width, 0.16f, 0.08f), skirting);
        return (root, back, floor);
    }

    /// <summary>A framed window on the back wall: frame, glass picture (unlit, so it glows), cross bars and a sill.</summary>
    public static GameObject Window(RoomKit kit, Transform parent, string name, Vector3 centre, Vector2 size, string view, Color frame)
    {
        var window = ObjectKit.Child(name, parent, centre);
        var t = window.Transform;
        var wood = kit.Paint(frame);
        kit.Box(t, "Frame", Vector3.Zero, new Vector3(size.X + 0.16f, size.Y + 0.16f, 0.06f), wood);
        var glass = new Material(view, ShaderKind.Unlit) { MainTexture = HomeArt.Catalogue.Texture(view) };
        kit.Box(t, "View", new Vector3(0f, 0f, -0.035f), new Vector3(size.X, size.Y, 0.02f), glass);
        kit.Box(t, "BarV", new Vector3(0f, 0f, -0.06f), new Vector3(0.05f, size.Y, 0.03f), wood);
        kit.Box(t, "BarH", new Vector3(0f, 0f, -0.06f), new Vector3(size.X, 0.05f, 0.03f), wood);
        kit.Box(t, "Sill", new Vector3(0f, -size.Y / 2f - 0.1f, -0.1f), new Vector3(size.X + 0.36f, 0.07f, 0.22f), wood);
        return window;
    }
}
