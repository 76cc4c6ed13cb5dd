/*
 * Builds the wardrobe's hats and glasses out of scaled primitive meshes. Two tables map an entry
 * name to a delegate that adds parts under a given transform, and Model picks the table by
 * category and wraps the delegate in a prefab. The delegates place their parts through Part,
 * directly or by way of helpers for rings, lens pairs and stacked cones. Colours come from a
 * material cache that the models share and that the static reset empties, so a material changed
 * after creation would change on every part using it.
 */
using System.Numerics;
using Vorna.Platform;
using Vorna.Platform.Rendering;

namespace Vorna.Game.Care;

/// <summary>
/// The hats and glasses of the wardrobe, modelled from primitive meshes and keyed by entry name. A hat is built in
/// the hat parent's space (on top of the head, y up, the face toward +z), glasses in the glasses parent's space (in
/// front of the eyes, which sit 0.16 to either side). The "no hat" and "no glasses" entries are empty models, so a
/// choice of them takes the worn one off. Materials are made once a run and shared.
/// </summary>
internal static class WardrobeModels
{
    private const float EyeSpacing = 0.16f;

    /// <summary>
    /// The key holds the kind, the colour and, for lenses, the opacity, so parts that ask for the
    /// same look receive the same material object.
    /// </summary>
    private static readonly Dictionary<string, Material> s_materials = new(StringComparer.Ordinal);

    /// <summary>
    /// Keys are compared ordinally, so an entry name that differs even in case finds no model and
    /// makes Model throw. An entry without a shape still needs its empty delegate here.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform>> Hats = new(StringComparer.Ordinal)
    {
        ["No Hat"] = static _ => { },
        ["Straw Hat"] = static t =>
        {
            Part(t, PrimitiveType.Cylinder, new(0f, 0.03f, 0f), new(0.7f, 0.012f, 0.7f), Lit("#E9C46A"));
            Part(t, PrimitiveType.Cylinder, new(0f, 0.11f, 0f), new(0.36f, 0.08f, 0.36f), Lit("#E9C46A"));
            Part(t, PrimitiveType.Cylinder, new(0f, 0.06f, 0f), new(0.37f, 0.025f, 0.37f), Lit("#D9413A"));
        },
        ["Woolly Beanie"] = static t =>
        {
            Part(t, PrimitiveType.Sphere, new(0f, 0.02f, 0f), new(0.5f, 0.34f, 0.5f), Lit("#3F78D0"));
            Part(t, PrimitiveType.Cylinder, new(0f, -0.02f, 0f), new(0.52f, 0.04f, 0.52f), Lit("#DDEBFF"));
            Part(t, PrimitiveType.Sphere, new(0f, 0.2f, 0f), new(0.14f, 0.14f, 0.14f), Lit("#FFFFFF"));
        },
        ["Baseball Cap"] = static t =>
        {
            Part(t, PrimitiveType.Sphere, new(0f, 0f, 0f), new(0.5f, 0.3f, 0.5f), Lit("#D9413A"));
            Part(t, PrimitiveType.Cylinder, new(0f, -0.02f, 0.24f), new(0.34f, 0.012f, 0.24f), Lit("#2A2430"));
            Part(t, PrimitiveType.Sphere, new(0f, 0.15f, 0f), new(0.05f, 0.05f, 0.05f), Lit("#FFFFFF"));
        },
        ["Party Hat"] = static t => Cone(t, 0.3f, 0.38f, 6, "#FF8FB1", "#FFE066"),
        ["Top Hat"] = static t =>
        {
            Part(t, PrimitiveType.Cylinder, new(0f, 0.02f, 0f), new(0.56f, 0.012f, 0.56f), Lit("#2A2430"));
            Part(t, PrimitiveType.Cylinder, new(0f, 0.17f, 0f), new(0.34f, 0.15f, 0.34f), Lit("#2A2430"));
            Part(t, PrimitiveType.Cylinder, new(0f, 0.06f, 0f), new(0.35f, 0.03f, 0.35f), Lit("#D9413A"));
        },
        ["Cowboy Hat"] = static t =>
        {
            Part(t, PrimitiveType.Sphere, new(0f, 0.03f, 0f), new(0.78f, 0.05f, 0.62f), Lit("#9A6A2F"));
            Part(t, PrimitiveType.Capsule, new(0f, 0.11f, 0f), new(0.34f, 0.09f, 0.3f), Lit("#9A6A2F"));
            Part(t, PrimitiveType.Cylinder, new(0f, 0.07f, 0f), new(0.35f, 0.02f, 0.31f), Lit("#5A3A1E"));
        },
        ["Flower Crown"] = static t =>
        {
            string[] petals = ["#FF8FB1", "#FFE066", "#FFFFFF", "#B9A7E8"];
            for (var i = 0; i < 10; i++)
            {
                // Ten flowers stand 36 degrees apart on a circle of radius 0.24. The four colours
                // repeat by remainder, so the tenth flower (9 % 4 = 1) is yellow and still differs
                // from the pink first one beside it.
                var a = i * MathF.Tau / 10f;
                var at = new Vector3(MathF.Sin(a) * 0.24f, 0.0f, MathF.Cos(a) * 0.24f);
                Part(t, PrimitiveType.Sphere, at, new(0.1f, 0.08f, 0.1f), Lit(petals[i % petals.Length]));
                Part(t, PrimitiveType.Sphere, at + new Vector3(0f, 0.03f, 0f), new(0.04f, 0.04f, 0.04f), Lit("#F29A38"));
            }
        },
        ["Wizard Hat"] = static t =>
        {
            Part(t, PrimitiveType.Cylinder, new(0f, 0.02f, 0f), new(0.64f, 0.012f, 0.64f), Lit("#4B3A9A"));
            // The cone's base is 0.6 across, twice the radius passed, so the 0.64 brim shows as a
            // narrow edge around it.
            Cone(t, 0.3f, 0.5f, 8, "#4B3A9A", "#FFE066");
        },
    };

    private static readonly Dictionary<string, Action<Transform>> Glasses = new(StringComparer.Ordinal)
    {
        ["No Glasses"] = static _ => { },
        ["Round Glasses"] = static t => Pair(t, 0.1f, "#2A2430", Lens("#CFE8FF", 0.25f)),
        ["Star Glasses"] = static t =>
        {
            Pair(t, 0.11f, "#FFB703", Lens("#FFE066", 0.35f));
            foreach (var side in new[] { -1f, 1f })
                for (var i = 0; i < 5; i++)
                {
                    // Sine on x and cosine on y start the star at the top: i = 0 lies 0.14
                    // straight above the lens centre, and the others follow at steps of 72
                    // degrees.
                    var a = i * MathF.Tau / 5f;
                    Part(t, PrimitiveType.Sphere, new(side * EyeSpacing + MathF.Sin(a) * 0.14f, MathF.Cos(a) * 0.14f, 0.02f), new(0.05f, 0.05f, 0.03f), Lit("#FFB703"));
                }
        },
        ["Heart Sunglasses"] = static t => Pair(t, 0.1f, "#E8436B", Lens("#7A1F3A", 0.7f)),
        ["Aviators"] = static t => Pair(t, 0.115f, "#E2B33C", Lens("#5A3A1E", 0.65f), thin: true),
        ["Reading Glasses"] = static t =>
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var x = side * EyeSpacing;
                Part(t, PrimitiveType.Box, new(x, 0.06f, 0.02f), new(0.22f, 0.02f, 0.02f), Lit("#9A6A2F"));
                Part(t, PrimitiveType.Box, new(x, -0.06f, 0.02f), new(0.22f, 0.02f, 0.02f), Lit("#9A6A2F"));
                Part(t, PrimitiveType.Box, new(x - 0.1f, 0f, 0.02f), new(0.02f, 0.14f, 0.02f), Lit("#9A6A2F"));
                Part(t, PrimitiveType.Box, new(x + 0.1f, 0f, 0.02f), new(0.02f, 0.14f, 0.02f), Lit("#9A6A2F"));
                Part(t, PrimitiveType.Box, new(x, 0f, 0.02f), new(0.19f, 0.11f, 0.005f), Lens("#E8F4FF", 0.25f));
            }
            // The inner frame bars are centred at x 0.06 and -0.06, so a bridge 0.12 wide reaches
            // the middle of both.
            Part(t, PrimitiveType.Box, new(0f, 0.02f, 0.02f), new(0.12f, 0.02f, 0.02f), Lit("#9A6A2F"));
        },
        ["Ski Goggles"] = static t =>
        {
            // The capsule's long axis is y, so the quarter turn about z lays its 0.26 scale across
            // both eyes.
            Part(t, PrimitiveType.Capsule, new(0f, 0f, 0.03f), new(0.2f, 0.26f, 0.08f), Lens("#F29A38", 0.6f), new(0f, 0f, 90f));
            Part(t, PrimitiveType.Box, new(0f, 0f, -0.02f), new(0.62f, 0.06f, 0.04f), Lit("#3F78D0"));
        },
        ["Monocle"] = static t =>
        {
            // A single lens sits on the +x side, with a thin upright capsule hanging below its
            // outer half as the cord.
            Ring(t, new(EyeSpacing, 0f, 0.02f), 0.1f, 0.025f, Lit("#E2B33C"));
            Part(t, PrimitiveType.Cylinder, new(EyeSpacing, 0f, 0.02f), new(0.18f, 0.004f, 0.18f), Lens("#E8F4FF", 0.25f), new(90f, 0f, 0f));
            Part(t, PrimitiveType.Capsule, new(EyeSpacing + 0.08f, -0.2f, 0.02f), new(0.012f, 0.12f, 0.012f), Lit("#E2B33C"));
        },
    };

    /// <summary>The model of a hat or glasses entry; unknown names are an error naming both.</summary>
    public static Prefab Model(string category, string entry)
    {
        // Only hats and glasses have tables. A different category, such as the tie, throws here
        // before the entry name is looked at.
        var table = category switch
        {
            WardrobeCatalogue.Hats => Hats,
            WardrobeCatalogue.Glasses => Glasses,
            _ => throw new ArgumentException($"The wardrobe models nothing for the category '{category}'.", nameof(category)),
        };
        // A missing name yields null from the lookup and throws at once, while the category is
        // still known, instead of later when the prefab is built.
        var build = table.GetValueOrDefault(entry)
            ?? throw new InvalidOperationException($"The wardrobe has no model for '{entry}' of '{category}'.");
        // No part is made here. The prefab receives the delegate, which adds the parts under the
        // transform of the object passed to it.
        return new Prefab(entry, go => build(go.Transform));
    }


    // Two round frames with their lenses and the bridge between them.
    private static void Pair(Transform t, float radius, string frame, Material lens, bool thin = false)
    {
        var rim = Lit(frame);
        foreach (var side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * EyeSpacing, 0f, 0.02f);
            Ring(t, at, radius, thin ? 0.016f : 0.026f, rim);
            // The quarter turn about x makes the disc's flat faces look along z. Its width is 1.9
            // radii, 0.19 for a radius of 0.1, just under the rim's 0.2 centre line, so the disc's
            // edge ends inside the rim.
            Part(t, PrimitiveType.Cylinder, at, new(radius * 1.9f, 0.004f, radius * 1.9f), lens, new(90f, 0f, 0f));
        }
        Part(t, PrimitiveType.Capsule, new(0f, 0.02f, 0.03f), new(0.02f, 0.05f, 0.02f), rim, new(0f, 0f, 90f));
    }

    // A ring of short capsules standing in the x-y plane.
    private static void Ring(Transform t, Vector3 centre, float radius, float thickness, Material material)
    {
        const int segments = 12;
        // The capsule scale follows the circumference, so rings of different radius keep the same
        // proportions. A radius of 0.1 gives 0.628 / 12 * 0.62, about 0.032.
        var length = MathF.Tau * radius / segments * 0.62f;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var at = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            // Turning by the same angle keeps a capsule along the ring's tangent: upright at angle
            // 0 on the +x side, lying flat at the top. Euler angles are in degrees, hence the
            // conversion from radians.
            Part(t, PrimitiveType.Capsule, at, new(thickness, length, thickness), material, new(0f, 0f, a * 180f / MathF.PI));
        }
    }

    // A pointed hat of stacked discs narrowing to a tip, with a ball on top.
    private static void Cone(Transform t, float radius, float height, int steps, string colour, string tip)
    {
        var m = Lit(colour);
        for (var i = 0; i < steps; i++)
        {
            // The cast keeps the division fractional; whole-number division would give 0 and leave
            // the discs equally wide. With 6 steps the factor runs from 1 down to 1/6, so the last
            // disc still has a width.
            var f = 1f - i / (float)steps;
            var h = height / steps;
            // Discs are centred half a step up from y 0.02. For a height of 0.38 in 6 steps, a
            // step is about 0.063 and the centres run from about 0.052 to 0.368.
            Part(t, PrimitiveType.Cylinder, new(0f, 0.02f + h * (i + 0.5f), 0f), new(radius * 2f * f, h / 2f, radius * 2f * f), m);
        }
        Part(t, PrimitiveType.Sphere, new(0f, 0.04f + height, 0f), new(0.08f, 0.08f, 0.08f), Lit(tip));
    }

    private static void Part(Transform parent, PrimitiveType shape, Vector3 at, Vector3 scale, Material material, Vector3? euler = null)
    {
        var go = PrimitiveMeshes.CreateObject(shape, shape.ToString());
        // Joining the parent without keeping the world position, then setting local values, makes
        // the numbers in the tables count in the hat or glasses parent's space. Without an euler
        // value the rotation is left alone.
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        if (euler is { } e) go.Transform.LocalRotation = VectorMath.Euler(e);
        go.GetComponent<MeshRenderer>()!.SharedMaterial = material;
    }

    private static Material Lit(string hex) => Shared("Lit" + hex, () => new Material("Wardrobe" + hex, ShaderKind.Lit) { Color = Color.FromHex(hex) });

    /// <summary>
    /// The opacity is part of the key, so one tint at two opacities gives two materials. Reading
    /// glasses and monocle ask for the same tint at 0.25 and share one.
    /// </summary>
    private static Material Lens(string hex, float alpha) =>
        Shared($"Lens{hex}{alpha}", () => new Material("WardrobeLens" + hex, ShaderKind.Transparent) { Color = Color.FromHex(hex).WithAlpha(alpha) });

    private static Material Shared(string key, Func<Material> make)
    {
        // The factory runs only when the key is new; later calls return the stored material.
        if (!s_materials.TryGetValue(key, out var material)) s_materials[key] = material = make();
        return material;
    }

    [ResetStatics]
    private static void ResetStatics() => s_materials.Clear();
}
