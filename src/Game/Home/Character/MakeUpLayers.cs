using System.Numerics;
using Vorna.Game.Kit;
using Vorna.Platform;
using Vorna.Platform.Rendering;
using Vorna.Platform.Storage;

namespace Vorna.Game.Home;

/// <summary>
/// The seven see-through make-up layers over the pet's face, and their stored colours. The make-up scene paints
/// them on its close-up face and stores each colour under its layer's material name; the home reads the same keys
/// onto the pet's own layers, so what was painted stays on the pet.
/// </summary>
public static class MakeUpLayers
{
    /// <summary>Name of the object holding the layers, under the head.</summary>
    public const string RootName = "MakeUp";

    /// <summary>Suffixes of the four stored channels, each a float from 0 to 1 (a missing key reads 0).</summary>
    public const string RedKey = "sminkar", GreenKey = "sminkag", BlueKey = "sminkab", AlphaKey = "sminkaalpha";

    /// <summary>Each layer: its material name (the key prefix), its place and size on the head, in head units.</summary>
    public static IReadOnlyList<(string Name, Vector3 At, Vector3 Size)> Faces { get; } =
    [
        ("levooko", new(0.16f, 0.15f, 0.36f), new(0.2f, 0.1f, 0.08f)),
        ("desnooko", new(-0.16f, 0.15f, 0.36f), new(0.2f, 0.1f, 0.08f)),
        ("desniobraz", new(-0.27f, -0.08f, 0.34f), new(0.13f, 0.08f, 0.05f)),
        ("leviobraz", new(0.27f, -0.08f, 0.34f), new(0.13f, 0.08f, 0.05f)),
        ("usta", new(0f, -0.14f, 0.45f), new(0.15f, 0.06f, 0.04f)),
        ("desnatrepka", new(-0.16f, 0.21f, 0.37f), new(0.18f, 0.03f, 0.03f)),
        ("levatrepka", new(0.16f, 0.21f, 0.37f), new(0.18f, 0.03f, 0.03f)),
    ];

    /// <summary>Adds the layers under a head (each with its own clear material) and returns them by name.</summary>
    public static Dictionary<string, GameObject> Add(Transform head)
    {
        ArgumentNullException.ThrowIfNull(head);
        var root = ObjectKit.Child(RootName, head);
        var layers = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        foreach (var (name, at, size) in Faces)
            layers[name] = PetBuilder.Part(PrimitiveType.Sphere, name, root.Transform, at, size, new Material(name, ShaderKind.Transparent) { Color = Color.clear }, own: true);
        return layers;
    }

    /// <summary>The stored colour of a layer (fully clear when it was never painted).</summary>
    public static Color Read(PreferenceStore prefs, string name)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return new Color(prefs.GetFloat(name + RedKey), prefs.GetFloat(name + GreenKey), prefs.GetFloat(name + BlueKey), prefs.GetFloat(name + AlphaKey));
    }

    /// <summary>Stores a layer's colour, alpha first, then red, green and blue.</summary>
    public static void Write(PreferenceStore prefs, string name, Color color)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetFloat(name + AlphaKey, color.a);
        prefs.SetFloat(name + RedKey, color.r);
        prefs.SetFloat(name + GreenKey, color.g);
        prefs.SetFloat(name + BlueKey, color.b);
    }
}
