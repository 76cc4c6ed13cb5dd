namespace Vorna.Platform.Animation;

/// <summary>
/// A component whose named properties animation clips can drive (renderers: colours, texture offsets, sprites).
/// </summary>
/// <remarks>
/// A clip curve whose property is not one of the transform or active-flag names of <see cref="AnimatedProperty"/>
/// goes to the components of the target object that implement this interface, in component order; the first that
/// answers true takes the value. Suggested names: "color.r", "color.g", "color.b", "color.a",
/// "mainTextureOffset.x", "mainTextureOffset.y" for floats and "sprite" for sprite swaps; each implementer documents
/// its own. Answering false means "not mine" and leaves the value to the next component.
/// </remarks>
public interface IAnimatableProperties
{
    /// <summary>Sets a float property by name; false when this component has no such property.</summary>
    bool TrySetFloat(string property, float value);

    /// <summary>Reads a float property by name (used to blend from the game's own value); false when unknown.</summary>
    bool TryGetFloat(string property, out float value);

    /// <summary>Sets an object property (a sprite, a texture) by name; false when this component has no such property.</summary>
    bool TrySetObject(string property, object? value);
}
