namespace Vorna.Platform.Animation;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>A float value.</summary>
    Float,

    /// <summary>An integer value.</summary>
    Int,

    /// <summary>A true/false value.</summary>
    Bool,

    /// <summary>A flag that stays set until a transition uses it or it is reset.</summary>
    Trigger,
}
