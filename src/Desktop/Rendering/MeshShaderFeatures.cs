namespace Vorna.Desktop.Rendering;

/// <summary>
/// The terms a mesh draw puts into its colour; each combination is a program of its own (see <see cref="LitShader"/>),
/// so a fragment pays only for the terms its draw needs.
/// </summary>
/// <remarks>
/// A term left out would have multiplied by exactly one (a white 1 x 1 texture, a white colour), so leaving it out
/// gives the same bits. The vertex colour is always applied: for a mesh without colours it is white at the corners,
/// but interpolated in perspective it is not exactly one at every fragment, and leaving it out would change a few
/// pixels by one step. Faceted light is the light of <see cref="Lit"/> worked out once per corner instead of once
/// per fragment: the same where every corner of a triangle has the same normal.
/// </remarks>
[Flags]
public enum MeshShaderFeatures
{
    /// <summary>Plain white.</summary>
    None = 0,

    /// <summary>Samples the material's main texture.</summary>
    Texture = 1,

    /// <summary>Multiplies by the draw's colour (material colour times tint).</summary>
    Tint = 2,

    /// <summary>Lit by the scene's light from the normal interpolated at each fragment.</summary>
    Lit = 4,

    /// <summary>Lit by the scene's light from each triangle's one normal (faceted meshes only).</summary>
    FacetLit = 8,
}
