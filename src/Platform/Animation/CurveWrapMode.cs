namespace Vorna.Platform.Animation;

/// <summary>How an <see cref="AnimationCurve"/> reads times before its first key or after its last.</summary>
public enum CurveWrapMode
{
    /// <summary>Holds the first or last key's value.</summary>
    Clamp,

    /// <summary>Repeats the curve's span.</summary>
    Loop,

    /// <summary>Plays the span forward, then backward, and so on.</summary>
    PingPong,
}
