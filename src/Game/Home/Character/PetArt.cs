using SkiaSharp;
using Vorna.Platform;
using Vorna.Platform.Art;
using Vorna.Platform.Rendering;
using Vorna.Platform.Textures;

namespace Vorna.Game.Home;

/// <summary>
/// The pet's colours, materials and the eye texture (white with a dark pupil, drawn with the art kit), shared by
/// every part that has the same look.
/// </summary>
internal sealed class PetArt
{
    /// <summary>Size of the eye texture: it wraps once round the eyeball, so it is twice as wide as tall.</summary>
    public const int EyeWidth = 128, EyeHeight = 64;

    public static readonly Color FurColor = new(0.42f, 0.78f, 0.86f, 1f);
    public static readonly Color CreamColor = new(1f, 0.93f, 0.8f, 1f);
    public static readonly Color PinkColor = new(1f, 0.62f, 0.72f, 1f);
    public static readonly Color DarkColor = new(0.22f, 0.13f, 0.18f, 1f);
    public static readonly Color MouthColor = new(0.5f, 0.12f, 0.18f, 1f);
    public static readonly Color ShadowColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>The fur: white, so that the fur texture (plain fur colour until the wardrobe gives another) shows as drawn.</summary>
    public Material Fur { get; } = new("VornaFur", ShaderKind.Lit) { Color = Color.white, MainTexture = PlainFur(), MainTextureScale = System.Numerics.Vector2.One };
    public Material Cream { get; } = Lit("VornaCream", CreamColor);
    public Material Pink { get; } = Lit("VornaPink", PinkColor);
    public Material Dark { get; } = Lit("VornaDark", DarkColor);
    public Material MouthInside { get; } = Lit("VornaMouth", MouthColor);
    public Material White { get; } = Lit("VornaWhite", Color.white);

    /// <summary>The eyes' highlights: unlit, so they stay white whatever the light.</summary>
    public Material Glint { get; } = new("VornaGlint", ShaderKind.Unlit) { Color = Color.white };

    /// <summary>A tear of the sad face.</summary>
    public Material Tear { get; } = new("VornaTear", ShaderKind.Unlit) { Color = new Color(0.55f, 0.85f, 1f, 1f) };
    public Texture2D Eye { get; } = EyeTexture();

    /// <summary>An eyeball's own material: the eye texture, offsets moving the pupil.</summary>
    public Material EyeMaterial(string name) => new(name, ShaderKind.Lit) { MainTexture = Eye, MainTextureScale = System.Numerics.Vector2.One };

    /// <summary>A garment shell's own material (white until the wardrobe gives it a texture).</summary>
    public static Material Garment(string name) => Lit(name, Color.white);

    /// <summary>The floor shadow's material: dark and see-through.</summary>
    public static Material Shadow() => new("VornaShadow", ShaderKind.Transparent) { Color = ShadowColor };

    /// <summary>The fur colour as a texture, the fur's own before any wardrobe choice.</summary>
    public static Texture2D PlainFur()
    {
        var texture = ArtKit.Texture(8, 8, static canvas => canvas.Clear(FurColor.Sk()), "VornaPlainFur");
        texture.WrapMode = WrapMode.Repeat;
        return texture;
    }

    /// <summary>White all round with a dark iris and pupil in the middle, which faces forward on the eyeball.</summary>
    public static Texture2D EyeTexture()
    {
        var texture = ArtKit.Texture(EyeWidth, EyeHeight, static canvas =>
        {
            canvas.Clear(SKColors.White);
            const float cx = EyeWidth / 2f, cy = EyeHeight / 2f;
            canvas.Circle(cx, cy, 11f, new Color(0.25f, 0.32f, 0.55f, 1f));
            canvas.Circle(cx, cy, 6.5f, new Color(0.05f, 0.04f, 0.06f, 1f));
            canvas.Circle(cx - 3.5f, cy - 3.5f, 2.5f, Color.white);
        }, "VornaEye");
        texture.WrapMode = WrapMode.Repeat;
        return texture;
    }

    private static Material Lit(string name, Color color) => new(name, ShaderKind.Lit) { Color = color };
}
