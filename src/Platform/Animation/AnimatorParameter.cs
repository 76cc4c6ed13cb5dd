namespace Vorna.Platform.Animation;

/// <summary>A named parameter of a controller with its default value (bools and triggers: 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
