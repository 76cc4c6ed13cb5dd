namespace Vorna.Platform.Animation;

/// <summary>One key of an object curve: from this time on the property holds this object (a sprite, a texture).</summary>
public readonly record struct ObjectKeyframe(float Time, object? Value);
